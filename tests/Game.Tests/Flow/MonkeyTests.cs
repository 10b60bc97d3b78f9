/*
 * Plays the game with random input for 900 seconds of its own clock and fails if it stays in one
 * frame too long or leaves a run in the wrong state. Each pass lets Act send one input, starts the
 * game again if it was quit, and notes when the storyboard's frame last changed. The loop header
 * then steps the game on, which moves the clock that ends the loop.
 */
using System.Linq;
using Core.Interaction;
using Core.StoryboardModule;
using Engine.Inputs;
using Engine.Platform;
using Engine.UI;

namespace Game.Tests.Flow;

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
        // The fixed seed repeats the same sequence of numbers, so a failure can be played again.
        var random = new Random(1);
        host.PlayToMenu();
        var (frame, since) = (Storyboard.Instance.CurrentFrame, Clock.Time);

        // The upper bound of Next is exclusive, so a pass steps 1 to 39 times.
        for (var end = Clock.Time + PlaySeconds; Clock.Time < end; host.Step(random.Next(1, 40)))
        {
            Act(host, random);
            // A game that was quit is over, as the soak knows: the player starts it again.
            if (Application.IsQuitRequested)
            {
                host.Restart();
                host.PlayToMenu();
            }
            if (Storyboard.Instance.CurrentFrame != frame)
                (frame, since) = (Storyboard.Instance.CurrentFrame, Clock.Time);
            if (Clock.Time - since > LongestStay)
                throw host.Failure($"Stuck in {frame}: {string.Join(" | ", host.TextsOnScreen())}");
        }

        // The last run may still be open and is left out below. Assert.All passes on an empty
        // list, so more than two runs are demanded first.
        Assert.True(host.Server.Playthroughs.Count > 2);
        Assert.All(host.Server.Playthroughs.SkipLast(1), run => Assert.Equal("stopped", run.State));
    }

    private static void Act(TestHost host, Random random)
    {
        // The way out is taken rarely, or no shift would get far.
        List<Component> targets =
        [
            .. Stage.FindAll<Selectable>().Where(control => control.SceneObject.Name != "Quit shift"),
            .. Stage.FindAll<PointerInteractable>(),
        ];
        // One time in eight, or when there is nothing to aim at, the point is anywhere on the
        // display.
        var point =
            targets.Count > 0 && random.Next(8) > 0
                ? ((Target)targets[random.Next(targets.Count)]).Locate(host)
                : Display.Size * new Vector2(random.NextSingle(), random.NextSingle());
        // Of 100 draws, 0 is Escape, 1 to 19 press a key, 20 to 39 double-click and the other 60
        // click.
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
