/*
 * Plays one scripted complaint from the first line to the reflection, taking a picture at each
 * stage. The dialog is loaded before the set, the conversation screen and the guest are built, and
 * is then started by its name. Play moves on by waiting for pieces of the dialog's own text, so
 * the strings in Play and in LoadComplaint must be changed together. The second choice gets no
 * click, which lets its time run out.
 */
using Core.Characters;
using Core.DialogModule;
using Engine.Animation;
using Engine.Inputs;
using Engine.UI;
using Game;
using Game.Art.People;
using Game.Screens.Conversation;
using Rig;
using static Rig.DialogScript;

namespace Playtest.Chapters.People;

/// <summary>A complaint at the till: a line, choices, feedback, a timed choice that runs out, and a reflection.</summary>
internal static class ConversationChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(GameStartUp.WithFramework(new GamePackage()), practice: new());
        host.SignIn();
        LoadComplaint();

        host.Add(Studio.Build());
        EventSystem.Create();
        host.Add(ConversationScreen.Build());
        // The character carries the same archetype as the dialog below, which ties this figure to
        // the speaker of its lines.
        var priya = host.Add(
            Figure.Build(Cast.Priya).With(new Character { Archetype = Cast.Priya.Archetype })
        );
        priya.Require<EyeAndHeadLook>().LookAtPlayer();
        // The first child of the figure is its head; the camera stands 1.3 in front and looks
        // slightly below it.
        var head = priya.Transform.Children[0].Position;
        Studio.View(head + new Vector3(0.2f, 0, 1.3f), head - Vector3.Up * 0.15f, fieldOfView: 45);
        host.Run(1);

        DialogManager.Instance.StartDialog("Complaint");
        host.Run(1);
        tour.Capture("line");
        // This is the last of the three choices, so seeing it means that the whole list is up.
        host.WaitToSee("That is what you ordered.");
        host.Run(0.5f);
        host.Press(Key.DownArrow);
        tour.CaptureAtEverySize("choices");

        host.Click("I'm sorry. I'll make you a new one right now.");
        host.Run(1);
        tour.Capture("feedback");

        host.WaitToSee("Two minutes at most.");
        host.Run(2.5f);
        tour.Capture("countdown");
        // Nothing is clicked, so the countdown ends. The feedback awaited here belongs to "Hard to
        // say.", the second answer, and only that answer leads on to the reflection.
        host.WaitToSee("A vague answer");
        host.Run(0.5f);
        tour.Capture("time-up");

        host.WaitToSee("What would you have wanted");
        host.Run(1.5f);
        tour.Capture("reflection");
        host.Press(Key.Return);
        // Ends the chapter only once the dialog has really closed after the key press.
        host.RunUntil(() => !DialogManager.Instance.IsInDialog);
    }

    /// <summary>
    /// Builds the dialog from its end backwards, since each node takes its followers as arguments:
    /// the reflection, then the timed question, then the opening line with its three choices.
    /// </summary>
    private static void LoadComplaint()
    {
        var reflection = Npc(
            "Priya had a train to catch. What would you have wanted to hear in her place, and how soon?",
            Tags("reflection_node")
        );
        // The player node with empty text is only a holder: it carries the quick-decision tag and
        // groups the two answers under it.
        var howLong = Npc(
            "How long will that take?",
            Player(
                "",
                Tags("quick_decision:6"),
                Player("Two minutes at most.", Earns("dialog-best")),
                Player(
                    "Hard to say.",
                    Earns("dialog-poor"),
                    Feedback("A vague answer sounds like indifference."),
                    Npc("Never mind.", reflection)
                )
            )
        );
        Load(
                Dialog(
                    1,
                    "Complaint",
                    Cast.Priya.Archetype,
                    Npc(
                        "I asked for oat milk, and this is definitely not oat milk. My train leaves in ten minutes, and I have already queued once this morning.",
                        Player(
                            "I'm sorry. I'll make you a new one right now.",
                            Earns("dialog-best"),
                            Feedback("Apologise once, then put it right. Whose mistake it was can wait."),
                            howLong
                        ),
                        Player(
                            "Let me look at the ticket first, so that we can find out what went wrong and who took your order.",
                            Earns("dialog-good")
                        ),
                        Player("That is what you ordered.", Earns("dialog-poor"))
                    )
                )
            )
            .Done();
    }
}
