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
        using (var game = new GameWindow(display, _folder))
        {
            game.Window.WaitForWindow();
            FoundClub(game);
            LookAround(game);
            Assert.Empty(game.Faults);
        }
    }

    private static void FoundClub(GameWindow game)
    {
        game.Click("Play now", leadsTo: "Skip");
        game.Click("Skip", leadsTo: "Confirm");

        // Once for the backstory and once for the emblem.
        game.Click("Confirm", leadsTo: "Accept");
        Enter("PlayerNameTbx", "Alex Varga");
        Enter("ClubNameTbx", "Harbour Kings");
        game.Screenshot("road-names");
        game.Click("Accept", leadsTo: Stadium);

        void Enter(string input, string text)
        {
            game.Click(input);
            game.WaitFor($"{input} has the keyboard");
            game.Window.Press("ctrl+a");
            game.Window.Type(text);
            game.WaitFor(text);
        }
    }

    private static void LookAround(GameWindow game)
    {
        var start = game.WaitFor(Stadium);
        game.Screenshot("road-city");

        game.Window.Drag(start.X, start.Y, start.X - 150, start.Y + 50);
        var dragged = game.WaitFor(Stadium, stadium => stadium.X < start.X - 100 && stadium.Y > start.Y + 25);

        game.Window.Wheel(dragged.X, dragged.Y, notches: 5);
        game.WaitFor(Stadium, stadium => stadium.Width > 1.4 * start.Width);
        game.Screenshot("road-near");

        game.Window.Wheel(dragged.X, dragged.Y, notches: -12);
        game.WaitFor(Stadium, stadium => stadium.Width < 0.8 * start.Width);
        game.Screenshot("road-far");
    }
}
