using Engine.UI.Fonts;

namespace ApplicationTraining.Fonts;

/// <summary>A font that the scene names, so that content can ask for it by that name.</summary>
public sealed class FontAsset : Asset
{
    [Stored]
    public FontWeight weight = FontWeight.Regular;

    public FontWeight Weight => weight;

    public Font Font => Font.Of(weight);
}
