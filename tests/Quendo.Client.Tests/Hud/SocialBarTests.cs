/*
 * Exercises the SocialBarView: who its tabs list, what a tapped portrait offers, and how unread
 * acts of rivals are counted and marked as read. Tests feed it records built by ShowFriends or
 * Rivals, tap tabs and portraits, and read the portraits, the badge and the captured events. The
 * bar reports its opening and closing through a callback into _toggles. Unread counts depend on
 * what earlier steps read, so the steps within a test can't be reordered.
 */
namespace Quendo.Client.Tests.Hud;

public sealed class SocialBarTests : HudTest
{
    /// <summary>
    /// Receives true when the bar asks to open and false when it asks to close, in order. The bar
    /// holds a delegate to this very list, so a test empties it with Clear and must not replace it.
    /// </summary>
    private readonly List<bool> _toggles = [];
    private readonly SocialBarView _bar;

    public SocialBarTests() => _bar = Show(new SocialBarView("Social", _toggles.Add), 470, 80);

    private string Listed => string.Join(' ', All<TycoonView>(_bar).Select(portrait => portrait.TycoonSummary?.Id));

    [Fact]
    public void Friends_start_with_the_bot_and_the_league_is_sorted_by_name_once_it_is_unlocked()
    {
        // Level 5 is one below the league's unlock level. The people are given in mixed order, so
        // the bot in first place is the bar's doing.
        ShowFriends(level: 5);
        Assert.Equal("bot game net", Listed);
        Tap(Named(_bar, "League"));
        Assert.Equal([true], _toggles);
        Assert.Contains("Reach level 6 to join a league.", TextsOf(_bar));

        ShowFriends(level: 6);
        // An ordinal sort would put "Zed" first, since capitals come before small letters; "adam"
        // in front shows that the sort ignores case.
        Assert.Equal("adam Zed", Listed);
    }

    /// <summary>
    /// The index picks from the lists that ShowFriends gives: in the friends tab 0 is the bot and 1
    /// is "game", in the league 0 is "adam" and 1 is "Zed". The bot can't be unfriended, and Zed,
    /// who has a pending request, gets a button that withdraws it under the name Unfriend.
    /// </summary>
    [Theory]
    [InlineData(FriendType.IN_GAME, 0, "VisitCity Message SendGift", "SendGift", nameof(SendGiftEventArgs))]
    [InlineData(FriendType.IN_GAME, 1, "VisitCity Message SendGift Unfriend", "Unfriend", nameof(UnfriendEventArgs))]
    [InlineData(FriendType.LEAGUE, 0, "VisitCity FriendRequest", "FriendRequest", nameof(SendFriendRequestEventArgs))]
    [InlineData(FriendType.LEAGUE, 1, "VisitCity Unfriend", "Unfriend", nameof(CancelFriendRequestEventArgs))]
    public void A_portrait_offers_what_suits_the_tycoon(
        FriendType tab,
        int index,
        string offered,
        string tapped,
        string raised
    )
    {
        // The four kinds are captured before any tap, so a wrong event, or a second one, fails the
        // Single below.
        IEnumerable<TycoonEventArgs>[] events =
        [
            Capture<SendGiftEventArgs>(),
            Capture<UnfriendEventArgs>(),
            Capture<SendFriendRequestEventArgs>(),
            Capture<CancelFriendRequestEventArgs>(),
        ];
        _bar.SelectTab(tab);
        ShowFriends(level: 6);
        var portrait = All<TycoonView>(_bar)[index];
        Tap(portrait);
        var balloon = Shown<SocialActionsPopup>();
        Assert.Equal(offered, string.Join(' ', All<UIButton>(balloon).Select(button => button.Name)));

        Tap(Named(balloon, tapped));
        if (raised == nameof(CancelFriendRequestEventArgs))
        {
            // The icon alone does not say that it takes the request back, so the player is asked first.
            Assert.Empty(events.SelectMany(list => list));
            Click(Shown<MessagePopup>().Buttons[0]);
            Run(1);
        }

        var request = Assert.Single(events.SelectMany(list => list));
        Assert.Equal((raised, portrait.TycoonSummary?.Id), (request.GetType().Name, request.TycoonId));
        // The balloon, and the question where one was asked, must be closed once the choice is
        // made.
        Assert.Equal([Stage], Forms);
    }

    [Fact]
    public void What_was_read_of_the_rivals_stays_read_and_only_their_new_acts_count()
    {
        var badge = Named(_bar, "NewAttacks");
        var data = Rivals(2);
        Update(data);
        // Two acts of the first rival and three of the second.
        Assert.Equal(["5"], TextsOf(badge));

        Tap(Named(_bar, "Rivals"));
        // Tapping a portrait reads that rival alone: 5 less the 2 of "a" leaves 3.
        Tap(All<TycoonView>(_bar)[0]);
        Shown<SocialActionsPopup>().OnClosePopup();
        Update(data);
        Assert.Equal(["3"], TextsOf(badge));

        // Every reply's tycoon record brings the same rivals anew, which leaves what was read as read.
        Update(Rivals(2));
        Assert.Equal(["3"], TextsOf(badge));

        Tap(Named(_bar, "ToggleButton"));
        Update(Rivals(2));
        // True came from the tap on the Rivals tab, which opened the bar, and false from the
        // slider, which closed it.
        Assert.Equal([true, false], _toggles);
        Assert.False(badge.Active);

        // Two more acts of the first rival's: those two alone are new.
        Update(Rivals(4));
        // The first rival's total went from 2 read to 4, which leaves 2; the second still has the
        // 3 already read, which leaves none.
        Assert.Equal(["2"], TextsOf(badge));
        Assert.Contains("2", TextsOf(All<TycoonView>(_bar)[0]));
    }

