using Quendo.LocalServer;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Login.UI;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    public const string ManagerName = "Alex Varga";
    public const string ClubName = "Harbour Kings";

    /// <summary>Plays the whole first road, from the login form to the new club's city.</summary>
    public void StartAsNewGuest()
    {
        StartAtBackstory();
        Tap("Confirm");
        WaitUntilGone<BackstoryForm>();
        Tap("Confirm");
        EnterNames(ManagerName, ClubName);
        WaitForGameScreen();
    }

    /// <summary>Logs in as a new guest and skips the intro.</summary>
    public void StartAtBackstory()
    {
        Launch();
        Tap("Play now");
        Tap("Skip");
        WaitFor<BackstoryForm>();
    }

    /// <summary>Starts in the city of a club that has just been founded.</summary>
    /// <param name="prepare">Changes the club on the server before the login.</param>
    public void StartWithNewClub(Action<World, Club>? prepare = null)
    {
        Server.Edit(world =>
        {
            // The club speaks the game's language from the start, as one founded from the game does: what the
            // server's clubs say before the game first calls, such as a syndicate's welcome, is then in that language.
            var club = world.PrepareClub(ManagerName, ClubName);
            club.Language = Language;
            prepare?.Invoke(world, club);
        });
        Launch();
        Tap("Play now");
        WaitForGameScreen();
    }

    /// <summary>
    /// Starts in the city of a rich club that has everything unlocked. The guide has already shown it how its first
    /// crimes are done, which a player meets in a rival's city: a journey about crime itself starts with
    /// <see cref="StartAsNewcomerToCrime"/>.
    /// </summary>
    /// <inheritdoc cref="StartWithNewClub"/>
    public void StartWithRichClub(Action<World, Club>? prepare = null) =>
        StartAsNewcomerToCrime(
            (world, club) =>
            {
                club.PassedHints.UnionWith([Hint.ExplainVandalizeFacility, Hint.ExplainAttackPlayer]);
                prepare?.Invoke(world, club);
            }
        );

    /// <summary>Starts in the city of a rich club that has everything unlocked, as the advanced club of a play.</summary>
    /// <inheritdoc cref="StartWithNewClub"/>
    public void StartAsNewcomerToCrime(Action<World, Club>? prepare = null) =>
        StartWithNewClub(
            (world, club) =>
            {
                world.Advance(club);
                prepare?.Invoke(world, club);
            }
        );

    /// <summary>Starts as a returning player does, whom the game logs in by itself.</summary>
    public void Resume()
    {
        Launch();
        WaitForGameScreen();
    }

    /// <summary>Fills in the club name popup and accepts it.</summary>
    public void EnterNames(string manager, string club)
    {
        ReplaceText("PlayerNameTbx", manager);
        ReplaceText("ClubNameTbx", club);
        Tap("Accept");
    }

    /// <summary>Taps a text input by its name and types over what it holds.</summary>
    public void ReplaceText(string inputName, string text)
    {
        TapNamed(inputName);
        Host.PressKey(Key.A, KeyModifiers.Control);
        Type(text);
    }

    public void WaitForGameScreen()
    {
        WaitFor<GameForm>();
        WaitUntil(() => !Views<Form>().Any(form => form is LoginForm or ClubCreationForm));
        Run(SettleSeconds);
    }
}
