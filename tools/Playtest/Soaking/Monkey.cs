/*
 * Plays the game as an erratic user, one action for each call of Act, which draws a habit by
 * weight and runs it through the test host. Aimed habits look for a component on the stage that
 * can take the pointer now, and click anywhere if there is none. Actions are noted in the journal
 * before they are carried out, so that its last entry names the one that was under way at a
 * failure. Choices come from the one Random passed in, so an added or removed draw changes
 * everything after it for the same seed.
 */
using System.Linq;
using Core.Gui.PanelSupervision;
using Core.Interaction;
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Events.Handling;
using Game.Screens;
using Game.Screens.StepScenario;
using Rig;

namespace Playtest.Soaking;

/// <summary>Clicks, drags, types and resizes at random. Most clicks are aimed at something that can take them.</summary>
internal sealed class Monkey(TestHost host, Random random, Journal journal)
{
    /// <summary>
    /// GetValues sorts by value, so the slice leaves out the key with the lowest one.
    /// </summary>
    private static readonly Key[] AnyKey = Enum.GetValues<Key>()[1..];
    private static readonly Key[] WalkingKeys = [Key.W, Key.A, Key.S, Key.D, Key.UpArrow, Key.LeftArrow];
    /// <summary>
    /// A key listed twice is twice as likely: Return and Space come up 2 times in 11 each, the
    /// others once.
    /// </summary>
    private static readonly Key[] UsefulKeys =
    [
        Key.Return,
        Key.Return,
        Key.Space,
        Key.Space,
        Key.Escape,
        Key.Tab,
        Key.UpArrow,
        Key.DownArrow,
        Key.Digit1,
        Key.Digit2,
        Key.Digit3,
    ];
    /// <summary>
    /// Mostly text that strains a field: blanks, unbalanced markup around a format placeholder,
    /// joined emoji, quotes and escapes, and a word 70 wide letters long.
    /// </summary>
    private static readonly string[] Words =
    [
        "18",
        "espresso",
        "  ",
        "<b>{0}</size>",
        "İß€ 咖啡 ☕👩‍🍳",
        "'\"\\%s;--",
        new('W', 70),
    ];
    private static readonly (int Width, int Height, float Density)[] Windows =
    [
        (1280, 720, 1),
        (1920, 1080, 1),
        (640, 400, 1),
        (2880, 1800, 2),
        (3440, 900, 1),
        (700, 1200, 1.25f),
        (0, 0, 1),
    ];

    /// <summary>
    /// Built at first use, since the actions need the instance. The weights add up to 200, so a
    /// weight of 90 means 45 % of the actions. "Press and hold" sends no release of its own, which
    /// leaves the button down for whatever follows.
    /// </summary>
    private (int Weight, Action Act)[] Habits =>
        field ??= [
            (90, () => Aimed("click", point => host.Click(point))),
            (14, () => Aimed("double-click", point => host.DoubleClick(point))),
            (5, () => Aimed("tap", point => host.Tap(point))),
            (3, () => Aimed("right-click", point => host.Click(point, MouseButton.Right))),
            (3, () => Aimed("wheel over", point => host.Wheel(point, random.Next(-9, 10)))),
            (3, () => Aimed("press and hold", point => host.MouseDown(point))),
            (8, () => Aimed("drag", Drag)),
            (20, ClickAnywhere),
            (30, () => Press(Pick(UsefulKeys))),
            (4, () => Press(Pick(AnyKey))),
            (3, () => Press(Pick(UsefulKeys), Pick(UsefulKeys))),
            (2, () => Press(Pick([Key.LeftControl, Key.LeftShift]), Pick(AnyKey))),
            (6, Walk),
            (4, Type),
            (2, Resize),
            (1, LookAway),
            (2, Stutter),
        ];

    /// <summary>While false, it takes back every question about quitting, and so sees a shift's end.</summary>
    public bool MayQuit { get; set; }

