using System.Linq;
using Core.Gui.PanelSupervision;
using Engine.Audio;
using Engine.UI.Events;
using Game.Scenes.Rigs;
using Game.Screens.Kit.Theming;
using Game.Screens.Selection;
using Scenarios.Models;
using ScenarioSelection.UI;

namespace Training.Tests.Selection;

/// <summary>The menu of step scenarios by itself, signed in on a catalogue of the tests' own.</summary>
internal sealed class SelectionMenu : IDisposable
{
    public SelectionMenu(string? catalogue = null)
    {
        Host = TestHost.Online(
            practice: new() { Course = { ["Scenarios.xml"] = catalogue ?? SelectionScript.Sample() } }
        );
        Host.SignIn();
        EventSystem.Create();
        Host.Add(GameTheme.Build());
        Host.Add(SoundRig.Build());
        Host.Add(SelectionScreen.Build());
        Host.Add(AllCertifiedScreen.Build());
        Host.Step();
        PanelSupervisor.ShowPanel(SelectionScreen.PanelName);
        // As the game does once the menu is there: merge the progress, which sets the locks and builds the menu.
        Host.Await(ScenarioData.GetPlayerData());
        Settle();
    }

    public TestHost Host { get; }

    public static ScenarioSelectionControl Control => Stage.FindAll<ScenarioSelectionControl>().Single();

    public static ScenarioSubCategoryPage Page => Control.subCategoryPage;

    public static IReadOnlyList<ScenarioCategoryCard> Cards => Control.categoryPage.Cards;

    public static bool ShowsSubCategories =>
        Page.Get<TwoStatePanel>()?.State == TransitionState.Shown
        && Control.categoryPage.Get<TwoStatePanel>()?.State == TransitionState.Hidden;

    public static Scenario Scenario(string name) =>
        ScenarioData.Loaded.Scenarios.Find(scenario => scenario.GetName() == name)
        ?? throw new RigException($"No scenario '{name}'.");

    public static ScenarioControl Tile(string name) =>
        Stage.FindAll<ScenarioControl>().Find(tile => tile.ScenarioName == name && tile.IsAttached)
        ?? throw new RigException($"No tile '{name}' is shown.");

    public static ScenarioCategoryCard Card(string name) => Cards.First(card => card.CategoryName == name);

    public static bool IsPlaying(string clip) =>
        Stage.FindAll<AudioSource>().Exists(source => source.IsPlaying && source.Clip?.Name == clip);

    /// <summary>Records a run with that percentage, as the end of a run does, and checks the locks again.</summary>
    public static void Certify(string name, int percent)
    {
        Scenario(name).UpdatePlayerData(1, 0, percent * 10, percent);
        foreach (var scenario in ScenarioData.Loaded.Scenarios)
            scenario.PlayerData.CheckScenarioLock();
    }

    /// <summary>What the end of a run does to the menu: it hides, and shows again.</summary>
    public void Reshow()
    {
        PanelSupervisor.HidePanel(SelectionScreen.PanelName);
        Settle();
        PanelSupervisor.ShowPanel(SelectionScreen.PanelName);
        Settle();
    }

    public void Open(string topic)
    {
        Host.Click(topic);
        Settle();
    }

    public void Settle() => Host.Run(1);

    public void Dispose() => Host.Dispose();
}
