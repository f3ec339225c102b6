using Quendo.QRV.Components.AdAgency.UI;
using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.Journeys;

/// <summary>The ad agency: a sponsor signed, paid at once, run for its matches, and then a rest before the next.</summary>
public static class AdAgencyJourneys
{
    private const int Lager = 1;
    private const int LagerMoney = 4000;
    private const int LagerMatches = 3;
    private const int FirstSponsorMoney = 1500;

    [Journey]
    public static void A_sponsor_is_signed_and_pays_out(GameDriver game)
    {
        game.StartWithRichClub((_, club) => club.Exhibitions.Played = 5);
        game.Enter(FacilityType.AD_AGENCY);
        game.WaitFor<AdAgencyGamePageView>();
        game.WaitFor("Dockside Lager");
        game.Screenshot("ad-agency", 1);

        var money = TycoonHelper.MyTycoon.Money;
        game.Tap(Button(game, Lager, "Start"));
        // The first sponsor is an achievement too, whose money the museum raises.
        var reached = game.WaitFor<NewAchievementAlertPopup>();
        var prize = GameDriver.RewardShown(reached, RewardType.Money);
        Assert.InRange(prize, FirstSponsorMoney, 2 * FirstSponsorMoney);
        game.Tap(reached.CloseButton);
        game.WaitUntilGone<NewAchievementAlertPopup>();
        game.WaitFor($"0/{LagerMatches}");
        Assert.Equal(money + LagerMoney + prize, TycoonHelper.MyTycoon.Money);
        // Another sponsor's Sign is grey while this one runs, and a click on it says why.
        var other = Button(game, 2, "Start");
        Assert.True(other.LooksDisabled);
        game.Tap(other);
        game.WaitFor<ToastForm>();
        game.WaitFor("Sign one sponsor at a time. It pays at once and runs for its matches.");
        Assert.Equal(money + LagerMoney + prize, TycoonHelper.MyTycoon.Money);
        game.Screenshot("ad-agency-signed");

        game.Back();
        game.WaitUntilGone<AdAgencyGamePageView>();
        game.OpenExhibition();
        for (var match = 1; match <= LagerMatches; match++)
        {
            game.PlayExhibitionUnwatched();
            if (match == 1)
            {
                game.WaitFor<AdAgencyTabView>();
                game.Screenshot("ad-agency-match-report");
            }

            game.Run(3);
            game.CloseAchievements();
            if (match == LagerMatches)
            {
                // The last match's report shows no sponsor, and the player hears at once that the deal has run its
                // course, before another match could pass without one.
                game.WaitFor("Your sponsor deal has run its last match. Sign your next sponsor at the Ad Agency.");
                game.WaitFor<AdAgencyTabView>();
                game.Screenshot("ad-agency-deal-ended", 1);
                var story = game.WaitFor<QuestStoryAlertPopup>(shown => shown.AllowDismiss);
                AssertLeavesTheReportInSight(game, story);
                game.TapAt(story.BackgroundImg.Transform.WorldRect.Center);
                game.WaitUntilGone<QuestStoryAlertPopup>();
            }

            game.Back();
            game.WaitUntilGone<MatchReportGamePageView>();
        }

        game.Back();
        game.WaitUntilGone<ExhibitionComparePageView>();
        game.Enter(FacilityType.AD_AGENCY);
        game.WaitFor("Next sponsor");
        Assert.True(Button(game, 2, "Start").Enabled);
        game.Screenshot("ad-agency-resting", 1);

        // The rest ends while the page is open, and the sponsor is offered again without asking the server.
        game.Skip(TimeSpan.FromMinutes(61));
        game.WaitUntil(() => Button(game, Lager, "Start").ActiveInHierarchy);
    }

    /// <summary>
    /// The mentor's words over a report leave it in sight: its title, score, rewards and counters; no letter or figure
    /// of its type lies under the balloon.
    /// </summary>
    private static void AssertLeavesTheReportInSight(GameDriver game, QuestStoryAlertPopup story)
    {
        // Letters and figures stand about this share of their line's height, centred on it.
        const float InkShare = 0.6f;
        var report = game.WaitFor<MatchReportGamePageView>();
        var covered = game.Views<UILabel>()
            .Where(label =>
                label.SceneObject.IsChildOf(report.SceneObject)
                && label.ActiveInHierarchy
                && label.Text.Any(char.IsLetterOrDigit)
                && TypeOf(label).Overlaps(story.BackgroundImg.Transform.WorldRect)
            )
            .Select(label => $"{label.FullName} \"{label.Text}\"")
            .ToList();
        Assert.True(covered.Count == 0, $"The mentor's words cover {string.Join(", ", covered)}");

        static Rect TypeOf(UILabel label)
        {
            var box = label.Transform.WorldRect;
            var height = MathF.Min(box.Height, InkShare * label.TextObj.Measure().Y);
            return new Rect(box.X, box.Center.Y - (height / 2), box.Width, height);
        }
    }

    [Journey]
    public static void A_sponsor_that_a_bigger_agency_would_bring_shows_its_matches_through_the_lock(GameDriver game)
    {
        game.StartWithRichClub(
            (_, club) => club.Facilities[LocalServer.FacilityType.AdAgency] = new LocalServer.Facility { Level = 2 }
        );
        game.Enter(FacilityType.AD_AGENCY);
        game.WaitFor<AdAgencyGamePageView>();
        game.WaitFor(GameDriver.TextOf("AD_AGENCY_FACILITY_LEVEL_STR", "3"));
        game.WaitFor("Matches: 5");
        game.Screenshot("ad-agency-locked", 1);
    }

    [Journey]
    public static void The_vip_pass_doubles_a_sponsors_pay(GameDriver game)
    {
        game.StartWithRichClub((world, club) => club.Store.VipUntil = world.After(TimeSpan.FromDays(7)));
        game.Enter(FacilityType.AD_AGENCY);
        game.WaitFor<AdAgencyGamePageView>();
        game.Tap(Button(game, Lager, "Start"));
        var reached = game.WaitFor<NewAchievementAlertPopup>();
        game.Tap(reached.CloseButton);
        game.WaitUntilGone<NewAchievementAlertPopup>();
        game.WaitFor("Double the reward");
        game.Screenshot("ad-agency-vip-double", 1);

        var money = TycoonHelper.MyTycoon.Money;
        game.Tap(Button(game, Lager, "WatchBtn"));
        game.WaitFor("8K");
        Assert.Equal(money + LagerMoney, TycoonHelper.MyTycoon.Money);
        Assert.False(Button(game, Lager, "WatchBtn").ActiveInHierarchy);
        game.Screenshot("ad-agency-vip-doubled", 1);
    }

    private static UIStretchableButton Button(GameDriver game, int agencyId, string name) =>
        game.Views<AdAgencyCardView>()
            .Single(card => Equals(card.Tag, agencyId))
            .Children.OfType<UIStretchableButton>()
            .Single(button => button.Name == name);
}
