/*
 * Builds one popup layer that holds two modals, a congratulation with star and point totals and a
 * certificate with logo, name and date. Build makes the labels and the logo image first, hands
 * their components to a ScenarioAllCertifiedPanel, and then lays the same objects out inside the
 * modals. The buttons call back into that panel, so it is the one place where the displayed values
 * and the clicks meet. The order matters: the panel needs the finished labels, and the modals need
 * the panel for their click handlers.
 */
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Training.Certification;

namespace Game.Screens.Selection;

/// <summary>
/// The congratulation when every tile of a sub-category is certified: the stars and points collected, or the
/// certificate with the company's logo, the trainee's name and the day it was first shown.
/// </summary>
internal static class AllCertifiedScreen
{
    public const string Continue = "certified.continue";
    public const string Close = "certificate.close";

    public static SceneObject Build()
    {
        var stars = Ui.Label(TextStyle.Display.OneLine).Named("Stars collected");
        var points = Ui.Label(TextStyle.Display.OneLine).Named("Points collected");
        // Built without a sprite, because the picture depends on the panel, which holds this Image
        // as logoOnCertificate. Width and height are fixed here, so the certificate's layout does
        // not wait for the picture.
        var logo = Ui.Icon(null, Color.White)
            .Named("Logo")
            .Width(Sizes.NarrowCard)
            .Height(Sizes.CertifiedLogo);
        var name = Ui.Label(TextStyle.Title.OneLine).Named("Trainee").Align(Anchor.MiddleCenter);
        var date = Ui.Label(TextStyle.Strong.OneLine).Named("Date").Align(Anchor.MiddleCenter);
        var group = Ui.Label(TextStyle.Body).Named("Group passed").Align(Anchor.MiddleCenter);
        // Each field takes the component of an object made above, not a copy, so whatever is
        // written to it shows up wherever that object is placed below.
        var panel = new ScenarioAllCertifiedPanel
        {
            amountStars = stars.Require<Text>(),
            amountPoints = points.Require<Text>(),
            groupText = group.Require<Text>(),
            logoOnCertificate = logo.Require<Image>(),
            nameOnCertificate = name.Require<Text>(),
            dateOnCertificate = date.Require<Text>(),
        };

        // Enter, Escape and a click all lead to OnContinueClicked, so the panel hears of each of
        // these ways of going on.
        var summary = Ui.Modal(
                Sizes.Dialog,
                Ui.Row(Ui.Emblem(Icons.Trophy, UiColors.Honey, Sizes.HeroIcon)).Align(Anchor.MiddleCenter),
                Ui.Label(TextStyle.Title, "certified.title").Align(Anchor.MiddleCenter),
                group,
                Ui.Row(
                        Figure(Icons.Star, UiColors.Honey, "certified.stars", stars),
                        Figure(Icons.Trophy, UiColors.Terracotta, "certified.points", points)
                    )
                    .Gap(Space.Huge)
                    .Align(Anchor.MiddleCenter),
                Ui.Actions(
                    Ui.Button(ButtonStyle.Primary, Continue, Icons.Check)
                        .OnEnter()
                        .OnEscape()
                        .OnClick(panel.OnContinueClicked)
                )
            )
            .AsPanel(ScenarioAllCertifiedPanel.CongratulationsPanel);

        // Holds the logo, name and date only; the group label and the two totals belong to the
        // congratulation. Its single button goes to OnCloseCertificate for Enter, Escape and a
        // click alike.
        var certificate = Ui.Modal(
                Sizes.WideDialog,
                Ui.Row(logo).Align(Anchor.MiddleCenter),
                Ui.Label(TextStyle.Caption, "certificate.presented_to").Align(Anchor.MiddleCenter),
                name,
                Ui.Label(TextStyle.Body, "certificate.text").Align(Anchor.MiddleCenter),
                Ui.Divider(),
                Ui.Row(
                        Ui.Icon(Icons.Flag, UiColors.Muted),
                        Ui.Label(TextStyle.Caption.OneLine, "certificate.date"),
                        date
                    )
                    .Gap(Space.Small)
                    .Align(Anchor.MiddleCenter),
                Ui.Actions(
                    Ui.Button(ButtonStyle.Primary, Close, Icons.Check)
                        .OnEnter()
                        .OnEscape()
                        .OnClick(panel.OnCloseCertificate)
                )
            )
            .AsPanel(ScenarioAllCertifiedPanel.CertificatePanel);

        // Three panel names are nested here: the outer layer has PanelName, and each modal inside
        // it has its own, so that the modals can be addressed one by one. The panel component sits
        // on the outer layer beside them, not within either.
        return Ui.Screen(
            "All certified screen",
            ScreenOrder.Popup,
            Ui.Layer(panel, summary, certificate).AsPanel(ScenarioAllCertifiedPanel.PanelName)
        );
    }

    /// <summary>
    /// Puts an icon and a caption above a number. The caller passes the number's label in ready
    /// made, since its Text has already been given to the panel; a label made here would be unknown
    /// to the panel and stay without its figure.
    /// </summary>
    private static SceneObject Figure(
        Engine.Imaging.Sprite icon,
        Color color,
        string token,
        SceneObject value
    ) =>
        Ui.Column(
                Ui.Row(Ui.Icon(icon, color), Ui.Label(TextStyle.Caption.OneLine, token))
                    .Gap(Space.Tiny)
                    .Align(Anchor.MiddleCenter),
                value.Align(Anchor.MiddleCenter)
            )
            .Gap(Space.Tiny)
            .Align(Anchor.MiddleCenter);
}
