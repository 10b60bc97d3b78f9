/*
 * Checks text from line breaking and markup up to the quads on screen. The first tests set a
 * TextLayout directly through Set and look at its lines, carets and size; the later ones show Text
 * elements and read the overlay's vertices and the shared GlyphAtlas. Widths are mostly measured
 * with Width rather than written down, so that the cases do not hang on the font's metrics. The
 * vertex helpers expect four vertices per glyph, with opposite corners two apart.
 */
using System.Linq;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Drawing;
using Engine.UI.Effects;
using Engine.UI.Fonts;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Engine.UI.Typesetting;

namespace Engine.Tests.UI;

public sealed class TextTests : CanvasTest
{
    private static readonly TextFormat Body = new(20) { Wraps = true, ReadsTags = true };

    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one   two", "one", "one|two")]
    [InlineData("one\n\ntwo\n", "one two", "one||two|")]
    [InlineData("take-away", "take-aw", "take-|away")]
    [InlineData("at the hand-off", "at the hand-", "at the|hand-off")]
    [InlineData("mmmmm", "mm", "mm|mm|m")]
    [InlineData("e\u0301e\u0301", "", "e\u0301|e\u0301")]
    [InlineData("", "", "")]
    public void LinesBreakWhereAReaderExpects(string text, string asWideAs, string expected)
    {
        // The room is given as the width of another text. "take-aw" leaves space for "take-" but
        // not the whole word, so the hyphen breaks; "hand-off" fits on a line of its own, so the
        // space before it is preferred. With no room at all a line still takes one letter together
        // with its combining accent.
        var layout = Set(text, Body, Width(asWideAs));
        Assert.Equal(
            expected,
            string.Join('|', layout.Lines.ToArray().Select(line => text[line.Start..line.End]))
        );
    }

