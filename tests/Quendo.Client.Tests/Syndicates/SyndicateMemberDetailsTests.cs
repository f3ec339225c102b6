/*
 * Checks the syndicate member popup, the statistics tab and the tabbed syndicate page against
 * small hand-built syndicates. The constructor loads the assets, the startup limits and the login
 * that the views depend on. A popup test then builds its data with Syndicate, opens the popup
 * through Show and reads the buttons back with Part or Row. In that data "me" is the viewer and
 * "t1" the member looked at. Later changes go in through Refresh or Update, and Settle has to run
 * before the result is read.
 */
using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Client.Tests.Syndicates;

/// <summary>What a member's popup offers by the viewer's role, what a refresh does to it, and the statistics' buttons.</summary>
public sealed class SyndicateMemberDetailsTests : ScreenTest
{
    public SyndicateMemberDetailsTests()
    {
        CachedResources.LoadUIAssets();
        // Loading finishes over several frames, so the constructor runs the client until the flag
        // is set; a view built earlier could lack its assets.
        RunUntil(() => CachedResources.AssetsLoaded);
        // The officer limit of 2 decides the "promote (full)" case below, so changing it here
        // changes what that row must expect.
        LoadStartup("'synvals':{'maxmem':15, 'maxoff':2}");
        LogIn();
    }

    /// <summary>
    /// An empty role string means that neither promote nor demote is active. In the third row the
    /// creator looks at a plain member while t2 and t3 are officers: 2 officers meet the limit of
    /// 2, so promote stays visible but disabled. With 0 other officers the same pair gives a usable
    /// promote.
    /// </summary>
    public static TheoryData<SyndicateRole, SyndicateRole, int, string, string> Actions =>
        new()
        {
            // My role, the member's role, officers besides, role buttons, button row.
            { SyndicateRole.CREATOR, SyndicateRole.OFFICER, 0, "promote demote", "Sack, Add friend, visit" },
            { SyndicateRole.CREATOR, SyndicateRole.MEMBER, 0, "promote", "Sack, Add friend, visit" },
            { SyndicateRole.CREATOR, SyndicateRole.MEMBER, 2, "promote (full)", "Sack, Add friend, visit" },
            { SyndicateRole.CREATOR, SyndicateRole.REMOVED, 0, "promote", "Add friend, visit" },
            { SyndicateRole.OFFICER, SyndicateRole.OFFICER, 0, "", "Add friend, visit" },
            { SyndicateRole.OFFICER, SyndicateRole.PENDING, 0, "", "Sack, Add friend, visit" },
            { SyndicateRole.MEMBER, SyndicateRole.MEMBER, 0, "", "Add friend, visit" },
        };

    [Theory]
    [MemberData(nameof(Actions))]
    public void The_viewers_role_decides_the_actions_on_a_member(
        SyndicateRole myRole,
        SyndicateRole role,
        int otherOfficers,
        string roleButtons,
        string row
    )
    {
        var popup = Show(Syndicate(myRole, role, otherOfficers), "t1");
        var promote = Part<UIButton>(popup, "Promote");
        var shown = new List<string>();
        // Part also returns hidden buttons, so Active has to be asked first; Enabled then
        // separates a usable promotion from one blocked by the limit.
        if (promote.Active)
        {
            shown.Add(promote.Enabled ? "promote" : "promote (full)");
        }

        if (Part<UIButton>(popup, "Demote").Active)
        {
            shown.Add("demote");
        }

        Assert.Equal(roleButtons, string.Join(' ', shown));
        // The pattern holds just for a visible, disabled promote button, so the error label must
        // be hidden both when promotion is possible and when it isn't offered at all.
        Assert.Equal(promote is { Active: true, Enabled: false }, Part<UILabel>(popup, "MaxOfficersError").Active);
        Assert.Equal(row, Row(popup));
    }

