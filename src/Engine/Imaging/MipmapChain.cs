namespace Engine.Imaging;

/// <summary>
/// Makes a picture's mipmaps: each level half the size of the one above, down to a single pixel, each pixel the
/// average of the four beneath it weighted by their alpha, so that transparent pixels lend an edge no colour.
/// </summary>
internal static class MipmapChain
{
    /// <summary>The levels below the full size, largest first; none for a single pixel.</summary>
    public static Pixel[][] Make(Pixel[] pixels, int width)
    {
        var height = pixels.Length / width;
        var levels = new Pixel[LevelsBelow(width, height)][];
        var (above, aboveWidth, aboveHeight) = (pixels, width, height);
        for (var level = 0; level < levels.Length; level++)
        {
            var (levelWidth, levelHeight) = (Math.Max(1, aboveWidth / 2), Math.Max(1, aboveHeight / 2));
            levels[level] = Halve(above, aboveWidth, aboveHeight, levelWidth, levelHeight);
            (above, aboveWidth, aboveHeight) = (levels[level], levelWidth, levelHeight);
        }
        return levels;
    }

    /// <summary>How many levels a picture of this size has below its full size.</summary>
    public static int LevelsBelow(int width, int height) => int.Log2(Math.Max(width, height));

    private static Pixel[] Halve(Pixel[] above, int aboveWidth, int aboveHeight, int width, int height)
    {
        var level = new Pixel[width * height];
        for (var y = 0; y < height; y++)
        {
            // A side of one pixel is not halved; an odd side leaves its last row or column out.
            var (top, bottom) = (Math.Min(2 * y, aboveHeight - 1), Math.Min(2 * y + 1, aboveHeight - 1));
            for (var x = 0; x < width; x++)
            {
                var (left, right) = (Math.Min(2 * x, aboveWidth - 1), Math.Min(2 * x + 1, aboveWidth - 1));
                level[y * width + x] = Average(
                    above[top * aboveWidth + left],
                    above[top * aboveWidth + right],
                    above[bottom * aboveWidth + left],
                    above[bottom * aboveWidth + right]
                );
            }
        }
        return level;
    }

    private static Pixel Average(Pixel a, Pixel b, Pixel c, Pixel d)
    {
        var alpha = a.A + b.A + c.A + d.A;
        if (alpha == 0)
            return default;
        byte Channel(int sum) => (byte)((sum + alpha / 2) / alpha);
        return new Pixel(
            Channel(a.R * a.A + b.R * b.A + c.R * c.A + d.R * d.A),
            Channel(a.G * a.A + b.G * b.A + c.G * c.A + d.G * d.A),
            Channel(a.B * a.A + b.B * b.A + c.B * c.A + d.B * d.A),
            (byte)((alpha + 2) / 4)
        );
    }
}
