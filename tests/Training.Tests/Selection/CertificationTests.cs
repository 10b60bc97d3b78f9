/*
 * Follows what happens when scenarios are certified: the summary panel with stars and points, the
 * certificate that can take its place, the button that opens it and the celebration effect. Most
 * tests record results with Certify, which only changes player data, and then call Reshow, because
 * the congratulation comes when the menu is shown again. The Schedule in the user's variables
 * holds what outlasts a showing, such as the mark that a congratulation was given and the
 * certificate's date. UseCertificate is static and decides between certificate and summary, so
 * tests that need it set it before they show anything.
 */
using System.Linq;
using System.Xml.Linq;
using Core;
using Core.Gui.PanelSupervision;
using Game.Screens.Selection;
using Scenarios.Models;
using ScenarioSelection.UI;
using Training.Certification;
using Training.Scenarios;
using static Training.Tests.Selection.SelectionMenu;

namespace Training.Tests.Selection;

public sealed class CertificationTests
{
    [Fact]
    public void CertifyingEveryTileOfATopicCongratulatesWithItsStarsAndPoints()
    {
        using var menu = new SelectionMenu();
        menu.Open("Guests");
        menu.Host.Click("Complaints");
        menu.Settle();
        // Certify records ten points per percent, so 100 and 80 give 1000 + 800 = 1800 points. The
        // stars are 5 + 4, hence 9 of 10 for the two tiles of this tab.
        Certify("Wrong drink", 100);
        Certify("Cold coffee", 80);

        menu.Reshow();
        Assert.True(PanelSupervisor.IsPanelShowing(ScenarioAllCertifiedPanel.PanelName));
        Assert.True(PanelSupervisor.IsPanelShowing(ScenarioAllCertifiedPanel.CongratulationsPanel));
        Assert.True(User.Variables?.Schedule.GetBool(ScenarioAllCertifiedPanel.ShownOnceKey));
        Assert.True(menu.Host.Sees("9 / 10"));
        Assert.True(menu.Host.Sees("1800"));
        // The topic has other tabs, still to pass: the words name the tab that was.
        Assert.True(menu.Host.Sees("You have passed every situation in “Complaints”."));

        menu.Host.Click(AllCertifiedScreen.Continue);
        menu.Settle();
        Assert.False(PanelSupervisor.IsPanelShowing(ScenarioAllCertifiedPanel.PanelName));
    }

    [Fact]
    public void ATopicOfLessonsIsCongratulatedInItsOwnWordsOnceAndThenLeavesTheMenuItsClicks()
    {
        // The second, empty topic is needed: a catalogue with a single topic opens straight on its
        // page and offers no card for Open to click.
        using var menu = new SelectionMenu(
            SelectionScript.Catalogue(
                [Lesson(201, "Ring up"), Lesson(202, "Split a bill")],
                SelectionScript.Category(40, "The till", [201, 202]),
                SelectionScript.Category(50, "Hygiene", [])
            )
        );
        menu.Open("The till");
        Certify("Ring up", 100);
        Certify("Split a bill", 80);

        menu.Reshow();
        Assert.True(menu.Host.Sees("You have passed every lesson in “The till”."));
        menu.Host.Click(AllCertifiedScreen.Continue);
        menu.Settle();

        // Certified once more: the topic was congratulated, and the menu keeps the next click.
        Certify("Split a bill", 100);
        menu.Reshow();
        Assert.False(PanelSupervisor.IsPanelShowing(ScenarioAllCertifiedPanel.PanelName));
        (Scenario, bool)? started = null;
        // Records which scenario the click starts. If the congratulation still covered the menu,
        // the click would not get through and started would stay null.
        ScenarioSupervisor.Instance.StartScenarioOverride = (scenario, certifies) =>
            started = (scenario, certifies);
        menu.Host.Click(Tile("Ring up").playButton);
        menu.Settle();
        Assert.Same(Scenario("Ring up"), started?.Item1);

        // Builds a scenario whose one step is an ApplicationStep, which makes the panel speak of
        // lessons where the sample's tiles are called situations.
        static XElement Lesson(int id, string name) =>
            SelectionScript.Scenario(
                id,
                name,
                SelectionScript.Steps(
                    new XElement(
                        "ApplicationStep",
                        new XElement("SystemResourceId", "dunmarrow_till"),
                        new XElement("ProcessResourceId", "oat_latte")
                    )
                )
            );
    }

