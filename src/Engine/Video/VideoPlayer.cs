using System.IO;
using Engine.Imaging;
using Engine.Web;

namespace Engine.Video;

/// <summary>
/// Plays an animated WebP or GIF into a texture, once, on the game clock. A video that cannot be read is logged and
/// counts as prepared with no length, so that nobody waits for it for ever.
/// </summary>
public sealed class VideoPlayer : Component
{
    [Stored]
    public VideoClip? clip;

    /// <summary>A file path or an HTTP address, used when there is no clip.</summary>
    [Stored]
    public string url = "";

    private VideoDecoder? decoder;
    private WebRequest? download;
    private float time;

    /// <summary>Where the frames go, fitted in with their shape kept. It stays its maker's to destroy.</summary>
    public Texture2D? Output { get; set; }

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>In seconds, once prepared.</summary>
    public float Length => decoder?.Length ?? 0;

    /// <summary>Opens the video anew: a clip at once, an address over the following frames.</summary>
    public void Prepare()
    {
        Close();
        if (clip is not null)
            Open(clip.File);
        else if (url.Length == 0)
            Fail("the player has neither a clip nor an address");
        else
            (download = WebRequest.Get(url)).Send();
    }

    /// <summary>Plays from the beginning, as soon as the video is prepared.</summary>
    public void Play()
    {
        if (!IsPrepared && download is null)
            Prepare();
        time = 0;
        IsPlaying = !IsPrepared || decoder is not null;
        ShowFrame();
    }

    protected override void EachFrame()
    {
        if (download is { IsDone: true } finished)
        {
            download = null;
            if (finished.IsNetworkError || finished.IsHttpError)
                Fail(finished.Error);
            else
                Open(finished.ResponseBytes);
        }
        else if (IsPlaying && IsPrepared)
            time += Clock.Delta;

        if (!IsPlaying || !IsPrepared)
            return;
        ShowFrame();
        IsPlaying &= time < Length;
    }

    protected override void WhenDestroyed() => Close();

    private void Open(byte[] file)
    {
        try
        {
            decoder = VideoDecoder.Open(file);
            IsPrepared = true;
        }
        catch (InvalidDataException failure)
        {
            Fail(failure.Message);
        }
    }

    private void ShowFrame()
    {
        try
        {
            if (decoder is not null && Output.IsAlive() && decoder.Seek(time))
                decoder.DrawTo(Output);
        }
        catch (InvalidDataException failure)
        {
            Fail(failure.Message);
        }
    }

    private void Fail(string? reason)
    {
        Close();
        IsPrepared = true;
        PlatformLog.Warning($"A video cannot be played: {reason}", this);
    }

    private void Close()
    {
        decoder?.Dispose();
        (decoder, download) = (null, null);
        (IsPrepared, IsPlaying) = (false, false);
    }
}
