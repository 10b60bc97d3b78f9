using System.Linq;
using ApplicationTraining.Model;
using Core.Audio;
using Core.Extension;
using Core.Gui.Primitives;
using Core.Gui.Theme;
using Core.Interaction;
using Core.Minigames;
using Core.Utilities;
using Engine.Imaging;
using Engine.Inputs;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Events;
using Engine.UI.Graphics;

namespace ApplicationTraining.UI;

/// <summary>
/// The view over one control of a recorded screen: it turns clicks into click events for the running phase, carries
/// the marks that phases set on their targets, and draws the hint, the callout border, the highlight and the overlay
/// picture over the control.
/// </summary>
public sealed class AppTrainingImageElementControl : Component
{
    /// <summary>The catalogue clip of a hint.</summary>
    public const string HintClipName = "ShowHint";

    /// <summary>The overlay picture name that clears the overlay.</summary>
    public const string NoImage = "None";

    public const string CalloutBorderName = "CalloutBorder";
    public const string HighlightName = "Highlight";
    public const string OverlayImageName = "OverlayImage";
    public const string SetAsideName = "SetAside";

    // Nearly invisible, but a surface that takes hits.
    private const float SurfaceAlpha = 0.01f;
    private const float HintAlpha = 0.25f;
    private const float BlinkAlpha = 0.6f;
    private const float RingAlpha = 1;
    private const float RingPause = 0.5f;
    private const float BlinkSeconds = 0.5f;
    private const int BlinkLoops = 100;
    private const float CircleSeconds = 0.75f;
    private const float SecondCircleDelay = 0.15f;
    private const float CircleStartSize = 8;
    private const float CircleEndSize = 250;
    private const float CircleThickness = 6;
    private const float CalloutOverhang = 4;
    private const float CalloutDimAlpha = 0.75f;
    private const float CalloutDimSeconds = 0.5f;
    private const float CalloutBrightSeconds = 3;

    private readonly HeldPictures pictures = new();

    private Image? image;
    private PointerInteractable? clickable;
    private Tween? hintTween;
    private SceneObject? hintCircleObject1;
    private SceneObject? hintCircleObject2;
    private Image? calloutImage;
    private TweenSequence? calloutSequence;
    private bool shouldRemoveCallout;
    private Image? highlightImage;
    private Color? colorBeforeDropMark;
    private Image? overlayImage;

    /// <summary>Lies over a clickable control while it is set aside, so that its button and key do not look live.</summary>
    private Image? setAsideVeil;
    private CanvasGroup? overlayGroup;

    // Counts the controls that the view has covered, so that a picture asked for one is not shown over the next.
    private int use;

    /// <summary>Raised for each click on the view.</summary>
    public EngineImageElementControlEvent Clicked { get; } = new();

    /// <summary>The control record that this view covers.</summary>
    public ApplicationControlBase? Control { get; private set; }

    /// <summary>A phase marks the control as a right target now.</summary>
    public bool IsCorrect { get; set; }

    /// <summary>The callout border was added as a right one.</summary>
    public bool IsCorrectCallout { get; set; }

    public bool HasCallout { get; set; }

    /// <summary>The control belongs to an optional event that the running phase has armed.</summary>
    public bool IsOptional { get; set; }

    /// <summary>The view's own surface; its colour blinks for the solution.</summary>
    public Image? Surface => image;

    /// <summary>The overlay picture shown over the control, if any.</summary>
    public Sprite? OverlaySprite => overlayImage?.Sprite;

    private static Color Accent =>
        Theme.Instance.GetElement(ThemeElementType.AccentColor)?.Color ?? Color.White;

    private static Color HintColor => Accent.WithAlpha(HintAlpha);

    private static Color BlinkColor => Accent.WithAlpha(BlinkAlpha);

    private static Color RingColor => Accent.WithAlpha(RingAlpha);

    /// <summary>
    /// Called by the play control after adding the view, and again when it lays a view of an earlier screen over the
    /// control of a later one.
    /// </summary>
    public void Setup(ApplicationControlBase control, Color imageColor)
    {
        Retire();
        image ??= SceneObject.Add(new Image());
        image.Color = imageColor.WithAlpha(control.IsClickable ? SurfaceAlpha : 0);
        image.IsEnabled = true;
        Control = control;
        if (control.IsClickable && clickable is null)
        {
            clickable = SceneObject.Add(new PointerInteractable());
            clickable.OnPointerClick.Subscribe(Click);
        }
        // Without a click handler of its own, a click passes to the picture as one beside every control.
        if (clickable is not null)
            clickable.IsEnabled = control.IsClickable;
    }

