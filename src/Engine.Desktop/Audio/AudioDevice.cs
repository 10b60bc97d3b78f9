using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Engine.Desktop.Audio;

/// <summary>Feeds the mixer to the default sound output. The device asks for samples on a thread of its own.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockSamples = 1024;

    private readonly SDL_AudioStream* stream;
    private readonly AudioMixer mixer = AudioMixer.Open();
    private GCHandle mixerHandle;

    private AudioDevice(SDL_AudioStream* stream)
    {
        this.stream = stream;
        mixerHandle = GCHandle.Alloc(mixer);
        SDL_SetAudioStreamGetCallback(stream, &Fill, GCHandle.ToIntPtr(mixerHandle));
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <returns>Null where there is no sound output; the game is then silent.</returns>
    public static AudioDevice? TryOpen()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        AlsaMessages.Silence();
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream != null)
            return new AudioDevice(stream);

        PlatformLog.Message($"Playing without sound: {SDL_GetError()}");
        return null;
    }

    public void Dispose()
    {
        // First, because it waits for a callback in progress, which uses the handle.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixerHandle, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(mixerHandle).Target is not AudioMixer mixer)
            return;

        var block = stackalloc float[BlockSamples];
        for (; neededBytes > 0; neededBytes -= BlockSamples * sizeof(float))
        {
            mixer.Render(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
