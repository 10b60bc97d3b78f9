/*
 * Checks how the developer screens behave when their style sheet is missing, returns or vanishes
 * again. The tests point the packaged files at an empty temporary folder, so there is no sheet
 * until a test writes one. A missing sheet must be logged as a warning, while labels stay legible:
 * AssertReadable compares a label with the card behind it through Contrast, Luminance and Linear.
 */
using System.IO;
using System.Linq;
using Core;
using Core.Gui.Primitives;
using Engine.Storage;
using Engine.UI.Events;
using Engine.UI.Texts;
using Game.Scenes;
using Game.Screens.Developer;
using Game.Screens.Developer.Log;
using Quenlit;

namespace Game.Tests.Developer;

public sealed class DeveloperSheetTests : IDisposable
{
    // The WCAG floor for large text and controls: below it a label reads as missing.
    private const float LeastContrast = 3;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with an empty folder of
    /// its own, which Dispose removes.
    /// </summary>
    private readonly DirectoryInfo files = Directory.CreateTempSubdirectory();

    public void Dispose() => files.Delete(recursive: true);

    [Theory]
    [InlineData("DialogTester", "tester.fast")]
    [InlineData("MinigameTools", "tools.streak")]
    public void WithoutTheSheetTheLogSaysSoAndTheSwitchesKeepTheirLabels(string tool, string switchToken)
    {
        using var host = TestHost.Online(
            new GamePackage
            {
                Scenes =
                [
                    new("First", _ => { }),
                    DeveloperScenes.DialogTester,
                    DeveloperScenes.MinigameTools,
                ],
            },
            configure: () => DataFolder.PackagedFiles = files.FullName
        );
        host.SignIn();
        Stage.Load(tool);
        host.Run(1);

        Assert.True(
            host.HasLogged("style sheet", LogKind.Warning),
            "The log says nothing of the missing sheet."
        );
        AssertReadable(Stage.FindAll<Text>().Find(text => text.SceneObject.Name == switchToken)!);
    }

    [Fact]
    public void TheLogViewerReadsTheSheetAtEachOpeningAndLabelsItsSwitchesWithoutIt()
    {
        using var host = TestHost.WithFramework(
            new GamePackage { Scenes = [new("First", _ => EventSystem.Create())] },
            configure: () => DataFolder.PackagedFiles = files.FullName
        );
        host.Step();
        var log = LogTools.OpenViewer();
        host.Run(1);
        Assert.True(
            host.HasLogged("style sheet", LogKind.Warning),
            "The log says nothing of the missing sheet."
        );
        var label = Stage.Find("log.follow")!.GetInChildren<Text>(includeInactive: true)!;
        AssertReadable(label);

        // Put back while the viewer is closed, it styles the viewer at the next opening.
        log.IsVisible = false;
        host.Step();
        // File.WriteAllText creates no folders, so this one has to exist first.
        Directory.CreateDirectory(Path.Combine(files.FullName, "Styles"));
        File.WriteAllText(
            Path.Combine(files.FullName, DeveloperStyleSheet.FileName),
            "#log .switch { color: #00FF00; }"
        );
        log.IsVisible = true;
        // The label was fetched before the sheet existed, so the new colour must reach the same
        // object; a rebuilt label would let this time out.
        host.RunUntil(() => label.Color == new Color(0, 1, 0, 1), 2, "the sheet's colour");

        // Taken away again, it is missed at the next opening.
        log.IsVisible = false;
        host.Step();
        File.Delete(Path.Combine(files.FullName, DeveloperStyleSheet.FileName));
        // The first opening has already logged this warning, so a plain search would pass
        // regardless. Counting before and after demands exactly one more.
        int warnings = host.Log.Count(line => line.Text.Contains("style sheet"));
        log.IsVisible = true;
        host.Run(1);
        Assert.Equal(warnings + 1, host.Log.Count(line => line.Text.Contains("style sheet")));
    }

    private static void AssertReadable(Text label)
    {
        // Climbs from the label to an element with the card class and takes the first rounded
        // image inside it as the background.
        var card = label
            .GetAllInParents<QuenlitElement>()
            .Find(element => element.@class.Contains(DeveloperStyleSheet.CardClass))!
            .GetInChildren<RoundedImage>()!;
        Assert.True(
            Contrast(label.Color, card.Color) >= LeastContrast,
            $"The label {label.Color} hardly shows on its card {card.Color}."
        );
    }

    /// <summary>
    /// Gives the WCAG ratio, from 1 for equal colours to 21 for white on black: (1 + 0.05) / (0 +
    /// 0.05). The swap makes the order of the arguments irrelevant.
    /// </summary>
    private static float Contrast(Color one, Color other)
    {
        var (light, dark) = (Luminance(one), Luminance(other));
        if (light < dark)
            (light, dark) = (dark, light);
        return (light + 0.05f) / (dark + 0.05f);
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1 and black 0. Alpha is left out.
    /// </summary>
    private static float Luminance(Color color) =>
        0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

    /// <summary>
    /// Turns an sRGB channel from 0 to 1 into linear light, as the weights expect: 0.5 becomes
    /// about 0.214.
    /// </summary>
    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
