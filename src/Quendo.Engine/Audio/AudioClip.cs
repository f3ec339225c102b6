using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Quendo.Engine.Audio;

/// <summary>A decoded sound: 16-bit samples, mono or interleaved stereo.</summary>
public sealed class AudioClip(string name, ReadOnlyMemory<byte> samples, int channels, int sampleRate)
{
    private const int PcmFormat = 1;
    private const int ChunkHeaderSize = 8;

    public string Name { get; } = name;

    public int SampleRate { get; } = sampleRate;

    /// <summary>The number of samples in each channel.</summary>
    public int FrameCount { get; } = samples.Length / sizeof(short) / channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>A clip that plays straight from the file's bytes.</summary>
    /// <exception cref="InvalidDataException">The bytes are no 16-bit mono or stereo WAV file.</exception>
    public static AudioClip FromWav(string name, ReadOnlyMemory<byte> file)
    {
        if (file.Length < 12 || !file.Span.StartsWith("RIFF"u8) || !file.Span[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException($"{name} is no WAV file.");
        }

        var format = FindChunk(file[12..], "fmt "u8).Span;
        if (format.Length < 16)
        {
            throw new InvalidDataException($"{name} has no sample format.");
        }

        var encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (encoding != PcmFormat || bits != 16 || channels is not (1 or 2) || rate <= 0)
        {
            throw new InvalidDataException($"{name} is not 16-bit mono or stereo.");
        }

        return new AudioClip(name, FindChunk(file[12..], "data"u8), channels, rate);
    }

    /// <summary>A sample from -1 to 1. A mono clip answers the same for both channels.</summary>
    internal float Sample(int frame, int channel) =>
        MemoryMarshal.Cast<byte, short>(samples.Span)[frame * channels + Math.Min(channel, channels - 1)] / 32768f;

    private static ReadOnlyMemory<byte> FindChunk(ReadOnlyMemory<byte> chunks, ReadOnlySpan<byte> id)
    {
        while (chunks.Length >= ChunkHeaderSize)
        {
            var body = chunks[ChunkHeaderSize..];
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(chunks.Span[4..]), body.Length);
            if (chunks.Span.StartsWith(id))
            {
                return body[..size];
            }

            // Chunks are padded to an even length.
            chunks = body[Math.Min(size + size % 2, body.Length)..];
        }

        return default;
    }
}
