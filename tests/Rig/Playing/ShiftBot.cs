using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.Microgames.Disorder;
using _Zembl.Scripts.Microgames.MinigamePin;
using _Zembl.Scripts.Microgames.Npc;
using _Zembl.Scripts.Microgames.Stacking;
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI;
using Core.DialogModule;
using Core.DialogModule.Gui;
using Core.DialogModule.Models;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Core.PlayerSystem;
using Engine.Inputs;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Events;
using Game.Screens;
using Game.Screens.Shift;
using Quorvel.Dunmarrow;

namespace Rig;

/// <summary>
/// Plays a timed module with the pointer and the keys, at a person's pace, by doing what the screen advises.
/// A careful bot reads every card and answer at an adult's pace and gives the best answers; a careless one skims, gives
/// the worst, lets drinks go cold, and lets guests wait for a quiz.
/// </summary>
public sealed class ShiftBot(TestHost host, bool isCareful = true)
{
    private const float GlanceSeconds = 0.2f;
    private const float ReactionSeconds = 1;
    private const float DawdlingSeconds = 10;
    private const float SkimmingSeconds = 1.5f;

    /// <summary>An adult's pace of silent reading, about 240 words a minute.</summary>
    private const float WordsPerSecond = 4;

    /// <summary>To make up one's mind once everything has been read.</summary>
    private const float DecidingSeconds = 1.5f;

    // Call-outs pause the clock, and a player who calls by the first name makes many.
    private const float LongestShift = 900;
    private const string ReflectionCard = "ReflectionCard";

    private static readonly string[] Notices = [PanelNames.PreGame, PanelNames.Info, PanelNames.Feedback];

    private Func<bool> isDone = () => false;
    private bool hasIgnoredGuest;

    /// <summary>Told the name of what the bot is about to act on, such as "ServeGuest", "Choice" or "InfoPanel".</summary>
    public Action<string>? Watcher { get; init; }

    /// <summary>Presses the first answer of every call-out without reading the names, however careful otherwise.</summary>
    public bool CallsFirstName { get; init; }

    public static MinigameElementBase? OpenExercise => OpenPanel is { } panel ? ElementOf(panel) : null;

    /// <summary>The exercises on screen; more than one at a time is a fault.</summary>
    public static List<MinigameElementBase> OpenExercises =>
        [.. Stage.FindAll<ObservablePanel>().Select(ElementOf).OfType<MinigameElementBase>()];

    private static ObservablePanel? OpenPanel =>
        Stage.FindAll<ObservablePanel>().Find(panel => ElementOf(panel) is not null);

    /// <summary>Waits for a module to be entered, closes its briefing, and plays until it is over or the condition holds.</summary>
    public void Play(Func<bool>? until = null)
    {
        var frames = Stage.FindAll<BehaviourModuleFrame>();
        host.RunUntil(() => frames.Exists(each => each.IsActive));
        var frame = frames.Single(each => each.IsActive);
        var guide = Stage.FindAll<ShiftGuide>().Single();
        var deadline = Clock.Time + LongestShift;
        isDone = () => !frame.IsActive || until?.Invoke() == true;

        while (Ponder(GlanceSeconds))
        {
            if (Clock.Time > deadline)
                throw host.Failure(
                    $"The shift never ended. On screen: {string.Join(" | ", host.TextsOnScreen())}"
                );

            if (Array.Find(Notices, PanelSupervisor.IsPanelShowing) is { } notice)
                Dismiss(notice);
            else if (OpenExercise is { } exercise)
                Answer(exercise);
            else if (DialogManager.Instance.IsInDialog)
                Choose();
            else if (
                guide.Step is var step and not NextStep.None
                && Ponder(!isCareful && step == NextStep.CallGuest ? DawdlingSeconds : ReactionSeconds)
                && guide.Step == step
            )
                Follow(step);
        }
    }

    private static MinigameElementBase? ElementOf(Component panel) =>
        panel switch
        {
            MultipleChoicePanel choice => choice.CurrentElement,
            HotspotPanel hotspot => hotspot.CurrentElement,
            RankingPanel ranking => ranking.CurrentElement,
            TrueFalsePanel statement => statement.CurrentElement,
            UserInputPanel question => question.CurrentElement,
            InfoPanel card => card.CurrentElement,
            _ => null,
        };

    private static int ScoreOf(DialogNode node) =>
        node.GetScoringDefinitions().Sum(definition => definition.Value);

    private static Vector2? PointOn(SceneElement? element) =>
        element is null ? null : ((Target)element).ReadyPoint();

    /// <summary>False when the play is over meanwhile.</summary>
    private bool Ponder(float seconds)
    {
        for (var end = Clock.Time + seconds; Clock.Time < end && !isDone(); )
            host.Step();
        return !isDone();
    }

