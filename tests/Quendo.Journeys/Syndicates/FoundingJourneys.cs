/*
 * Founds syndicates through the creation form and compares what the player chose with what the
 * server stored. The first journey goes through the form's name errors, type, emblem, location and
 * description, then lends players and broadcasts a message; the second leaves the location alone
 * to check its default. Both start from a rich club, and both read the world through the server's
 * Edit once the form has closed. HomeCountry gives the location text to look for, and IsUncovered
 * keeps the emblem tap on a cell that can be hit.
 */
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Journeys.Syndicates;

/// <summary>Founding a syndicate under an emblem of its own, lending it two players, and writing to its members.</summary>
public static class FoundingJourneys
{
    [Journey]
    public static void A_syndicate_founded_with_an_emblem_of_its_own_hears_from_its_president(GameDriver game)
    {
        game.StartWithRichClub();
        game.Enter(FacilityType.SYNDICATE);
        game.WaitFor<SyndicateListGamePageView>();
        game.TapNamed("Create");
        game.WaitFor<SyndicateCreatePopup>();
        game.Run(1);
        game.Screenshot("syndicate-create");
        // Founding before a name is typed brings up the length rule. "7 Night Owls" has 12
        // characters, so it passes that rule and fails only on its leading digit.
        game.Tap("Found");
        game.WaitFor("A name has 3 to 21 characters.");
        game.ReplaceText("NameNewTextBox", "7 Night Owls");
        game.Tap("Found");
        game.WaitFor("A name cannot start with a digit.");
        game.ReplaceText("NameNewTextBox", "Night Owls");
        game.Tap("Open");
        game.WaitFor<SyndicateTypeInfoPopup>();
        game.Screenshot("syndicate-create-types");
        UIHelper.CloseAllForms<BalloonPopup>(animated: false);
        // The form starts at Open. One step back gives Closed, and two steps forward pass Open
        // again to reach Invite only, so both arrows are tried.
        game.TapNamed("PrevType");
        game.WaitFor("Closed");
        game.TapNamed("NextType");
        game.TapNamed("NextType");
        game.WaitFor("Invite only");

        game.Tap("Edit");
        game.WaitFor<SyndicateEmblemGamePageView>();
        game.Run(1);
        // Cells without a component have no Id to compare later, and a tap on a covered cell would
        // land on whatever lies over it.
        var inReach = game.Views<SyndicateEmblemComponentControl>()
            .Where(cell => cell.EmblemComponent is not null && IsUncovered(cell))
            .ToList();
        // Rounding Top puts cells that differ by a fraction in one row: 99.8 and 100.2 both become
        // 100. The row with the largest Top is taken and ordered from the left.
        var topRow = inReach.GroupBy(cell => MathF.Round(cell.Top)).MaxBy(row => row.Key)!.OrderBy(cell => cell.Left);
        // Takes the second cell from the left, so the row must hold at least two reachable cells.
        var pattern = topRow.ElementAt(1);
        // Kept before the emblem page closes, to compare with the pattern the server stores.
        var chosen = pattern.EmblemComponent!.Id;
        game.Tap(pattern);
        game.Tap("Apply");
        game.WaitUntilGone<SyndicateEmblemGamePageView>();
        game.Screenshot("syndicate-create-filled");

        // The location still shows the club's own country, so that text is what opens the picker.
        game.Tap(HomeCountry(game));
        game.WaitFor<LocationPickerPopup>();
        game.TapOnWheel("Uruguay");
        game.Screenshot("syndicate-create-location", settleSeconds: 1);
        game.Tap("Select");
        game.WaitFor("Uruguay");
        game.ReplaceText("DescriptionTextBox", "Late kick-offs, louder songs.");
        game.Tap("Found");
        game.WaitFor("Found this syndicate? You can found another one only after 30 days.");
        game.Tap("Yes");
        // The popup counts as ready only once its first button is enabled. The reference is kept
        // to check later that the closed popup was disposed.
        var lend = game.WaitFor<PlayersSelectPopup>(popup => popup.Buttons[0].Enabled);
        game.Screenshot("syndicate-lend-on-founding");
        game.TapNamed("MFTab");
        game.Screenshot("syndicate-lend-midfield");
        game.Tap("All");
        game.Tap("Lend");
        game.WaitUntilGone<PlayersSelectPopup>();
        game.WaitUntilGone<SyndicateCreatePopup>();
        Assert.True(lend.IsDisposed);

        // Single also fails if the founding was stored twice or not at all.
        var founded = game.Server.Edit(world => world.Syndicates.All.Single(entry => entry.Name == "Night Owls"));
        Assert.Equal(chosen, founded.Emblem.Pattern);
        Assert.Equal(2, Assert.Single(founded.Members).LentPlayerIds.Count);
        Assert.Equal(Quendo.LocalServer.SyndicateType.Invitation, founded.Type);
        Assert.Equal(
            ((int)TycoonHelper.GetLocationByCountryCode("UY"), "Late kick-offs, louder songs."),
            (founded.Location, founded.Description)
        );
        Assert.True(TycoonHelper.MyTycoon.IsInSyndicate);

        game.ShowSyndicateStatistics();
        game.Screenshot("syndicate-founded");
        game.TapNamed("Members");
        game.WaitFor<SyndicateMembersGamePageView>();
        game.TapNamed("Broadcast");
        game.WaitFor("Message to Night Owls");
        game.ReplaceText("UserMessage", "Training at eight, bring the boots.");
        game.Screenshot("syndicate-broadcast-typed");
        game.Tap("Send");
        game.WaitUntilGone<SendMessagePopup>();
        // The newest broadcast is the last in the list, hence the index from the end.
        Assert.Equal(
            "Training at eight, bring the boots.",
            game.Server.Edit(world =>
                world.Syndicates.All.Single(entry => entry.Name == "Night Owls").Broadcasts[^1].Text
            )
        );
    }

