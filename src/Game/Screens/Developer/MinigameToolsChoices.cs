/*
 * Keeps the lists and switches of the minigame tools in step with the objects that start the
 * games. At start it fills the lists, copies the tester's present settings into the controls and
 * then listens to them. A container choice refills the element list and passes straight on to the
 * element choice, so the tester, the spawner and the examples are brought up to date together. No
 * game is started here; the choices are only stored for a later start.
 */
using System.Linq;
using Core.Minigames;
using Core.Minigames.Testing;
using Engine.UI.Controls;

namespace Game.Screens.Developer;

/// <summary>
/// Fills the minigame tools' lists from the loaded course and hands each choice to the tools: the container, the
/// kind of a random pick, the element, the timer and the streak row.
/// </summary>
public sealed class MinigameToolsChoices : Component
{
    [Stored]
    public MinigameTester? tester;

    [Stored]
    public MinigameTestSpawner? spawner;

    [Stored]
    public MinigamerExamples? examples;

    [Stored]
    public Dropdown? containers;

    [Stored]
    public Dropdown? kinds;

    [Stored]
    public Dropdown? elements;

    [Stored]
    public Toggle? timer;

    [Stored]
    public Toggle? streak;

    protected override void WhenStarted()
    {
        if (containers is null || kinds is null || elements is null || tester is null)
            return;
        containers.Options = [.. Minigame.Containers.All.Select(container => container.UniqueName ?? "")];
        // The list position is cast straight to GameType and back, which holds only while the
        // enum's values run 0, 1, 2 and so on without gaps.
        kinds.Options = Enum.GetNames<MinigameTester.GameType>();
        kinds.SetWithoutNotifying((int)tester.miniGameType);
        timer?.SetWithoutNotifying(tester.useTimer);
        streak?.SetWithoutNotifying(tester.useStreakBonus);

        containers.ValueChanged.AddListener(ChooseContainer);
        kinds.ValueChanged.AddListener(kind => tester.miniGameType = (MinigameTester.GameType)kind);
        elements.ValueChanged.AddListener(ChooseElement);
        timer?.ValueChanged.AddListener(isOn => tester.useTimer = isOn);
        streak?.ValueChanged.AddListener(isOn => SwitchStreakRow(tester, isOn));
        // The opening choice is handed over by hand, which also fills the element list before
        // anyone has touched a control.
        ChooseContainer(containers.Value);
    }

    // The switch shows at once what it changes, rather than at the next answer.
    private static void SwitchStreakRow(MinigameTester tester, bool isOn)
    {
        tester.useStreakBonus = isOn;
        if (!StreakBonus.Exists)
            return;
        if (isOn)
            StreakBonus.Show();
        else
            StreakBonus.Hide();
    }

    private void ChooseContainer(int index)
    {
        var all = Minigame.Containers.All;
        // With no containers loaded, index 0 already fails here (0 >= 0), and the tester and the
        // spawner keep what they had.
        if (index < 0 || index >= all.Count || elements is null)
            return;
        tester?.containerName = all[index].UniqueName ?? "";
        spawner?.containerIndex = index;
        elements.Options = [.. all[index].Elements.Select(element => element.UniqueName ?? "")];
        ChooseElement(elements.Value);
    }

    private void ChooseElement(int index)
    {
        // A container without elements gives an empty name instead of an index error, as position
        // 0 is not below a count of 0.
        var name = elements is null || index >= elements.Options.Count ? "" : elements.Options[index];
        tester?.specificGame = name;
        examples?.minigameName = name;
        spawner?.elementIndex = index;
    }
}