    private bool TryClick(SceneElement? element)
    {
        if (PointOn(element) is not { } point)
            return false;

        host.Click(point);
        return true;
    }

    /// <summary>The time to take over what shows below the object: a careful player reads it all.</summary>
    private float ReadingSeconds(SceneObject? shown) =>
        isCareful && shown is not null
            ? DecidingSeconds + VisibleTexts.WordsBelow(shown) / WordsPerSecond
            : SkimmingSeconds;

    private void Dismiss(string notice)
    {
        var panel = PanelSupervisor.GetPanel(notice)?.SceneObject;
        var button = panel?.Require<PanelMessageReceiver>().Button;
        if (PointOn(button) is null || !Ponder(ReadingSeconds(panel)))
            return;

        Watcher?.Invoke(notice);
        TryClick(button);
    }

    private void Answer(MinigameElementBase exercise)
    {
        // Answers pop in one after another.
        if (!Ponder(MinigamePlay.OpeningSeconds) || OpenExercise != exercise)
            return;
        if (!Ponder(ReadingSeconds(OpenPanel?.SceneObject)) || OpenExercise != exercise)
            return;

        Watcher?.Invoke(exercise.GetType().Name);
        if (CallsFirstName && exercise.UniqueName == CallOut.UniqueName)
            host.Press(Key.Digit1);
        else
            host.AnswerMinigame(exercise, right: isCareful);
        host.RunUntil(() => OpenExercise != exercise || isDone());
    }

    private void Choose()
    {
        var choices = Stage
            .FindAll<SelectableDialogNodeAlternative>()
            .FindAll(each =>
                each is { IsResponsive: true, IsInteractable: true, IsSelected: false }
                && PointOn(each) is not null
            );
        if (choices.Count == 0)
        {
            // Some dialogs end on a question to think over.
            if (
                Stage.Find(ReflectionCard) is { } card
                && card.GetInChildren<Button>() is { } onward
                && PointOn(onward) is not null
                && Ponder(ReadingSeconds(card))
            )
                TryClick(onward);
            return;
        }
        var words = choices.Sum(each => each.TextContent?.Split(' ').Length ?? 0);
        if (!Ponder(isCareful ? DecidingSeconds + words / WordsPerSecond : SkimmingSeconds))
            return;

        Watcher?.Invoke("Choice");
        TryClick(
            isCareful ? choices.MaxBy(each => ScoreOf(each.Data)) : choices.MinBy(each => ScoreOf(each.Data))
        );
        Ponder(1);
    }

    private void Follow(NextStep step)
    {
        Watcher?.Invoke(step.ToString());
        switch (step)
        {
            case NextStep.ServeGuest when !isCareful && !hasIgnoredGuest:
                hasIgnoredGuest = true;
                host.Press(Key.Space);
                break;
            case NextStep.ServeGuest:
                hasIgnoredGuest = false;
                ClickAny<NpcSpawn>();
                break;
            case NextStep.GreetGuest when !ClickAny<NpcSpawn>():
            case NextStep.OpenPin when !ClickAny<MinigamePin>():
            case NextStep.Restock when !ClickAny<StackItem>():
            case NextStep.ClearTable when !ClickAny<DisorderItem>():
            case NextStep.TakeQuiz:
                TryClick(Stage.Find<TaskButton>());
                break;
            case NextStep.CallGuest:
                ClickCups();
                break;
            case NextStep.Drill:
                TryClick(Stage.Find<MinigameSequencer>());
                break;
        }

        // A walk begins with a turn.
        if (step is NextStep.GreetGuest or NextStep.OpenPin && Ponder(1.2f))
            host.RunUntil(() => !Player.Instance.IsNavigating() || isDone());
    }

    private void ClickCups() => TryClick(Stage.Find<CoffeeCups>()?.cupClicker);

    private bool ClickAny<T>()
        where T : Microgame =>
        Stage
            .FindAll<T>()
            .Where(game => game.IsInteractable)
            .OrderBy(game => game.DistanceToPlayer)
            .Any(game => TryClick(game.PointerInteractable) || TryClickFace(game));

    /// <summary>Of a guest who stands very close, nothing else is in view.</summary>
    private bool TryClickFace(Microgame game)
    {
        if (
            game is not NpcSpawn { Npc.Head: { } head }
            || Camera.Main?.WorldToScreenPoint(head.Position) is not { Z: > 0 } face
        )
            return false;
        if (
            !new Rect(Vector2.Zero, Display.Size).Contains(face.XY)
            || EventSystem.Raycast(face.XY)?.Target != game.SceneObject
        )
            return false;

        host.Click(face.XY);
        return true;
    }
}
