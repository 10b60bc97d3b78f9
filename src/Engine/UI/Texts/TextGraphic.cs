using System.Diagnostics.CodeAnalysis;
using Engine.Imaging;
using Engine.UI.Drawing;
using Engine.UI.Fonts;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Typesetting;

namespace Engine.UI.Texts;

/// <summary>What the plain and the rich text element share: all but alignment and spacings.</summary>
public abstract class TextGraphic : Graphic, ILayoutSource
{
    private const Affects Everything = Affects.Mesh | Affects.Layout;

    private readonly TextLayout layout = new();

    [AllowNull]
    [field: Stored]
    public string Content
    {
        get;
        set => Set(ref field, value ?? "", Everything);
    } = "";

    [field: Stored]
    public float FontSize
    {
        get;
        set => Set(ref field, value, Everything);
    } = 14;

    [field: Stored]
    public FontWeight Weight
    {
        get;
        set => Set(ref field, value, Everything);
    }

    /// <summary>Chooses the weight by a font's name. An unknown name gives the regular one.</summary>
    public string FontName
    {
        get => Font.Of(Weight).Name;
        set => Weight = Font.Find(value)?.Weight ?? FontWeight.Regular;
    }

    [field: Stored]
    public FontStyles Styles
    {
        get;
        set => Set(ref field, value, Everything);
    }

    [field: Stored]
    public bool Wraps
    {
        get;
        set => Set(ref field, value, Everything);
    } = true;

    [field: Stored]
    public TextOverflow Overflow
    {
        get;
        set => Set(ref field, value, Everything);
    }

    /// <summary>Whether the tags b, i, size and color style the text. Switch it off for what a user typed.</summary>
    [field: Stored]
    public bool ReadsTags
    {
        get;
        set => Set(ref field, value, Everything);
    } = true;

    /// <inheritdoc cref="TextFormat.HasEvenDigits"/>
    [field: Stored]
    public bool HasEvenDigits
    {
        get;
        set => Set(ref field, value, Everything);
    }

    /// <summary>The text as it lies in its rectangle now.</summary>
    public TextLayout Layout
    {
        get
        {
            layout.Set(Content, Format, Rect.LocalRect);
            return layout;
        }
    }

    /// <summary>The width without wrapping.</summary>
    public float PreferredWidth => Layout.Measure().X;

    /// <summary>The height of all the text at the rectangle's width.</summary>
    public float PreferredHeight => Layout.Measure(Rect.Size.X).Y;

    public override Texture MainTexture => GlyphAtlas.Texture;

    int ILayoutSource.LayoutPriority => ILayoutSource.ContentPriority;

    internal override bool IsText => true;

    private protected virtual TextFormat Format =>
        new(FontSize)
        {
            Weight = Weight,
            Styles = Styles,
            Wraps = Wraps,
            Overflow = Overflow,
            ReadsTags = ReadsTags,
            HasEvenDigits = HasEvenDigits,
        };

    // A text gives up room only where it can do so without running over its neighbours.
    LayoutSize ILayoutSource.Measure(Axis axis)
    {
        float preferred = axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;
        bool canShrink = Overflow != TextOverflow.Visible || (Wraps && axis == Axis.Horizontal);
        return new LayoutSize(canShrink ? 0 : preferred, preferred, 0);
    }

    protected override void BuildMesh(MeshBuilder mesh) => Layout.AddTo(mesh, Color, PixelScale);
}
