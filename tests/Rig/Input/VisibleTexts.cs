using System.Linq;
using System.Text.RegularExpressions;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Layouts;
using Engine.UI.Masks;
using Engine.UI.Texts;

namespace Rig;

/// <summary>The texts that a player could read: shown, not transparent, and neither off screen nor masked away.</summary>
internal static partial class VisibleTexts
{
    private const float FaintestAlpha = 0.05f;

    [GeneratedRegex("</?(b|i|size|color)(=[^>]*)?>")]
    private static partial Regex Tags { get; }

    public static List<(TextGraphic Text, string Words)> All()
    {
        Layout.Flush();
        return [.. Stage.FindAll<TextGraphic>().Where(IsVisible).Select(text => (text, Read(text)))];
    }

    /// <summary>As it reads: tags apart, and a space that keeps words on one line is a space.</summary>
    private static string Read(TextGraphic text) =>
        (text.ReadsTags ? Tags.Replace(text.Content, "") : text.Content).Replace('\u00A0', ' ');

    /// <summary>How many words someone would have to read of what shows below the object.</summary>
    public static int WordsBelow(SceneObject root) =>
        All()
            .Where(visible => visible.Text.Transform.IsWithin(root.Transform))
            .Sum(visible => visible.Words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);

    private static bool IsVisible(TextGraphic text)
    {
        if (!text.IsEnabled || text.Content.Length == 0 || text.Canvas is null)
            return false;
        if (text.Color.A * text.Tint.A * CanvasGroup.AlphaAt(text.SceneObject) < FaintestAlpha)
            return false;
        if (
            text.Transform.WorldScale is { X: 0 } or { Y: 0 }
            || text.GetAllInParents<Canvas>().Exists(canvas => !canvas.IsEnabled)
        )
            return false;

        var box = OnScreen(text.Rect);
        return box.Overlaps(new Rect(Vector2.Zero, Display.Size))
            && text.GetAllInParents<Mask>()
                .TrueForAll(mask => !mask.IsEnabled || box.Overlaps(OnScreen(mask.Rect)));
    }

    private static Rect OnScreen(LayoutRect rect)
    {
        var one = rect.LocalToScreen(rect.LocalRect.Min);
        var other = rect.LocalToScreen(rect.LocalRect.Max);
        return Rect.FromCorners(Vector2.Min(one, other), Vector2.Max(one, other));
    }
}
