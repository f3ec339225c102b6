/*
 * Shows syndicate views in chosen states by feeding them data built in memory, and photographs
 * each one. Syndicate assembles the data from Member, Fixture and Played, and its arguments pick
 * the state. ShowCard puts a next-match card on a bare page, while the matches page and the fans
 * table are given the data directly. The game has to be started first, because the data uses the
 * player's own record and the server's current time. Expected texts and ranges in the journeys
 * rest on the numbers in these builders, so the two must be changed together.
 */
using Quendo.QRV.Components.Syndicate.UI;
using NextMatchView = Quendo.QRV.Components.Syndicate.UI.NextMatchView;

namespace Quendo.Journeys.Syndicates;

/// <summary>The syndicate's next-match cards in each of their states, the fans table and the list of matches.</summary>
public static class SyndicateMatchesGallery
{
    /// <summary>
    /// One emblem serves both the player's syndicate and the one he only visits, so the two differ
    /// by id and name and not by looks.
    /// </summary>
    private static readonly SyndicateEmblem Emblem = new()
    {
        Color1 = Colors.EmblemShapeColors[6],
        Color2 = Colors.EmblemShapeColors[1],
        TextureId = 7,
        ShapeId = 1,
        IconId = 1,
        BorderId = 1,
    };

    /// <summary>
    /// Opponent of the coming match and of the middle one of the three played.
    /// </summary>
    private static readonly SyndicateSummary Vipers = new()
    {
        Id = "s2",
        Name = "Dockside Vipers",
        Emblem = new SyndicateEmblem
        {
            Color1 = Colors.EmblemShapeColors[2],
            Color2 = Colors.EmblemShapeColors[9],
            TextureId = 12,
            ShapeId = 1,
            IconId = 1,
            BorderId = 1,
        },
    };

    /// <summary>
    /// Opponent of the latest and the oldest played match, so the list alternates between two
    /// emblems.
    /// </summary>
    private static readonly SyndicateSummary Saints = new()
    {
        Id = "s3",
        Name = "Neon Saints",
        Emblem = new SyndicateEmblem
        {
            Color1 = Colors.EmblemShapeColors[4],
            Color2 = Colors.EmblemShapeColors[0],
            TextureId = 3,
            ShapeId = 1,
            IconId = 1,
            BorderId = 1,
        },
    };

    [Journey]
    public static void Next_match_cards(GameDriver game)
    {
        game.StartWithRichClub();
        // One card is kept for the whole journey and given new data by Update, so each state also
        // tests the change from the one before it.
        var card = ShowCard(game, Syndicate(withMatch: true, members: 4));
        game.WaitUntil(() => card.ShowsMemberPanel);
        game.Screenshot("syndicate-next-match-member", settleSeconds: 1);
        // Heights grow upwards from the bottom of the screen, so the top edge of the tokens box
        // may not pass the bottom edge of the bar. With the bar starting at 40, a box ending at 40
        // passes and one ending at 41 fails.
        Assert.True(
            Place(game, card, "Tokens").YMax <= Place(game, card, "PrProgress").Y,
            "the tokens box stays under the bar"
        );

        // A tap on the fans opens their table.
        game.TapNamed("Fans");
        game.WaitFor<PrPointsInfoPopup>();
        // Closed without animation, so that no fading popup is left over the card when the next
        // tap comes.
        UIHelper.CloseAllForms<PrPointsInfoPopup>(animated: false);

        // The PR points box explains them, and leads to the same table.
        game.TapNamed("Tokens");
        game.WaitFor<AssetInfoPopup>();
        game.Screenshot("syndicate-pr-tooltip", settleSeconds: 1);
        game.Tap("Learn more");
        game.WaitFor<PrPointsInfoPopup>();
        // Learn more opens the table while the tooltip is still there, so both kinds of popup are
        // closed before the card changes.
        UIHelper.CloseAllForms<PrPointsInfoPopup>(animated: false);
        UIHelper.CloseAllForms<AssetInfoPopup>(animated: false);

        // A member who has not boosted yet is warned above his tokens, and the two stay apart.
        card.Update(Syndicate(withMatch: true, members: 4, myPrTokens: 0));
        game.WaitFor(GameDriver.TextOf("SYN_PR_REWARDS_WARN_STR"));
        game.Screenshot("syndicate-next-match-warning", settleSeconds: 1);
        Assert.True(
            Place(game, card, "Tokens").YMax <= Place(game, card, "PrWarningImage").Y,
            "the tokens box stays under the warning"
        );

        // Enough members but no fixture: the card has only played matches to go by and says that
        // an opponent is being sought.
        card.Update(Syndicate(withMatch: false, members: 4));
        game.WaitUntil(() => GameDriver.IsNamed(card.Message, "Finding an opponent"));
        game.Screenshot("syndicate-next-match-setting-up", settleSeconds: 1);

        // There is a fixture here, yet the message is about members: having too few of them
        // outweighs a match already set.
        card.Update(Syndicate(withMatch: true, members: 2));
        // The text is turned into English first and only its beginning compared, so the check
        // depends neither on the language played nor on how the sentence ends.
        game.WaitUntil(() =>
            GameDriver
                .AsEnglish(GameDriver.Read(card.Message))
                .StartsWith("A syndicate needs", StringComparison.Ordinal)
        );
        game.Screenshot("syndicate-next-match-members-needed", settleSeconds: 1);

        card.Update(Syndicate(withMatch: true, members: 4, inactive: true));
        game.WaitFor("Reactivate");
        game.Screenshot("syndicate-next-match-inactive", settleSeconds: 1);
    }

