/*
 * Cross-fades a list of textures on two stacked pictures that take turns. StartSlideshow builds
 * the pictures if needed and begins the first transition. TransitionToNextImage takes the picture
 * not in use, gives it the texture at imageIndex, starts its tweens and sets pacer to call the
 * method again, which keeps the show going. StopSlideshow clears IsActive, and a transition that
 * comes later returns at once.
 */
using System.Linq;
using Core.Extension;
using Core.Gui.Primitives;
using Engine.Imaging;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;

namespace Core.Gui;

/// <summary>Fills its element with pictures that fade into each other for ever, each zooming out towards a corner.</summary>
public sealed class Slideshow : Component
{
    private const int CornerCount = 4;

    [Stored]
    public bool autoStart = true;

    [Stored]
    public bool randomizeOrder = true;

    [Stored]
    public bool zoom = true;

    [Stored]
    public float zoomPercentage = 10;

    [Stored]
    public float slideDuration = 5;

    [Stored]
    public float transitionDuration = 0.5f;

    [Stored]
    public bool raycastTarget = true;

    [Stored]
    public List<Texture> images = [];

    private readonly BackgroundImage[] imageComponents = [new(), new() { Color = Color.White.WithAlpha(0) }];
    private Vector2 screenSize;
    /// <summary>
    /// Starts at 1 so that the first transition, which takes 1 - 1, uses picture 0.
    /// </summary>
    private int imageComponentIndex = 1;
    /// <summary>
    /// Between transitions this is the texture to show next, not the one on screen.
    /// </summary>
    private int imageIndex;
    private Corner currentCorner;
    private Tween? pacer;

    public enum Corner
    {
        BottomLeft,
        TopLeft,
        TopRight,
        BottomRight,
    }

    public bool Zoom
    {
        get => zoom;
        set => zoom = value;
    }

    public List<Texture> Images
    {
        get => images;
        set => images = value;
    }

    public float ZoomPercentage
    {
        get => zoomPercentage;
        set => zoomPercentage = MathF.Max(0, value);
    }

    public float SlideDuration
    {
        get => slideDuration;
        set => slideDuration = MathF.Max(0, value);
    }

    public float TransitionDuration
    {
        get => transitionDuration;
        set => transitionDuration = MathF.Max(0, value);
    }

    public bool RaycastTarget
    {
        get => raycastTarget;
        set => imageComponents[0].TakesHits = imageComponents[1].TakesHits = raycastTarget = value;
    }

    public bool IsActive
    {
        get;
        set
        {
            field = value;
            foreach (var picture in imageComponents)
            {
                // Until CreatePictures has run, the pictures have no scene object to switch.
                if (picture.IsAttached)
                    picture.SceneObject.SetActive(value);
            }
        }
    }

    public static Vector2 GetCornerPivot(Corner corner) =>
        corner switch
        {
            Corner.BottomLeft => Vector2.Zero,
            Corner.TopLeft => Vector2.UnitY,
            Corner.TopRight => Vector2.One,
            Corner.BottomRight => Vector2.UnitX,
            _ => throw new ArgumentOutOfRangeException(nameof(corner), corner, null),
        };

    public void StartSlideshow(int startImageIndex = 0)
    {
        if (images.Count == 0)
            return;
        CreatePictures();
        // A restart drops the tweens of the earlier run without completing them.
        StopSlideshow(immediately: true);
        IsActive = true;
        imageIndex = Math.Clamp(startImageIndex, 0, images.Count - 1);
        // The first transition uses the other picture, so this one is hidden to keep an image of
        // an earlier run from showing behind it. Without zoom, FadeInAfter makes it visible again.
        SetAlpha(imageComponents[imageComponentIndex], 0);
        TransitionToNextImage(firstImage: true);
    }

    public void StopSlideshow(bool immediately)
    {
        if (!IsActive)
            return;
        // Cleared before the tweens end, because completing the pacer can call
        // TransitionToNextImage, which must then return without starting another round.
        IsActive = false;
        foreach (var picture in imageComponents)
            picture.KillTweens(complete: !immediately);
    }

