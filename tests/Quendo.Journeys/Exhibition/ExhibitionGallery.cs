/*
 * Fills a bare page by hand with exhibition views in chosen states and takes two screenshots of
 * it. No match is played: the states are passed straight to the views' Update methods, and the
 * page is pushed once all of them are placed. The second shot adds a balloon to the same page, so
 * it has to come after the first.
 */
using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.Journeys;

/// <summary>The states of the exhibition's views that the local server never brings about.</summary>
public static class ExhibitionGallery
{
    [Journey]
    public static void Video_offers_and_waiting(GameDriver game)
    {
        game.StartWithNewClub();
        var page = new GamePageView("Gallery");
        // Serves both the third offer and the empty token counter, and lies far enough ahead to
        // stay in the future during the shots.
        var inAnHour = DarkvaleFootballContext.Context.CurrentServerTime + TimeSpan.MillisecondsPerHour;
        TokenVideoState[] states =
        [
            new(true, 0, true, false),
            new(true, 0, false, false),
            new(false, inAnHour, true, false),
        ];
        foreach (var (index, state) in states.Index())
        {
            // The index sets the offers 160 apart: x is 50, 210 and 370 before scaling.
            var offer = page.Add(new TokenVideoOfferView());
            offer.Update(state, tokensPerVideo: 3);
            (offer.Active, offer.LocalPosition) = (true, new Vector2(50 + (160 * index), 120).ScaleHiDpi());
        }

        page.Add(new CalculatingTitleView("Calculating")).LocalPosition = new Vector2(50, 40).ScaleHiDpi();
        var badges = page.Add(new LineupBadgesView("Badges"));
        badges.LocalPosition = new Vector2(250, 35).ScaleHiDpi();
        badges.Update(
            new LineupInfo
            {
                AwayPlayersCount = 1,
                BigInjuryCount = 11,
                RedCards = 2,
            },
            showInjuries: true
        );
        var tokens = page.Add(new ExhibitionTokensTextBox("Tokens", () => { }) { ShowLoading = true });
        tokens.SetFrame(340.ScaleHiDpi(), 40.ScaleHiDpi(), 92.ScaleHiDpi(), 36.ScaleHiDpi());
        tokens.Update(0, 8, inAnHour, forceRedFrame: false);
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(page);
        game.Screenshot("gallery-exhibition");

        new MultiplierInfoPopup("Locked", new Tycoon { Id = "novice" }).ShowAt(
            badges,
            BalloonPopup.ForceTipPosition.Left
        );
        game.Screenshot("gallery-exhibition-multiplier-locked");
    }
}
