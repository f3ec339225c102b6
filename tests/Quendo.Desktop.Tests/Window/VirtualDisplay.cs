using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Quendo.Desktop.Tests;

/// <summary>
/// An X server without a screen, on a display number that it picks itself; or, for a test that wants OpenGL and where
/// KEDRALINE_TEST_DISPLAY names one, that display, which is left running, so that a window test can share a
/// machine's X server, one test at a time. A display without OpenGL is always one of its own.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    public VirtualDisplay(bool withGl = true)
    {
        if (withGl && Environment.GetEnvironmentVariable("KEDRALINE_TEST_DISPLAY") is { Length: > 0 } given)
        {
            Name = given;
            return;
        }

        // Without -noreset the server drops new connections each time its last client leaves.
        string[] arguments =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            "1920x1200x24",
            "-nolisten",
            "tcp",
            "-noreset",
            withGl ? "+extension" : "-extension",
            "GLX",
        ];
        _server = Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        );
        _server.BeginErrorReadLine();
        Name = $":{_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
    }

    public string Name { get; }

    public static Process Start(ProcessStartInfo start) =>
        Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");

    /// <summary>Runs xdotool and answers what it printed.</summary>
    public string Xdotool(params string[] arguments) =>
        System.Text.Encoding.UTF8.GetString(Run("xdotool", arguments)).Trim();

    public SKBitmap Capture(string windowId)
    {
        var dump = Run("xwd", ["-silent", "-nobdrs", "-id", windowId]);
        var (headerBytes, width, height, rowBytes, colorCount) = (Field(0), Field(4), Field(5), Field(12), Field(19));
        const int BytesPerColor = 12;
        var pixels = dump.AsSpan(headerBytes + colorCount * BytesPerColor);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = byte.MaxValue;
        }

        using var image = SKImage.FromPixelCopy(
            new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque),
            pixels,
            rowBytes
        );
        return SKBitmap.FromImage(image);

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * sizeof(int)));
    }

    public void Dispose()
    {
        if (_server is null)
        {
            return;
        }

        // Asked to end, rather than killed, the server removes its socket.
        Run("sh", ["-c", $"kill {_server.Id}"]);
        _server.WaitForExit();
        _server.Dispose();
    }

    private byte[] Run(string program, string[] arguments)
    {
        using var process = Start(
            new ProcessStartInfo(program, arguments)
            {
                RedirectStandardOutput = true,
                Environment = { ["DISPLAY"] = Name },
            }
        );
        using var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        return output.ToArray();
    }
}
