using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Quendo.Engine.Audio;

/// <summary>A decoded sound: 16-bit samples, mono or interleaved stereo.</summary>
public sealed class AudioClip
{
    private const int PcmFormat = 1;
    private const int ChunkHeaderSize = 8;
    private const int RiffHeaderSize = 12;
    private const int FormatSize = 16;

    private readonly int _channels;
    private readonly SafeFileHandle? _file;
    private readonly long _samplesOffset;
    private ReadOnlyMemory<byte> _samples;
    private volatile bool _isRead;
    private bool _isReading;

    public AudioClip(string name, ReadOnlyMemory<byte> samples, int channels, int sampleRate)
        : this(name, channels, sampleRate, samples.Length) => (_samples, _isRead) = (samples, true);

    private AudioClip(string name, int channels, int sampleRate, int sampleBytes)
    {
        (Name, _channels, SampleRate) = (name, channels, sampleRate);
        FrameCount = sampleBytes / sizeof(short) / channels;
    }

    private AudioClip(string name, SafeFileHandle file, WavLayout layout)
        : this(name, layout.Channels, layout.Rate, layout.Length) => (_file, _samplesOffset) = (file, layout.Offset);

    private delegate int ReadAt(long offset, Span<byte> into);

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int FrameCount { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Whether the samples are in memory. A clip read from a file has them once it has first been played.</summary>
    public bool IsRead => _isRead;

    /// <summary>A clip that plays straight from the file's bytes.</summary>
    /// <exception cref="InvalidDataException">The bytes are no 16-bit mono or stereo WAV file.</exception>
    public static AudioClip FromWav(string name, ReadOnlyMemory<byte> file)
    {
        var layout = Lay(name, file.Length, (offset, into) => Copy(file, offset, into));
        return new AudioClip(name, file.Slice((int)layout.Offset, layout.Length), layout.Channels, layout.Rate);

        static int Copy(ReadOnlyMemory<byte> file, long offset, Span<byte> into)
        {
            var part = file.Span[(int)Math.Min(offset, file.Length)..];
            part = part[..Math.Min(part.Length, into.Length)];
            part.CopyTo(into);
            return part.Length;
        }
    }

    /// <summary>
    /// A clip whose samples stay in the WAV file, which it holds open, until it is first played: most sounds of a game
    /// are seldom heard.
    /// </summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is no 16-bit mono or stereo WAV file.</exception>
    public static AudioClip ReadWav(string name, string path)
    {
        var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        try
        {
            var length = RandomAccess.GetLength(file);
            return new AudioClip(
                name,
                file,
                Lay(name, length, (offset, into) => RandomAccess.Read(file, into, offset))
            );
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads the samples on another thread if they are still in the file. Playing the clip does this too, and its voice
    /// waits for them.
    /// </summary>
    public void Read()
    {
        if (_isRead || _isReading || _file is null)
        {
            return;
        }

        _isReading = true;
        Task.Run(() =>
        {
            _samples = ReadSamples();
            _isRead = true;
        });
    }

    /// <summary>A sample from -1 to 1. A mono clip answers the same for both channels; a clip not read yet is silent.</summary>
    internal float Sample(int frame, int channel)
    {
        var samples = MemoryMarshal.Cast<byte, short>(_samples.Span);
        var index = frame * _channels + Math.Min(channel, _channels - 1);
        return index < samples.Length ? samples[index] / 32768f : 0;
    }

    private byte[] ReadSamples()
    {
        var samples = new byte[FrameCount * _channels * sizeof(short)];
        try
        {
            if (RandomAccess.Read(_file!, samples, _samplesOffset) == samples.Length)
            {
                return samples;
            }
        }
        catch (IOException exception)
        {
            EngineLog.Warning($"Damaged asset: {Name}: {exception.Message}");
            return [];
        }

        EngineLog.Warning($"Damaged asset: {Name}, its samples are cut short");
        return samples;
    }

    private static WavLayout Lay(string name, long length, ReadAt read)
    {
        Span<byte> riff = stackalloc byte[RiffHeaderSize];
        if (read(0, riff) < RiffHeaderSize || !riff.StartsWith("RIFF"u8) || !riff[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException($"{name} is no WAV file.");
        }

        Span<byte> format = stackalloc byte[FormatSize];
        if (
            FindChunk(length, read, "fmt "u8) is not { Length: >= FormatSize } at
            || read(at.Offset, format) < FormatSize
        )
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

        var data = FindChunk(length, read, "data"u8) ?? new Chunk(length, 0);
        return new WavLayout(channels, rate, data.Offset, data.Length);
    }

    /// <summary>The body of the first chunk with the id, cut to what the file holds.</summary>
    private static Chunk? FindChunk(long length, ReadAt read, ReadOnlySpan<byte> id)
    {
        Span<byte> header = stackalloc byte[ChunkHeaderSize];
        for (long at = RiffHeaderSize; read(at, header) == ChunkHeaderSize; )
        {
            var body = at + ChunkHeaderSize;
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(header[4..]), length - body);
            if (header.StartsWith(id))
            {
                return new Chunk(body, size);
            }

            // Chunks are padded to an even length.
            at = body + size + size % 2;
        }

        return null;
    }

    private readonly record struct Chunk(long Offset, int Length);

    private readonly record struct WavLayout(int Channels, int Rate, long Offset, int Length);
}