    /// <summary>The form offers the club's own country, where the syndicate is founded unless the founder picks another.</summary>
    [Journey]
    public static void A_syndicate_founded_at_the_forms_own_location_lies_in_the_clubs_country(GameDriver game)
    {
        game.StartWithRichClub();
        game.Enter(FacilityType.SYNDICATE);
        game.WaitFor<SyndicateListGamePageView>();
        game.TapNamed("Create");
        game.WaitFor<SyndicateCreatePopup>();
        // Taken from the server's club and not from the form, so the wait below tests the form's
        // default.
        var country = HomeCountry(game);
        game.WaitFor(country);
        game.ReplaceText("NameNewTextBox", "Harbour Lights");
        game.Screenshot("syndicate-create-home-country");
        game.Tap("Found");
        game.WaitFor("Found this syndicate? You can found another one only after 30 days.");
        game.Tap("Yes");
        game.WaitFor<PlayersSelectPopup>(popup => popup.Buttons[0].Enabled);
        game.Tap("All");
        game.Tap("Lend");
        // The form closes after the lending step, and the world is read only then.
        game.WaitUntilGone<SyndicateCreatePopup>();

        var founded = game.Server.Edit(world => world.Syndicates.All.Single(entry => entry.Name == "Harbour Lights"));
        var home = TycoonHelper.GetLocationByCountryCode(game.Server.Edit(world => world.PlayerClub.Country));
        // Without this check, a country code that maps to NONE could match a syndicate stored with
        // no location, and the next assertion would pass while proving nothing.
        Assert.NotEqual(SyndicateLocation.NONE, home);
        Assert.Equal((int)home, founded.Location);
        game.ShowSyndicateStatistics();
        game.WaitFor(country);
        game.Screenshot("syndicate-founded-home-country");
    }

    /// <summary>The name of the club's country, as the form shows it.</summary>
    private static string HomeCountry(GameDriver game) =>
        TycoonStringsHelper.GetLocationText(
            TycoonHelper.GetLocationByCountryCode(game.Server.Edit(world => world.PlayerClub.Country)),
            allForNone: false
        );

    /// <summary>
    /// Hit-tests the centre of the view and accepts the view's own scene object or one of its
    /// descendants, since a child often lies on top. No hit at all gives false. Only the centre
    /// counts, so a view with a covered edge still passes.
    /// </summary>
    private static bool IsUncovered(UIView view) =>
        HitTest.Topmost(view.Transform.WorldRect.Center) is { } hit
        && (hit == view.SceneObject || hit.IsChildOf(view.SceneObject));
}