    /// <summary>Where a part of the card is drawn, from the bottom left of the screen.</summary>
    private static Rect Place(GameDriver game, NextMatchView card, string name) =>
        game.WaitFor<UIView>(view => view.Name == name && IsPartOf(view, card)).Transform.WorldRect;

    /// <summary>
    /// Climbs from parent to parent until it meets the whole or runs out of parents, which gives
    /// false. A view does not count as part of itself. This keeps Place from measuring a view of
    /// the same name elsewhere on the screen.
    /// </summary>
    private static bool IsPartOf(UIView view, UIView whole) =>
        view.Parent is { } parent && (parent == whole || IsPartOf(parent, whole));

    [Journey]
    public static void Next_match_card_of_a_visitor(GameDriver game)
    {
        game.StartWithRichClub();
        // Without the player all four members are strangers, and the invitation type is what makes
        // the card offer a request instead of joining outright.
        var stranger = Syndicate(withMatch: true, members: 4, withMe: false, type: SyndicateType.INVITATION);
        var card = ShowCard(game, stranger);
        game.WaitFor("Ask to join");
        Assert.False(card.ShowsMemberPanel);
        game.Screenshot("syndicate-next-match-visitor", settleSeconds: 1);
    }

    [Journey]
    public static void Fans_table(GameDriver game)
    {
        game.StartWithRichClub();
        var syndicate = Syndicate(withMatch: true, members: 4);
        PrPointsInfoPopup.Show(syndicate);
        var popup = game.WaitFor<PrPointsInfoPopup>();
        game.WaitFor("Current fans");
        game.Screenshot("syndicate-fans-table", settleSeconds: 1.5);
        var highlighted = game.Views<PrPointsInfoColumnView>().Single(column => column.IsHighlighted);
        // The column and the progress range both follow from the level 3 and 31 points that
        // Syndicate sets.
        Assert.Contains("x3", highlighted.RewardTexts);
        Assert.InRange(popup.Progress, 0.2f, 0.3f);
    }

    [Journey]
    public static void Matches_page(GameDriver game)
    {
        game.StartWithRichClub();
        // The page is made and filled by hand before it is pushed, so it does not depend on the
        // club having a syndicate on the server. The score awaited below is that of match m8.
        var page = new SyndicateMatchesGamePageView("SyndicateMatchess1");
        page.Update(Syndicate(withMatch: true, members: 4));
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(page);
        game.WaitFor("3 - 1");
        game.Screenshot("syndicate-matches", settleSeconds: 1.5);

        // Neither a coming nor a played match is put in, so the list is empty, and two members are
        // too few for the card to promise one.
        var empty = new SyndicateMatchesGamePageView("SyndicateMatchess9");
        empty.Update(Syndicate(withMatch: false, members: 2, played: false));
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(empty);
        game.WaitUntil(() => GameDriver.IsNamed(empty.NextMatch.Message, "More members needed"));
        game.Screenshot("syndicate-matches-empty", settleSeconds: 1.5);
    }

    /// <summary>
    /// The order matters: the page is updated and pushed, then run for a moment, and only then is
    /// PageTop read to place the card. The vertical position halves the space left over, so with a
    /// top of 629.5 before scaling the card starts at 200 and has 200 free above it.
    /// </summary>
    private static NextMatchView ShowCard(GameDriver game, SyndicateData syndicate)
    {
        var page = new BaseSyndicateGamePageView("SyndicateCard");
        page.Update(syndicate);
        var card = page.Add(new NextMatchView("NextMatch"));
        card.Update(syndicate);
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(page);
        game.Run(1);
        card.SetFrame(
            UIDefaults.GUTTER_SCALED,
            (page.PageTop - 229.5f.ScaleHiDpi()) / 2,
            170.5f.ScaleHiDpi(),
            229.5f.ScaleHiDpi()
        );
        card.PerformLayout();
        return card;
    }