    /// <summary>Takes off everything that the phases of the last screen put on the view, for it to cover another.</summary>
    public void Retire()
    {
        use++;
        Reset();
        calloutSequence?.Kill();
        calloutSequence = null;
        (shouldRemoveCallout, HasCallout, IsCorrectCallout, IsCorrect) = (false, false, false, false);
        // The rings, the border, the layers, typed texts and check marks: all that the phases added.
        // Destruction waits for the end of the frame, so the list of children holds still meanwhile.
        for (var i = 0; i < Transform.Children.Count; i++)
            DestroyIfAlive(Transform.Children[i].SceneObject);
        // A drag phase's handlers too: left on the view, they would take a slightly moving click for a drag.
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is DragEventExposer or DropEventExposer)
                components[i].Destroy();
        }
        (calloutImage, highlightImage, overlayImage, overlayGroup, colorBeforeDropMark, setAsideVeil) = (
            null,
            null,
            null,
            null,
            null,
            null
        );
        pictures.ReleaseAll();
    }

    public void Click(PointerData? evt)
    {
        if (evt is null)
            return;
        var button = evt.Button switch
        {
            MouseButton.Right => ApplicationMouseButtons.Right,
            MouseButton.Middle => ApplicationMouseButtons.Middle,
            _ when evt.ClickCount == 2 => ApplicationMouseButtons.DoubleLeftClick,
            _ => ApplicationMouseButtons.Left,
        };
        if (ApplicationTrainingManager.Instance.ButtonClickSound is { } sound)
            AudioManager.Instance.Play(sound);
        Clicked.SafeInvoke(new ApplicationTrainingClick { Control = this, MouseButton = button });
    }

    /// <summary>
    /// Shows where the control is: two growing rings, and with <paramref name="blink"/> (the solution) a blinking
    /// surface and rings that keep coming until the view is reset, so that the way cannot be missed.
    /// </summary>
    public void ShowHint(bool blink)
    {
        AudioManager.Instance.PlayClipByName(HintClipName);
        if (blink && hintTween is null && image is not null)
            hintTween = image.TweenColor(BlinkColor, BlinkSeconds).Looped(BlinkLoops, LoopKind.Yoyo);

        RemoveHintCircles();
        var ring = RingColor;
        hintCircleObject1 = MakeHintCircle(ring);
        hintCircleObject2 = MakeHintCircle(ring);
        Grow(hintCircleObject1, delay: 0, again: blink);
        Grow(hintCircleObject2, SecondCircleDelay, again: blink);
    }

    /// <summary>Ends the hint: the surface's colour returns and the rings go. The right-target mark is left alone.</summary>
    public void Reset()
    {
        // Let go of the rewound blink as well, so that a later solution on this view blinks again.
        hintTween?.Rewind();
        hintTween?.Kill();
        hintTween = null;
        RemoveHintCircles();
        IsOptional = false;
    }

    public void AddCallout(bool correct)
    {
        if (calloutImage is not null)
            RemoveCallout(0);
        var border = new SceneObject(
            CalloutBorderName,
            new LayoutRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.One,
                SizeDelta = new(CalloutOverhang, CalloutOverhang),
            }
        );
        calloutImage = border.Add(
            new Image
            {
                Sprite = ApplicationTrainingManager.Instance.CalloutBorder,
                Mode = ImageMode.Sliced,
                Color = Theme.Instance.GetElement(ThemeElementType.HamburgerBarColor)?.Color ?? Color.White,
                TakesHits = false,
            }
        );
        SceneObject.AddChild(border);
        calloutSequence = new TweenSequence()
            .Append(calloutImage.TweenAlpha(CalloutDimAlpha, CalloutDimSeconds))
            .Append(calloutImage.TweenAlpha(1, CalloutBrightSeconds))
            .Looped(Tween.Endless)
            .For(calloutImage);
        ShowHint(false);
        IsCorrectCallout = correct;
        HasCallout = true;
    }

    /// <summary>Stops the border's pulse and colours it right or wrong by the current mark.</summary>
    public void ShowCalloutFeedback()
    {
        if (!HasCallout || calloutImage is null)
            return;
        calloutSequence?.Pause();
        var manager = ApplicationTrainingManager.Instance;
        calloutImage.Color = IsCorrect ? manager.CalloutCorrectColor : manager.CalloutIncorrectColor;
    }

    /// <summary>An immediate removal cancels a delayed one still pending, so a border added in between survives.</summary>
    public void RemoveCallout(float delay)
    {
        shouldRemoveCallout = true;
        if (delay > 0)
            Execute.Delayed(delay, RemoveCalloutNow);
        else
            RemoveCalloutNow();
    }

    /// <summary>A click on the view reaches the running phase: its control is clickable and no callout has set it aside.</summary>
    public bool TakesInput => clickable is { IsEnabled: true };

    public void Disable() => SetTakesInput(false);

    public void Enable() => SetTakesInput(true);

    /// <summary>Lights the control while something dragged is over it, and then gives back the highlight it had.</summary>
    public void MarkDropTarget(bool isOver)
    {
        if (isOver && colorBeforeDropMark is null)
        {
            colorBeforeDropMark = highlightImage?.Color ?? HintColor.WithAlpha(0);
            Highlight(HintColor);
        }
        else if (!isOver && colorBeforeDropMark is { } before)
        {
            Highlight(before);
            colorBeforeDropMark = null;
        }
    }

    public void Highlight(Color color)
    {
        highlightImage ??= MakeLayer(HighlightName, first: true).Image;
        highlightImage.Color = color;
    }

    /// <summary>Lays a picture of the course over the control; <see cref="NoImage"/> clears it.</summary>
    public void SetImage(string imageName)
    {
        if (overlayImage is null)
        {
            (overlayImage, overlayGroup) = MakeLayer(OverlayImageName, first: false);
            overlayImage.KeepsAspect = true;
            overlayGroup.Alpha = 0;
        }
        if (imageName == NoImage)
        {
            overlayImage.Sprite = null;
            overlayGroup!.Alpha = 0;
            pictures.ReleaseAll();
            return;
        }
        var askedIn = use;
        VersionedSprite.Get(imageName, sprite => ShowOverlay(sprite, askedIn));
    }

    protected override void WhenDestroyed() => pictures.ReleaseAll();

    private void ShowOverlay(Sprite? sprite, int askedIn)
    {
        if (sprite is null)
            return;
        if (IsDestroyed || askedIn != use || overlayImage is null || overlayGroup is null)
        {
            // Let go of this picture alone: the one that the view shows now stays.
            var unwanted = new HeldPictures();
            unwanted.Hold(sprite.Texture);
            unwanted.ReleaseAll();
            return;
        }
        pictures.Hold(sprite.Texture);
        overlayImage.Sprite = sprite;
        overlayGroup.Alpha = 1;
        pictures.ReleaseAll(except: sprite.Texture);
    }

    private void RemoveCalloutNow()
    {
        if (shouldRemoveCallout && calloutImage is not null)
        {
            calloutImage.SceneObject.Destroy();
            calloutImage = null;
            HasCallout = false;
        }
        shouldRemoveCallout = false;
    }

    private void SetTakesInput(bool takesInput)
    {
        if (clickable is not null)
            clickable.IsEnabled = takesInput && Control is { IsClickable: true };
        if (image is not null)
            image.IsEnabled = takesInput;
        // A button drawn on the recorded screen, with its key printed on it, still looks pressable while it takes
        // nothing: veiled, it reads as set aside.
        if (Control is not { IsClickable: true } || (takesInput && setAsideVeil is null))
            return;
        setAsideVeil ??= MakeLayer(SetAsideName, first: false).Image;
        setAsideVeil.Color = takesInput ? Color.Clear : ApplicationTrainingManager.Instance.SetAsideColor;
    }

    private (Image Image, CanvasGroup Group) MakeLayer(string name, bool first)
    {
        var layer = new SceneObject(
            name,
            new LayoutRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.One,
                SizeDelta = Vector2.Zero,
            }
        );
        var group = layer.Add(new CanvasGroup { IsInteractable = false, BlocksHits = false });
        var picture = layer.Add(new Image { TakesHits = false });
        SceneObject.AddChild(layer);
        if (first)
            layer.Transform.MakeFirstSibling();
        else
            layer.Transform.MakeLastSibling();
        return (picture, group);
    }

    private SceneObject MakeHintCircle(Color color)
    {
        var circle = new SceneObject(
            "HintCircle",
            new LayoutRect { SizeDelta = new(CircleStartSize, CircleStartSize) }
        );
        circle.Add(
            new CircleGraphic
            {
                border = true,
                thickness = CircleThickness,
                Color = color,
                TakesHits = false,
            }
        );
        return SceneObject.AddChild(circle);
    }

    private void RemoveHintCircles()
    {
        DestroyIfAlive(hintCircleObject1);
        DestroyIfAlive(hintCircleObject2);
    }

    private static void DestroyIfAlive(SceneObject? target)
    {
        if (target.IsAlive())
            target.Destroy();
    }

    private static void Grow(SceneObject circle, float delay, bool again)
    {
        var ring = circle.Require<CircleGraphic>();
        var rect = (LayoutRect)circle.Transform;
        var alpha = ring.Color.A;
        ring.TweenAlpha(0, CircleSeconds).Eased(EaseCurve.InQuad).Delayed(delay);
        rect.TweenSizeDelta(new(CircleEndSize, CircleEndSize), CircleSeconds)
            .Delayed(delay)
            .WhenCompleted(() =>
            {
                if (!circle.IsAlive())
                    return;
                if (!again)
                {
                    circle.Destroy();
                    return;
                }
                ring.Color = ring.Color.WithAlpha(alpha);
                rect.SizeDelta = new(CircleStartSize, CircleStartSize);
                Grow(circle, RingPause, again: true);
            });
    }
}
