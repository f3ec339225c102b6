using System.Diagnostics;
using System.Text.RegularExpressions;
using Quendo.LocalServer;

namespace Quendo.Desktop.Tests;

/// <summary>The bars that slide in across the top of the screen, under a real mouse.</summary>
public sealed class AlertBarTests : IDisposable
{
    private const string Outbid = "You’ve been outbid!";
    private static readonly TimeSpan OutbidIn = TimeSpan.FromSeconds(20);

    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void An_outbid_bar_goes_at_a_click_beside_it_once_it_has_been_read()
    {
        var founded = Stopwatch.StartNew();
        using (var server = LocalGameServer.Start(new ServerOptions(Path.Combine(_folder, "server"))))
        {
            server.Edit(world =>
            {
                var club = world.PrepareClub();
                club.Money += 1_000_000;
                var rival = world.Clubs.First(other => other.Kind == ClubKind.Computer);
                world.OutbidAtAuction(club, rival, TimeSpan.FromHours(1), OutbidIn);
            });
        }

        using var display = new VirtualDisplay();
        using var game = new WindowPlayer(display, _folder);
        game.Window.WaitForWindow();
        game.Click("Play now", leadsTo: "TACTICS");

        // The rival's answer goes out with the next reply, here the Stadium's; a slow start may have let the login's
        // reply carry it already.
        Thread.Sleep(TimeSpan.FromTicks(Math.Max(0, (OutbidIn + TimeSpan.FromSeconds(2) - founded.Elapsed).Ticks)));

        // A bar that the login brought may still be sliding in; a click now would put it away once it has stood.
        var settled = Stopwatch.StartNew();
        while (!game.Shows(Outbid) && settled.Elapsed < TimeSpan.FromSeconds(8))
        {
            Thread.Sleep(250);
        }

        if (!game.Shows(Outbid))
        {
            game.Click("TACTICS", leadsTo: "Line-up");
            game.Click("Line-up", leadsTo: Outbid);
        }

        var bar = game.WaitFor(Outbid);
        game.Screenshot("outbid-bar");

        // The bar holds for its first two seconds, then a click on the page below it puts it away.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        game.Window.Click(bar.X, bar.Y + 300);
        game.Window.WaitUntil(
            "the bar to go",
            () => Regex.IsMatch(ReadLog(), @"ScreenClosedEventArgs, Guid: \w+, \[Screen: BiddingOutbidAlertPopup\]")
        );
        game.CheckFaults();
    }

    private string ReadLog() =>
        string.Concat(Directory.EnumerateFiles(_folder, "log_*.log", SearchOption.AllDirectories).Select(ReadShared));

    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
