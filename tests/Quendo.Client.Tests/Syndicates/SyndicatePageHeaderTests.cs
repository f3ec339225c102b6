/*
 * Tests the header of a syndicate's page: the warning beside the score, the edit control and the
 * rule for refreshing. The thresholds come from the startup values set in the constructor, and the
 * cases are chosen to fall just on either side of them. Syndicate builds a full record, while Show
 * places a page on the stage with the viewer's city or with none, which makes it a page seen
 * elsewhere. The last test works on bare page objects, since it concerns state and not layout.
 */
using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Client.Tests.Syndicates;

/// <summary>The header of a syndicate's headquarters: who may edit, what the score box warns of, and what a refresh takes.</summary>
public sealed class SyndicatePageHeaderTests : ScreenTest
{
    public SyndicatePageHeaderTests()
    {
        CachedResources.LoadUIAssets();
        RunUntil(() => CachedResources.AssetsLoaded);
        // The 3 and the 40 come back in the penalty text, and the 5 is the base for the warning
        // about inactivity, so the cases below depend on these numbers.
        LoadStartup("'synvals':{'minmem':3, 'inactmat':5, 'mintypen':40, 'dropElo':true}");
        LogIn();
    }

    /// <summary>
    /// Red needs fewer than 3 members and at least one match: 2 members with 1 match warn, 1 member
    /// with none doesn't. Yellow starts at half of 5 matches without PR, which is 2.5, so 3 warn
    /// and 2 don't.
    /// </summary>
    public static TheoryData<string, int, int, int, bool, string> Warnings =>
        new()
        {
            // Case, members, matches, matches without PR, own city, warning.
            { "settled", 4, 12, 1, true, "none" },
            { "not played yet", 1, 0, 0, true, "none" },
            { "too few after a match", 2, 1, 0, true, "Red" },
            { "too few elsewhere", 2, 1, 0, false, "none" },
            { "quiet for half the matches", 4, 12, 3, true, "Yellow" },
            { "quiet, just short of half", 4, 12, 2, true, "none" },
        };

    [Theory]
    [MemberData(nameof(Warnings))]
    public void The_score_box_warns_only_in_the_own_city_and_by_the_first_rule_that_holds(
        string _,
        int members,
        int matches,
        int withoutPr,
        bool ownCity,
        string warning
    )
    {
        var syndicate = Syndicate(SyndicateRole.MEMBER, members, matches, withoutPr);
        var page = Show(syndicate, ownCity ? TycoonHelper.MeData() : null);
        var score = Part<ScoreTextBox>(page);
        // The colour counts only while the sign is shown, so it isn't read otherwise.
        Assert.Equal(warning, score.ShowWarn ? score.WarnSignColor.ToString() : "none");
    }

    /// <summary>
    /// A search record gives its member count directly: 2 is below 3 and matches have been played,
    /// hence red. It lists no members, so the viewer's role can't be found in it and editing isn't
    /// offered.
    /// </summary>
    [Fact]
    public void A_short_record_warns_of_missing_members_but_is_never_almost_inactive_nor_editable()
    {
        var headline = new SyndicateSearchInfo
        {
            Id = "s1",
            Name = "Canal Street",
            MembersCount = 2,
            MatchesCount = 4,
            State = SyndicateState.ACTIVE,
        };
        var page = Show(headline, TycoonHelper.MeData());
        Assert.Equal(
            (true, ScoreTextBox.WarnColor.Red),
            (Part<ScoreTextBox>(page).ShowWarn, Part<ScoreTextBox>(page).WarnSignColor)
        );
        Assert.False(Part<EditSyndicateButton>(page).Active);
    }

    [Theory]
    [InlineData(SyndicateRole.CREATOR, true)]
    [InlineData(SyndicateRole.OFFICER, false)]
    [InlineData(SyndicateRole.MEMBER, false)]
    public void Only_the_creator_gets_the_edit_control_and_it_covers_emblem_and_name(SyndicateRole role, bool editable)
    {
        var page = Show(Syndicate(role, 4, 3, 0), TycoonHelper.MeData());
        var edit = Part<EditSyndicateButton>(page);
        Assert.Equal(editable, edit.Active);
        var (emblem, name) = (Part<SyndicateEmblemControl>(page), Part<DoubleLineLabel>(page, "Name"));
        // The frame is checked for the hidden control too: it runs from the emblem's lower left
        // corner to the right end of the name.
        Assert.Equal((emblem.Left, emblem.Bottom, name.Right), (edit.Left, edit.Bottom, edit.Right));
        // Emblem and name are centred as a pair; the last argument compares to one decimal place.
        Assert.Equal(page.Width / 2, (emblem.Left + name.Right) / 2, 1);
    }

