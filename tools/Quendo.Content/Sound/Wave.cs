using System.Runtime.InteropServices;

namespace Quendo.Content.Sound;

/// <summary>The format of the game's clips: mono 16-bit WAV.</summary>
public static class Wave
{
    public const int SampleRate = 48000;

    private const int HeaderSize = 44;

    public static byte[] Encode(float[] samples)
    {
        var dataSize = samples.Length * sizeof(short);
        using var stream = new MemoryStream(HeaderSize + dataSize);
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(HeaderSize - 8 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // size of the format chunk
        writer.Write((short)1); // PCM
        writer.Write((short)1); // channels
        writer.Write(SampleRate);
        writer.Write(SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16); // bits per sample
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (var sample in samples)
        {
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }

        return stream.ToArray();
    }

    /// <summary>The samples of a file that <see cref="Encode"/> wrote.</summary>
    public static float[] Decode(byte[] file) =>
        Array.ConvertAll(
            MemoryMarshal.Cast<byte, short>(file.AsSpan(HeaderSize)).ToArray(),
            sample => sample / (float)short.MaxValue
        );
}
