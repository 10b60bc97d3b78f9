using System.IO;
using Core;
using Core.DialogModule;
using Core.Gui.Theme;
using Core.InputSystems;
using Core.Interaction;
using Core.Minigames;
using Core.MissionSystem;
using Core.PlayerSystem;
using Core.Scoring;
using Engine.Resources;
using Engine.Serialization;
using Game.Art.Pictures;
using Game.Screens.Kit.Style;
using Game.Screens.Kit.Theming;
using Scenarios;

namespace Game;

/// <summary>Everything that is built into the package and found by path: texts, settings objects and assets.</summary>
public static class GameResources
{
    public static void Register()
    {
        BuiltInResources.AddText(App.AppConfig.ResourcePath, ReadConfig(App.AppConfig.ResourceName) ?? "");
        // Its path names the client of the configuration, which the start-up hook after this one may replace.
        BuiltInResources.AddText(() => MissionManager.BuiltInPath, Missions.FirstDay.Text);

        BuiltInResources.Add(ThemeAsset.DefaultName, GameTheme.MakeAsset);

        AddSettings(new ProjectSettings());
        AddSettings(new DeveloperSettings());
        AddSettings(new ScenariosSettings());
        AddSettings(
            new MinigameSettings
            {
                correctColor = Screens.Kit.Style.UiColors.Right,
                incorrectColor = Screens.Kit.Style.UiColors.Wrong,
            }
        );
        AddSettings(new DialogSettings());
        // The camera aims this far in front of the face. Any more, and it swings with every turn of the head.
        AddSettings(new DialogCameraSettings { NpcDialogOffset = 0.1f });
        AddSettings(new DialogAnalyticsSettings());
        AddSettings(new InteractionGroupsSettings { interactionGroups = [new()] });
        AddSettings(new MouseCursorSettings());
        BuiltInResources.Add(nameof(Cursors.Default.Interact), Pointers.Hand);
        AddSettings(new FirstPersonControlSettings());
        AddSettings(new LegacyNavigationSettings());
        AddSettings(ResourceConsumers.Of(CourseConsumers.Types));
        AddSettings(
            new ScoreColors
            {
                positive = UiColors.RightLight,
                neutral = UiColors.Honey,
                negative = UiColors.WrongLight,
            }
        );
    }

    /// <summary>Registers a settings object. A file in Config/ named after its type holds what a deployment may change.</summary>
    private static void AddSettings(SettingsAsset settings)
    {
        var name = settings.GetType().Name;
        if (ReadConfig(name) is { } json)
            FieldJson.Overwrite(settings, json);
        BuiltInResources.Add($"{Settings.Folder}/{name}", settings);
    }

    private static string? ReadConfig(string name)
    {
        if (
            typeof(GameResources).Assembly.GetManifestResourceStream($"Game.Config.{name}.json")
            is not { } stream
        )
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
