/*
 * Builds a card that shows the text engine at work: weights, inline tags, kerning, accented
 * letters, wrapping, alignment and effects. Two rows are filled by loops before the card is put
 * together, and the rest is written in place. Label, Node and Filling come from the gallery kit,
 * while Headline supplies the large words that carry the effects.
 */
using Engine.Imaging;
using Engine.UI.Effects;
using Engine.UI.Fonts;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Groups;
using Engine.UI.Texts;
using Engine.UI.Typesetting;
using static Playtest.Chapters.Gallery.GalleryKit;

namespace Playtest.Chapters.Gallery;

/// <summary>Weights, tags, scripts, wrapping, alignment and text effects.</summary>
internal static class TextCard
{
    /// <summary>
    /// The justified and the ellipsis sample both use this text. It must stay too long for one
    /// line: the first needs several lines to justify, and the second has a height of 20 at font
    /// size 15, so it has to cut the text short.
    /// </summary>
    private const string Paragraph =
        "Greet every guest within five seconds, repeat the order back to them, and call them by name when the cup is ready.";

    public static SceneObject Build(GalleryKit kit)
    {
        // The group shares out the width among its children, so the six weights spread over the
        // row.
        var weights = Node("Weights", new HorizontalGroup { ExpandsWidth = true });
        // Content, size and colour stay the same for each weight, so any difference seen comes
        // from the font alone.
        foreach (
            var weight in new[]
            {
                FontWeight.Thin,
                FontWeight.Light,
                FontWeight.Regular,
                FontWeight.Medium,
                FontWeight.SemiBold,
                FontWeight.Bold,
            }
        )
            weights.AddChild(
                Node(
                    "Weight",
                    new Text
                    {
                        Content = "Ag",
                        FontSize = 28,
                        Weight = weight,
                        Color = Plum,
                    }
                )
            );

        // The labels all fill this same box, inset by 8, and are told apart only by their
        // alignment. Each prints its own anchor's name, so a misplaced one can be read off the
        // picture. New Anchor values join by themselves, but need a free spot in the 96 units of
        // height.
        var alignments = Node("Alignments", kit.Rounded(Sand), Height(96));
        foreach (var anchor in Enum.GetValues<Anchor>())
            alignments.AddChild(Filling(new Insets(8), Label(anchor.ToString(), 12, anchor)));

        return kit.Card(
            "Text",
            weights,
            Node(
                "Tags",
                Label(
                    "<b>Bold, <i>italic</i></b>, <size=24>large</size> and <color=#2F8F83><b>+250</b> points</color>"
                )
            ),
            Node("Kerning", Label("AVATAR Today, Waffle 1,240", 22)),
            Node(
                "Latin",
                Label("Blåbærsyltetøy, crème brûlée, Łódź, İstanbul, příliš žluťoučký, “€4.50” – Straße")
            ),
            Node(
                "Justified",
                new RichText
                {
                    Content = Paragraph,
                    FontSize = 15,
                    Color = Plum,
                    Column = TextColumn.Justified,
                }
            ),
            Node(
                "Ellipsis",
                Height(20),
                new Text
                {
                    Content = Paragraph,
                    FontSize = 15,
                    Color = Plum,
                    Overflow = TextOverflow.Ellipsis,
                }
            ),
            Node(
                "Spaced",
                new RichText
                {
                    Content = "Spaced capitals",
                    Color = Terracotta,
                    Styles = FontStyles.UpperCase | FontStyles.Bold,
                    CharacterSpacing = 15,
                }
            ),
            alignments,
            Row(
                Node("Shadow", Headline("Shadow"), new Shadow { Color = Plum, Distance = new(2, -2) }),
                Node(
                    "Outline",
                    Headline("Outline"),
                    new Outline { Color = Plum, Distance = new(1.5f, -1.5f) }
                )
            )
        );
    }

    /// <summary>
    /// Returns a new text on each call, because the shadow and the outline are components added
    /// beside it on the same node.
    /// </summary>
    private static Text Headline(string content) =>
        new()
        {
            Content = content,
            FontSize = 36,
            Weight = FontWeight.Bold,
            Color = Honey,
        };
}