    /// <summary>
    /// The frame is checked first, so the panels are not asked about while there is none.
    /// </summary>
    private static bool IsAskedToQuit =>
        Whereabouts.Frame is not null
        && (
            PanelSupervisor.IsPanelShowing(PanelNames.QuitModule)
            || PanelSupervisor.IsPanelShowing(PanelNames.QuitGame)
            || PanelSupervisor.IsPanelShowing(StepScenarioScreens.ExitPrompt)
        );

    public void Act()
    {
        // This comes before the draw, so that no random click can confirm the question. The half
        // seconds let the panel settle before Escape and close after it.
        if (!MayQuit && IsAskedToQuit)
        {
            host.Run(0.5f);
            Press(Key.Escape);
            host.Run(0.5f);
            return;
        }

        var roll = random.Next(Habits.Sum(habit => habit.Weight));
        // Takes each weight off the roll until it drops below zero. A roll of 100 leaves 10 after
        // the click (90), then -4 after the double-click (14), which is the one that runs.
        Habits.First(habit => (roll -= habit.Weight) < 0).Act();
    }

    /// <summary>Mostly in a hurry, since races hide in the first moments of a transition.</summary>
    public int DrawPauseFrames() =>
        random.Next(100) switch
        {
            < 45 => 0,
            < 80 => random.Next(20),
            < 99 => random.Next(90),
            _ => random.Next(900),
        };

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private Vector2 AnyPoint() => Display.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private void Aimed(string verb, Action<Vector2> act)
    {
        Component[] targets =
        [
            .. Stage
                .FindAll<Component>()
                .Where(each => each is IClickHandler or IPressHandler or IDragHandler or PointerInteractable),
        ];
        // Shuffled so that the first target with a ready point is a random one, not the first on
        // the stage.
        random.Shuffle(targets);
        foreach (var target in targets)
        {
            if (((Target)target).ReadyPoint() is not { } point)
                continue;
            journal.Note($"{verb} '{target.SceneObject.Path}' at {point:0}");
            act(point);
            return;
        }
        // With no target ready, the verb is dropped too: a drag or a wheel turn becomes a plain
        // click.
        ClickAnywhere();
    }

    private void ClickAnywhere()
    {
        var point = AnyPoint();
        journal.Note($"click at {point:0}");
        host.Click(point);
    }

    private void Drag(Vector2 from)
    {
        // Some drags end outside the window, and some are still held during whatever comes next.
        var to = Vector2.Lerp(from, AnyPoint(), 1.3f * random.NextSingle());
        // Releases on 1, 2 and 3 but not on 0, so one drag in four keeps the button down.
        host.Drag(from, to, releases: random.Next(4) > 0);
    }

    private void Press(params Key[] keys)
    {
        journal.Note($"press {string.Join('+', keys)}");
        host.Press(keys);
    }

    private void Walk()
    {
        var (key, seconds) = (Pick(WalkingKeys), random.NextSingle());
        journal.Note($"hold {key} for {seconds:0.0} s");
        host.Hold(seconds, key);
    }

    private void Type()
    {
        var word = Pick(Words);
        journal.Note($"type \"{word}\"");
        // No field is clicked first, so the word goes wherever the game takes typing at that
        // moment.
        host.Type(word);
    }

    private void Resize()
    {
        var (width, height, density) = Pick(Windows);
        journal.Note($"resize to {width}x{height} at {density}");
        Display.Resize(width, height, density);
        host.Step();
    }

    private void LookAway()
    {
        journal.Note("minimise and restore");
        // Keys and pointer are let go before the focus is lost, and the way back undoes pause and
        // focus in reverse order. The game is stepped 1 to 59 times in between while paused.
        InputQueue.ReleaseAll();
        InputQueue.MouseLeave();
        FrameLoop.NotifyFocus(false);
        FrameLoop.NotifyPause(true);
        host.Step(random.Next(1, 60));
        FrameLoop.NotifyPause(false);
        FrameLoop.NotifyFocus(true);
    }

    private void Stutter()
    {
        journal.Note("stutter");
        // One to seven long frames of 0.3 s, at most 2.1 s in all, given straight to the frame
        // loop; the host then takes its own step.
        for (var left = random.Next(1, 8); left > 0; left--)
            FrameLoop.Step(0.3f);
        host.Step();
    }
}
