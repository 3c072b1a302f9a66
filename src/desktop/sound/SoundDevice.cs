/*
 * Opens the default playback device and lets SDL pull sound from the Mixer. TryOpen builds the
 * device and starts it, or disposes of it and returns null. From then on SDL calls Feed on its own
 * thread, and Feed finds the mixer through a GC handle passed as user data, which therefore has to
 * outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Varnhold.Desktop;

/// <summary>The default loudspeakers, fed from a mixer on the system's sound thread.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int FramesAtOnce = 512;

    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixerHandle;

    private SoundDevice()
    {
        _mixerHandle = GCHandle.Alloc(Mixer);
        // Two 32-bit floats per frame match the layout of Vector2, so Feed can hand over the
        // mixer's output unconverted.
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 2,
            freq = AudioClip.SampleRate,
        };
        // If audio cannot start, the stream stays null, which TryOpen checks.
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Feed,
                GCHandle.ToIntPtr(_mixerHandle)
            );
    }

    public Mixer Mixer { get; } = new();

    /// <summary>Null on a machine without sound, where the game runs silently.</summary>
    public static SoundDevice? TryOpen()
    {
        // Without a sound card ALSA only fills the terminal with complaints; a sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        // The constructor starts the audio subsystem, which is when SDL reads the driver hint, so
        // the hint has to come first.
        var device = new SoundDevice();
        // SDL opens such a stream paused; without this call Feed would not be asked for sound.
        if (device._stream is not null && SDL_ResumeAudioStreamDevice(device._stream))
            return device;
        // The error is read before Dispose, whose SDL calls could replace it.
        Log.Info($"No sound device ({SDL_GetError()}); the game is silent.");
        device.Dispose();
        return null;
    }

    public void Dispose()
    {
        // The stream goes first: once it is destroyed, Feed is no longer called and the handle can
        // be freed.
        SDL_DestroyAudioStream(_stream);
        _mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var frames = stackalloc Vector2[FramesAtOnce];
        // Mixes whole blocks of 512 frames, 4096 bytes each. A request for 5000 bytes gets two
        // blocks, and the surplus waits in the stream for the next one; a request for zero mixes
        // nothing.
        for (; bytesNeeded > 0; bytesNeeded -= FramesAtOnce * sizeof(Vector2))
        {
            mixer.Mix(new Span<Vector2>(frames, FramesAtOnce));
            SDL_PutAudioStreamData(stream, (nint)frames, FramesAtOnce * sizeof(Vector2));
        }
    }
}