    [Fact]
    public void TextIsKernedAndCoversLatinExtended()
    {
        // Half a unit of difference is far more than the small allowance that Width adds.
        Assert.True(Width("AV") < Width("A") + Width("V") - 0.5f);
        var shaped = new ShapedText();
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            shaped.Shape("ÅæøßŁőřșğİ…–“€", Body with { Weight = weight });
            // Glyph 0 is what a font gives for a character it lacks.
            Assert.DoesNotContain(shaped.Glyphs.ToArray(), glyph => glyph.Id == 0);
        }
    }

    [Theory]
    [InlineData(true, 50, 2)]
    [InlineData(false, 50, 1)]
    [InlineData(true, 1, 1)]
    public void AnEllipsisEndsWhatDoesNotFit(bool wraps, float height, int lines)
    {
        var layout = Set(
            "A blueberry muffin and a large latte, please",
            Body with
            {
                Wraps = wraps,
                Overflow = TextOverflow.Ellipsis,
            },
            120,
            height
        );
        // A height of 1 has no room for any line, yet one is kept so that the ellipsis has
        // somewhere to stand.
        Assert.Equal(lines, layout.Lines.Length);
        Assert.True(layout.Lines[^1].EndsInEllipsis);
        Assert.InRange(layout.Size.X, 60, 120);
    }

    [Fact]
    public void NothingBreaksInARectangleOfNegativeSize()
    {
        // Finishing without an exception is the check here; AddTo runs as well, because building
        // the mesh must also cope with such a layout.
        foreach (string text in new[] { "", "a\n", " " })
            Set(text, Body with { Overflow = TextOverflow.Ellipsis }, -10, -10)
                .AddTo(new MeshBuilder(), Color.White, 1);
        Assert.Equal(0, Set("", Body).IndexAt(new(50, 50)));
    }

    [Fact]
    public void TagsNestAndAnythingElseIsText()
    {
        List<Letter> letters = [];
        Markup.Read(
            "<b>a<size=30><color=#FF0000>b<i><color=#00FF00>c</color>d</i></color></size></b>e</b><x>1<2<size=big>",
            Body,
            letters
        );

        // The surplus closing tag after "e" is swallowed, while an unknown tag, a lone bracket and
        // a size that is not a number stay as text.
        Assert.Equal("abcde<x>1<2<size=big>", string.Concat(letters.Select(letter => letter.Value)));
        Assert.Equal(
            [
                new Letter('a', 20, FontWeight.Bold, false, null),
                new Letter('b', 30, FontWeight.Bold, false, Color.Red),
                new Letter('c', 30, FontWeight.Bold, true, Color.Green),
                new Letter('d', 30, FontWeight.Bold, true, Color.Red),
                new Letter('e', 20, FontWeight.Regular, false, null),
            ],
            letters[..5]
        );
        Assert.Equal(8, Set("<b>x</b>", Body with { ReadsTags = false }).Length);
    }

    [Fact]
    public void ACaretFindsItsOwnIndexAgain()
    {
        const string text = "Coming right up!\n\nAnything else?";
        var layout = Set(text, Body with { Column = TextColumn.Center }, 130);
        // The range includes the index after the last letter. The centre of the caret is used so
        // that the point falls inside its line, also on the empty one between the two breaks.
        Assert.All(
            Enumerable.Range(0, text.Length + 1),
            index => Assert.Equal(index, layout.IndexAt(layout.CaretAt(index).Center))
        );
        // A point far to the right and below snaps to the end of the text.
        Assert.Equal(text.Length, layout.IndexAt(new(999, -999)));
    }

    [Theory]
    [InlineData(Anchor.TopLeft)]
    [InlineData(Anchor.MiddleCenter)]
    [InlineData(Anchor.BottomRight)]
    public void AlignmentPlacesTheLine(Anchor anchor)
    {
        var text = new Text { Content = "Latte", Alignment = anchor };
        Show(Box(0, 0, 200, 100, text));
        var line = text.Layout.Lines[0];
        // The spare room times the anchor's fraction is the offset of the line: none of it for a
        // left or bottom edge, half for the middle, the whole for a right or top edge.
        AssertNear((new Vector2(200, 100) - text.Layout.Size) * anchor.Fraction, new(line.Left, line.Bottom));
    }

    [Fact]
    public void JustifiedLinesReachTheRightEdgeButForTheLast()
    {
        var layout = Set("one two three four", Body with { Column = TextColumn.Justified }, 150);
        // Stretched spaces push the end of the first line to the full 150, while the last line
        // keeps its natural width.
        Assert.Equal(150, layout.CaretAt(layout.Lines[0].End).X, 0.01f);
        Assert.Equal(Width("four"), layout.CaretAt(layout.Length).X, 0.01f);
    }

    [Fact]
    public void AScaleTweenRasterisesOnlyWhereItComesToRest()
    {
        // The display size gives an uneven canvas scale and the box has an uneven position, so
        // without snapping the glyphs would fall between pixels.
        Display.Resize(1000, 700);
        var label = Box(10.3f, 10.6f, 300, 100, new Text { Content = "Well done" });
        Show(new CanvasScaler(), label);
        AssertPixelForPixel();

        int glyphs = GlyphAtlas.GlyphCount;
        for (int step = 1; step <= 30; step++)
        {
            label.Transform.LocalScale = new(1 + step / 30f);
            Host.Step();
        }
        // The scale went from 1 to 2 in steps, and the old glyphs were merely stretched. After a
        // few frames at rest they must be sharp at the new size.
        Assert.Equal(glyphs, GlyphAtlas.GlyphCount);

        Host.Step(5);
        AssertPixelForPixel();
    }

    [Fact]
    public void OtherTextsSurviveAFullAtlas()
    {
        var poster = new Text { Content = "ABCDEFGH" };
        Show(Box(0, 0, 100, 100, new Text { Content = "I", FontSize = 40 }), Node(poster));
        float ink = InkUnderFirstGlyph();
        Assert.True(ink > 0);

        int generation = GlyphAtlas.Generation;
        // Each new font size needs fresh glyphs, so the loop runs until the atlas is full and
        // starts a new generation.
        for (poster.FontSize = 200; GlyphAtlas.Generation == generation; poster.FontSize++)
            Host.Step();
        // The small text did not change itself, but its quad must now point at its own ink in the
        // renewed atlas.
        Assert.Equal(ink, InkUnderFirstGlyph());
    }

    [Fact]
    public void AShadowLiesBehindItsTextAndFadesWithIt()
    {
        Show(
            Node(
                new Text { Content = "<color=#FF0000>I</color>", Color = Color.White.WithAlpha(0.4f) },
                new Shadow { Distance = new(2, -3) }
            )
        );
        // The first two triangles are the shadow's quad, the next two the glyph's. The glyph has
        // 0.4 * 255 = 102 as its alpha and the shadow half of that; the red of the tag does not
        // tint the shadow.
        var (shadow, glyph) = (Triangles()[0][0], Triangles()[2][0]);
        Assert.Equal((new Pixel(0, 0, 0, 51), new Pixel(255, 0, 0, 102)), (shadow.Color, glyph.Color));
        AssertNear(new(2, -3), (shadow.Position - glyph.Position).XY);
    }

    private static TextLayout Set(string text, TextFormat format, float width = 1000, float height = 1000)
    {
        var layout = new TextLayout();
        layout.Set(text, format, new Rect(0, 0, width, height));
        return layout;
    }

    /// <summary>
    /// The small extra keeps rounding from breaking a text that is set at exactly its own width.
    /// </summary>
    private static float Width(string text) => Set(text, Body).Size.X + 0.001f;

    private static void AssertPixelForPixel()
    {
        // These are opposite corners of the second glyph. The low one must sit on a whole pixel,
        // and the quad must span as many pixels as it has texels.
        var (low, high) = (Overlay.Vertices[4], Overlay.Vertices[6]);
        AssertNear(Vector2.Round(low.Position.XY), low.Position.XY);
        AssertNear((high.Uv - low.Uv) * GlyphAtlas.Texture.Size, (high.Position - low.Position).XY);
    }

    private static float InkUnderFirstGlyph()
    {
        // Adds up the alpha of the texels between the opposite corners of the first quad, so a
        // quad that points at the wrong place gives another sum.
        var atlas = GlyphAtlas.Texture;
        var (low, high) = (Overlay.Vertices[0].Uv * atlas.Size, Overlay.Vertices[2].Uv * atlas.Size);
        float ink = 0;
        for (int y = (int)low.Y; y < high.Y; y++)
        for (int x = (int)low.X; x < high.X; x++)
            ink += atlas.GetPixel(x, y).A;
        return ink;
    }
}
