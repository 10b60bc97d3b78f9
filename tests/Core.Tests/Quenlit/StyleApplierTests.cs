/*
 * Applies single style properties straight to components and checks what changes on them, without
 * a sheet or a selector. Apply reads the value text into a term and hands it to the static
 * Styler.ApplyStyleProperty, which finds the applier by property name; Put attaches the component
 * to the test root first. Values that do not suit a property mostly end in a logged warning and
 * leave the component alone. The last tests cover the table of appliers itself and how declared
 * methods get into it.
 */
using Core.Quenlit.Styling;
using Core.Tests.Gui;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Engine.UI.Typesetting;
using Quenlit;
using Quenlit.Model;

namespace Core.Tests.Quenlit;

public sealed class StyleApplierTests : GuiTest
{
    private static void Apply(Component target, string property, string value) =>
        Styler.ApplyStyleProperty(
            target.Transform,
            new CssDeclaration(property, CssDeclaration.ReadTerm(value))
        );

    private T Put<T>(T graphic)
        where T : Component
    {
        Root.AddChild(Node(typeof(T).Name, graphic));
        return graphic;
    }

    /// <summary>
    /// The text starts at 14, which is why a bare '12' and 'large' leave 14 and 1.5em gives 1.5 *
    /// 14 = 21. Halves are rounded to the even number: 12.5 becomes 12 and 13.5 becomes 14.
    /// </summary>
    [Theory]
    [InlineData("12pt", 12)]
    [InlineData("12px", 12)]
    [InlineData("12", 14)]
    [InlineData("1.5em", 21)]
    [InlineData("12.5px", 12)]
    [InlineData("13.5px", 14)]
    [InlineData("large", 14)]
    public void FontSizesTakePointsPixelsAndEms(string value, float size)
    {
        var text = Put(new Text());
        Apply(text, "font-size", value);
        Assert.Equal(size, text.FontSize);
    }

    [Fact]
    public void WeightAndStyleAreTwoHalvesOfTheBasicTextsFontStyle()
    {
        var text = Put(new Text { Alignment = Anchor.MiddleLeft });
        Apply(text, "font-weight", "bolder");
        Apply(text, "font-style", "italic");
        Assert.Equal(FontStyles.Bold | FontStyles.Italic, text.Styles);
        // Normal takes away just the bold half, so italic survives. The 700 after it is refused
        // with a warning and does not bring bold back.
        Apply(text, "font-weight", "normal");
        Apply(text, "font-weight", "700");
        Apply(text, "text-align", "justify");
        // Justify was refused and changed nothing, so bottom moves the starting MiddleLeft to
        // BottomLeft.
        Apply(text, "text-align", "bottom");

        Assert.Equal((FontStyles.Italic, Anchor.BottomLeft), (text.Styles, text.Alignment));
        Assert.True(
            Host.HasLogged("ApplyFontWeight recieved invalid 'font-weight'-property: 700", LogKind.Warning)
        );
        Assert.True(
            Host.HasLogged("StyleableTextAlignment Justify is not implemented for Text", LogKind.Warning)
        );
    }

    [Fact]
    public void TheRichTextMovesOneAxisOfItsGridAndKeepsItsOtherFlags()
    {
        var text = Put(
            new RichText
            {
                Row = TextRow.Bottom,
                Column = TextColumn.Right,
                Styles = FontStyles.Bold,
            }
        );
        Apply(text, "text-align", "left");
        Apply(text, "text-transform", "uppercase");
        // None removes the uppercase flag that the line before set, and leaves Bold alone.
        Apply(text, "text-transform", "none");
        Apply(text, "letter-spacing", "3");
        Apply(text, "line-height", "2px");
        // The bottom row is kept while the column moves to Left. Line spacing stays 0 because a
        // pixel line height is refused.
        Assert.Equal(
            (TextRow.Bottom, TextColumn.Left, FontStyles.Bold, 3f, 0f),
            (text.Row, text.Column, text.Styles, text.CharacterSpacing, text.LineSpacing)
        );
        Assert.True(
            Host.HasLogged(
                "ApplyLineHeight error, line-height with PrimitiveType: Pixel is not supported",
                LogKind.Warning
            )
        );

        text.Row = TextRow.Baseline;
        Apply(text, "text-align", "right");
        Apply(text, "text-align", "top");
        // With the row on Baseline, 'right' leaves no trace: the column is still Left once 'top'
        // has moved the row.
        Assert.Equal((TextRow.Top, TextColumn.Left), (text.Row, text.Column));
    }

    [Fact]
    public void CapitalizeRewritesTheFirstLetter()
    {
        var text = Put(new Text { Content = "espresso" });
        Apply(text, "text-transform", "capitalize");
        // The content itself is rewritten, so the lower-case original is no longer held by the
        // text.
        Assert.Equal("Espresso", text.Content);
    }

    [Fact]
    public void ColoursGoToTextsAndGroundsButAGroundIsNeverAText()
    {
        var text = Put(new Text());
        var image = Put(new Image());
        Apply(text, "color", "AliceBlue");
        Apply(text, "background-color", "red");
        Apply(image, "background-color", "aliceblue");

        // The two spellings of the name give the same colour, and the red background did not touch
        // the text.
        Assert.Equal(text.Color, image.Color);
        // A direct call throws for an unreadable colour, so a caller that must carry on has to
        // catch it.
        Assert.Throws<ArgumentException>(() => Apply(text, "color", "notacolour"));
    }

    [Fact]
    public void OpacityTakesAPlainNumberOnAGroupOfItsOwn()
    {
        var image = Put(new Image());
        Apply(image, "opacity", "50%");
        // The refused percentage must not leave a group behind; the plain number that follows adds
        // one.
        Assert.Null(image.Get<CanvasGroup>());
        Apply(image, "opacity", "0.5");

        Assert.Equal(0.5f, image.Require<CanvasGroup>().Alpha);
        Assert.True(
            Host.HasLogged(
                "ApplyOpacity error, opacity with PrimitiveType: Percentage is not supported",
                LogKind.Warning
            )
        );
    }

    [Fact]
    public void PropertyNamesAreExact()
    {
        var text = Put(new Text());
        Host.ExpectError("Unknown style-property: Color");
        Apply(text, "Color", "red");

        Assert.Equal(Color.White, text.Color);
        // The count covers the whole table, so adding or removing an applier means changing it
        // here and in the next test.
        Assert.Equal(12, Styler.PropertyAppliers.Count);
    }

    [Fact]
    public void AWronglyDeclaredApplierIsLeftOutWithAnError()
    {
        Host.ExpectError("has incompatible signature");
        Host.ExpectError("'color' : Multiple handlers defined");

        // The real appliers are searched together with the faulty class. Neither of its methods
        // adds an entry, so the count stays at 12.
        var appliers = Styler.FindAppliers([typeof(StyleAppliers), typeof(Faulty)]);

        Assert.Equal(12, appliers.Count);
    }

    /// <summary>
    /// Twice has a usable signature but claims a property that is already taken; Wrong lacks the
    /// declaration parameter.
    /// </summary>
    private static class Faulty
    {
        [StylePropertyApplier("color")]
        public static void Twice(Transform target, CssDeclaration declaration) { }

        [StylePropertyApplier("width")]
        public static void Wrong(Transform target) { }
    }
}
