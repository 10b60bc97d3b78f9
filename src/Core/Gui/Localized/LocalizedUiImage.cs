using Core.Data.Model;
using Engine.Imaging;
using Engine.UI.Graphics;

namespace Core.Gui;

/// <summary>Swaps the sprite of the image on its object by language. A language without a sprite changes nothing.</summary>
public sealed class LocalizedUiImage : Component, ILocalizable
{
    [Stored]
    public List<SpriteLanguageMapping> localizedImages = [];

    public void Localize()
    {
        if (localizedImages.Find(mapping => mapping.Language == App.State.Language) is { } match)
            Get<Image>()?.Sprite = match.Image;
    }

    protected override void WhenStarted() => Localizer.Register(this);

    protected override void WhenDestroyed() => Localizer.Unregister(this);

    /// <summary>The sprite for one language, which is named in lower-case English.</summary>
    public sealed class SpriteLanguageMapping
    {
        [Stored]
        public string language = "";

        [Stored]
        public Sprite? image;

        public string Language => language;

        public Sprite? Image => image;
    }
}
