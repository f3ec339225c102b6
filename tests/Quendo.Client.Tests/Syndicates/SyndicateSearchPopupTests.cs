/*
 * Tests the search popup by what it passes to its callback. Show opens it with the criteria of an
 * earlier search, or nulls for a first one, and records each call in _searches. The tests then
 * work the arrows, the location picker, the search button or the close button, and compare the
 * recorded list.
 */
using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Client.Tests.Syndicates;

/// <summary>The criteria that the syndicate search popup hands on, and when it hands none.</summary>
public sealed class SyndicateSearchPopupTests : ScreenTest
{
    /// <summary>
    /// The test framework creates a new instance for each case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<(string Name, int Score, SyndicateLocation Location, SyndicateType Type)> _searches = [];

    public SyndicateSearchPopupTests()
    {
        CachedResources.LoadUIAssets();
        RunUntil(() => CachedResources.AssetsLoaded);
        LogIn();
    }

    /// <summary>
    /// Null criteria appear as "All" for place and type, and are handed on as an empty name, 0 and
    /// the two NONE values, not as nulls.
    /// </summary>
    [Fact]
    public void A_fresh_search_shows_every_place_and_type_and_hands_no_criteria()
    {
        var popup = Show(null, null, null, null);
        Assert.Equal(2, TextsOf(popup).Count(text => text == "All"));
        Click((UIView)popup.Buttons[0]);
        Settle();
        Assert.Equal([("", 0, SyndicateLocation.NONE, SyndicateType.NONE)], _searches);
        Assert.Empty(Forms.OfType<SyndicateSearchPopup>());
    }

    [Fact]
    public void The_last_search_comes_back_unchanged_with_its_grouped_score()
    {
        var popup = Show("Harbour", 1500, (SyndicateLocation)3, SyndicateType.CLOSED);
        // The grouping is for display alone; the callback must get back the number 1500.
        Assert.Contains("1,500", TextsOf(popup));
        Click((UIView)popup.Buttons[0]);
        Settle();
        Assert.Equal([("Harbour", 1500, (SyndicateLocation)3, SyndicateType.CLOSED)], _searches);
    }

    /// <summary>
    /// NONE is a stop in the cycle between CLOSED and the start: stepping back from NONE gives
    /// CLOSED, and stepping on from CLOSED gives NONE.
    /// </summary>
    [Theory]
    [InlineData(SyndicateType.NONE, "PrevType", SyndicateType.CLOSED)]
    [InlineData(SyndicateType.CLOSED, "NextType", SyndicateType.NONE)]
    [InlineData(SyndicateType.OPEN, "NextType", SyndicateType.INVITATION)]
    public void The_type_arrows_cycle_through_every_type(SyndicateType start, string arrow, SyndicateType result)
    {
        var popup = Show(null, null, null, start);
        Click(popup.Children.OfType<UIButton>().Single(button => button.Name == arrow));
        Click((UIView)popup.Buttons[0]);
        Settle();
        Assert.Equal(result, Assert.Single(_searches).Type);
    }

    /// <summary>
    /// Pressing the picker's button returns to the search popup without searching, and closing that
    /// popup discards the criteria.
    /// </summary>
    [Fact]
    public void A_location_chosen_and_then_closed_starts_no_search()
    {
        var popup = Show(null, null, null, null);
        popup.OnLocationClick();
        Settle();
        Click((UIView)Shown<LocationPickerPopup>().Buttons[0]);
        Settle();
        Click(popup.CloseButton);
        Settle();
        Assert.Empty(_searches);
        Assert.Empty(Forms.OfType<SyndicateSearchPopup>());
    }

    private SyndicateSearchPopup Show(string? name, int? score, SyndicateLocation? location, SyndicateType? type)
    {
        var popup = new SyndicateSearchPopup(
            "SearchSyndicatePopup",
            name,
            score,
            location,
            type,
            (text, minScore, place, kind) => _searches.Add((text, minScore, place, kind))
        );
        UIHelper.PushForm(popup, animated: false);
        Settle();
        return popup;
    }
}
