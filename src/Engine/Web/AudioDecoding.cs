using System.Threading.Tasks;
using Engine.Audio;

namespace Engine.Web;

/// <summary>Decodes a fetched sound file in the background, since a long one would hold up several frames.</summary>
public sealed class AudioDecoding : Transfer
{
    public AudioDecoding(byte[] file) =>
        Begin(_ =>
        {
            var decoded = Waveform.Decode(file);
            return Task.FromResult<Action>(() => Waveform = decoded);
        });

    /// <summary>Null until it is done, and when the file is neither WAV nor OGG Vorbis.</summary>
    public Waveform? Waveform { get; private set; }

    public string? Error { get; private set; }

    private protected override float TimeLimit => 0;

    private protected override void Fail(string reason) => Error = reason;
}
