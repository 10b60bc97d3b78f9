/*
 * Practice reads the sample course's dialog file, splices the text of Usual in as its first
 * dialog, and stores the result in the setup it returns.
 */
using static Rig.DialogScript;

namespace Rig;

/// <summary>
/// The sample course with a dialog of an author's own ahead of the others, whose choices compare numbers, for the
/// dialog tester.
/// </summary>
public static class TesterCourse
{
    public const string DialogName = "A regular's usual";
    public const string Regular = "Marguerite";

    public static PracticeSetup Practice()
    {
        var practice = new PracticeSetup();
        // The match includes the Windows line ending after the opening tag. In a file with bare
        // \n, Replace would find nothing and return the text unchanged, so the dialog would be
        // missing without an error.
        practice.Course["Dialogs.xml"] = SampleCourse
            .Read("Dialogs.xml")
            .Replace("<Dialogs>\r\n", "<Dialogs>\r\n" + Usual + "\r\n");
        return practice;
    }

    /// <summary>
    /// The two conditions treat their limits differently: "dialog&gt;=50" includes 50 itself, while
    /// "visits&gt;3" leaves out 3 and first holds at 4. The croissant is nested under the flat
    /// white, so its condition matters only on that branch.
    /// </summary>
    private static string Usual =>
        Dialog(
                951,
                DialogName,
                Regular,
                Npc(
                    "Morning! The usual?",
                    Player(
                        "Yes, one flat white",
                        Earns("dialog-good"),
                        Npc(
                            "Anything else today?",
                            Player("A croissant, on the house", Requires("dialog>=50"), Npc("You spoil me.")),
                            Player("That's all", Npc("See you tomorrow, then."))
                        )
                    ),
                    Player(
                        "Something new for a change?",
                        Requires("visits>3"),
                        Npc(
                            "Go on, surprise me.",
                            Npc(
                                "Why might a regular try something new from you?",
                                Tags("reflection_node"),
                                Npc("Lovely.")
                            )
                        )
                    )
                )
            )
            .ToString();
}
