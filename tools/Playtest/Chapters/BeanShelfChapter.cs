/*
 * Plays the dialog with Dario in the real game and captures the talk before, during and after its
 * move to the bean shelf. The course's dialogs are filtered before the game opens, so that Dario
 * is one of only two floor guests. A bot works the shift until his dialog comes up; from there the
 * script picks the replies itself.
 */
using System.Linq;
using System.Xml.Linq;
using Core.DialogModule;
using Core.Gui;
using Game;
using Game.Art.People;
using Rig;

namespace Playtest.Chapters;

/// <summary>The talk on the floor that moves to the bean shelf half-way, in the real game.</summary>
internal static class BeanShelfChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(
            DunmarrowGame.Package(),
            new() { Course = { ["Dialogs.xml"] = WithOnlyTwoOnTheFloor() } }
        );
        host.PlayToMenu();
        host.OpenBriefing("quiet_afternoon");
        var bot = new ShiftBot(host);
        bot.Play(until: () => DialogManager.Instance.Parser.CurrentNpc?.Archetype == Cast.Dario.Archetype);
        host.Run(2);
        tour.Capture("asking");

        host.ClickWhenReady("Come and see our beans. How does she brew it?");
        // The move happens behind a full fade, so the capture waits for the dark and then for the
        // first line spoken after it.
        host.RunUntil(Fader.Instance.IsFadedOut);
        host.WaitToSee("In that glass jug");
        host.Run(0.4f);
        tour.Capture("arriving");
        host.Run(2);
        tour.Capture("at-the-shelf");

        host.ClickWhenReady("The house blend. I'll grind it coarse for her press.");
        host.RunUntil(() => !DialogManager.Instance.IsInDialog);
        host.Run(1);
        tour.Capture("afterwards");
    }

    /// <summary>The shift draws its guests from those who have a dialog, and opens with two.</summary>
    private static string WithOnlyTwoOnTheFloor()
    {
        string[] browsing = [Cast.Dario.Archetype, Cast.Ingrid.Archetype];
        // A dialog stays if it is outside the Floor category or its first NPC is one of the two. A
        // floor dialog without any NPC element would make First throw.
        var kept = XElement
            .Parse(SampleCourse.Read("Dialogs.xml"))
            .Elements()
            .Where(dialog =>
                (string?)dialog.Element("Category") != "Floor"
                || browsing.Contains(dialog.Descendants("NPC").First().Attribute("name")?.Value)
            );
        return $"<Dialogs>\r\n{string.Concat(kept)}</Dialogs>";
    }
}
