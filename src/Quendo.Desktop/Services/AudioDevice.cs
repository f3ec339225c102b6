/*
 * Plays the engine's mix through an SDL stream that pulls its samples: TryOpen opens the default
 * playback device with Feed as its callback, and SDL then calls Feed when the stream needs more,
 * until Dispose destroys the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quendo.Engine.Audio;

namespace Quendo.Desktop;

/// <summary>Feeds the engine's mix to the system's default speakers.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkSamples = 512 * AudioOutput.Channels;

    private readonly SDL_AudioStream* _stream;

    private AudioDevice(SDL_AudioStream* stream) => _stream = stream;

    /// <summary>Null when the machine has no sound.</summary>
    public static AudioDevice? TryOpen()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioOutput.Channels,
            freq = AudioOutput.SampleRate,
        };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is null)
        {
            return null;
        }

        // SDL opens the device paused, so without this call Feed would not be asked for sound.
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(_stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint state, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Whole chunks only, so a request is met or overshot by less than one chunk: one byte more
        // than a chunk puts two, and zero needed bytes put none.
        for (var left = neededBytes; left > 0; left -= ChunkSamples * sizeof(float))
        {
            AudioOutput.Read(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
