/*
 * Builds tweens that animate one property of a UI component. Each method hands Tween.To a getter,
 * a setter, the end value and the duration, then names the component as target through For, which
 * is what lets KillTweens find the tween. Typing works differently: it first lists the places
 * where the text may be cut, then tweens a count of letters and shows the text up to the matching
 * cut.
 */
using System.Globalization;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;

namespace Engine.Tweens.Kinds;

/// <summary>Ready-made tweens of UI components, which are their targets.</summary>
public static class UiTweens
{
    extension(LayoutRect rect)
    {
        public ValueTween<Vector2> TweenAnchoredPosition(Vector2 end, float duration) =>
            Tween
                .To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, duration)
                .For(rect);

        public ValueTween<Vector3> TweenAnchoredPosition3D(Vector3 end, float duration) =>
            Tween
                .To(() => rect.AnchoredPosition3D, value => rect.AnchoredPosition3D = value, end, duration)
                .For(rect);

        public ValueTween<Vector2> TweenSizeDelta(Vector2 end, float duration) =>
            Tween.To(() => rect.SizeDelta, value => rect.SizeDelta = value, end, duration).For(rect);

        public ValueTween<Vector2> TweenPivot(Vector2 end, float duration) =>
            Tween.To(() => rect.Pivot, value => rect.Pivot = value, end, duration).For(rect);

        // Moves one anchor corner only; shifting both takes a TweenAnchorMax beside it.
        public ValueTween<Vector2> TweenAnchorMin(Vector2 end, float duration) =>
            Tween.To(() => rect.AnchorMin, value => rect.AnchorMin = value, end, duration).For(rect);

        public ValueTween<Vector2> TweenAnchorMax(Vector2 end, float duration) =>
            Tween.To(() => rect.AnchorMax, value => rect.AnchorMax = value, end, duration).For(rect);
    }

    extension(Graphic graphic)
    {
        // Sets the whole colour, alpha included, so it competes with a TweenAlpha running on the
        // same graphic.
        public ValueTween<Color> TweenColor(Color end, float duration) =>
            Tween.To(() => graphic.Color, value => graphic.Color = value, end, duration).For(graphic);

        /// <summary>Leaves the other channels alone, so it mixes with whatever sets them.</summary>
        public ValueTween<float> TweenAlpha(float end, float duration) =>
            Tween
                .To(
                    () => graphic.Color.A,
                    value => graphic.Color = graphic.Color.WithAlpha(value),
                    end,
                    duration
                )
                .For(graphic);
    }

    extension(CanvasGroup group)
    {
        // Changes the group's own alpha and leaves the colours of its graphics as they are.
        public ValueTween<float> TweenAlpha(float end, float duration) =>
            Tween.To(() => group.Alpha, value => group.Alpha = value, end, duration).For(group);
    }

    extension(Image image)
    {
        public ValueTween<float> TweenFill(float end, float duration) =>
            Tween.To(() => image.FillAmount, value => image.FillAmount = value, end, duration).For(image);
    }

    extension(LayoutElement element)
    {
        public ValueTween<float> TweenMinWidth(float end, float duration) =>
            Tween.To(() => element.MinWidth, value => element.MinWidth = value, end, duration).For(element);

        public ValueTween<float> TweenMinHeight(float end, float duration) =>
            Tween.To(() => element.MinHeight, value => element.MinHeight = value, end, duration).For(element);

        public ValueTween<float> TweenPreferredWidth(float end, float duration) =>
            Tween
                .To(() => element.PreferredWidth, value => element.PreferredWidth = value, end, duration)
                .For(element);

        public ValueTween<float> TweenPreferredHeight(float end, float duration) =>
            Tween
                .To(() => element.PreferredHeight, value => element.PreferredHeight = value, end, duration)
                .For(element);
    }

    /// <summary>Types a text in at an even pace. Tags take no time, and a letter keeps its accents.</summary>
    public static Tween TweenTyping(this TextGraphic label, string text, float duration)
    {
        // The cuts are worked out once, here, so a later change of ReadsTags does not affect a
        // tween already made.
        var ends = LetterEnds(text, label.ReadsTags);
        // No count of letters equals -1, so the first call of Show sets the label even at 0
        // letters and clears its old text.
        var shown = -1;
        // The getter gives 0 whatever the label holds, so typing starts from nothing. An empty
        // text has the single cut 0 and tweens from 0 to 0.
        return Tween.To(() => 0, Show, ends.Count - 1, duration).Eased(EaseCurve.Linear).For(label);

        void Show(int letters)
        {
            // Blending can run beyond 0 and 1, and such a count would index outside the list.
            letters = Math.Clamp(letters, 0, ends.Count - 1);
            // Many steps of the tween land on the same count; the label is set only when it
            // changes.
            if (letters != shown)
                label.Content = text[..ends[shown = letters]];
        }
    }

    /// <summary>The length of the text that shows 0, 1, 2 and so on letters.</summary>
    private static List<int> LetterEnds(string text, bool readsTags)
    {
        // With tags read, "<b>Hi</b>" gives 3, 4, 9: no letters show "<b>", one shows "<b>H", two
        // show it all.
        List<int> ends = [0];
        for (var at = 0; at < text.Length; )
        {
            // A tag moves the latest cut past itself instead of adding one, so it appears together
            // with the letter before it. A "<" with no ">" after it counts as a letter.
            if (readsTags && text[at] == '<' && text.IndexOf('>', at) is > 0 and var close)
                ends[^1] = at = close + 1;
            else
                ends.Add(at += StringInfo.GetNextTextElementLength(text, at));
        }
        // The last cut equals the text's length, so the final count shows the whole text.
        return ends;
    }
}