    /// <summary>
    /// The slider closes the bar on the rivals as read, all of them; the back key or a page that opens closes it with only
    /// the rival that the player opened read, so the others keep their counts and the tab its badge.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_the_slider_closes_the_rivals_as_read_beside_the_rival_opened(bool bySlider, bool othersLeft)
    {
        var badge = Named(_bar, "NewAttacks");
        Update(Rivals(2));
        Tap(Named(_bar, "Rivals"));
        Tap(All<TycoonView>(_bar)[0]);
        Shown<SocialActionsPopup>().OnClosePopup();
        Run(1);

        if (bySlider)
        {
            Tap(Named(_bar, "ToggleButton"));
        }
        else
        {
            // The game form closes it for the back key, or for a page that opens.
            _bar.UpdateToggleState(false);
        }

        Run(1);
        Assert.Equal(othersLeft, badge.Active);
        // The same counts arrive once more, so the badge is checked both right after closing and
        // after a record that could bring read acts back.
        Update(Rivals(2));
        Assert.Equal(othersLeft, badge.Active);
        var portraits = All<TycoonView>(_bar);
        // The first rival was opened by the player and is read in both cases. The second keeps its
        // 3 unless the slider closed the bar.
        Assert.DoesNotContain("2", TextsOf(portraits[0]));
        Assert.Equal(othersLeft, TextsOf(portraits[1]).Contains("3"));
        if (othersLeft)
        {
            Assert.Equal(["3"], TextsOf(badge));
        }
    }

    /// <summary>A tab of the closed bar opens it on that tab, the tab already chosen among them, on either side.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_on_any_tab_of_the_closed_bar_opens_it_on_that_tab(bool rightToLeft)
    {
        // The direction is a static setting, so it is put back in the finally block. The test
        // builds its own bar after setting it, because _bar was made in the constructor.
        UIDefaults.IsRTL = rightToLeft;
        try
        {
            var bar = Show(new SocialBarView("Sided", _toggles.Add), 470, 80);
            bar.Update(Rivals(0));
            Run(1);
            // Friends is the tab chosen at the start, so the first tap lands on a tab already
            // selected; the last one returns to it from Rivals.
            foreach (var tab in (string[])["Friends", "League", "Rivals", "Friends"])
            {
                _toggles.Clear();
                Tap(Named(bar, tab));
                Assert.Equal([true], _toggles);
                // Closes the bar again so that the next tap also meets a closed one.
                bar.UpdateToggleState(false);
                Run(1);
            }
        }
        finally
        {
            UIDefaults.IsRTL = false;
        }
    }

    [Fact]
    public void The_badge_of_new_attacks_leaves_the_title_of_the_rivals_readable()
    {
        Update(Rivals(2));
        Settle();
        var badge = Named(_bar, "NewAttacks").Transform.WorldRect;
        Assert.Equal(new Vector2(24).ScaleHiDpi(), badge.Size);
        // The badge sits on the Rivals tab, so the rectangles are compared in world space, where
        // the title and badge share coordinates.
        Assert.False(Named(Named(_bar, "Rivals"), "Title").Transform.WorldRect.Overlaps(badge));
    }

    private static TycoonSummary Person(string id) =>
        new()
        {
            Id = id,
            FullName = id,
            Type = id == "bot" ? TycoonType.BOT_FRIEND : TycoonType.HUMAN,
        };

    /// <summary>
    /// Builds new objects on every call with the same ids. The second rival stays at 3, so a test
    /// changes just the first rival's count.
    /// </summary>
    private static TycoonData Rivals(int newOfFirst)
    {
        Dictionary<DarkvaleNotificationType, int> counts = [];
        return Data(
            new Tycoon
            {
                Id = "me",
                Notifications = new([new(Person("a"), newOfFirst, counts), new(Person("b"), 3, counts)]),
            }
        );
    }

    private void ShowFriends(int level)
    {
        (string Id, FriendType Type)[] people =
        [
            ("net", FriendType.FACEBOOK),
            ("Zed", FriendType.LEAGUE),
            ("game", FriendType.IN_GAME),
            ("adam", FriendType.LEAGUE),
            ("bot", FriendType.IN_GAME),
        ];
        var data = Data(
            new Tycoon
            {
                Id = "me",
                Level = level,
                PendingFriendRequests = ["Zed"],
            }
        );
        // The relation and the person travel in separate lists, tied by id, so both are made from
        // the same people.
        data.FriendsData = new FriendsData(
            [.. people.Select(person => new FriendData(person.Id, person.Type, inPrison: false, canSendGift: true))],
            [.. people.Select(person => Person(person.Id))]
        );
        Update(data);
    }

    private void Update(TycoonData data)
    {
        _bar.Update(data);
        Run(1);
    }
}
