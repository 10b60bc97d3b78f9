/*
 * Publishes a media element's text, flags and picture as observable properties. PopulateWith
 * records the element as shown, sets what is known at once and starts Fetch if there is a picture.
 * When the download ends, Arrive checks that the element is still wanted, shows the picture,
 * releases older ones and clears the loading state, which resolves the promises from WhenReady.
 * HeldPictures tracks the fetched textures, since other views may share them.
 */
using System.Diagnostics;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Imaging;
using Engine.Promises;

namespace Core.Minigames;

/// <summary>Turns a media element into properties to bind, and fetches its picture. It plays neither sound nor video.</summary>
public sealed class MediaElementView : ObservableBehaviour
{
    /// <summary>Shown whenever there is no picture. Without one, the last picture stays.</summary>
    [Stored]
    public Sprite? defaultImageSprite;

    /// <summary>Fetches into <see cref="ImageTex"/> instead of <see cref="ImageSprite"/>.</summary>
    [Stored]
    public bool useTexture;

    private readonly StringObservable mediaText = new();
    private readonly SpriteObservable imageSprite = new();
    private readonly TextureObservable imageTex = new();
    private readonly FloatObservable visualContentAspectRatio = new(1);
    /// <summary>
    /// A change in any of these three flags also announces HasVisualContent, which is computed from
    /// them.
    /// </summary>
    private readonly BoolObservable hasAudio = new BoolObservable().DependentProperties(
        nameof(HasVisualContent)
    );
    private readonly BoolObservable hasVideo = new BoolObservable().DependentProperties(
        nameof(HasVisualContent)
    );
    private readonly BoolObservable hasImage = new BoolObservable().DependentProperties(
        nameof(HasVisualContent)
    );
    private readonly BoolObservable isLoadingVisualContent = new();
    private readonly HeldPictures pictures = new();
    /// <summary>
    /// The element asked for last; Arrive compares against it to spot a late download.
    /// </summary>
    private MediaElement? shown;
    /// <summary>
    /// Not just the reverse of the loading flag: before the first element both are false, so
    /// WhenReady waits.
    /// </summary>
    private bool isReady;

    [ObservableProperty]
    public string? MediaText
    {
        get => mediaText;
        set => mediaText.Set(this, value, nameof(MediaText));
    }

    [ObservableProperty]
    public Sprite? ImageSprite
    {
        get => imageSprite;
        set
        {
            // Null falls back to the default sprite; without one, the setter changes nothing.
            if ((value ?? defaultImageSprite) is not { } sprite)
                return;
            imageSprite.Set(this, sprite, nameof(ImageSprite));
            TakeRatioOf(sprite.Texture);
        }
    }

    [ObservableProperty]
    public Texture? ImageTex
    {
        get => imageTex;
        set
        {
            // Null is ignored, so the last texture stays until another arrives.
            if (value is not null && imageTex.Set(this, value, nameof(ImageTex)))
                TakeRatioOf(value);
        }
    }

    [ObservableProperty]
    public float VisualContentAspectRatio
    {
        get => visualContentAspectRatio;
        set => visualContentAspectRatio.Set(this, value, nameof(VisualContentAspectRatio));
    }

    [ObservableProperty]
    public bool HasAudio
    {
        get => hasAudio;
        set => hasAudio.Set(this, value, nameof(HasAudio));
    }

    [ObservableProperty]
    public bool HasVideo
    {
        get => hasVideo;
        set => hasVideo.Set(this, value, nameof(HasVideo));
    }

    [ObservableProperty]
    public bool HasImage
    {
        get => hasImage;
        set => hasImage.Set(this, value, nameof(HasImage));
    }

    [ObservableProperty]
    public bool IsLoadingVisualContent
    {
        get => isLoadingVisualContent;
        set
        {
            // Set before the observable, so that a listener who asks WhenReady sees the new state.
            isReady = !value;
            isLoadingVisualContent.Set(this, value, nameof(IsLoadingVisualContent));
        }
    }

    [ObservableProperty]
    public bool HasVisualContent => HasImage || HasVideo || HasAudio;

    /// <summary>The shown element names a picture that could not be had.</summary>
    public bool IsImageMissing { get; private set; }

    public void Populate(MediaElement? element) => PopulateWith(element);

    /// <summary>Resolves once the picture has arrived or turned out to be missing.</summary>
    public Promise PopulateWith(MediaElement? element)
    {
        // The same instance is not fetched again; the caller joins the wait already under way.
        // Changes made inside that instance are therefore not picked up.
        if (element is not null && element == shown)
            return WhenReady();

        shown = element;
        IsImageMissing = false;
        ImageSprite = null;
        MediaText = element?.Text;
        if (element is null)
            return Promise.Resolved();

        (HasAudio, HasVideo, HasImage) = (element.HasAudio, element.HasVideo, element.HasImage);
        // Must come before Fetch, or it could overwrite the end of loading that Arrive reports.
        // Without a picture it makes the view ready at once.
        IsLoadingVisualContent = element.HasImage;
        if (element.Image is { Length: > 0 } name)
            Fetch(element, name);
        return WhenReady();
    }

    public Promise WhenReady() => isReady ? Promise.Resolved() : Execute.Promise.OnCondition(() => isReady);

    protected override void WhenDestroyed() => pictures.ReleaseAll();

    private void Fetch(MediaElement element, string name)
    {
        var clock = Stopwatch.StartNew();
        if (useTexture)
            VersionedTexture.Get(name, texture => Arrive("Image", texture, () => ImageTex = texture));
        else
            VersionedSprite.Get(
                name,
                sprite => Arrive("Sprite", sprite?.Texture, () => OnSpriteLoaded(name, sprite))
            );

        void Arrive(string kind, Texture? picture, Action show)
        {
            PlatformLog.Message($"{kind} fetch time: {clock.Elapsed.TotalSeconds}");
            // Held even when the element has been replaced, so that a later ReleaseAll can let the
            // texture go.
            if (picture is not null)
                pictures.Hold(picture);
            // A download for a replaced element stops here and leaves the loading state to the
            // newer one. If nothing is shown any more, it goes on, but only to end the loading.
            if (IsDestroyed || (shown is not null && shown != element))
                return;

            if (shown is not null)
            {
                IsImageMissing = picture is null;
                show();
                // Must follow show, because the exception is whatever is displayed now; released
                // earlier, the new picture would go and the old one stay. If the download failed,
                // the picture still on display is kept.
                pictures.ReleaseAll(except: useTexture ? ImageTex : ImageSprite?.Texture);
            }
            // Comes last because it lets waiting callers go on, and HotspotPanel then reads
            // IsImageMissing.
            IsLoadingVisualContent = false;
        }
    }

    private void OnSpriteLoaded(string name, Sprite? sprite)
    {
        if (sprite is null)
            PlatformLog.Error($"Image null! => {name}", this);
        PlatformLog.Message($"Image Loaded: {sprite}", this);
        // A null sprite is passed on too, so that the setter can fall back to the default.
        ImageSprite = sprite;
    }

    /// <summary>
    /// The cast keeps the fraction: 1920 by 1080 gives about 1.78.
    /// </summary>
    private void TakeRatioOf(Texture texture) =>
        VisualContentAspectRatio = (float)texture.Width / texture.Height;
}