    /// <summary>
    /// The member count includes the player when withMe is set. The defaults describe an open,
    /// active syndicate with played matches, in which he still holds two tokens.
    /// </summary>
    private static SyndicateData Syndicate(
        bool withMatch,
        int members,
        bool withMe = true,
        bool inactive = false,
        SyndicateType type = SyndicateType.OPEN,
        bool played = true,
        int myPrTokens = 2
    )
    {
        var me = TycoonHelper.MyTycoon;
        string[] names = ["Vera Marsh", "Tomasz Kell", "Ines Okafor", "Ruben Dale", "Mara Quist"];
        // For four members with the player, three names are taken as t2 to t4 and he is added as
        // the fourth. Only five names exist, so asking for more than six with him, or five
        // without, quietly gives a shorter list. The first name is the creator.
        var list = names
            .Take(withMe ? members - 1 : members)
            .Select(
                (name, index) =>
                    Member($"t{index + 2}", name, index == 0 ? SyndicateRole.CREATOR : SyndicateRole.MEMBER)
            )
            .ToList();
        if (withMe)
        {
            list.Add(Member(me.Id, me.FullName, SyndicateRole.OFFICER, prTokens: myPrTokens));
        }

        var now = DarkvaleFootballContext.Context.CurrentServerTime;
        // Times are in milliseconds, as the server's clock gives them.
        var hour = (long)TimeSpan.FromHours(1).TotalMilliseconds;
        List<SyndicateMatch> matches = [];
        if (withMatch)
        {
            // Two hours and 17 minutes ahead, 8,220,000 ms, counted from now so that the countdown
            // reads much the same on every run.
            matches.Add(Fixture("m9", now + (2 * hour) + (17 * 60_000), Vipers, MatchLocation.AWAY));
        }

        if (played)
        {
            // Played matches go in from the newest to the oldest: 4, 10 and 16 hours ago.
            matches.Add(Played("m8", now - (4 * hour), Saints, MatchLocation.HOME, 3, 1));
            matches.Add(Played("m7", now - (10 * hour), Vipers, MatchLocation.AWAY, 2, 2));
            matches.Add(Played("m6", now - (16 * hour), Saints, MatchLocation.AWAY, 0, 1));
        }

        return new SyndicateData(list, matches)
        {
            Id = withMe ? "s1" : "s5",
            Name = withMe ? "The Harbour Lot" : "Velvet Crowbars",
            Emblem = Emblem,
            Type = type,
            State = inactive ? SyndicateState.INACTIVE : SyndicateState.ACTIVE,
            EloRating = 1312,
            PrPoints = 31,
            PrLevel = 3,
            PrForRewards = true,
            MinMatchRewards = [new Reward { Type = RewardType.Money, Count = 400 }],
            MaxMatchRewards = [new Reward { Type = RewardType.Money, Count = 12_000 }],
        };
    }

    private static SyndicateMatch Fixture(string id, long time, SyndicateSummary opponent, MatchLocation location) =>
        new()
        {
            Id = id,
            MatchListId = id,
            Time = time,
            Status = MatchStatus.FIXTURE,
            Location = location,
            Opponent = opponent,
        };

    /// <summary>
    /// Goals are given as home then away, whichever side the location names. The PR levels and
    /// points are the same for every played match.
    /// </summary>
    private static SyndicateMatch Played(
        string id,
        long time,
        SyndicateSummary opponent,
        MatchLocation location,
        int homeGoals,
        int awayGoals
    ) =>
        new()
        {
            Id = id,
            MatchListId = id,
            Time = time,
            Status = MatchStatus.PLAYED,
            Location = location,
            Opponent = opponent,
            HomeTeamGoals = homeGoals,
            AwayTeamGoals = awayGoals,
            HomePRLevel = 3,
            AwayPRLevel = 6,
            HomePRPoints = 31,
            AwayPRPoints = 1_250,
        };

    /// <summary>
    /// The first name is the part before the first space, or the whole name if there is none.
    /// Members hold one token unless told otherwise, which is what lets the player alone be given
    /// zero.
    /// </summary>
    private static SyndicateMember Member(string id, string fullName, SyndicateRole role, int prTokens = 1) =>
        new()
        {
            TycoonSummary = new TycoonSummary
            {
                Id = id,
                FirstName = fullName.Split(' ')[0],
                FullName = fullName,
                Level = 27,
                CurrentLevel = 27,
            },
            Role = role,
            State = SyndicateState.ACTIVE,
            PrTokens = prTokens,
        };
}
