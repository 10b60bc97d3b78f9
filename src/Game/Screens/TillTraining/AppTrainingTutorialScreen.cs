using ApplicationTraining.UI;
using Core.Gui;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Masks;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Kit.Style;

namespace Game.Screens.TillTraining;

/// <summary>
/// The introduction to the till training in its menus: a toggle in their top bar opens a few pages that show how a
/// lesson on the recorded screens is played, and the last page's done button closes them again.
/// </summary>
public static class AppTrainingTutorialScreen
{
    /// <summary>The name of the toggle in the menus' top bar.</summary>
    public const string ToggleName = "apptraining.menu.how_it_works";

    /// <summary>The name of the layer that holds the pages.</summary>
    public const string PagesName = "AppTrainingTutorial";

    /// <summary>Each page: a recorded screen of the till and the caption under it.</summary>
    private static readonly (string Picture, string Caption)[] Pages =
    [
        ("TillOrderOatStart", "apptraining.tutorial.click"),
        ("TillMilkChoice", "apptraining.tutorial.keys"),
        ("TillRefundReasons", "apptraining.tutorial.hints"),
        ("TillPaidOat", "apptraining.tutorial.scores"),
    ];

    /// <summary>The toggle for the bar and, through <paramref name="pages"/>, the layer of pages that it opens.</summary>
    public static SceneObject Build(out SceneObject pages)
    {
        var tutorial = new AppTrainingTutorial();
        var strip = Ui.Node("Pictures", new RectMask())
            .Width(Sizes.TillTutorialPictureWidth)
            .Height(Sizes.TillTutorialPictureHeight);
        // Read captions stay half seen under the new one, as a list of what the trainee has learnt so far.
        var captions = Ui.Column().Gap(Space.Medium).Named("Captions").Width(Sizes.TillTutorialCaption);
        foreach (var (name, token) in Pages)
        {
            var picture = new Image { KeepsAspect = true, TakesHits = false };
            // A picture waits at the right until its page comes.
            var offset =
                tutorial.tutorialImages.Count == 0
                    ? Vector2.Zero
                    : new Vector2(Sizes.TillTutorialPictureWidth, 0);
            var holder = Ui.Node(name, picture).Unmanaged();
            holder
                .Require<LayoutRect>()
                .Pin(
                    Anchor.MiddleCenter,
                    new(Sizes.TillTutorialPictureWidth, Sizes.TillTutorialPictureHeight),
                    offset
                );
            strip.AddChild(holder);
            tutorial.tutorialImages.Add(picture);

            var caption = new RichText
            {
                FontSize = TextStyle.Body.Size,
                Weight = TextStyle.Body.Weight,
                Color = TextStyle.Body.Color,
                Wraps = true,
                TakesHits = false,
            };
            captions.AddChild(Ui.Node(token, caption, new LocalizedUIText { Token = token }));
            tutorial.tutorialTexts.Add(caption);
        }
        (tutorial.leftTransform, tutorial.rightTransform) = (
            Parking(strip, -Sizes.TillTutorialPictureWidth),
            Parking(strip, Sizes.TillTutorialPictureWidth)
        );

        var previous = Ui.Button(ButtonStyle.Secondary, "apptraining.tutorial.previous", Icons.ArrowLeft)
            .OnClick(tutorial.Previous)
            .BindActive(tutorial, nameof(tutorial.ShowPrevious));
        var next = Ui.Button(ButtonStyle.Primary)
            .BindText(tutorial, nameof(tutorial.StartButtonText))
            .OnClick(tutorial.Next);
        var card = Ui.Card(
                Ui.Label(TextStyle.Heading, "apptraining.tutorial.title"),
                Ui.Row(strip, captions).Gap(Space.Large),
                Ui.Actions(previous, next)
            )
            .Gap(Space.Medium)
            .Padding(Space.Large)
            .With(tutorial);
        var closesPages = new EscapeDismisses();
        pages = Ui.Backdrop(UiColors.Plum, card.Dock(Anchor.MiddleCenter, 0))
            .With(closesPages)
            .Named(PagesName)
            .Inactive();

        var background = Ui.Rounded(UiColors.Cream, Sizes.ControlRadius);
        var icon = Ui.Icon(Icons.Question, null, Sizes.Icon);
        var label = new RichText
        {
            FontSize = TextStyle.Strong.Size,
            Weight = TextStyle.Strong.Weight,
            Wraps = false,
            TakesHits = false,
        };
        var toggle = new AppTrainingTopBarButton
        {
            graphic = background,
            iconGraphic = icon.Require<Image>(),
            iconText = label,
            normalColor = UiColors.Cream,
            hoverColor = UiColors.Sand,
            invertedColor = UiColors.Mulberry,
        };
        var shown = pages;
        var isLoaded = false;
        toggle.OnToggle.AddListener(isOn =>
        {
            // The recorded screens are fetched when first asked for, not with the menus.
            if (isOn && !isLoaded)
            {
                isLoaded = true;
                for (int page = 0; page < Pages.Length; page++)
                {
                    var picture = tutorial.tutorialImages[page];
                    VersionedSprite.Get(
                        Pages[page].Picture,
                        sprite =>
                        {
                            if (!picture.IsDestroyed)
                                picture.Sprite = sprite;
                        }
                    );
                }
            }
            // Opened again, it begins at its first page, however far it was read before.
            else if (isOn)
                tutorial.ShowFirstPage();
            shown.SetActive(isOn);
        });
        // Done on the last page, or Escape on any, puts the pages away, as the toggle would.
        tutorial.FinishedTutorial.AddListener(PutAway);
        closesPages.Closing.AddListener(PutAway);
        return Ui.Row(background, icon, Ui.Node("Label", label, new LocalizedUIText { Token = ToggleName }))
            .Named(ToggleName)
            .With(toggle)
            .Gap(Space.Small)
            .Padding(Space.Medium, Space.Small);

        void PutAway()
        {
            if (toggle.IsOn)
                toggle.Toggle();
        }
    }

    /// <summary>An empty rectangle whose anchored position is where a picture waits off the strip.</summary>
    private static LayoutRect Parking(SceneObject strip, float x)
    {
        var place = Ui.Node(x < 0 ? "Seen" : "To come").Unmanaged();
        place.Require<LayoutRect>().Pin(Anchor.MiddleCenter, Vector2.Zero, new(x, 0));
        strip.AddChild(place);
        return place.Require<LayoutRect>();
    }
}
