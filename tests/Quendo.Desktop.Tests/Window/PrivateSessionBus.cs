using System.Diagnostics;

namespace Quendo.Desktop.Tests;

/// <summary>A session bus of its own with a real notification daemon on it, drawn on a virtual display.</summary>
public sealed class PrivateSessionBus : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process _bus;
    private readonly Process _daemon;
    private readonly string _display;

    public PrivateSessionBus(VirtualDisplay display)
    {
        _display = display.Name;
        _bus = VirtualDisplay.Start(
            new ProcessStartInfo("dbus-daemon", ["--session", "--nofork", "--print-address=1"])
            {
                RedirectStandardOutput = true,
            }
        );
        Address = _bus.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon did not start.");
        _daemon = VirtualDisplay.Start(WithBus(new ProcessStartInfo("dunst") { RedirectStandardError = true }));
        _daemon.BeginErrorReadLine();
        WaitUntil("the notification daemon", () => Ask("count") is not null);
    }

    public string Address { get; }

    /// <summary>How many notifications the daemon shows now.</summary>
    public int Displayed => int.TryParse(Ask("count", "displayed"), out var count) ? count : 0;

    /// <summary>Clicks the newest notification, as a player does to open it.</summary>
    public void ClickNewest() => Ask("action", "0");

    public void WaitUntil(string what, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Patience)
            {
                throw new TimeoutException($"Waited in vain for {what}.");
            }

            Thread.Sleep(100);
        }
    }

    public void Dispose()
    {
        foreach (var process in new[] { _daemon, _bus })
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }

            process.Dispose();
        }
    }

    private string? Ask(params string[] arguments)
    {
        using var control = VirtualDisplay.Start(
            WithBus(
                new ProcessStartInfo("dunstctl", arguments)
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )
        );
        var answer = control.StandardOutput.ReadToEnd();
        control.WaitForExit();
        return control.ExitCode == 0 ? answer.Trim() : null;
    }

    private ProcessStartInfo WithBus(ProcessStartInfo start)
    {
        start.Environment["DBUS_SESSION_BUS_ADDRESS"] = Address;
        start.Environment["DISPLAY"] = _display;
        return start;
    }
}
