/*
 * Drags a reserve's card onto a striker's and then double-clicks it, to see that the window takes
 * both gestures as meant. The club is founded on a local server first, which also yields the names
 * by which the cards are found on the screen. That server closes before the game starts on the
 * same folder. The drag is judged by where the card ends up, the double click by an event in the
 * game's log.
 */
using Quendo.LocalServer;

namespace Quendo.Desktop.Tests;

/// <summary>The line-up pitch under a real mouse.</summary>
public sealed class LineupTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_quick_drag_moves_a_card_and_a_double_click_is_taken_as_one()
    {
        var (reserveName, strikerName) = FoundClub();
        using var display = new VirtualDisplay();
        using var game = new WindowPlayer(display, _folder);
        game.Window.WaitForWindow();
        game.Click("Play now", leadsTo: "TACTICS");
        game.Click("TACTICS", leadsTo: "Line-up");
        game.Click("Line-up", leadsTo: "ReservesBtn");
        game.Click("ReservesBtn", leadsTo: reserveName);

        var (reserve, striker) = (game.WaitFor(reserveName), game.WaitFor(strikerName));
        game.Window.Drag(reserve.X, reserve.Y, striker.X, striker.Y);
        game.WaitFor(reserveName, card => (card.X, card.Y) == (striker.X, striker.Y));
        game.WaitFor("ApplyBtn");
        game.Screenshot("lineup-dragged");

        // The reserve's card now lies at the striker's old place, so this double click falls on
        // the card just moved.
        game.Window.DoubleClick(striker.X, striker.Y);
        game.Window.WaitUntil("the profile to be asked for", () => ReadLog().Contains("ShowPlayerProfileEventArgs"));
        game.CheckFaults();
    }

    /// <summary>Answers the names on the cards of the first reserve and of a striker.</summary>
    private (string Reserve, string Striker) FoundClub()
    {
        using var server = LocalGameServer.Start(new ServerOptions(Path.Combine(_folder, "server")));
        List<string> names = [];
        // Shortens a name as the cards show it: Ann Example becomes "A. Example".
        server.Edit(world =>
            names = world.PrepareClub().Players.ConvertAll(player => $"{player.FirstName[0]}. {player.LastName}")
        );
        // The line-up fills the first Lineup.Size places, so that index is the first reserve and
        // the one before it the last player of the line-up.
        return (names[Lineup.Size], names[Lineup.Size - 1]);
    }

    private string ReadLog() =>
        string.Concat(Directory.EnumerateFiles(_folder, "log_*.log", SearchOption.AllDirectories).Select(ReadShared));

    private static string ReadShared(string path)
    {
        // The game is still running and may hold its log open for writing, so the reader has to
        // share both reading and writing.
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
