/*
 * Checks the components that supply style sheet text: a string, a joined list of other sources and
 * a packaged file. Put adds a source to the test root and steps once, so it is live before a test
 * subscribes to CssChanged, and the listeners write what they receive into one shared list.
 */
using System.IO;
using Core.Tests.Gui;
using Engine.Storage;
using Quenlit;

namespace Core.Tests.Quenlit;

public sealed class SourceTests : GuiTest
{
    private readonly List<string> heard = [];

    private T Put<T>(T source)
        where T : CssSource
    {
        Root.AddChild(Node(typeof(T).Name, source));
        Host.Step();
        return source;
    }

    [Fact]
    public void ASourceTellsEachChangeOnceAndItsTextToLateListeners()
    {
        var source = Put(new StringCssSource());
        source.CssChanged += (_, text) => heard.Add(text);
        source.CssString = "a";
        source.CssString = "a";
        source.CssString = "";
        source.CssChanged += (_, text) => heard.Add("late " + text);

        // Setting 'a' twice is told once. The late listener joins while the text is empty and
        // hears nothing.
        Assert.Equal(["a", ""], heard);
    }

    [Fact]
    public void SourcesAreJoinedInTheirOrder()
    {
        var first = Put(new StringCssSource { cssString = "A" });
        var second = Put(new StringCssSource { cssString = "B" });
        var both = Put(new CssSources { sources = [first, second] });

        // A newline follows each source's text, the last one included.
        Assert.Equal("A\nB\n", both.CssString);
        second.CssString = "C";
        Assert.Equal("A\nC\n", both.CssString);
    }

    [Fact]
    public void APackagedFileIsReadAtEveryEnableAndAMissingOneGivesTheEmptySheet()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // The packaged folder is a static setting, so it must point to the temporary folder
            // before the source is enabled.
            DataFolder.PackagedFiles = folder.FullName;
            Directory.CreateDirectory(Path.Combine(folder.FullName, "styles"));
            File.WriteAllText(Path.Combine(folder.FullName, "styles", "main.css"), "Text { color: red }");
            var source = Put(
                new PackagedFilesCssSource { packagedFilesFileName = "styles/../styles/main.css" }
            );
            source.CssChanged += (_, text) => heard.Add(text);
            Host.Step(2);
            source.IsEnabled = false;
            // Enabling again reads the unchanged file, whose text is still heard once in total.
            source.IsEnabled = true;
            Host.Step(2);
            source.packagedFilesFileName = "missing.css";
            source.IsEnabled = false;
            source.IsEnabled = true;
            Host.Step(2);

            Assert.Equal(Path.Combine(folder.FullName, "missing.css"), source.PackagedFilePath);
            Assert.Equal(["Text { color: red }", ""], heard);
        }
        finally
        {
            // Runs even when an assertion fails, so the folder does not stay behind.
            folder.Delete(recursive: true);
        }
    }
}
