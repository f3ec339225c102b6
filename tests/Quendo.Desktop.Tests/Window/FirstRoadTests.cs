namespace Quendo.Desktop.Tests;

/// <summary>A new player's first minutes, in the real window and against the local server.</summary>
public sealed class FirstRoadTests : IDisposable
{
    private const string Stadium = "TACTICS";

    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ANewGuestFoundsAClubAndBuildsInTheCity()
    {
        using var display = new VirtualDisplay();
        using (var game = new WindowPlayer(display, _folder))
        {
            game.Window.WaitForWindow();
            FoundClub(game);
            FollowTheGuide(game);
            LookAround(game);
            Assert.Empty(game.Faults);
        }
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
            game.Click(input);
            game.WaitFor($"{input} has the keyboard");
            game.Window.Press("ctrl+a");
            game.Window.Type(text);
            game.WaitFor(text);
        }
    }

    private static void FollowTheGuide(WindowPlayer game)
    {
        game.Screenshot("road-greeting");
        game.Click(WatchedGame.Finger, leadsTo: "Accept");
        game.ClickAway("Accept");
        game.Click("CloseBtn", leadsTo: WatchedGame.Finger);
        game.Click(WatchedGame.Finger, leadsTo: Stadium);
    }

    private static void LookAround(WindowPlayer game)
    {
        // The guide has left the city zoomed in.
        var near = game.WaitFor(Stadium);
        game.Window.Wheel(near.X, near.Y, notches: -12);
        var far = game.WaitFor(Stadium, stadium => stadium.Width < 0.6 * near.Width);
        game.Screenshot("road-far");

        game.Window.Drag(far.X, far.Y, far.X - 150, far.Y + 50);
        var dragged = game.WaitFor(Stadium, stadium => stadium.X < far.X - 100 && stadium.Y > far.Y + 25);

        game.Window.Wheel(dragged.X, dragged.Y, notches: 4);
        game.WaitFor(Stadium, stadium => stadium.Width > 1.3 * far.Width);
        game.Screenshot("road-city");
    }
}
