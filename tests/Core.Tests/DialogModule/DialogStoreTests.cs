/*
 * Checks how dialog text becomes the shared store of dialogs: links are resolved, faulty text is
 * refused, and built-in resources step in when no text is given. Load and Initialize return a
 * promise, which a test either completes with Done or inspects for its error. The last test builds
 * the analytics record of a choice from the loaded nodes and their scores.
 */
using System.Linq;
using Core.DialogModule;
using Core.DialogModule.Analytics;
using Core.DialogModule.Models;
using Engine.Resources;
using Newtonsoft.Json;
using static Rig.DialogScript;

namespace Core.Tests.DialogModule;

public sealed class DialogStoreTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Dialog 12 links back to its own first line, so its tree is a circle. Dialog 1 enters it
    /// through a tree link, borrows a text through a node link and also holds a link to nowhere.
    /// </summary>
    [Fact]
    public void LinksBorrowTextsAndSpliceSubtreesEvenInACircle()
    {
        Load(
                Dialog(
                    1,
                    "Greeting",
                    "Regular",
                    Npc("", Link("TreeLink", "D12F2")),
                    Npc("", Link("NodeLink", "D12F1M")),
                    Npc("Lost", Link("NodeLink", "D12F99"))
                ),
                Dialog(
                    12,
                    "Greeting",
                    "Student",
                    Npc("Hello [smiles] there", Player("Hi", Npc("", Link("TreeLink", "D12F1"))))
                )
            )
            .Done();

        var dialog = Dialogs.GetDialog("1_Greeting_Regular")!;
        // The node link takes over the text, without the stage direction in square brackets. The
        // tree link's placeholder disappears and its target "Hi" is added behind the remaining
        // roots. "Lost" keeps its own phrase because its target does not exist.
        Assert.Equal(["Hello there", "Lost", "Hi"], dialog.Roots.Select(line => line.GetPhrase()));
        // Borrowed text brings its own audio name, while "Lost" keeps D1F3 as the third line of
        // dialog 1. The walk lists each node of the circle once and then stops.
        Assert.Equal(
            ["D12F1M", "D1F3", "D12F2", "D12F1"],
            dialog.GetAllNodes().Select(line => line.GetAudioFilename())
        );
        // Node 1 of dialog 1 was the replaced placeholder. The linked tree has a node 1 too, but
        // it belongs to dialog 12 and is left out here.
        Assert.Null(dialog.GetNodeForId(1, includeExternalTreelinks: false));
        Assert.Equal("D12N1", dialog.Roots[2].LastDescendant()?.GetName());
        Assert.True(host.HasLogged("Found unresolved content link after resolve  D12F99"));
    }

    [Theory]
    [InlineData("<Dialog id=\"1\"/>", "CR LF")]
    [InlineData("<Dialogs>\n<Dialog id=\"1\"/></Dialogs>", "CR LF")]
    [InlineData("<Dialogs>\r\n<Dialog id=\"7\">\r\n<Name></Dialog></Dialogs>", "<Dialog id=\"7\">")]
    [InlineData(
        "<Dialogs>\r\n<Dialog id=\"1\"><Roots><DialogNode><Links><NodeLink>D1Fx</NodeLink></Links></DialogNode></Roots></Dialog>",
        "D1Fx"
    )]
    public void MalformedTextRejectsTheLoadAndSaysWhere(string text, string hint)
    {
        // The hint has to lead an author to the spot: the missing line ending, the opening tag of
        // the broken dialog, or the link that cannot be read.
        host.ExpectError(hint);
        var loading = Dialogs.Initialize(text);
        // The rejection is the wanted result, so it is marked as dealt with before the error is
        // inspected.
        loading.IgnoreFailure();
        Assert.IsType<InvalidResourceException>(loading.Error);
    }

    [Theory]
    [InlineData(4, "Other", "Duplicate IDsId: 4, Files:")]
    [InlineData(5, "Greeting", "Duplicate Names:Name: Greeting_Regular, Files:")]
    public void DuplicatesFailValidation(int id, string name, string report)
    {
        host.ExpectError("Core.DialogModule.Models.Dialog:Duplicates detected!");
        host.ExpectError(report);
        host.ExpectError("VALIDATION OF DIALOGS FAILED");
        // The first case repeats id 4 under another name, the second repeats the name under
        // another id. Names are compared together with the role, which is why "Greeting" may exist
        // for both Regular and Student in the link test.
        var loading = Load(Dialog(4, "Greeting", "Regular"), Dialog(id, name, "Regular"));
        loading.IgnoreFailure();
        Assert.IsType<InvalidResourceException>(loading.Error);
        // After a failed validation the store must not claim to have usable dialogs.
        Assert.False(Dialogs.HasParsedVersions);
    }

    [Fact]
    public void WithoutATextTheBuiltInDialogsAreUsed()
    {
        host.ExpectError("No Dialog resources found @ ");
        var loading = Dialogs.Initialize("");
        loading.IgnoreFailure();
        Assert.IsType<MissingResourceException>(loading.Error);

        // Built-in texts are looked up below the module's name and all_dialogs. Such a text may be
        // a single dialog without the surrounding list, and the earlier failure does not block a
        // second attempt.
        BuiltInResources.AddText(
            $"{App.Info.ModuleName}/all_dialogs/one",
            Dialog(3, "One", "Regular").ToString()
        );
        Dialogs.Initialize("").Done();
        Assert.Equal("One", Assert.Single(Dialogs.All).Name);
    }

    [Fact]
    public void AChoiceIsReportedWithItsParentAndTheBestSibling()
    {
        // Scores are looked up by resource id, so the definitions must be loaded before the nodes
        // are asked for theirs.
        SampleCourse.LoadScoring();
        Load(
                Dialog(
                    2,
                    "Order",
                    "Regular",
                    Npc(
                        "Well?",
                        Earns("dialog-good"),
                        Player("No", Earns("dialog-poor", "unknown")),
                        Player("Yes", Earns("dialog-best")),
                        Player("Sure", Earns("dialog-best"))
                    )
                )
            )
            .Done();
        var choices = Dialogs.All[0].Roots[0].Children;

        // The id "unknown" has no definition and drops out, leaving -25. "Yes" and "Sure" both
        // earn 100, and the first of them is named as best sibling.
        Assert.Equal(
            """{"NodeId":"D2N2","ParentNodeId":"D2N1","Color":null,"Scores":[{"Name":"Dialog.Poor","Value":-25}],"BestSiblingId":"D2N3","BestSiblingScores":[{"Name":"Dialog.Best","Value":100}]}""",
            JsonConvert.SerializeObject(
                new DialogNodeSelectionTracking.DialogNodeSelectionEventData(choices[0])
            )
        );
        // "Sure" ties with the earlier "Yes", and in a tie the chosen line counts as its own best,
        // so a perfect answer is not reported as beaten.
        Assert.Equal(
            "D2N4",
            new DialogNodeSelectionTracking.DialogNodeSelectionEventData(choices[2]).BestSiblingId
        );
        // The maximum is 50 for the opening line plus 100 for the best answer. Siblings exclude
        // each other, so their scores are not added up.
        Assert.Equal(150, Dialogs.All[0].GetMaxScoreByCategory("Dialog"));
    }
}
