using Quendo.QRV.Components.Bidding.UI;
using Quendo.QRV.Components.Calendar.UI;
using Quendo.QRV.Components.Chest;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.PastEvents.UI;
using Quendo.QRV.Components.PawnShop.UI;
using Quendo.QRV.Components.Syndicate.UI;
using Quendo.QRV.Components.Tournament.UI;
using Quendo.QRV.Configuration.Objects;

namespace Quendo.Client.Tests.UI;

/// <summary>
/// One rule on every screen: what comes first in reading order stands at the left in English and at the right in
/// Hebrew, whether it is the filled part of a bar, the back arrow of a pager, a caption before its countdown, the first
/// tab of a row or what a recipe uses before what it makes.
/// </summary>
public sealed class ReadingOrderTests : ControlTest
{
    public static TheoryData<string, bool> Cases =>
        InBothDirections(
            "bar",
            "chest bar",
            "arrow pair",
            "countdown",
            "recipe",
            "tab row",
            "shaped tab row",
            "pager dots",
            "pages",
            "slider",
            "price and notify box",
            "past event row",
            "calendar row",
            "join request row",
            "match event row",
            "players tab's side",
            "bidder card",
            "tooltip title",
            "notoriety tooltip title",
            "switch"
        );

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_comes_first_stands_at_the_reading_start(string kind, bool rightToLeft)
    {
        UIDefaults.IsRTL = rightToLeft;
        var (first, then) = kind switch
        {
            "bar" => Bar(),
            "chest bar" => ChestBar(),
            "arrow pair" => Arrows(),
            "countdown" => Countdown(),
            "tab row" => Tabs(),
            "shaped tab row" => ShapedTabs(),
            "pager dots" => Dots(),
            "pages" => Pages(),
            "slider" => Slider(),
            "price and notify box" => NotifyBox(),
            "past event row" => PastEventRow(),
            "calendar row" => CalendarRow(),
            "join request row" => JoinRequestRow(),
            "match event row" => MatchEventRow(),
            "players tab's side" => PlayersTabSide(),
            "bidder card" => BidderCard(),
            "tooltip title" => TooltipTitle(),
            "notoriety tooltip title" => NotorietyTooltipTitle(),
            "switch" => Switch(),
            _ => Recipe(),
        };

        var (firstMiddle, thenMiddle) = (CenterOf(first).X, CenterOf(then).X);
        Assert.True(
            rightToLeft ? firstMiddle > thenMiddle : firstMiddle < thenMiddle,
            $"{first.Name} at {firstMiddle} and then {then.Name} at {thenMiddle}"
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_forward_arrow_points_the_reading_way_and_a_back_arrow_the_other(bool rightToLeft)
    {
        UIDefaults.IsRTL = rightToLeft;
        var fixtures = Show(new CompetitionFixturesView("Fixtures"), 400, 200);
        var recipe = Show(new ShopItemV2CardView("Card", (_, _) => { }), 160, 260);

        // The arrow pictures point left as drawn, the recipe's arrows right; a mirrored one has a negative width.
        Assert.Equal(rightToLeft, IsMirrored(Child<UIButton>(fixtures, "PrevBtn")));
        Assert.Equal(!rightToLeft, IsMirrored(Child<UIButton>(fixtures, "NextBtn")));
        Assert.All(
            recipe.Children.Where(child => child.Name == "CraftArrow"),
            arrow => Assert.Equal(rightToLeft, IsMirrored(arrow))
        );
    }

    /// <summary>
    /// The swipe hint's hand, drawn pointing left, points the way that brings the next page in: right where the pages
    /// begin at the right. Its text stays readable.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_swipe_hint_points_the_way_that_brings_the_next_page(bool rightToLeft)
    {
        UIDefaults.IsRTL = rightToLeft;
        var hint = Show(new SwipeHintControl("SwipeHint"), 128, 55);
        var text = Child<UILabel>(hint, "Text");

        Assert.Equal([rightToLeft, false], [IsMirrored(hint), IsMirrored(hint) != IsMirrored(text)]);
    }

    /// <summary>The badge takes the swipe that it shows, started on it, as the page would, and a tap as before.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_swipe_hint_turns_the_page_when_swiped_the_way_its_hand_points(bool rightToLeft)
    {
        UIDefaults.IsRTL = rightToLeft;
        var hint = Show(new SwipeHintControl("SwipeHint"), 128, 55);
        var turns = 0;
        hint.Click.AddListener(() => turns++);
        var (middle, way) = (CenterOf(hint), new Vector2(rightToLeft ? 100 : -100, 0));

        // A short swipe that ends on the badge turns one page, not two with a tap.
        Host.Drag(middle, middle + (way * 0.3f));
        Assert.Equal(1, turns);
        Host.Drag(middle, middle + way);
        Host.Drag(middle, middle - way);
        Assert.Equal(2, turns);
        Tap(hint);
        Assert.Equal(3, turns);
    }

    /// <summary>A past match reads from its date in the reader's way, but its home side stays left of the score.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_past_matchs_home_side_stays_at_the_left_of_its_score(bool rightToLeft)
    {
        UIDefaults.IsRTL = rightToLeft;
        CachedResources.LoadUIAssets();
        RunUntil(() => CachedResources.AssetsLoaded);
        var row = Show(new MatchEventCellView("Row"), 900, 56);
        row.Update(0, new ExhibitionMatchEvent { HomeGoals = 9, AwayGoals = 0 });
        row.PerformLayout();

        var (home, score, away) = (
            CenterOf(Child<UIView>(row, "HomeEmblem")).X,
            CenterOf(Child<UILabel>(row, "Score")).X,
            CenterOf(Child<UIView>(row, "AwayEmblem")).X
        );
        var date = CenterOf(Child<UIView>(row, "DateTitle")).X;
        Assert.True(home < score && score < away, $"Home at {home}, score at {score}, away at {away}");
        Assert.True(rightToLeft ? date > away : date < home, $"The date at {date}, the match from {home} to {away}");
    }

    private static bool IsMirrored(UIView view) => view.Transform.LocalScale.X < 0;

    // The filled part's middle lies before the track's middle at a third of the way.
    private (UIView, UIView) Bar()
    {
        var bar = Show(new UIProgressBar("Bar") { Progress = 1 / 3f, ShowText = false }, 200, 20);
        Step(60);
        return (Child<UIImage>(bar, "Progress"), bar);
    }

    private (UIView, UIView) ChestBar()
    {
        var chest = Show(new ExhibitionChestView("Chest"), 60, 80);
        chest.Update(
            new ExhibitionChestData { Points = 3, TotalPoints = 9 },
            takeCollectedChest: false,
            chestCollected: false
        );
        chest.PerformLayout();
        return (Child<UIImage>(chest, "BarProgress"), Child<UIImage>(chest, "BarBackground"));
    }

    private (UIView, UIView) Arrows()
    {
        var fixtures = Show(new CompetitionFixturesView("Fixtures"), 400, 200);
        return (Child<UIButton>(fixtures, "PrevBtn"), Child<UIButton>(fixtures, "NextBtn"));
    }

    private (UIView, UIView) Countdown()
    {
        var strip = Show(
            new TickingTitleView("Timer", null, "Ends in") { LabelPosition = TickingTitleView.TimerLabelPosition.Left },
            240,
            30
        );
        strip.Update(TimeSpan.FromHours(23));
        strip.PerformLayout();
        return (strip.TextObj, strip.TimerTickingLbl);
    }

    private (UIView, UIView) Tabs()
    {
        UITextTab[] tabs = [new("All", "All"), new("Attack", "Attack"), new("Defence", "Defence")];
        Show(new UIToggleGroup("Tabs", tabs) { AdjustChildrenWidth = true, Padding = 4 }, 300, 30);
        return (tabs[0], tabs[1]);
    }

    private (UIView, UIView) ShapedTabs()
    {
        var row = Show(
            new PaginationView(
                "Tabs",
                [
                    new(GeneralSprite.Credit, "Gold"),
                    new(GeneralSprite.Credit, "Money"),
                    new(GeneralSprite.Credit, "Bags"),
                ]
            ),
            120,
            30
        );
        // The rounded ends face outwards: the picture's own faces left, so the row's right end is mirrored.
        var (first, last) = (Child<UIImage>(row, "Page0"), Child<UIImage>(row, "Page2"));
        Assert.Equal([!UIDefaults.IsRTL, UIDefaults.IsRTL], [IsMirrored(last), IsMirrored(first)]);
        return (first, Child<UIImage>(row, "Page1"));
    }

    private (UIView, UIView) Dots()
    {
        var dots = Show(new UIPaginationView("Dots", 4, GeneralSprite.TabRectangle), 60, 10);
        return (Child<UIImage>(dots, "Page0"), Child<UIImage>(dots, "Page1"));
    }

    private (UIView, UIView) Pages()
    {
        var pager = Show(new UISnapScrollView("Pages"), 200, 100);
        UIView[] pages = [new("First"), new("Second"), new("Third")];
        Array.ForEach(pages, pager.AddContentChild);
        Step(3);

        // The first page is the one in sight, and the second comes from beyond the reading end.
        Assert.Equal(CenterOf(pager).X, CenterOf(pages[0]).X, tolerance: 0.5f);
        return (pages[0], pages[1]);
    }

    // The fill's middle lies before the track's middle at a third of the way.
    // The line-up switch: its first line-up's knob, toggled, stands before the second's half.
    private (UIView, UIView) Switch()
    {
        var toggle = Show(new SwitchButton("Switch") { ToggledText = "1", ToggledOffText = "2" }, 80, 30);
        toggle.ToggleWithoutNotify(true, animated: false);
        Run(0.3);
        return (Child<UIButton>(toggle, "Button"), Child<UILabel>(toggle, "Label"));
    }

    private (UIView, UIView) Slider()
    {
        var slider = Show(
            new UISlider("Slider")
            {
                MinValue = 0,
                MaxValue = 90,
                Value = 30,
            },
            210,
            28
        );
        var fill = slider.SceneObject.GetComponent<Slider>()!.Fill;
        return (new UIView(fill.SceneObject), slider);
    }

    // The box reaches past the card's side at the reading end alone, which faces the end of a list of cards.
    private (UIView, UIView) NotifyBox()
    {
        CachedResources.LoadUIAssets();
        RunUntil(() => CachedResources.AssetsLoaded);
        var card = Show(new FutureAuctionCardView("Card"), 111, 184);
        var box = Child<CheckmarkView>(card, "NotifyCheckbox");
        Assert.True(
            UIDefaults.IsRTL ? box.Left < 0 && box.Right < card.Width : box.Left > 0 && box.Right > card.Width,
            $"The box from {box.Left} to {box.Right} on a card {card.Width} wide"
        );
        return (Child<UIIconLabel>(card, "Cost"), box);
    }

    // A row of the past events reads from its date to what happened.
    private (UIView, UIView) PastEventRow()
    {
        var row = Show(new PrisonEventCellView("Row"), 900, 56);
        row.Update(0, new InGameEvent(InGameEventType.BREAK_OUT_OF_PRISON_ATTEMPT));
        row.PerformLayout();
        row.PerformLayout();
        return (Child<UIView>(row, "DateTitle"), Child<UILabel>(row, "Title"));
    }

    // A row of the calendar reads from what is coming to the countdown until it comes.
    private (UIView, UIView) CalendarRow()
    {
        var row = Show(new FutureTournamentRegistrationCellView("Row"), 900, 56);
        row.Update(withBackground: true, new InGameEvent(InGameEventType.TOURNAMENT_REGISTRATION_END));
        row.PerformLayout();
        return (Child<UIImage>(row, "EventIcon"), Child<UIView>(row, "EndTime"));
    }

    // A request to join a syndicate reads from the tycoon who asks to the officer's answers.
    private (UIView, UIView) JoinRequestRow()
    {
        var row = Show(new SyndicateInboxJoinRequestView("Row"), 900, 56);
        return (Child<UIView>(row, "Tycoon"), Child<UIButton>(row, "Reject"));
    }

    // A goal or a card of a match report reads from its icon to the player and the minute.
    private (UIView, UIView) MatchEventRow()
    {
        var row = Show(new MatchEventItemView("Event"), 90, 15);
        row.Update(new MatchEvent(MatchEventType.YELLOW_CARD, 32, [], null));
        row.PerformLayout();
        var (icon, text) = (Child<UIImage>(row, "Icon"), Child<UILabel>(row, "Text"));
        var edge = UIDefaults.IsRTL ? row.Width - icon.Right : icon.Left;
        Assert.True(edge < 0.5f && icon.Active, $"The icon {edge} from the row's reading start");
        Assert.Equal(UIDefaults.MiddleLeft, text.Alignment);
        return (icon, text);
    }

    // The players tab names its side at the reading start, its emblem outermost, and puts the switch at the end.
    private (UIView, UIView) PlayersTabSide()
    {
        CachedResources.LoadUIAssets();
        RunUntil(() => CachedResources.AssetsLoaded);
        var tab = Show(new MatchPlayersStatsView("Players"), 900, 300);
        tab.PerformLayout();
        var (emblem, name) = (Child<UIView>(tab, "TeamEmblem"), Child<UIView>(tab, "ClubName"));
        Assert.True(
            UIDefaults.IsRTL ? emblem.Right > name.Right : emblem.Left < name.Left,
            $"The emblem from {emblem.Left} to {emblem.Right}, the name from {name.Left} to {name.Right}"
        );
        return (name, Child<UIButton>(tab, "Switch"));
    }

    // A bidder's portrait stands first, out of the plate's reading start, and his bid after it.
    private (UIView, UIView) BidderCard()
    {
        var card = Show(new AuctionBidderCardView("Bidder"), 119, 56);
        card.Update(new BidderData { Money = 105_600 }, isHighestBidder: true, isQualified: false, isMe: false);
        card.PerformLayout();
        var portrait = Child<UIView>(card, "Tycoon");
        Assert.True(
            UIDefaults.IsRTL ? portrait.Right > card.Width : portrait.Left < 0,
            $"The portrait from {portrait.Left} to {portrait.Right} on a card {card.Width} wide"
        );
        return (portrait, Child<UIIconLabel>(card, "Cost"));
    }

    // A resource's tooltip puts its icon before its title.
    private (UIView, UIView) TooltipTitle()
    {
        var config = new AssetTooltipConfig
        {
            Width = 240,
            Title = "TEAM_STR",
            Subtitle = "TEAM_STR",
            IconAssetKey = "budget",
        };
        var tooltip = new AssetInfoPopup("Tooltip", config);
        tooltip.PerformLayout();
        return (Child<UIImage>(tooltip, "Asset"), Child<UILabel>(tooltip, "Title"));
    }

    private (UIView, UIView) NotorietyTooltipTitle()
    {
        var tooltip = new NotorietyInfoPopup("Tooltip");
        tooltip.Update(new Tycoon { Id = "me" });
        tooltip.PerformLayout();
        return (Child<UIImage>(tooltip, "Notoriety"), Child<UILabel>(tooltip, "Title"));
    }

    private (UIView, UIView) Recipe()
    {
        var card = Show(new ShopItemV2CardView("Card", (_, _) => { }), 160, 260);
        return (Child<UIImage>(card, "CraftFromItem"), Child<UIImage>(card, "CraftToItem"));
    }
}
