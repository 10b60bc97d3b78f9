/*
 * Plays a fixed list of minigames through the real minigame screen, captures each one, and fails
 * the run when a result differs from the table. For each round it starts the minigame, lets it
 * open, gives the right or wrong answer, and awaits the result. Points reach it only through the
 * event bus, in a counter that the subscription and the loop share.
 */
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Core.Scoring;
using Engine.UI.Events;
using Game;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Game.Screens.Minigames;
using Rig;

namespace Playtest.Chapters.Gallery;

/// <summary>Each kind of exercise, answered once right and once wrong.</summary>
internal static class MinigamesChapter
{
    /// <summary>
    /// Percent and Points are exact expectations, not limits. MilkDrinksCard, for example, must end
    /// at 100 percent with 0 points, so a change in scoring has to be matched here.
    /// </summary>
    private static readonly Round[] Rounds =
    [
        new("WhenToWashHands", true, 100, 100),
        new("UnsureOfAllergen", false, 0, -10),
        new("FastShot", true, 100, 50),
        new("ScaldedMilk", false, 0, -10),
        new("WhichCappuccino", true, 100, 50),
        new("FoamingDepth", false, 0, -10),
        new("FindTheHazards", true, 100, 75),
        new("FindTheMachineParts", false, 0, -20),
        new("PullAShot", true, 100, 60),
        new("WashHands", false, 0, -25),
        new("WarmFridge", true, 100, 50),
        new("LactoseFree", false, 0, -10),
        new("MilkDrinksCard", true, 100, 0),
        new("TypeTheYield", true, 100, 100),
        new("TypeTheAmericano", false, 0, -10),
    ];

    public static void Play(Tour tour)
    {
        var host = tour.Open(GameStartUp.WithFramework(new GamePackage()), practice: new());
        host.SignIn();
        EventSystem.Create();
        host.Add(Ui.Screen("Ground", ScreenOrder.Backdrop, Ui.Backdrop(UiColors.Terracotta)));
        host.Add(MinigameScreen.Build());
        host.Step();

        var points = 0;
        EventBus.Subscribe<ScoreEventMessage>(message => points += message.Score);
        foreach (var round in Rounds)
        {
            // The one subscription outlives each round, so without this reset a round would also
            // count the points of those before it.
            points = 0;
            var element =
                Minigame.GetMinigame(round.Name) ?? throw host.Failure($"The course has no {round.Name}.");
            var play = Minigamer.Play(element);
            host.Run(MinigamePlay.OpeningSeconds + 0.3f);
            if (round.IsRight)
                tour.Capture($"{round.Name}-asked");

            host.AnswerMinigame(element, round.IsRight);
            host.Run(element is RankingMinigameElement ? 3.5f : 0.95f);
            tour.Capture($"{round.Name}-{(round.IsRight ? "right" : "wrong")}");

            var result = host.Await(play);
            if ((result.CorrectPercent, points) != (round.Percent, round.Points))
                throw host.Failure($"{round.Name} ended at {result.CorrectPercent} % and {points} points.");
            // The panel is hidden to the end before the next round starts, and a result without a
            // panel fails the run.
            host.Await(result.Panel?.HideP() ?? throw host.Failure($"{round.Name} had no panel."));
        }
    }

    private sealed record Round(string Name, bool IsRight, float Percent, int Points);
}
