/*
 * Builds the template of one scenario tile and wires it to a ScenarioControl. Template first makes
 * the parts the control steers (stars, play button, popup, lock layer, stamp corner), then creates
 * the control with references to them, and only then attaches the click handlers and bindings,
 * which need the control to exist. At run time clicks call the control's methods, and its
 * observable properties feed name, picture, points, lock and opacity back into the view.
 * StampTemplate supplies the separate stamp the control is given as its certification template.
 */
using Core.Interaction;
using Core.PropertyBindingSystem;
using Engine.Animation;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Engine.UI.Typesetting;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Kit.Style;
using ScenarioSelection.UI;
using Training.Certification;

namespace Game.Screens.Selection;

/// <summary>
/// The tile of one step scenario: its picture under the lock, name, stars and best score, the certification stamp,
/// and the play button with its popup for play with or without help.
/// </summary>
internal static class TileView
{
    public const string PlayButton = "selection.play";
    public const string WithHelp = "selection.with_help";
    public const string WithoutHelp = "selection.without_help";

    private const int MostStars = 5;

    public static SceneObject Template()
    {
        var stars = Ui.Row().Gap(Space.Tiny);
        // The row must be filled before StarsPanel is made, because the panel takes its images
        // from the row's children at that moment; a star added later would be missing from its
        // array. All start in the track colour, the same one the panel has as its normal colour.
        for (var i = 0; i < MostStars; i++)
            stars.AddChild(Ui.Icon(Icons.Star, UiColors.Track, Sizes.ScenarioTileStar));
        var starsPanel = new StarsPanel
        {
            stars = [.. stars.GetAllInChildren<Image>()],
            starColor = UiColors.Honey,
            normalColor = UiColors.Track,
        };
        stars.With(starsPanel);

        var play = Ui.Button(ButtonStyle.Primary, PlayButton, Icons.Play);
        // The PointerInteractable is attached here because the control asks for it below as
        // playWithHelpButton; the other button is reached through its click handler alone.
        var withHelp = Ui.Button(ButtonStyle.Secondary, WithHelp, Icons.Bulb).With(new PointerInteractable());
        var withoutHelp = Ui.Button(ButtonStyle.Primary, WithoutHelp, Icons.Play);
        var popup = Ui.Column(
                Ui.Shadow(),
                Ui.Layer(Ui.Rounded(UiColors.Cream, Sizes.CardRadius)),
                Ui.Label(TextStyle.Caption, "selection.how_to_play").Align(Anchor.MiddleCenter),
                withHelp,
                withoutHelp
            )
            .Named("Play popup")
            .Padding(Space.Medium)
            .Gap(Space.Small)
            .Width(Sizes.ScenarioTilePopup)
            .Unmanaged()
            .Dock(Anchor.BottomCenter, Space.Small);
        var closesPopup = new EscapeDismisses();
        // The ground wraps the popup so that one CanvasGroup, handed to the control as
        // playPopupBackground, covers both, and so that the Escape handler sits on the same node.
        var popupGround = Ui.Layer(new CanvasGroup(), closesPopup, popup).Named("Popup ground");

        var padlock = Ui.Icon(Icons.Lock, UiColors.Cream, Sizes.HeroIcon).Named(LockAnimation.Padlock);
        var lockNotice = Ui.Layer(
                new CanvasGroup { Alpha = 0 },
                new EscapeDismisses(),
                Ui.Notice(Icons.Info, UiColors.Mulberry)
                    .Dock(Anchor.BottomCenter, Space.Small)
                    .Width(Sizes.ScenarioTileNotice)
            )
            .Named("Locked notice");
        // The notice lies over the lock button and starts at alpha 0. Were it to block hits, it
        // would swallow the clicks on the lock that are meant to reach OnLockedModuleClicked.
        lockNotice.Require<CanvasGroup>().BlocksHits = false;
        var lockButton = Ui.Pressable(ButtonStyle.Solid(UiColors.Scrim), padlock.Dock(Anchor.MiddleCenter, 0))
            .Named("selection.locked")
            .Unmanaged()
            .Fill();
        var lockLayer = Ui.Layer(
                new CanvasGroup(),
                new Animator { controller = LockAnimation.Controller, appliesRootMotion = false },
                lockButton,
                lockNotice
            )
            .Named("Lock");

        var stampParent = Ui.Node("Certification")
            .Size(Sizes.ScenarioTileStamp)
            .Unmanaged()
            // High in the corner, clear of the choice of how to play that opens under it.
            .Dock(Anchor.TopRight, Space.Small);
        // The control gets direct references to parts built above, so each must already carry the
        // component that Require asks for. The lock layer serves twice, for its Animator and for
        // its CanvasGroup, while the notice inside it has a CanvasGroup of its own and can be
        // faded apart from the lock.
        var tile = new ScenarioControl
        {
            starsPanel = starsPanel,
            playButton = play.Require<LayoutRect>(),
            playPopup = popup.Require<LayoutRect>(),
            playPopupBackground = popupGround.Require<CanvasGroup>(),
            playWithHelpButton = withHelp.Require<PointerInteractable>(),
            certifiedParent = stampParent.Require<LayoutRect>(),
            certifiedScenarioTemplate = StampTemplate(),
            lockAnimator = lockLayer.Require<Animator>(),
            lockGroup = lockLayer.Require<CanvasGroup>(),
            moduleLockedPopup = lockNotice.Require<CanvasGroup>(),
        };

        // IsLocked is used in two directions: inverted here, so a locked tile has a play button
        // that can't be pressed, and as it stands on the lock layer below, which is active just
        // while the tile is locked.
        play.With(new PlayButtonFeedback { tile = tile })
            .OnClick(() => tile.OnClickPlayButton())
            .BindInteractable(tile, nameof(tile.IsLocked), invert: true);
        // Escape goes through the control's own HidePlayPopup rather than hiding the ground
        // directly, so the control stays in charge of the popup.
        closesPopup.Closing.AddStored(() => tile.HidePlayPopup(true));
        withHelp.OnClick(() => tile.OnClickPlayWithHelp());
        withoutHelp.OnClick(() => tile.OnClickPlayWithoutHelp());
        lockButton.OnClick(() => tile.OnLockedModuleClicked());
        lockLayer.BindActive(tile, nameof(tile.IsLocked));
        // Looks up the text inside the notice, as Ui.Notice returns the whole box; if no Text is
        // found, the binding is skipped.
        lockNotice.GetInChildren<Text>()?.SceneObject.BindText(tile, nameof(tile.LockedNotice));

        // Order sets what covers what: the cup lies under the scenario image and is seen while
        // that image is inactive, the lock layer covers both, and the stamp comes last, above the
        // scrim.
        var picture = Ui.Node(
                "Picture frame",
                Ui.Rounded(UiColors.Sand),
                Ui.Icon(Icons.Cup, UiColors.Line, Sizes.HeroIcon).Dock(Anchor.MiddleCenter),
                Ui.Picture()
                    .Fill()
                    .BindSprite(tile, nameof(tile.ScenarioImage))
                    .BindActive(tile, nameof(tile.ScenarioImage)),
                lockLayer,
                stampParent
            )
            .Height(Sizes.ScenarioTilePicture);

        var name = Ui.Label(TextStyle.Heading).BindText(tile, nameof(tile.ScenarioName));
        name.Require<Text>().Overflow = TextOverflow.Ellipsis;

        // The popup ground is the last child so that it is drawn over the rest of the card.
        // LockedAlpha is bound to the row around the play button, so it dims that row and leaves
        // name, stars and score as they are.
        return Ui.Card(
                tile,
                new HitArea(),
                picture,
                name.Height(Sizes.Control),
                Ui.Row(
                        stars,
                        Ui.Spacer(),
                        Ui.Label(TextStyle.Caption.OneLine, "menu.high_score"),
                        Ui.Label(TextStyle.Strong.OneLine).BindText(tile, nameof(tile.Points))
                    )
                    .Gap(Space.Small),
                Ui.Row(Ui.Spacer(), play).BindAlpha(tile, nameof(tile.LockedAlpha)),
                popupGround
            )
            .Named("Tile")
            .Padding(Space.Medium)
            .Gap(Space.Small);
    }

    /// <summary>The round stamp of a certified scenario, with its picture inside.</summary>
    public static ScenarioCertificationControl StampTemplate()
    {
        var stamp = new ScenarioCertificationControl();
        // The node isn't kept in a variable: the stamp component is attached to it, and through
        // that component the caller reaches the whole stamp.
        Ui.Node(
                "Stamp",
                stamp,
                new CanvasGroup(),
                Ui.Emblem(Icons.Check, UiColors.Right, Sizes.ScenarioTileStamp).Fill(),
                Ui.Badge(UiColors.Right, "selection.certified").Dock(Anchor.BottomCenter, -Space.Tiny)
            )
            .Size(Sizes.ScenarioTileStamp);
        return stamp;
    }
}