    /// <summary>
    /// The popup is opened on the viewer's own entry, where leaving replaces the actions on others,
    /// even for an officer.
    /// </summary>
    [Fact]
    public void My_own_entry_offers_leaving_until_I_am_on_my_way_out()
    {
        var syndicate = Syndicate(SyndicateRole.OFFICER, SyndicateRole.MEMBER, 0);
        var popup = Show(syndicate, "me");
        Assert.Equal("Leave", Row(popup));
        Assert.False(Part<UIButton>(popup, "Promote").Active);

        // The viewer is still listed, now as REMOVED, so this refresh changes the row of buttons
        // and isn't the case of a missing entry, which closes the popup.
        var leaving = Syndicate(SyndicateRole.REMOVED, SyndicateRole.MEMBER, 0);
        ((ISyndicateGamePageView)popup).Refresh(leaving);
        Settle();
        Assert.Equal("", Row(popup));
    }

    /// <summary>
    /// Three refreshes with the same syndicate id: a search record without a member list leaves the
    /// popup open, a list without "me" closes it, and so does a list without the member shown.
    /// </summary>
    [Fact]
    public void A_refresh_that_no_longer_lists_the_member_or_me_closes_the_popup_and_a_short_one_is_ignored()
    {
        var popup = Show(Syndicate(SyndicateRole.CREATOR, SyndicateRole.MEMBER, 0), "t1");
        ((ISyndicateGamePageView)popup).Refresh(new SyndicateSearchInfo { Id = "s1" });
        Settle();
        Assert.Contains(popup, Forms);

        ((ISyndicateGamePageView)popup).Refresh(
            new SyndicateData([Entry("t1", SyndicateRole.MEMBER)], []) { Id = "s1" }
        );
        Settle();
        Assert.DoesNotContain(popup, Forms);

        // The first popup is gone by now, so the case of the missing member needs a new one.
        var second = Show(Syndicate(SyndicateRole.CREATOR, SyndicateRole.MEMBER, 0), "t1");
        ((ISyndicateGamePageView)second).Refresh(
            new SyndicateData([Entry("me", SyndicateRole.CREATOR)], []) { Id = "s1" }
        );
        Settle();
        Assert.DoesNotContain(second, Forms);
    }

    /// <summary>
    /// One tab view takes three updates in turn, which also proves that buttons from an earlier
    /// state are shown or hidden again. The search record has an InfoId and no viewer among its
    /// members, giving Ranking but no Leave; the full data has the reverse.
    /// </summary>
    [Fact]
    public void The_statistics_offer_leaving_to_members_and_no_ranking_without_a_ranking_id()
    {
        var stats = new SyndicateStatsTabView("StatsTab");
        Stage.Add(stats).SetFrame(0, 0, Stage.Width / 2, Stage.Height / 2);
        stats.Update(
            new SyndicateSearchInfo
            {
                Id = "s9",
                InfoId = "i9",
                Description = "Loud\nand late",
            }
        );
        Settle();
        Assert.Equal("Ranking Members Tactics Matches", Shown(stats));
        // The line break in the description must come out as a space.
        Assert.Contains("Loud and late", TextsOf(stats));

        stats.Update(Syndicate(SyndicateRole.MEMBER, SyndicateRole.MEMBER, 0));
        Settle();
        Assert.Equal("Members Tactics Matches Leave", Shown(stats));

        stats.Update(Syndicate(SyndicateRole.REMOVED, SyndicateRole.MEMBER, 0));
        Settle();
        // A viewer on the way out still sees the button, but disabled and with a changed caption.
        Assert.False(Part<UIButton>(stats, "Leave").Enabled);
        Assert.Contains("LEAVING", TextsOf(stats));

        // Names come in child order, so the expected strings fix the order of the buttons as well
        // as their presence.
        static string Shown(UIView stats) =>
            string.Join(' ', stats.Children.OfType<UIButton>().Where(button => button.Active).Select(b => b.Name));
    }

