using Core.Gui.Animation;
using Core.Gui.PanelSupervision;
using Core.Gui.Primitives;
using Core.Localization;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.Platform;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Fitters;
using Engine.UI.Layouts.Groups;
using Engine.UI.Masks;
using Game.Screens.Entry.Behaviours;
using Game.Screens.Kit;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Kit.Style;

namespace Game.Screens.Entry;

/// <summary>The look of everything between the splash and the shop: a sheet of pages at the left, the company's picture at the right.</summary>
internal static class Lobby
{
    private const float TurnSeconds = 0.2f;

    // The spinner's ring is a ninth of its size thick, and its arc a tenth of the circle.
    private const float SpinnerThicknessParts = 9;
    private const float SpinnerArcPercent = 10;

    public static SceneObject Frame(
        SceneObject logo,
        SceneObject picture,
        SceneObject? footer,
        params ReadOnlySpan<SceneElement?> pages
    ) =>
        Ui.Row(
                Ui.Column(
                        new Image { Color = UiColors.Cream },
                        Ui.Node(nameof(Logo), logo).Height(Sizes.LobbyLogo),
                        Ui.Node("Pages", pages).GrowDown(),
                        footer
                    )
                    .Padding(Sizes.LobbyMargin, Space.Huge)
                    .Width(Sizes.Dialog)
                    .GrowDown(),
                Ui.Node(nameof(Picture), new RectMask(), picture).Grow().GrowDown()
            )
            .Gap(Space.None)
            .Fill();

    public static SceneObject Logo() =>
        new SceneObject(
            "Image",
            new LayoutRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.UnitY,
                Pivot = Vector2.Zero,
                SizeDelta = Vector2.Zero,
            }
        ).With(new RawImage { IsEnabled = false }, new AspectFitter { Mode = AspectFit.HeightControlsWidth });

    public static SceneObject Picture() =>
        Ui.Node(
            "Image",
            new RawImage { IsEnabled = false },
            new AspectFitter { Mode = AspectFit.CoverParent }
        );

    /// <summary>Puts a texture on a <see cref="Logo"/> or a <see cref="Picture"/>, which shows nothing without one.</summary>
    public static void Show(SceneObject image, Texture? texture)
    {
        var raw = image.Require<RawImage>();
        (raw.Texture, raw.IsEnabled) = (texture, texture is not null);
        if (texture is not null)
            image.Require<AspectFitter>().Ratio = (float)texture.Width / texture.Height;
    }

    public static SceneObject BindPicture(
        this SceneObject image,
        ObservableBehaviour model,
        string property
    ) => image.Bind<Texture?>(model, property, texture => Show(image, texture));

    /// <summary>A panel that fades, and only holds pages.</summary>
    public static SceneObject Panel(string name, params ReadOnlySpan<SceneElement?> content) =>
        Ui.Layer(new CanvasGroup(), Fading()).Named(name).With(content);

    /// <summary>One question to the player, in the middle of the sheet.</summary>
    public static SceneObject Page(string name, params ReadOnlySpan<SceneElement?> content) =>
        Form(content).Named(name).With(new CanvasGroup(), Fading());

    /// <summary>A page that is no panel of its own.</summary>
    public static SceneObject Form(params ReadOnlySpan<SceneElement?> content)
    {
        var form = Ui.Column(content).Fill().With(new LobbyStatus.Page());
        form.Require<VerticalGroup>().ChildAlignment = Anchor.MiddleLeft;
        return form;
    }

    /// <summary>Stands in whenever no page is open. Its texts need no course.</summary>
    public static SceneObject Status(string waitingToken, bool isOnDark = false)
    {
        var status = new LobbyStatus { waitingToken = waitingToken };
        var (title, hint) = isOnDark
            ? (TextStyle.Heading.OnDark, TextStyle.Caption.OnDark)
            : (TextStyle.Heading, TextStyle.Caption);
        return Ui.Column(
                status,
                new CanvasGroup { Alpha = 0 },
                Spinner().BindActiveWhen(status, nameof(status.Phase), LobbyStatus.Phases.Waiting),
                Ui.Emblem(Icons.Offline, UiColors.Honey)
                    .BindActiveWhen(status, nameof(status.Phase), LobbyStatus.Phases.Offline),
                Ui.Emblem(Icons.Frown, UiColors.Honey)
                    .BindActiveWhen(status, nameof(status.Phase), LobbyStatus.Phases.Failed),
                Ui.Label(title).Centered().BindText(status, nameof(status.Title)),
                Ui.Label(hint)
                    .Centered()
                    .Width(Sizes.NarrowCard)
                    .BindText(status, nameof(status.Hint))
                    .BindActive(status, nameof(status.Hint)),
                Ui.Button(ButtonStyle.Secondary, icon: Icons.Exit)
                    .WithText(BuiltInTexts.Get("login.quit"))
                    .With(new AutoFocus())
                    .OnClick(Application.Quit)
                    .BindActiveWhen(status, nameof(status.Phase), LobbyStatus.Phases.Failed)
            )
            .Named(nameof(Status))
            .Centered()
            .Fill();
    }

    /// <summary>The way out of a page that has no page to go back to; Escape presses it, as it goes back elsewhere.</summary>
    public static SceneObject Quit() =>
        Ui.Button(ButtonStyle.Quiet, icon: Icons.Exit)
            .WithText(BuiltInTexts.Get("login.quit"))
            .OnEscape()
            .OnClick(Application.Quit);

    /// <summary>True when the company offers another way in, to which a way in's first page can go back.</summary>
    public static bool IsOneOfManyWaysIn =>
        Core.App.Info.Company is { } company
        && company.SupportedLoginFlows.Length + company.SupportedRegistrationFlows.Length > 1;

    /// <summary>
    /// Shows a way in's button back to the choice of ways only where there is another way to choose, and the way out
    /// in its place where this is the only way in.
    /// </summary>
    public static SceneObject GoesBackOrQuits(this SceneObject page, SceneObject back, SceneObject quit)
    {
        page.Require<FullscreenPanel>()
            .Events.OnShowStart.AddStored(() =>
            {
                back.IsActive = IsOneOfManyWaysIn;
                quit.IsActive = !back.IsActive;
            });
        return page;
    }

    public static SceneObject Spinner(float size = Sizes.Control)
    {
        var arc = new CircleGraphic
        {
            Color = UiColors.Honey,
            border = true,
            thickness = size / SpinnerThicknessParts,
            fillPercent = SpinnerArcPercent,
            TakesHits = false,
        };
        return Ui.Node(nameof(Spinner), new LoadingCircle { circle = arc, isSpinning = true }, Ui.Layer(arc))
            .Size(size);
    }

    private static FullscreenPanel Fading() =>
        new() { useTransitionFade = true, transitionDuration = TurnSeconds };
}
