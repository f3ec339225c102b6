using System.Diagnostics;
using Quendo.LocalServer;
using SkiaSharp;

namespace Quendo.Desktop.Tests;

/// <summary>
/// Quick clicks, whose press and release come within a few milliseconds as a touchpad's tap makes them, in a window
/// that a window manager looks after: it takes the button first and then lets the window have the click.
/// </summary>
public sealed class QuickClickTests : IDisposable
{
    private static readonly (int X, int Y) Backdrop = (1100, 380);

    /// <summary>Long enough for a second click to have landed and done what it does.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Places where a control puts another under the pointer, or takes a second click back, so that a click counted
    /// twice shows: how to reach the control, what its one click leaves on the screen, and what a second would open.
    /// </summary>
    private static readonly Dictionary<string, (Func<WindowPlayer, Sight> Reach, string Once, string? Twice)> Places =
        new()
        {
            ["a friend to ask for help"] = (OpenHelpPicker, "Cell0 is ticked", null),
            ["a star player's reminder"] = (OpenStarPlayers, "Card0 is ticked", null),

            // The bar rises under the tab, and the cell that adds friends comes where the tab was.
            ["the friends tab"] = (game => game.WaitFor("Friends"), "AddFriend", "Add friends"),
        };

    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public static TheoryData<string> PlaceNames => [.. Places.Keys];

    public static TheoryData<string> PlacesOfTwo =>
        [.. Places.Where(place => place.Value.Twice is not null).Select(place => place.Key)];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_quick_click_on_the_backstory_s_arrow_turns_one_page_each_way() =>
        UnderWindowManager(game =>
        {
            game.Click("Play now", leadsTo: "Skip");
            game.Click("Skip", leadsTo: "Confirm");

            // The Pro's page stands on blue, the next one, the Enforcer's, on red, and the one after it on blue again.
            ClickArrow(game, "NextBtn");
            game.Window.WaitForPicture("quick-next", picture => IsRed(picture.GetPixel(Backdrop.X, Backdrop.Y)));
            ClickArrow(game, "PrevBtn");
            game.Window.WaitForPicture("quick-back", picture => !IsRed(picture.GetPixel(Backdrop.X, Backdrop.Y)));
            ClickArrow(game, "NextBtn");
            game.Window.WaitForPicture("quick-next-again", picture => IsRed(picture.GetPixel(Backdrop.X, Backdrop.Y)));
        });

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void A_quick_click_is_taken_once(string place) => ClickOnce(place, doubled: false);

    /// <summary>
    /// Both clicks of a double click, 100 ms apart, were aimed at the control under the first: where that control puts
    /// another in its place, the second is not the other's.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlacesOfTwo))]
    public void A_double_click_leaves_alone_what_comes_in_place_of_its_control(string place) =>
        ClickOnce(place, doubled: true);

    /// <summary>
    /// Clicks the place's control once, or twice as a double click, and sees what the click opens and not what a second
    /// would.
    /// </summary>
    private void ClickOnce(string place, bool doubled)
    {
        var (reach, once, twice) = Places[place];
        FoundClub();
        UnderWindowManager(game =>
        {
            game.Click("Play now", leadsTo: "TACTICS");
            var control = reach(game);
            if (doubled)
            {
                game.Window.DoubleClick(control.X, control.Y);
            }
            else
            {
                game.Window.Click(control.X, control.Y);
            }
            Thread.Sleep(Settle);
            game.WaitFor(once);
            game.Screenshot($"{(doubled ? "double" : "quick")}-{string.Concat(place.Where(char.IsLetter))}");
            if (twice is not null && game.Shows(twice))
            {
                game.Window.Fail(
                    doubled
                        ? $"The second click of a double click on {place} opened {twice}."
                        : $"A quick click on {place} opened {twice} too."
                );
            }
        });
    }

    private static Sight OpenHelpPicker(WindowPlayer game)
    {
        game.Click("TACTICS", leadsTo: "OpenUpgrade");
        game.Click("OpenUpgrade", leadsTo: "UpgradeBtn");
        game.Click("UpgradeBtn", leadsTo: "Ask a friend");
        game.Click("Ask a friend", leadsTo: "Cell0");
        return game.WaitFor("Cell0");
    }

    /// <summary>The Auction House's star players to come, each a card to tick for a reminder.</summary>
    private static Sight OpenStarPlayers(WindowPlayer game)
    {
        game.Click("PLAYER_BIDDING", leadsTo: "OpenFacility");
        game.Click("OpenFacility", leadsTo: "Card0");
        return game.WaitFor("Card0");
    }

    /// <summary>The arrow, left of the confirm button that carries the name of the form's next step too.</summary>
    private static void ClickArrow(WindowPlayer game, string name)
    {
        game.WaitFor(name);
        var arrow = game.All(name)[0];
        game.Window.Click(arrow.X, arrow.Y);
    }

    private static bool IsRed(SKColor color) => color.Red > color.Blue + 40;

    /// <summary>A rich club with everything open and friends to ask.</summary>
    private void FoundClub()
    {
        using var server = LocalGameServer.Start(new ServerOptions(Path.Combine(_folder, "server")));
        server.Edit(world =>
        {
            var club = world.Advance(world.PrepareClub());
            var others = world.Clubs.Where(other => other is { Kind: ClubKind.Computer, State: ClubState.Ready });
            others.Take(4).ToList().ForEach(other => world.Befriend(club, other));
        });
    }

    private void UnderWindowManager(Action<WindowPlayer> play)
    {
        using var display = new VirtualDisplay();
        using var windowManager = VirtualDisplay.Start(
            new ProcessStartInfo("openbox") { Environment = { ["DISPLAY"] = display.Name } }
        );
        try
        {
            using var game = new WindowPlayer(display, _folder);
            game.Window.WaitForWindow();
            play(game);
            game.CheckFaults();
        }
        finally
        {
            // Else a failure would leave it running on a shared display.
            windowManager.Kill();
        }
    }
}
