/*
 * Plays through the hospital: looking at an injury, visiting the rival behind it, healing for
 * gold, recovering by time alone, and viewing a rival's hospital. Each journey injures players in
 * the server's world before the game opens, then reaches the page through OpenHospital, which also
 * checks the count on the city's Enter button. The first journey is one long chain in which the
 * list shrinks from three players to none, so its steps depend on their order. Gold is read before
 * a heal is asked for and compared afterwards.
 */
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Medical.UI;

namespace Quendo.Journeys;

/// <summary>Injured players at the hospital: how they got hurt, and healing them for gold.</summary>
public static class HospitalJourneys
{
    /// <summary>
    /// These numbers are the injury ids handed to the server's Injure scenario.
    /// </summary>
    private const int TwistedKnee = 6;
    private const int CrackedRibs = 5;
    private const int BruisedAnkle = 1;

    [Journey]
    public static void An_injured_player_is_healed(GameDriver game)
    {
        var rivalId = "";
        game.StartWithRichClub(
            (world, club) =>
            {
                var rival = world.GetClub(club.RivalIds[0]);
                int[] injuries = [TwistedKnee, CrackedRibs, BruisedAnkle];
                // Skips the first two players and pairs the next three, at indexes 2, 3 and 4,
                // with injuries 6, 5 and 1. Zip stops at the shorter list, so nobody else is hurt.
                foreach (var (player, injury) in club.Players.Skip(2).Zip(injuries))
                {
                    LocalServer.Scenarios.Injure(world, club, player, injury, rival);
                }

                // The rival gets one injured player of his own for the visit at the end. He must
                // not count among the player's three stays.
                LocalServer.Scenarios.Injure(world, rival, rival.Players[4], CrackedRibs, club);
                rivalId = rival.Id;
            }
        );
        var page = OpenHospital(game, stays: 3);
        game.WaitUntil(() => page.InjuredPlayers.Count == 3, description: "three injured players");
        game.Screenshot("hospital");

        // The list runs from the shortest stay to the longest. This record is kept now because its
        // end time is needed after another player has been healed.
        var soonest = page.InjuredPlayers[0];
        game.Tap(game.WaitFor<MedicalCardView>(card => card.Name == "Item0"));
        game.WaitFor<PlayerInjuryPopup>();
        game.WaitFor("Injured in a street match");
        game.Screenshot("hospital-injury");
        game.Tap("Visit");
        // The popup's visit leads to the club that caused the injury, so the city must be the
        // rival's.
        game.WaitFor<CityView>(city => city.TycoonData?.Tycoon.Id == rivalId);
        game.WaitUntilGone<PlayerInjuryPopup>();
        game.Back();
        // Going back must return to the same page object, since the steps below go on reading its
        // list.
        game.WaitUntil(() => Context.GameComponent.TopGamePageView == page, description: "the hospital again");

        var worst = page.InjuredPlayers[^1];
        var gold = TycoonHelper.MyTycoon.Gold;
        // Item2 is the last of three cards and so matches the player at [^1].
        game.Tap(game.WaitFor<MedicalCardView>(card => card.Name == "Item2").CreditBtn);
        game.WaitFor($"Heal him right away for {worst.FastRecoveryCost} gold?");
        game.Screenshot("hospital-heal");
        game.Tap("Heal now");
        game.WaitUntil(() => page.InjuredPlayers.Count == 2, description: "one player healed");
        Assert.Equal(gold - worst.FastRecoveryCost, TycoonHelper.MyTycoon.Gold);
        Assert.DoesNotContain(page.InjuredPlayers, player => player.Id == worst.Id);

        // Skips to one second past the end of the stay. With 90,000 ms left, the skip is 91,000
        // ms.
        game.Skip(TimeSpan.FromMilliseconds(soonest.Injury!.EndTime - Context.CurrentServerTime + 1000));
        game.WaitUntil(() => page.InjuredPlayers.Count == 1, description: "the soonest player recovered");
        // One card is left, so no name is needed to find it.
        game.Tap(game.WaitFor<MedicalCardView>().CreditBtn);
        game.Tap("Heal now");
        game.WaitFor("No injuries. Everyone is fit to play!");
        game.Screenshot("hospital-empty");

        game.Back();
        Assert.Empty(OpenHospital(game, stays: 0).InjuredPlayers);
        game.Back();

        game.Visit(rivalId);
        game.Tap(FacilityType.MEDICAL);
        // The id tells the rival's hospital from the player's own, which is the same kind of page.
        var visited = game.WaitFor<MedicalGamePageView>(shown => shown.TycoonData?.Tycoon.Id == rivalId);
        game.WaitUntil(() => visited.InjuredPlayers.Count == 1, description: "the rival’s injured player");
        game.Screenshot("hospital-visit");
    }

    /// <summary>The heal question left open until the stay ends closes by itself and takes no gold.</summary>
    [Journey]
    public static void A_heal_left_unanswered_until_the_stay_ends_closes_and_takes_no_gold(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
                LocalServer.Scenarios.Injure(
                    world,
                    club,
                    club.Players[2],
                    BruisedAnkle,
                    world.GetClub(club.RivalIds[0])
                )
        );
        var page = OpenHospital(game, stays: 1);
        game.WaitUntil(() => page.InjuredPlayers.Count == 1, description: "the injured player");
        // Holds the end time and the cost from before the skip, as the player leaves the list once
        // his stay is over.
        var injured = page.InjuredPlayers[0];
        var gold = TycoonHelper.MyTycoon.Gold;
        game.Tap(game.WaitFor<MedicalCardView>().CreditBtn);
        game.WaitFor($"Heal him right away for {injured.FastRecoveryCost} gold?");

        // Time passes the end of the stay by a second while the question is still unanswered.
        game.Skip(TimeSpan.FromMilliseconds(injured.Injury!.EndTime - Context.CurrentServerTime + 1000));
        game.WaitUntilGone<MessagePopup>();
        game.WaitFor("It finished on its own, so no gold was spent.");
        game.Screenshot("hospital-heal-ended-under-question", 0.3);
        Assert.False(game.Shows("Heal now"));
        Assert.Equal(gold, TycoonHelper.MyTycoon.Gold);
    }

    /// <summary>Opens the hospital from the city, whose Enter button counts the stays still running.</summary>
    private static MedicalGamePageView OpenHospital(GameDriver game, int stays)
    {
        // The button's text is the bare number of stays, so an empty hospital is expected to show
        // "0".
        var enter = (CityNavigationButton)game.OpenBar(FacilityType.MEDICAL).OpenFacilityBtn!;
        Assert.Equal($"{stays}", enter.TextBox?.Text);
        game.Screenshot($"hospital-button-{stays}");
        game.Tap(enter);
        // The page can exist before its data arrives or while clicks are still blocked, and a tap
        // made then could be lost. Callers get it when both waits are over.
        return game.WaitFor<MedicalGamePageView>(page => !UIHelper.IsBlockingClicks() && page.TycoonData is not null);
    }
}
