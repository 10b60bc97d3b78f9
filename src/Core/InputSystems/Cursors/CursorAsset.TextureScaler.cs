using System.Threading.Tasks;
using Engine.Imaging;

namespace Core.InputSystems;

public sealed partial class CursorAsset
{
    /// <summary>Resizes a texture in place, with the rows shared among the processors.</summary>
    public static class TextureScaler
    {
        public static void Point(Texture2D texture, int newWidth, int newHeight)
        {
            var ratio = new Vector2(texture.Width, texture.Height) / new Vector2(newWidth, newHeight);
            Scale(
                texture,
                newWidth,
                newHeight,
                (x, y) => texture.GetPixel((int)(x * ratio.X), (int)(y * ratio.Y))
            );
        }

        public static void Bilinear(Texture2D texture, int newWidth, int newHeight)
        {
            var ratio = new Vector2(texture.Width - 1, texture.Height - 1) / new Vector2(newWidth, newHeight);
            Scale(texture, newWidth, newHeight, (x, y) => Blend(texture, x * ratio.X, y * ratio.Y));
        }

        // Reading clamps to the last column and row, which a source one pixel wide or high relies on.
        private static Color Blend(Texture2D source, float x, float y)
        {
            var (column, row) = ((int)x, (int)y);
            return Color.LerpUnclamped(Along(row), Along(row + 1), y - row);

            Color Along(int line) =>
                Color.LerpUnclamped(
                    source.GetPixel(column, line),
                    source.GetPixel(column + 1, line),
                    x - column
                );
        }

        private static void Scale(Texture2D texture, int width, int height, Func<int, int, Color> sample)
        {
            var colors = new Color[width * height];
            Parallel.For(
                0,
                height,
                y =>
                {
                    for (var x = 0; x < width; x++)
                        colors[y * width + x] = sample(x, y);
                }
            );
            texture.Reallocate(width, height);
            texture.SetColors(colors);
        }
    }
}