    /// <summary>
    /// The third tab appears when the viewer is an officer and the syndicate is by invitation. The
    /// role changes first, MEMBER to OFFICER, giving 2 then 3 pages; then the type becomes OPEN
    /// with the role kept, and the count returns to 2.
    /// </summary>
    [Fact]
    public void The_requests_tab_comes_with_a_promotion_in_an_invitation_syndicate_and_goes_with_a_demotion()
    {
        var page = new SyndicateGamePageView("Syndicates1");
        page.Update(TycoonHelper.MeData(), Invited(SyndicateRole.MEMBER, SyndicateType.INVITATION));
        Stage.Add(page).SetFrame(0, 0, Stage.Width, Stage.Height);
        Settle();
        // The view is looked up once and read after both refreshes, so the page has to keep this
        // same instance.
        var tabs = Descendants(page).OfType<PaginationView>().Single();
        // The group chat and the statistics.
        Assert.Equal((2, true), (tabs.NumberOfPages(), tabs.Active));

        page.Refresh(Invited(SyndicateRole.OFFICER, SyndicateType.INVITATION));
        Settle();
        Assert.Equal((3, true), (tabs.NumberOfPages(), tabs.Active));
        Assert.Contains("Asks to join your syndicate", TextsOf(page));

        page.Refresh(Invited(SyndicateRole.OFFICER, SyndicateType.OPEN));
        Settle();
        Assert.Equal(2, tabs.NumberOfPages());
        Assert.Empty(Descendants(page).OfType<SyndicateInboxTabView>());

        // The pending request and its message are the same in all three states, so a difference in
        // tabs can come from nothing but role and type.
        static SyndicateData Invited(SyndicateRole myRole, SyndicateType type) =>
            new([Entry("me", myRole)], [])
            {
                Id = "s1",
                Name = "Harbour Lot",
                Type = type,
                PendingJoinRequests = 1,
                Messages =
                [
                    new MessageItem
                    {
                        FriendTycoonId = "t8",
                        FriendTycoonName = "Ines Okafor",
                        Time = 5,
                    },
                ],
            };
    }

    private SyndicateMemberPopup Show(SyndicateData syndicate, string memberId)
    {
        var popup = new SyndicateMemberPopup("Member" + memberId);
        // The member is taken from the syndicate's own list; First throws if the id isn't in it.
        popup.Update(syndicate, syndicate.Members.First(member => member.TycoonSummary.Id == memberId));
        UIHelper.PushForm(popup, animated: false);
        Settle();
        return popup;
    }

    /// <summary>The texts of the popup's row of buttons, "visit" for the icon button.</summary>
    private static string Row(Popup popup) =>
        string.Join(", ", popup.Buttons.Select(button => button is UIStretchableButton text ? text.Text : "visit"));

    /// <summary>
    /// Builds "me", then "t1", then the extra officers numbered from t2: 2 gives t2 and t3, 0 gives
    /// none. Officers among the first two come on top of that number.
    /// </summary>
    private static SyndicateData Syndicate(SyndicateRole myRole, SyndicateRole memberRole, int otherOfficers)
    {
        List<SyndicateMember> members = [Entry("me", myRole), Entry("t1", memberRole)];
        members.AddRange(Enumerable.Range(2, otherOfficers).Select(index => Entry($"t{index}", SyndicateRole.OFFICER)));
        return new SyndicateData(members, []) { Id = "s1", Name = "Harbour Lot" };
    }

    private static SyndicateMember Entry(string id, SyndicateRole role) =>
        new()
        {
            TycoonSummary = new TycoonSummary
            {
                Id = id,
                FirstName = id,
                FullName = id,
            },
            Role = role,
        };

    /// <summary>
    /// Takes the first match in depth-first order and throws when there is none, so a missing part
    /// fails the test by itself.
    /// </summary>
    private static T Part<T>(UIView view, string name)
        where T : UIView => Descendants(view).OfType<T>().First(part => part.Name == name);

    /// <summary>
    /// Lists each child ahead of its own descendants and leaves out the view it starts from.
    /// </summary>
    private static IEnumerable<UIView> Descendants(UIView view) =>
        view.Children.SelectMany(child => Descendants(child).Prepend(child));
}
