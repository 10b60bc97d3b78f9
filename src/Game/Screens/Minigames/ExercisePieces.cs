using Core.Gui.Components;
using Core.Gui.PanelSupervision;
using Core.Gui.Primitives;
using Core.InputSystems;
using Core.Minigames;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Fonts;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Fitters;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Keyboard;
using Game.Screens.Kit.Style;
using Game.Screens.Minigames.Behaviours;

namespace Game.Screens.Minigames;

/// <summary>What the exercise cards have in common.</summary>
internal sealed class ExercisePieces
{
    public const float MarkSize = Sizes.Mark;

    // A grey of the shape of most pictures, for the moment before one arrives.
    private const int PlaceholderWidth = 3;
    private const int PlaceholderHeight = 2;

    private const float FadeSeconds = 0.25f;
    private const string Explanation = nameof(TrueFalsePanel.Explanation);

    private static readonly TextStyle QuestionStyle = TextStyle.Speech with { Weight = FontWeight.SemiBold };

    private readonly Sprite placeholder = new(
        TexturePainter.Paint(
            PlaceholderWidth,
            PlaceholderHeight,
            canvas =>
            {
                using var brush = TexturePainter.Brush(UiColors.Line);
                canvas.DrawPaint(brush);
            }
        )
    );

    /// <summary>A modal card; Escape goes past it to the way out of the run, as the leave button does.</summary>
    public static SceneObject Card(string name, float width, params ReadOnlySpan<SceneElement?> content)
    {
        var card = Ui.Modal(width, content).AsPanel(name, seconds: FadeSeconds).With(new CardKeptClear());
        card.Require<KeyBarrier>().passes = GameKeys.Leave;
        return card;
    }

    /// <summary>The kind's icon, what to do, and the question.</summary>
    public static SceneObject Header(
        Sprite icon,
        SceneObject instruction,
        MediaElementView question,
        SceneObject? aside = null
    ) =>
        Ui.Row(
                Ui.Emblem(icon, UiColors.Honey, Sizes.LargeEmblem),
                Ui.Column(instruction, Ui.Label(QuestionStyle).BindText(question, nameof(question.MediaText)))
                    .Gap(Space.Tiny)
                    .Grow(),
                aside
            )
            .Padding(new Insets(0, 0, 0, Space.Small));

    public static SceneObject Instruction(string? token = null) => Ui.Label(TextStyle.Caption, token);

    /// <summary>Why the right answer is right, under the answers once the card is answered; no room before that.</summary>
    public static SceneObject Why(ObservableBehaviour panel) =>
        Ui.Row(
                Ui.Rounded(UiColors.Pale(UiColors.Honey), Sizes.ControlRadius),
                Ui.Icon(Icons.Bulb, UiColors.Honey),
                Ui.Label(TextStyle.Body).Grow().BindText(panel, Explanation)
            )
            .Gap(Space.Small)
            .Padding(Space.Medium)
            .Named(nameof(Why))
            .BindActive(panel, Explanation);

    /// <summary>The label that counts picks or attempts, at the right of its card.</summary>
    public static SceneObject Counter()
    {
        var counter = Ui.Label(TextStyle.Strong.OneLine.In(UiColors.Terracotta) with { HasEvenDigits = true })
            .Inactive();
        // Its pulse at each count swells it from its right end, into the card rather than past its edge.
        counter.Require<LayoutRect>().Pivot = Anchor.MiddleRight.Fraction;
        return counter;
    }

    /// <summary>The view's picture, whole and as large as fits. It takes no room when there is none.</summary>
    public static SceneObject Illustration(
        MediaElementView view,
        float height,
        params ReadOnlySpan<SceneElement?> overlay
    )
    {
        var picture = Ui.Picture();
        var image = picture.Require<RoundedImage>();
        var fitter = new AspectFitter { Mode = AspectFit.FitInParent };
        picture
            .With(fitter)
            .With(overlay)
            .Bind<Sprite?>(view, nameof(view.ImageSprite), sprite => image.Sprite = sprite)
            .Bind<float>(view, nameof(view.VisualContentAspectRatio), ratio => fitter.Ratio = ratio);
        return Ui.Node(nameof(Illustration), picture).Height(height).BindActive(view, nameof(view.HasImage));
    }

    /// <summary>Hands a model's media element to a view.</summary>
    public static SceneObject Feed(
        SceneObject owner,
        ObservableBehaviour model,
        string property,
        MediaElementView view
    )
    {
        var converter = new MediaElementBindingConverter();
        converter.onChanged.AddStored(view.Populate);
        return owner.With(view).BindConverter(model, property, converter);
    }

    /// <summary>Tints and outlines an answer once it is judged.</summary>
    public static SceneObject Wash<T>(SelectableListAlternative<T> item)
    {
        var ground = Ui.Rounded(Color.White);
        var outline = Ui.Outline(Color.White, thickness: Sizes.HighlightLine);
        var line = outline.Require<Graphic>();
        return Ui.Layer(ground, outline)
            .BindActive(item, nameof(item.IsIndicatorVisible))
            .Bind<Color>(
                item,
                nameof(item.IndicatorColor),
                color => (ground.Color, line.Color) = (UiColors.Pale(color), color)
            );
    }

    /// <summary>A tick or a cross once the answer is judged. It covers the content given, and keeps its room till then.</summary>
    public static SceneObject Mark<T>(
        SelectableListAlternative<T> item,
        params ReadOnlySpan<SceneElement?> before
    ) =>
        Ui.Node(nameof(Mark), before)
            .Size(MarkSize)
            .With(Verdict(item).Fill().BindActive(item, nameof(item.IsIndicatorVisible)));

    /// <summary>A tick or a cross, whichever the answer's colour stands for.</summary>
    public static SceneObject Verdict<T>(SelectableListAlternative<T> item)
    {
        var emblem = Ui.Emblem(Icons.Check, UiColors.Right, MarkSize);
        var disc = emblem.Require<Graphic>();
        var icon = emblem.Transform.Children[0].Require<Image>();
        return emblem.Bind<Color>(
            item,
            nameof(item.IndicatorColor),
            color =>
            {
                disc.Color = color;
                icon.Sprite = color == MinigameSettings.Current.CorrectColor ? Icons.Check : Icons.Cross;
            }
        );
    }

    /// <summary>The badge that shows which number key picks an answer; the answer learns its number from its place.</summary>
    public static SceneObject NumberKey(out SceneElement[] onAnswer)
    {
        var number = Ui.Label(TextStyle.Caption.In(UiColors.Cream)).Centered().Fill();
        onAnswer = [new AnswerKey { label = number.Require<Text>() }, new ButtonShortcut()];
        return Ui.Node("Key", Ui.Rounded(UiColors.Plum, Space.Small), number).Size(MarkSize);
    }

    public MediaElementView MediaView() => new() { defaultImageSprite = placeholder };
}
