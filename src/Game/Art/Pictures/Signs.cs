/*
 * Paints menu boards, name signs, plates and screens, each call making a new texture at a fixed
 * size. The three menus share one method that spaces its lines by the length of the list, with
 * their items read from the shop's menu data. The other signs place their words and doodles at
 * fixed positions, and no text is measured or wrapped, so words passed in must be short enough for
 * their sign.
 */
using Engine.Imaging;
using Engine.UI.Fonts;
using SkiaSharp;
using static Game.Art.Palette;

namespace Game.Art.Pictures;

/// <summary>Everything in the shop that has words on it.</summary>
internal static class Signs
{
    public static Texture2D CoffeeMenu() => Menu("Coffee", Doodles.Cup, Honey, ShopMenu.Coffee);

    /// <summary>
    /// The milk change is appended as a sixth line, which brings the spacing down from 59 to 47.2.
    /// </summary>
    public static Texture2D TeaMenu() =>
        Menu("Not coffee", Doodles.Leaf, Sage, [.. ShopMenu.NotCoffee, ShopMenu.MilkChange]);

    public static Texture2D BakeryMenu() => Menu("Bakery", Doodles.Muffin, Blush, ShopMenu.Bakery);

    /// <summary>The shop's name and mark, six times as wide as it is high.</summary>
    public static Texture2D Name(Color ground) =>
        Easel.Paint(
            768,
            128,
            ground,
            easel =>
            {
                easel.Icon(Doodles.Cup, 112, 62, 96, Honey, line: 1.8f);
                easel.Write("Dunmarrow", 440, 98, 92, Cream);
            }
        );

    /// <summary>A few words, four times as wide as they are high.</summary>
    public static Texture2D Plate(string words, Color ground, Color ink) =>
        Easel.Paint(
            384,
            96,
            ground,
            easel =>
            {
                // The border spans 370 pixels, and the words at size 48 have to fit inside it.
                easel.Box(7, 7, 370, 82, ink, corner: 8, line: 3);
                easel.Write(words, 192, 65, 48, ink);
            }
        );

    public static Texture2D Chalkboard(string first, string second, string doodle) =>
        Easel.Paint(
            256,
            320,
            Slate,
            easel =>
            {
                easel.Icon(doodle, 128, 100, 130, Honey, line: 1.2f);
                easel.Write(first, 128, 226, 34, Cream);
                easel.Write(second, 128, 270, 26, Blush, FontWeight.Medium);
            }
        );

    public static Texture2D TillScreen() =>
        Easel.Paint(
            256,
            160,
            Cream,
            easel =>
            {
                easel.Box(0, 0, 256, 28, Plum);
                easel.Write("New order", 10, 20, 16, Cream, align: SKTextAlign.Left);
                string[] doodles = [Doodles.Cup, Doodles.Leaf, Doodles.Muffin, Doodles.Bean];
                Color[] keys = [Terracotta, Teal, Honey, Damson];
                // One pass draws both the keys, two by two at x 8 and 82 and y 36 and 97, and the
                // four order lines on the right, alternately 82 and 58 long. The colours are
                // matched to the doodles by index, so the two arrays must stay equally long. A
                // fifth key would start at y 158, on a screen only 160 high.
                for (int i = 0; i < doodles.Length; i++)
                {
                    (float x, float y) = (8 + i % 2 * 74, 36 + i / 2 * 61);
                    easel.Box(x, y, 68, 55, keys[i], corner: 7);
                    easel.Icon(doodles[i], x + 34, y + 27, 36, Cream, line: 1.8f);
                    easel.Box(164, 42 + i * 18, 82 - i % 2 * 24, 7, Stone.Shaded(0.85f), corner: 3);
                }
                easel.Box(162, 122, 86, 30, Teal, corner: 15);
                easel.Write("Pay", 205, 143, 17, Cream);
            }
        );

    /// <summary>The recipes tablet's screen; it asks for a click only where a click starts something.</summary>
    public static Texture2D TabletScreen(bool invitesAClick) =>
        Easel.Paint(
            256,
            192,
            Teal,
            easel =>
            {
                if (!invitesAClick)
                {
                    easel.Icon(Doodles.Book, 128, 70, 92, Cream, line: 1.7f);
                    easel.Write("Recipes", 128, 160, 38, Cream);
                    // Leaves only the drawing callback; the texture is still finished and
                    // returned.
                    return;
                }
                easel.Icon(Doodles.Book, 128, 54, 76, Cream, line: 1.7f);
                easel.Write("Recipes", 128, 126, 38, Cream);
                easel.Box(52, 142, 152, 36, Honey, corner: 18);
                easel.Write("Click to start", 128, 167, 21, Plum);
            }
        );

    private static Texture2D Menu(string title, string doodle, Color accent, MenuItem[] items)
    {
        // Five lines fill the board at full size; a longer list closes up and shrinks to keep the bottom margin.
        float step = MathF.Min(59, 236f / (items.Length - 1));
        // Text stays at full size until lines are closer than 52. Seven coffees give a step of
        // 39.3 and a scale of 0.76, so names shrink from 43 to about 32.5. With five lines or more
        // the last baseline is 172 + 236 = 408, which leaves 40 below. A single item divides by
        // zero as a float, giving infinity, and the minimum then picks 59.
        float scale = MathF.Min(1, step / 52);
        return Easel.Paint(
            512,
            448,
            Slate,
            easel =>
            {
                easel.Write(title, 36, 82, 62, accent, align: SKTextAlign.Left);
                easel.Icon(doodle, 442, 58, 68, accent, line: 1.7f);
                easel.Line(38, 112, 474, 112, accent, 4);
                for (int i = 0; i < items.Length; i++)
                {
                    easel.Write(
                        items[i].Name,
                        36,
                        172 + i * step,
                        43 * scale,
                        Cream,
                        FontWeight.SemiBold,
                        SKTextAlign.Left
                    );
                    // Prices end at 476, as far from the right edge as the names start from the
                    // left, and share the names' baseline.
                    easel.Write(
                        items[i].Price,
                        476,
                        172 + i * step,
                        41 * scale,
                        accent,
                        FontWeight.SemiBold,
                        SKTextAlign.Right
                    );
                }
            }
        );
    }
}