    [Fact]
    public void The_warning_balloons_state_the_penalty_and_the_matches_left()
    {
        var page = Show(Syndicate(SyndicateRole.MEMBER, 2, 1, 0), TycoonHelper.MeData());
        Click(Part<UIImage>(Part<ScoreTextBox>(page), "Warning"));
        Settle();
        Assert.Contains(
            "The syndicate loses 40 points of score after each match while it has fewer than 3 members.",
            TextsOf(Shown<GeneralInfoPopup>())
        );

        // The first balloon is closed so that the next lookup can't find it again. The refresh
        // then lifts the members to 4, ending the red warning, and sets 7 matches without PR. That
        // is past the 5 allowed, and the text must say 0 left, not -2.
        UIHelper.CloseAllForms<BalloonPopup>(animated: false);
        page.Refresh(Syndicate(SyndicateRole.MEMBER, 4, 14, 7));
        Settle();
        Click(Part<UIImage>(Part<ScoreTextBox>(page), "Warning"));
        Settle();
        // Joined into one string, the texts can be searched for a phrase; on the list, Contains
        // would need a whole text to be equal.
        Assert.Contains("After 0 more matches", string.Join(' ', TextsOf(Shown<GeneralInfoPopup>())));
    }

    /// <summary>
    /// Refresh throws both before a first Update and for another id, and the page keeps "s1" after
    /// the refusal. The sub page follows the same rule, and a changed name under the same id is
    /// accepted.
    /// </summary>
    [Fact]
    public void A_refresh_takes_the_same_syndicate_only()
    {
        var page = new BaseSyndicateFacilityPageView("Syndicates1");
        Assert.Throws<InvalidOperationException>(() => page.Refresh(Syndicate(SyndicateRole.MEMBER, 4, 0, 0)));
        page.Update(TycoonHelper.MeData(), Syndicate(SyndicateRole.MEMBER, 4, 0, 0));
        var other = new SyndicateData([], []) { Id = "s2", Name = "Elsewhere" };
        Assert.Throws<InvalidOperationException>(() => page.Refresh(other));
        Assert.Equal("s1", page.Syndicate?.Id);

        var sub = new BaseSyndicateGamePageView("SyndicateMemberss1");
        Assert.Throws<InvalidOperationException>(() => sub.Refresh(other));
        sub.Update(Syndicate(SyndicateRole.MEMBER, 4, 0, 0));
        sub.Refresh(new SyndicateData([], []) { Id = "s1", Name = "Renamed" });
        Assert.Equal("Renamed", sub.Syndicate?.Name);
    }

    /// <summary>
    /// The first member is "me" with the given role, the others are plain members: 4 gives me, t1,
    /// t2 and t3.
    /// </summary>
    private static SyndicateData Syndicate(SyndicateRole myRole, int members, int matches, int withoutPr)
    {
        var list = Enumerable
            .Range(0, members)
            .Select(index => new SyndicateMember
            {
                TycoonSummary = new TycoonSummary { Id = index == 0 ? "me" : $"t{index}" },
                Role = index == 0 ? myRole : SyndicateRole.MEMBER,
            })
            .ToList();
        return new SyndicateData(list, [])
        {
            Id = "s1",
            Name = "Harbour Lot",
            State = SyndicateState.ACTIVE,
            MatchesCount = matches,
            MatchesWithoutPr = withoutPr,
            EloRating = 1312.4f,
        };
    }

    /// <summary>
    /// A null city stands for looking at the syndicate from outside the viewer's own city.
    /// </summary>
    private BaseSyndicateFacilityPageView Show(ISyndicate syndicate, TycoonData? city)
    {
        var page = new BaseSyndicateFacilityPageView($"Syndicate{syndicate.Id}");
        page.Update(city, syndicate);
        Stage.Add(page).SetFrame(0, 0, Stage.Width, Stage.Height);
        Settle();
        return page;
    }

    /// <summary>
    /// Without a name the first view of the type is taken, searching depth first.
    /// </summary>
    private static T Part<T>(UIView view, string? name = null)
        where T : UIView => Descendants(view).OfType<T>().First(part => name is null || part.Name == name);

    private static IEnumerable<UIView> Descendants(UIView view) =>
        view.Children.SelectMany(child => Descendants(child).Prepend(child));
}