    public void TransitionToNextImage(bool firstImage)
    {
        if (!IsActive || images.Count == 0)
            return;
        // Called ahead of time, the picture that is replaced must not call for another.
        pacer?.Kill();
        imageComponentIndex = GetNextImageComponentIndex();
        var picture = imageComponents[imageComponentIndex];
        // The picture can still be zooming from its last turn. With a slide of 5 seconds and a
        // transition of 3, hold is 2, so it returns after 4 seconds.
        picture.KillTweens();
        // The remainder copes with a shorter list set in the meantime: index 4 with 3 images
        // becomes 1.
        picture.Texture = images[imageIndex %= images.Count];

        var hold = MathF.Max(0, slideDuration - transitionDuration);
        if (zoom)
            ZoomOut(picture, firstImage);
        else
            FadeInAfter(hold, picture, firstImage);
        // With 5 and 0.5 seconds, hold is 4.5. A zooming picture fades in at once, so the next
        // starts after 4.5 and overlaps the end of the zoom. Without zoom the picture first waits
        // those 4.5 seconds and then fades, so the next starts after 5.
        pacer = Tween
            .After(zoom ? hold : hold + transitionDuration, () => TransitionToNextImage(false))
            .For(picture);
        imageIndex = GetNextImageIndex();
    }

    protected override void WhenStarted()
    {
        CreatePictures();
        // The shuffle makes a new list and happens only here, so a list set later through Images
        // plays in its own order.
        if (randomizeOrder)
            images = [.. images.Randomized()];
        if (autoStart)
            StartSlideshow();
    }

    public static void SetAlpha(BackgroundImage image, float alpha) =>
        image.Color = image.Color.WithAlpha(alpha);

    public static void InitUiRect(BackgroundImage image, Vector2 size) =>
        Place(image.Rect, Vector2.Half, size);

    public static void InitZoomUiRect(BackgroundImage image, Corner corner, Vector2 size) =>
        Place(image.Rect, GetCornerPivot(corner), size);

    private static void Place(LayoutRect rect, Vector2 point, Vector2 size)
    {
        rect.SetPivotAndAnchors(point);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = size;
        // The last sibling is drawn in front, so the incoming picture covers the other as it fades
        // in.
        rect.MakeLastSibling();
    }

    public int GetNextImageIndex() => (imageIndex + 1) % images.Count;

    public int GetNextImageComponentIndex() => 1 - imageComponentIndex;

    /// <summary>
    /// Adds a random offset and wraps round. From TopRight (2) an offset of 3 gives 5 % 4 = 1,
    /// TopLeft. Leaving out offset 0 is what rules out the current corner.
    /// </summary>
    public Corner GetRandomCorner(bool excludeCurrentCorner) =>
        (Corner)(
            ((int)currentCorner + Chance.Range(excludeCurrentCorner ? 1 : 0, CornerCount)) % CornerCount
        );

    private void CreatePictures()
    {
        if (imageComponents[0].IsAttached)
            return;
        screenSize = GetInParents<CanvasScaler>()?.ReferenceResolution ?? default;
        currentCorner = GetRandomCorner(excludeCurrentCorner: false);
        // Assigning the field to its own property passes the stored setting on to both pictures.
        RaycastTarget = raycastTarget;
        for (var i = 0; i < imageComponents.Length; i++)
            GuiUtils.SetParentAndAlign(
                new SceneObject($"Image{i + 1}", new LayoutRect()) { IsActive = false }.With(
                    imageComponents[i]
                ),
                SceneObject
            );
    }

    private void ZoomOut(BackgroundImage picture, bool firstImage)
    {
        currentCorner = GetRandomCorner(excludeCurrentCorner: true);
        // At 10 percent the picture starts at 1.1 times the screen size and shrinks to it. The
        // pivot holds the chosen corner still.
        InitZoomUiRect(picture, currentCorner, screenSize * (1 + zoomPercentage / 100));
        picture.Rect.TweenSizeDelta(screenSize, slideDuration).Eased(EaseCurve.Linear).For(picture);
        SetAlpha(picture, firstImage ? 1 : 0);
        if (!firstImage)
            picture.TweenAlpha(1, transitionDuration).Eased(EaseCurve.Linear);
    }

    private void FadeInAfter(float hold, BackgroundImage picture, bool firstImage)
    {
        // The first picture stays transparent during hold, so the last image of the list fills the
        // screen until then. It is placed first, which leaves the new picture in front.
        if (firstImage)
        {
            var behind = imageComponents[GetNextImageComponentIndex()];
            InitUiRect(behind, screenSize);
            SetAlpha(behind, 1);
            behind.Texture = images[^1];
        }
        InitUiRect(picture, screenSize);
        SetAlpha(picture, 0);
        picture.TweenAlpha(1, transitionDuration).Delayed(hold);
    }
}
