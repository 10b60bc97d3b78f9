using System.Globalization;
using Engine.Tweens;
using Engine.UI.Texts;

namespace Core.Extension;

/// <summary>Animates a number in a text element.</summary>
public static class TextExtensions
{
    /// <summary>Counts from <paramref name="initialValue"/>; without one, from the number shown, or else from 0.</summary>
    public static Tween DOCountToValue(
        this TextGraphic target,
        int endValue,
        float duration,
        int initialValue = int.MaxValue
    )
    {
        var current = initialValue;
        if (
            current == int.MaxValue
            && !int.TryParse(target.Content, CultureInfo.InvariantCulture, out current)
        )
            current = 0;

        Show(current);
        return Tween.To(() => current, Advance, endValue, duration).For(target);

        void Advance(int value)
        {
            if (value != current)
                Show(current = value);
        }

        void Show(int value) => target.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