    [Fact]
    public void TheCertificateKeepsTheDayItWasFirstShown()
    {
        using var menu = new SelectionMenu();
        ScenarioAllCertifiedPanel.UseCertificate = true;
        // Stored before the panel is shown, so the certificate has to print this date and not the
        // current one.
        User.Variables?.Schedule.SetString(ScenarioAllCertifiedPanel.DateKey, "7/3/2024");

        // The certificate needs no tiles, so null is accepted here, while the summary throws on
        // it.
        ScenarioAllCertifiedPanel.Show(null);
        menu.Settle();
        Assert.True(PanelSupervisor.IsPanelShowing(ScenarioAllCertifiedPanel.CertificatePanel));
        Assert.False(PanelSupervisor.IsPanelShowing(ScenarioAllCertifiedPanel.CongratulationsPanel));
        Assert.True(menu.Host.Sees("7/3/2024"));
        Assert.True(menu.Host.Sees($"{User.Info?.FirstName} {User.Info?.LastName}"));

        menu.Host.Click(AllCertifiedScreen.Close);
        menu.Settle();
        Assert.False(PanelSupervisor.IsPanelShowing(ScenarioAllCertifiedPanel.PanelName));
    }

    [Fact]
    public void WithoutTheCertificateTheSummaryNeedsItsTiles()
    {
        using var menu = new SelectionMenu();
        // UseCertificate is not set here, so the test relies on it being off. The exception must
        // come before the congratulations panel is opened, which the last assert checks.
        Assert.Throws<ArgumentNullException>(() => ScenarioAllCertifiedPanel.Show(null));
        menu.Settle();
        Assert.False(PanelSupervisor.IsPanelShowing(ScenarioAllCertifiedPanel.CongratulationsPanel));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheCertificateButtonAppearsOnceEverythingIsCertifiedAndOnlyWithTheCertificate(
        bool useCertificate,
        bool shown
    )
    {
        using var menu = new SelectionMenu();
        ScenarioAllCertifiedPanel.UseCertificate = useCertificate;
        // The button starts inactive, so the search has to include inactive objects or Single
        // would find nothing.
        var button = Stage
            .AllRoots.SelectMany(root => root.GetAllInChildren<ShowCertificateButton>(includeInactive: true))
            .Single();
        Assert.False(button.SceneObject.IsActive);

        foreach (var scenario in ScenarioData.Loaded.Scenarios)
            Certify(scenario.GetName(), 100);
        // Certify changes the player data without announcing it; this notice lets the button check
        // again whether everything is certified.
        ScenarioData.NotifyScenariosUpdated();
        menu.Settle();
        Assert.Equal(shown, button.SceneObject.IsActive);
    }

    [Fact]
    public void TheCelebrationAddedAfterALoadLetsClicksThroughUntilItPlaysAndThenFadesAwayAndCallsBack()
    {
        using var menu = new SelectionMenu();
        // Added after the scene's load, so that nothing but its own build can hide it.
        menu.Host.Add(CompletedEffectScreen.Build());
        menu.Host.Step();
        // The effect must be inactive right after its build, or it would lie over the menu and
        // swallow the click that opens Guests below.
        var effect = Stage
            .AllRoots.SelectMany(root =>
                root.GetAllInChildren<ScenariosCompletedEffect>(includeInactive: true)
            )
            .Single();
        Assert.False(effect.SceneObject.IsActive);
        menu.Open("Guests");
        Assert.True(ShowsSubCategories);

        var completed = false;
        effect.PlayModulesCompletedEffect("All done", () => completed = true);
        // After 5 seconds the effect is still up; 0.4 seconds later it has faded, switched its
        // object off and run the callback.
        menu.Host.Run(5);
        Assert.True(effect.SceneObject.IsActive);
        Assert.True(menu.Host.Sees("All done"));
        menu.Host.Run(0.4f);
        Assert.True(completed);
        Assert.False(effect.SceneObject.IsActive);
    }
}
