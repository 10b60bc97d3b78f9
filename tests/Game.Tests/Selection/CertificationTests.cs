/*
 * Drives the selection menu and certifies scenarios to check what a player sees on finishing: the
 * congratulation or certificate panel, the button for the certificate, and the completion effect.
 * Each test opens its own SelectionMenu, changes scores or settings, lets the menu settle, then
 * asks PanelSupervisor, the host or the scene object what is visible. The certificate switch is
 * static and the date sits in the user's schedule variables, so both are set once the menu exists
 * and before the step under test.
 */
using System.Linq;
using Core;
using Core.Gui.PanelSupervision;
using Game.Screens.Selection;
using Scenarios.Models;
using ScenarioSelection.UI;
using Training.Certification;
using static Game.Tests.Selection.SelectionMenu;

namespace Game.Tests.Selection;

public sealed class CertificationTests
{
    [Fact]
    public void CertifyingEveryTileOfATopicCongratulatesWithItsStarsAndPoints()
    {
        using var menu = new SelectionMenu();
        menu.Open("Guests");
        menu.Host.Click("Complaints");
        menu.Settle();
        Certify("Wrong drink", 100);
        Certify("Cold coffee", 80);

        menu.Reshow();
        Assert.True(PanelSupervisor.IsPanelShowing(ScenarioAllCertifiedPanel.PanelName));
        Assert.True(PanelSupervisor.IsPanelShowing(ScenarioAllCertifiedPanel.CongratulationsPanel));
        Assert.True(User.Variables?.Schedule.GetBool(ScenarioAllCertifiedPanel.ShownOnceKey));
        // The totals cover both tiles: the scores 100 and 80 add up to 180, and the points shown
        // come to ten times that.
        Assert.True(menu.Host.Sees("9 / 10"));
        Assert.True(menu.Host.Sees("1800"));
        // The topic has other tabs, still to pass: the words name the tab that was.
        Assert.True(menu.Host.Sees("You have passed every situation in “Complaints”."));

        menu.Host.Click(AllCertifiedScreen.Continue);
        menu.Settle();
        Assert.False(PanelSupervisor.IsPanelShowing(ScenarioAllCertifiedPanel.PanelName));
    }

    [Fact]
    public void TheCertificateKeepsTheDayItWasFirstShown()
    {
        using var menu = new SelectionMenu();
        ScenarioAllCertifiedPanel.UseCertificate = true;
        // The date is planted before the panel opens, so finding the same text on screen proves
        // that a stored date is kept rather than replaced by the current one.
        User.Variables?.Schedule.SetString(ScenarioAllCertifiedPanel.DateKey, "7/3/2024");

        // Null tiles are accepted here because the certificate is on; with it off the same call
        // throws.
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
        // The switch is left alone here, so this relies on a new menu starting with the
        // certificate off. The call must throw before the congratulation panel is put up.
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
        // The button starts inactive, so the search has to include inactive objects; Single also
        // fails the test if there is no button or more than one.
        var button = Stage
            .AllRoots.SelectMany(root => root.GetAllInChildren<ShowCertificateButton>(includeInactive: true))
            .Single();
        Assert.False(button.SceneObject.IsActive);

        foreach (var scenario in ScenarioData.Loaded.Scenarios)
            Certify(scenario.GetName(), 100);
        // The notification follows the whole loop, so the button is judged with all loaded
        // scenarios certified.
        ScenarioData.NotifyScenariosUpdated();
        menu.Settle();
        Assert.Equal(shown, button.SceneObject.IsActive);
    }

    [Fact]
    public void TheCelebrationFadesAwayAndThenCallsBack()
    {
        using var menu = new SelectionMenu();
        menu.Host.Add(CompletedEffectScreen.Build());
        menu.Host.Step();
        var effect = Stage
            .AllRoots.SelectMany(root =>
                root.GetAllInChildren<ScenariosCompletedEffect>(includeInactive: true)
            )
            .Single();
        // As a scene that has just loaded initialises it.
        effect.Initialize();
        Assert.False(effect.SceneObject.IsActive);

        var completed = false;
        effect.PlayModulesCompletedEffect("All done", () => completed = true);
        menu.Host.Run(5);
        Assert.True(effect.SceneObject.IsActive);
        Assert.True(menu.Host.Sees("All done"));
        // The effect is still up after 5 seconds and gone by 5.4, with the callback run, which
        // pins its length between the two.
        menu.Host.Run(0.4f);
        Assert.True(completed);
        Assert.False(effect.SceneObject.IsActive);
    }
}
