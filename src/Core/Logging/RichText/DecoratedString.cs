/*
 * Carries a text, a decoration switch and an ordered list of tags. B, I, C and S each return a new
 * instance with one more tag, so a shared instance can be extended without affecting its other
 * users. No markup exists until GetFormattedString wraps the text tag by tag; ToString, the
 * implicit conversion and the + operator all go through it.
 */
using System.Globalization;

namespace Core;

/// <summary>An immutable text with rich-text tags, which are written only when its decoration is on.</summary>
public sealed class DecoratedString
{
    private readonly string? value;
    private readonly bool decorationEnabled;
    private readonly Tag[] tags = [];

    public DecoratedString(string? value, bool decorationEnabled)
    {
        this.value = value;
        this.decorationEnabled = decorationEnabled;
    }

    /// <summary>
    /// The other constructor copies text and switch; the new tag goes last and so ends up
    /// outermost.
    /// </summary>
    private DecoratedString(DecoratedString other, Tag tag)
        : this(other.value, other.decorationEnabled) => tags = [.. other.tags, tag];

    public DecoratedString B() => new(this, Tag.B());

    public DecoratedString I() => new(this, Tag.I());

    public DecoratedString C(Color color) => new(this, Tag.C(color));

    public DecoratedString C(Color a, Color b, float lerp) => C(Color.Lerp(a, b, lerp));

    /// <summary>
    /// A negative size is raised to 0.
    /// </summary>
    public DecoratedString S(int size) => new(this, Tag.S(Math.Max(size, 0)));

    /// <summary>The text inside its tags, the first tag innermost.</summary>
    public string? GetFormattedString()
    {
        // With decoration off the tags are ignored, and an empty text gets no empty pair of tags.
        if (!decorationEnabled || string.IsNullOrEmpty(value))
            return value;

        // "hi" with B and then S(12) becomes <b>hi</b>, then <size=12><b>hi</b></size>.
        var result = value;
        foreach (var tag in tags)
            result = tag.Wrap(result);
        return result;
    }

    public override string ToString() => GetFormattedString() ?? "";

    /// <summary>
    /// Gives null for a null object or a null text, where ToString gives "".
    /// </summary>
    public static implicit operator string?(DecoratedString? text) => text?.GetFormattedString();

    /// <summary>
    /// Both sides are rendered first, each by its own switch, and their markup becomes plain
    /// content of the result. Decorated bold "x" + "y" holds "&lt;b&gt;x&lt;/b&gt;y", and a later
    /// I() wraps the whole of it.
    /// </summary>
    public static DecoratedString operator +(DecoratedString a, DecoratedString b) =>
        new(a.GetFormattedString() + b.GetFormattedString(), a.decorationEnabled || b.decorationEnabled);

    /// <summary>One pair of opening and closing markup.</summary>
    public readonly struct Tag
    {
        private readonly TagType type;
        private readonly string paramValue;

        private Tag(TagType type, string paramValue = "") =>
            (this.type, this.paramValue) = (type, paramValue);

        /// <summary>What a tag does to its text.</summary>
        public enum TagType
        {
            Bold = 0,
            Italic = 1,
            Size = 2,
            Color = 3,
        }

        public static Tag B() => new(TagType.Bold);

        public static Tag I() => new(TagType.Italic);

        /// <summary>
        /// Two hex digits per channel, alpha left out: (1, 0.55, 0) gives 255, 140, 0 and so
        /// #FF8C00.
        /// </summary>
        public static Tag C(Color color) =>
            new(TagType.Color, $"#{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}");

        public static Tag S(int size) => new(TagType.Size, size.ToString(CultureInfo.InvariantCulture));

        public string Wrap(string text) =>
            type switch
            {
                TagType.Bold => text.WrapWithTag("b"),
                TagType.Italic => text.WrapWithTag("i"),
                TagType.Size => text.WrapWithTagParam("size", paramValue),
                TagType.Color => text.WrapWithTagParam("color", paramValue),
                _ => throw new ArgumentOutOfRangeException(nameof(type)),
            };

        // Halves go to the even neighbour, where Color.ToHex rounds them up.
        private static int Channel(float value) => (int)MathF.Round(Scalar.Clamp01(value) * 255);
    }
}
