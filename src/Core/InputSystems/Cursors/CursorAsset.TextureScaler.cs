using System.Linq;
using System.Threading;
using Engine.Imaging;

namespace Core.InputSystems;

public sealed partial class CursorAsset
{
    /// <summary>
    /// Resizes a texture in place. The rows are split over as many threads as there are processors, the calling
    /// thread taking the last, possibly larger, slice and then waiting for the others.
    /// </summary>
    public static class TextureScaler
    {
        public static void Point(Texture2D texture, int newWidth, int newHeight) =>
            ThreadedScale(texture, newWidth, newHeight, useBilinear: false);

        public static void Bilinear(Texture2D texture, int newWidth, int newHeight) =>
            ThreadedScale(texture, newWidth, newHeight, useBilinear: true);

        /// <summary>The row ranges of one scaling: the workers' first, the calling thread's last.</summary>
        internal static IReadOnlyList<ThreadData> Slices(int newHeight, int processors)
        {
            var count = Math.Min(processors, newHeight);
            var slice = newHeight / count;
            return
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(i => new ThreadData(i * slice, i == count - 1 ? newHeight : (i + 1) * slice)),
            ];
        }

        private static void ThreadedScale(Texture2D texture, int newWidth, int newHeight, bool useBilinear)
        {
            var scaling = new Scaling(texture, newWidth, newHeight, useBilinear);
            var slices = Slices(newHeight, Environment.ProcessorCount);
            Thread[] workers = [.. slices.SkipLast(1).Select(rows => Start(scaling, rows))];
            scaling.Run(slices[^1]);
            foreach (var worker in workers)
                worker.Join();

            texture.Reallocate(newWidth, newHeight);
            texture.SetColors(scaling.NewColors);
        }

        private static Thread Start(Scaling scaling, ThreadData rows)
        {
            var thread = new Thread(() => scaling.Run(rows)) { IsBackground = true };
            thread.Start();
            return thread;
        }

        /// <summary>A half-open range of result rows.</summary>
        public readonly struct ThreadData(int start, int end)
        {
            public readonly int start = start;
            public readonly int end = end;
        }

        /// <summary>What the threads of one scaling share. They write disjoint rows and only read the source.</summary>
        private sealed class Scaling(Texture2D texture, int newWidth, int newHeight, bool useBilinear)
        {
            private readonly Color[] texColors = texture.GetColors();
            private readonly int w = texture.Width;
            private readonly int h = texture.Height;
            private readonly int w2 = newWidth;
            private readonly float ratioX = useBilinear
                ? (texture.Width - 1f) / newWidth
                : (float)texture.Width / newWidth;
            private readonly float ratioY = useBilinear
                ? (texture.Height - 1f) / newHeight
                : (float)texture.Height / newHeight;

            public Color[] NewColors { get; } = new Color[newWidth * newHeight];

            public void Run(ThreadData rows)
            {
                for (var y = rows.start; y < rows.end; y++)
                {
                    for (var x = 0; x < w2; x++)
                        NewColors[y * w2 + x] = useBilinear ? Blend(x, y) : Nearest(x, y);
                }
            }

            private Color Nearest(int x, int y) => texColors[w * (int)(ratioY * y) + (int)(ratioX * x)];

            // The next column and row are clamped to the last, which a source one pixel wide or high needs.
            private Color Blend(int x, int y)
            {
                var (xf, yf) = ((int)MathF.Floor(x * ratioX), (int)MathF.Floor(y * ratioY));
                var (tx, ty) = (x * ratioX - xf, y * ratioY - yf);
                var (xNext, yNext) = (Math.Min(xf + 1, w - 1), Math.Min(yf + 1, h - 1));
                return Color.LerpUnclamped(
                    Color.LerpUnclamped(Pixel(xf, yf), Pixel(xNext, yf), tx),
                    Color.LerpUnclamped(Pixel(xf, yNext), Pixel(xNext, yNext), tx),
                    ty
                );
            }

            private Color Pixel(int column, int row) => texColors[row * w + column];
        }
    }
}
