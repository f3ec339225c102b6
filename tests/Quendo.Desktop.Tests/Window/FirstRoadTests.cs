namespace Quendo.Desktop.Tests;

/// <summary>A new player's first minutes, in the real window and against the local server.</summary>
public sealed class FirstRoadTests : IDisposable
{
    private const string Stadium = "TACTICS";
    private const string CloseButton = "CloseBtn";
    private const string GoldButton = "CreditBtn";
    private const string GoldAfterQuest = "124";

    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_new_guest_founds_a_club_upgrades_the_stadium_and_finds_it_so_after_a_restart()
    {
        using var display = new VirtualDisplay();
        using (var game = new WindowPlayer(display, _folder))
        {
            game.Window.WaitForWindow();
            FoundClub(game);
            AcceptFirstQuest(game);
            UpgradeStadium(game);
            game.CheckFaults();
        }

        using var restarted = new WindowPlayer(display, _folder);
        restarted.Window.WaitForWindow();
        restarted.WaitFor(GoldAfterQuest);
        restarted.WaitFor($"{Stadium} at level 3");
        restarted.Screenshot("road-restarted");
        LookAround(restarted);
        VisitFriend(restarted);
        restarted.CheckFaults();
    }

    private static void FoundClub(WindowPlayer game)
    {
        game.Click("Play now", leadsTo: "Skip");
        game.Click("Skip", leadsTo: "Confirm");

        // Once for the backstory and once for the emblem.
        game.Click("Confirm", leadsTo: "Accept");
        Enter("PlayerNameTbx", "Alex Varga");
        Enter("ClubNameTbx", "Harbour Kings");
        game.Screenshot("road-names");
        game.Click("Accept", leadsTo: WatchedGame.Finger);

        void Enter(string input, string text)
        {
            game.Click(input, leadsTo: $"{input} has the keyboard");
            game.Window.Press("ctrl+a");
            game.Window.Type(text);
            game.WaitFor(text);
        }
    }

    private static void AcceptFirstQuest(WindowPlayer game)
    {
        game.Screenshot("road-greeting");
        game.Click(WatchedGame.Finger, leadsTo: "Accept");
        game.Click("Accept", leadsTo: CloseButton);
        game.Click(CloseButton, leadsTo: WatchedGame.Finger);
    }

    private static void LookAround(WindowPlayer game)
    {
        var start = game.WaitFor(Stadium);
        game.Window.Drag(start.X, start.Y, start.X - 150, start.Y + 50);
        var dragged = game.WaitFor(Stadium, stadium => stadium.X < start.X - 100 && stadium.Y > start.Y + 25);

        game.Window.Wheel(dragged.X, dragged.Y, notches: 5);
        game.WaitFor(Stadium, stadium => stadium.Width > 1.4 * start.Width);
        game.Screenshot("road-near");

        game.Window.Wheel(dragged.X, dragged.Y, notches: -12);
        game.WaitFor(Stadium, stadium => stadium.Width < 0.8 * start.Width);
        game.Screenshot("road-far");
    }

    private static void VisitFriend(WindowPlayer game)
    {
        game.Click("Friends", leadsTo: "Marlo");
        game.Click("Marlo", leadsTo: "VisitCity");
        game.Click("VisitCity", leadsTo: "Compare");
        game.Screenshot("road-visit");
        game.Window.Press("Escape");
        game.WaitFor($"{Stadium} at level 3");
    }

    private static void UpgradeStadium(WindowPlayer game)
    {
        game.Click(WatchedGame.Finger, leadsTo: "Upgrade");
        game.Click("Upgrade", leadsTo: CloseButton);

        // The builders take twenty real seconds.
        game.Click("Upgrade", leadsTo: "Collect");
        game.Click("Collect", leadsTo: "Upgrade");
        game.Screenshot("road-upgraded");

        // The next level is sped up for one gold.
        game.Click("Upgrade", leadsTo: GoldButton);
        game.Click(GoldButton, leadsTo: "Finish now");
        game.Click("Finish now", leadsTo: "Share");
        game.Click("Collect", leadsTo: GoldAfterQuest);
    }
}
