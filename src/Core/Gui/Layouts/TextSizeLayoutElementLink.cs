/*
 * Writes the font size plus the offset to a layout element in every frame, so a later change of
 * either is picked up without a notice. The binding picks the height to write, and a value outside
 * the enum throws.
 */
using Engine.UI.Layouts;
using Engine.UI.Texts;

namespace Core.Gui;

/// <summary>Keeps a layout element as high as a text's font size, plus an offset.</summary>
public sealed class TextSizeLayoutElementLink : Component
{
    [Stored]
    public int offset;

    [Stored]
    public Text? _textComponent;

    [Stored]
    public LayoutElementTarget binding;

    [Stored]
    public LayoutElement? layoutElement;

    public LayoutElement? LayoutElement => layoutElement ??= Get<LayoutElement>();

    public Text? TextComponent
    {
        get
        {
            // Looks on its own object when no text is assigned and keeps what it finds. While
            // there is none, each read searches and logs again.
            if ((_textComponent ??= Get<Text>()) is null)
                PlatformLog.Error(
                    "Text Component missing. Add Text Component to object or assign reference.",
                    this
                );
            return _textComponent;
        }
    }

    public void MinHeight()
    {
        // The element is checked first, so without one the text is not looked up.
        if (LayoutElement is { } element && TextComponent is { } text)
            element.MinHeight = text.FontSize + offset;
    }

    public void PreferredHeight()
    {
        // A font size of 20 with an offset of 4 gives 24.
        if (LayoutElement is { } element && TextComponent is { } text)
            element.PreferredHeight = text.FontSize + offset;
    }

    protected override void EachFrame()
    {
        if (binding == LayoutElementTarget.MinimumHeight)
            MinHeight();
        else if (binding == LayoutElementTarget.PreferredHeight)
            PreferredHeight();
        else
            throw new ArgumentOutOfRangeException(nameof(binding), binding, null);
    }
}
