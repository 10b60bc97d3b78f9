using System.Linq;
using Core.Interaction;
using Core.StoryboardModule;
using Engine.Inputs;
using Engine.Platform;
using Engine.UI;
using Engine.UI.Controls;
using Training.Scenarios;

namespace Game.Flow.Tests;

public sealed class MonkeyTests
{
    private const float PlaySeconds = 900;
    private const float LongestStay = 400;

    private static readonly Key[] Keys =
    [
        Key.Return,
        Key.Space,
        Key.Tab,
        Key.Digit1,
        Key.Digit2,
        Key.W,
        Key.A,
        Key.D,
    ];

    [Fact]
    public void RandomClicksAndKeysNeitherLogAnErrorNorGetStuck()
    {
        using var host = new TestHost(DunmarrowGame.Package(), practice: new());
        var random = new Random(1);
        host.PlayToMenu();
        var (place, since) = (Place(), Clock.Time);
        HashSet<int> cutShort = [];

        for (var end = Clock.Time + PlaySeconds; Clock.Time < end; host.Step(random.Next(1, 40)))
        {
            Act(host, random);
            // A game that was quit is over, as the soak knows: the player starts it again.
            if (Application.IsQuitRequested)
            {
                // A run under way when the game quits stays open on the backend, as it would for a player.
                cutShort.Add(host.Server.Playthroughs.Count - 1);
                host.Restart();
                host.PlayToMenu();
            }
            if (Place() != place)
                (place, since) = (Place(), Clock.Time);
            if (Clock.Time - since > LongestStay)
                throw host.Failure($"Stuck in {place}: {string.Join(" | ", host.TextsOnScreen())}");
        }

        Assert.True(host.Server.Playthroughs.Count > 2);
        Assert.All(
            host.Server.Playthroughs.SkipLast(1).Where((_, index) => !cutShort.Contains(index)),
            run => Assert.Equal("stopped", run.State)
        );
    }

    /// <summary>
    /// Where the game stands. A step scenario runs inside the menu's frame, so its steps and the answers it judges
    /// count as moving on too: a slow way through a recorded screen is not a game that stopped answering.
    /// </summary>
    private static (object? Frame, int Steps, int Score) Place() =>
        (
            Storyboard.Instance.CurrentFrame,
            Stage.FindAll<ScenarioDriver>().Sum(driver => driver.CurrentStepIndex),
            Stage
                .FindAll<ScenarioSupervisor>()
                .Sum(supervisor => supervisor.TotalScore + supervisor.CompletedSteps)
        );

    private static void Act(TestHost host, Random random)
    {
        // The way out is taken rarely, or no shift would get far.
        List<Component> targets =
        [
            .. Stage.FindAll<Selectable>().Where(control => control.SceneObject.Name != "Quit shift"),
            .. Stage.FindAll<PointerInteractable>(),
        ];
        var point =
            targets.Count > 0 && random.Next(8) > 0
                ? ((Target)targets[random.Next(targets.Count)]).Locate(host)
                : Display.Size * new Vector2(random.NextSingle(), random.NextSingle());
        switch (random.Next(100))
        {
            case 0:
                host.Press(Key.Escape);
                break;
            case < 20:
                host.Press(Keys[random.Next(Keys.Length)]);
                break;
            case < 40:
                host.DoubleClick(point);
                break;
            default:
                host.Click(point);
                break;
        }
    }
}
