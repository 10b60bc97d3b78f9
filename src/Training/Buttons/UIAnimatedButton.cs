/*
 * Drives a button's colour and scale from pointer events, and builds the objects inside it on
 * request. UpdateButton is the entry to the building: it applies the theme, then makes the hit
 * area and the content, and sizes the button last. The measured label size is shared state,
 * written by SetTextProperites and read by the icon and by SetButtonSize. The pointer handlers
 * depend on the graphic found in WhenStarted or in a building call, and without it they do no more
 * than the base class.
 */
using Engine.Imaging;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Events;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Engine.UI.Typesetting;

namespace ScenarioSelection.UI;

/// <summary>
/// A button that colours and scales itself on hover and press. Its building operations make its inner objects
/// (an enlarged hit area, a label and an optional icon, a size from the label) once, for the stored screen; at run
/// time only the feedback runs.
/// </summary>
public sealed class UIAnimatedButton : Button
{
    public const string ClickableArea = "clickAbleArea";
    public const string ContentHolder = "contentHolder";
    public const string ButtonText = "buttonText";
    public const string ButtonIcon = "buttonIcon";

    private const int ThemedFontSize = 16;
    private const float LightenFactor = 1.05f;
    private const float DarkenFactor = 0.975f;
    /// <summary>
    /// The width, height and size factors here multiply the label's preferred size to give the
    /// button's size.
    /// </summary>
    private const float LowerCaseWidth = 3;
    private const float LowerCaseHeight = 1.618f * 2;
    private const float OtherSize = 2.2f;
    private static readonly Vector2 FixedSize = new(100, 50);

    [Stored]
    public string buttonTextString = "";

    [Stored]
    public Sprite? buttonImageSprite;

    /// <summary>
    /// While this is set, each UpdateButton overwrites the hover, click and disabled colours, the
    /// font size, alignment, letter case and animation values, so edits to those are lost. The
    /// normal colour, the text colour and the label itself are kept.
    /// </summary>
    [Stored]
    public bool isThemed = true;

    [Stored]
    public Color textColor = Color.White;

    [Stored]
    public int fontSize = ThemedFontSize;

    [Stored]
    public UIAnimatedButtonTextAlignment buttonTextAlignment = UIAnimatedButtonTextAlignment.Left;

    // The misspelt names are those of the stored screens.
    [Stored]
    public UIAnimatedButtonTextStyle buttoneTextStyle = UIAnimatedButtonTextStyle.AsIs;

    [Stored]
    public bool useAutoHeight = true;

    [Stored]
    public Color normalColor = new(0.3f, 0.3f, 0.3f, 1);

    [Stored]
    public Color hoverColor = new(0.3f, 0.3f, 0.3f, 1);

    [Stored]
    public Color clickColor = new(0.3f, 0.3f, 0.3f, 1);

    [Stored]
    public Color disabeledkColor = new(0.5f, 0.5f, 0.5f, 1);

    [Stored]
    public float hoverScale = 1.05f;

    [Stored]
    public float hoverTime = 0.2f;

    [Stored]
    public float clickScale = 0.975f;

    [Stored]
    public float clickTime = 0.05f;

    private Graphic? graphic;
    /// <summary>
    /// Lets a release tell whether the pointer is still on the button.
    /// </summary>
    private bool isOver;
    /// <summary>
    /// The object's own horizontal scale, read at start. Feedback multiplies it, so a button stored
    /// at 0.8 hovers at 0.8 * 1.05 = 0.84 and comes back to 0.8.
    /// </summary>
    private float baseScale = 1;
    /// <summary>
    /// Zero until SetTextProperites has measured the label, so anything sized from the text has to
    /// come after it.
    /// </summary>
    private float textWidth;
    private float textHeight;

    public bool IsOver => isOver;

    public override void WhenPressed(PointerData pointer)
    {
        base.WhenPressed(pointer);
        if (graphic is null)
            return;
        SetColor(clickColor);
        Transform.TweenScale(clickScale * baseScale, clickTime);
    }

    public override void WhenReleased(PointerData pointer)
    {
        base.WhenReleased(pointer);
        // When the pointer was dragged off before the release, the exit has already restored the
        // normal look, and hover feedback here would leave the button stuck in it.
        if (graphic is null || !isOver)
            return;
        SetColor(hoverColor);
        Transform.TweenScale(hoverScale * baseScale, clickTime);
    }

    public override void WhenPointerEntered(PointerData pointer)
    {
        base.WhenPointerEntered(pointer);
        if (graphic is null)
            return;
        isOver = true;
        SetColor(hoverColor);
        Transform.TweenScale(hoverScale * baseScale, hoverTime);
    }

    public override void WhenPointerExited(PointerData pointer)
    {
        base.WhenPointerExited(pointer);
        if (graphic is null)
            return;
        isOver = false;
        SetColor(normalColor);
        Transform.TweenScale(baseScale, hoverTime);
    }

    public void SetColor(Color color) => graphic?.Color = color;

    /// <summary>
    /// The order matters: the theme comes first because the later steps read the font size and
    /// scales it sets, and the content comes before the sizing because that uses the label's
    /// measurements.
    /// </summary>
    public void UpdateButton()
    {
        // The building operations may run before WhenStarted, so the graphic is looked up here if
        // it isn't known yet.
        graphic ??= TargetGraphic ?? Get<Graphic>();
        if (isThemed)
        {
            SetDefaultColorValues();
            SetDefaultTextValues();
            SetDefaultAnimationValues();
        }
        SetColor(normalColor);
        CreateClickAbleArea();
        CreateButtonContent();
        SetButtonSize();
    }

