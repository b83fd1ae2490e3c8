using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brindle.Desktop.Audio;

/// <summary>The machine's default speakers, which draw their sound from a mixer on a thread of their own.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockSamples = 256 * Mixer.Channels;

    private readonly SDL_AudioStream* m_Stream;
    private GCHandle m_MixerHandle;

    private SoundDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        m_MixerHandle = GCHandle.Alloc(Mixer);
        m_Stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, (nint)m_MixerHandle);
    }

    public Mixer Mixer { get; } = new();

    /// <summary>Before any thread of the renderer or the speakers has allocated.</summary>
    [ModuleInitializer]
    internal static void SettleNativeHeap() => NativeHeap.LimitArenas();

    /// <summary>Starts the speakers, or returns none on a machine that has none.</summary>
    public static SoundDevice? TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Unavailable();
        var device = new SoundDevice();
        if (device.m_Stream is not null && SDL_ResumeAudioStreamDevice(device.m_Stream))
            return device;
        using (device)
            return Unavailable();
    }

    public void Dispose()
    {
        // This waits for a feed that is under way, so the handle is out of use after it.
        SDL_DestroyAudioStream(m_Stream);
        m_MixerHandle.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static SoundDevice? Unavailable()
    {
        Log.Info($"There is no sound device, so the game is silent ({SDL_GetError()}).");
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int BlockBytes = BlockSamples * sizeof(float);
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        float* block = stackalloc float[BlockSamples];
        for (; bytesWanted > 0; bytesWanted -= BlockBytes)
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
