/*
 * Lets SDL pull sound from a mixer: TryOpen starts the audio subsystem and opens a device stream,
 * and SDL then calls Feed, which reads the mixer and queues its samples. The mixer reaches that
 * native callback through a GC handle, so the handle has to outlive the stream. Nothing is heard
 * until IsPaused is first set to false.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kivora.Desktop;

/// <summary>Plays a mixer on the default sound device.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int FramesPerChunk = 256;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer = new(new Mixer());

    private AudioOutput()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &Feed,
            GCHandle<Mixer>.ToIntPtr(mixer)
        );
    }

    public Mixer Mixer => mixer.Target;
    public string? Driver { get; } = SDL_GetCurrentAudioDriver();

    /// <summary>A new output is paused.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            // The host sets this on every pump, so only a change is passed on to SDL.
            if (value == field)
                return;
            field = value;
            _ = value ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
        }
    } = true;

    /// <summary>Null on a computer without a sound device, unless it may open SDL's silent one instead.</summary>
    public static AudioOutput? TryOpen(bool orSilent = false)
    {
        if (Open() is { } output)
            return output;
        if (!orSilent)
            return null;
        // SDL reads the hint as the audio subsystem starts, so the failed Open must have shut it
        // down first.
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        return Open();
    }

    private static AudioOutput? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;
        var output = new AudioOutput();
        if (output.stream is not null)
            return output;
        output.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return null;
    }

    public void Dispose()
    {
        // The stream goes first, since its callback still reads the mixer through the handle.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int Samples = FramesPerChunk * Mixer.Channels;
        var chunk = stackalloc float[Samples];
        // Requests are rounded up to whole chunks: one byte more than a chunk queues two, and the
        // stream keeps the surplus.
        for (; bytesNeeded > 0; bytesNeeded -= Samples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(handle).Target.Read(new(chunk, Samples));
            SDL_PutAudioStreamData(stream, (nint)chunk, Samples * sizeof(float));
        }
    }
}