    /// <summary>
    /// Derives the hover and click colours from the normal one, which must therefore be set
    /// beforehand. A grey of 0.3 gives 0.315 for hover and 0.2925 for click.
    /// </summary>
    public void SetDefaultColorValues()
    {
        graphic ??= TargetGraphic ?? Get<Graphic>();
        SetColor(normalColor);
        hoverColor = Scaled(normalColor, LightenFactor);
        clickColor = Scaled(normalColor, DarkenFactor);
        disabeledkColor = new Color(0.5f, 0.5f, 0.5f, 1);
    }

    public void SetDefaultAnimationValues() =>
        (hoverScale, hoverTime, clickScale, clickTime) = (1.05f, 0.2f, 0.975f, 0.05f);

    public void SetDefaultTextValues() =>
        (fontSize, buttonTextAlignment, buttoneTextStyle) = (
            ThemedFontSize,
            UIAnimatedButtonTextAlignment.Center,
            UIAnimatedButtonTextStyle.UpperCase
        );

    /// <summary>
    /// The area is the button's present size times hoverScale / clickScale. With 1.05 and 0.975
    /// that is about 1.077, so a width of 100 gives about 107.7. clickScale must not be zero.
    /// </summary>
    public void CreateClickAbleArea()
    {
        // An earlier area goes first, so that building again replaces it instead of stacking a
        // second one.
        RemoveChildFromButton(ClickableArea);
        var area = new SceneObject(ClickableArea, new LayoutRect());
        // Alpha 0 keeps the image invisible while the object still has a graphic of that size.
        area.Add(new Image { Color = new Color(1, 1, 1, 0) });
        SceneObject.AddChild(area);
        ((LayoutRect)area.Transform).SizeDelta = Rect.Size * hoverScale / clickScale;
        PlatformLog.Message("Clickable area created", this);
    }

    public void CreateButtonContent()
    {
        RemoveChildFromButton(ContentHolder);
        var holder = new SceneObject(ContentHolder, new LayoutRect());
        var label = new Text();
        holder.AddChild(new SceneObject(ButtonText, new LayoutRect()).With(label));
        // This has to precede the icon, whose height is the text height measured here.
        SetTextProperites(label);
        if (buttonImageSprite is not null)
        {
            var icon = new SceneObject(ButtonIcon, new LayoutRect()).With(
                new Image { Sprite = buttonImageSprite }
            );
            // Keeps the picture's proportions at the height of the text: a 64 by 32 sprite beside
            // text 20 high becomes 40 by 20. A sprite without height is made square rather than
            // dividing by zero.
            var ratio =
                buttonImageSprite.NativeSize.Y > 0
                    ? buttonImageSprite.NativeSize.X / buttonImageSprite.NativeSize.Y
                    : 1;
            ((LayoutRect)icon.Transform).SizeDelta = new Vector2(textHeight * ratio, textHeight);
            holder.AddChild(icon);
        }
        SceneObject.AddChild(holder);
    }

    /// <summary>
    /// Content, font size and letter case are assigned before the preferred size is read, because
    /// each of them can change it. The measurements are also kept in the fields for the icon and
    /// the button.
    /// </summary>
    public void SetTextProperites(Text text)
    {
        text.Content = buttonTextString;
        text.Color = textColor;
        text.FontSize = fontSize;
        // Any value other than Right or Center falls to the left.
        text.Alignment = buttonTextAlignment switch
        {
            UIAnimatedButtonTextAlignment.Right => Anchor.MiddleRight,
            UIAnimatedButtonTextAlignment.Center => Anchor.MiddleCenter,
            _ => Anchor.MiddleLeft,
        };
        text.Styles = buttoneTextStyle switch
        {
            UIAnimatedButtonTextStyle.LowerCase => FontStyles.LowerCase,
            UIAnimatedButtonTextStyle.UpperCase => FontStyles.UpperCase,
            _ => FontStyles.None,
        };
        (textWidth, textHeight) = (text.PreferredWidth, text.PreferredHeight);
        text.Rect.SizeDelta = new Vector2(textWidth, textHeight);
    }

    /// <summary>
    /// Without automatic height the button is 100 by 50, whatever its label. For a label measuring
    /// 40 by 16, lower case gives 120 by about 51.8, and the other styles give 88 by 35.2.
    /// </summary>
    public void SetButtonSize() =>
        Rect.SizeDelta =
            !useAutoHeight ? FixedSize
            : buttoneTextStyle == UIAnimatedButtonTextStyle.LowerCase
                ? new Vector2(textWidth * LowerCaseWidth, textHeight * LowerCaseHeight)
            : new Vector2(textWidth * OtherSize, textHeight * OtherSize);

    /// <summary>Destroys at once every object of that name in the button, the button included.</summary>
    public bool RemoveChildFromButton(string childName)
    {
        // Inactive objects are searched too, so a hidden leftover is also replaced. The result is
        // true whether or not anything matched.
        foreach (var rect in GetAllInChildren<LayoutRect>(includeInactive: true))
        {
            if (rect.SceneObject.Name != childName)
                continue;
            PlatformLog.Message($"Removing: {childName}", this);
            rect.SceneObject.DestroyNow();
        }
        return true;
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        graphic = TargetGraphic ?? Get<Graphic>();
        baseScale = Transform.LocalScale.X;
    }

    /// <summary>
    /// Alpha stays as it is, and the channels aren't clamped here: 1 lightened by 1.05 becomes
    /// 1.05.
    /// </summary>
    private static Color Scaled(Color color, float factor) =>
        new(color.R * factor, color.G * factor, color.B * factor, color.A);
}
