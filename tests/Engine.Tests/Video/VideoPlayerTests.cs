/*
 * Plays small video files through a VideoPlayer on a test host and reads the pixels of its output
 * texture. Time moves when the host runs, so the tests can look at the picture at chosen moments.
 * Damaged and foreign files must end up prepared with no length, and must not leave a caller
 * waiting.
 */
using System.IO;
using Engine.Imaging;
using Engine.Video;

namespace Engine.Tests.Video;

/// <summary>The files show a square that is red for 0.2 s, green for 0.2 s and then has a blue top half for 0.2 s.</summary>
public sealed class VideoPlayerTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("colours.gif", true)]
    [InlineData("colours.webp", false)]
    public void FramesAppearInTimeFittedIntoTheOutput(string file, bool isClip)
    {
        // A square fitted into 32 by 16 covers x 8 to 24, so column 2 lies in the empty margin and
        // stays transparent.
        var output = new Texture2D(32, 16);
        var player = host.Add(new VideoPlayer { Output = output, url = PathOf(file) });
        if (isClip)
            player.clip = new VideoClip(File.ReadAllBytes(PathOf(file)));
        Pixel At(int x, int y) => Pixel.From(output.GetPixel(x, y));

        player.Prepare();
        // Preparing may take several frames, and the length is read after it has finished.
        host.RunUntil(() => player.IsPrepared);
        Assert.Equal(0.6, player.Length, 0.001);

        player.Play();
        Assert.Equal((new Pixel(255, 0, 0, 255), 0), (At(16, 8), At(2, 8).A));
        // At 0.5 s the third picture is showing; at 0.7 s the 0.6 s are over and the player has
        // stopped by itself.
        host.Run(0.5f);
        Assert.True(player.IsPlaying);
        host.Run(0.2f);
        Assert.False(player.IsPlaying);
        // The last picture stays in the output. Row 14 is in the blue top half, and row 1 still
        // has the green of the picture before.
        Assert.Equal((new Pixel(0, 0, 255, 255), new Pixel(0, 255, 0, 255)), (At(16, 14), At(16, 1)));
    }

    [Theory]
    [InlineData("colours.gif", 10)]
    [InlineData("colours.webp", 10)]
    [InlineData("../../Audio/Files/tone.ogg", 0)]
    public void ATruncatedOrForeignFileIsLoggedAndKeepsNobodyWaiting(string file, int bytesLost)
    {
        var player = host.Add(
            new VideoPlayer { clip = new VideoClip(File.ReadAllBytes(PathOf(file))[..^bytesLost]) }
        );

        player.Play();

        // Checked straight after Play with no frame between, so code that waits for IsPrepared
        // goes on at once.
        Assert.Equal((true, false, 0f), (player.IsPrepared, player.IsPlaying, player.Length));
        Assert.True(host.HasLogged("A video cannot be played"));
    }

    private static string PathOf(string file) =>
        Path.Combine(AppContext.BaseDirectory, "Video", "Files", file);
}
