/*
 * Checks the ranking list's bookkeeping and the reading of success rates without any screen. The
 * list is fed stretches of rows keyed by position, and the tests follow how they merge and whether
 * more pages are expected on either side. The rate tests cover the number taken from a text and
 * the colour it leads to.
 */
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.Client.Tests.Profile;

public sealed class RankingListTests
{
    private static TycoonRankingItem[] Rows(params int[] positions) =>
        [.. positions.Select(position => new TycoonRankingItem(position, 100 - position, null))];

    [Fact]
    public void Stretches_merge_by_position_and_tell_what_lies_above_and_below()
    {
        var list = new TycoonsList();
        list.Reset();
        list.Update(Rows(5, 6, 7));
        Assert.True(list.HasPreviousPage);
        Assert.True(list.HasNextPage);

        list.Update(Rows(1, 2, 3, 4));
        // Position 7 came with the value 93 (100 - 7); the later row replaces it rather than
        // adding a second one.
        list.Update([new TycoonRankingItem(7, 1, null)]);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], list.Rows.Select(row => row.Position));
        Assert.Equal(1, list.Items[7].Value);
        Assert.False(list.HasPreviousPage);

        // An empty page marks the end of the list, and a row added later does not open it again.
        list.Update([]);
        Assert.False(list.HasNextPage);
        list.Update(Rows(8));
        Assert.False(list.HasNextPage);
    }

    [Fact]
    public void A_reset_empties_the_list_and_renews_its_version_but_keeps_the_category()
    {
        var list = new TycoonsList();
        list.UpdateFilterParams(RankingIndexType.ATTACK);
        list.Update(Rows(3, 4));
        var version = list.Version;

        list.Reset();
        Assert.Empty(list.Items);
        Assert.NotEqual(version, list.Version);
        // An empty list expects nothing above it but a first page below.
        Assert.Equal((false, true), (list.HasPreviousPage, list.HasNextPage));
        Assert.Equal(RankingIndexType.ATTACK, list.LastIndexType);
    }

    /// <summary>
    /// Signs and spaces around the number are passed over, a no-break space included; without a
    /// number the rate is 0.
    /// </summary>
    [Theory]
    [InlineData("75%", 75)]
    [InlineData("%40%", 40)]
    [InlineData(" 8 % of", 8)]
    [InlineData("33\u00A0%", 33)]
    [InlineData("%33", 33)]
    [InlineData("n/a%", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void A_success_rate_is_the_number_before_its_percent_sign(string? param1, int rate) =>
        Assert.Equal(rate, ProfileStatsView.TryParseRate(new TycoonProfileStats(5, "Attacks", param1, "12")));

    [Theory]
    [InlineData("-", false)]
    [InlineData("", false)]
    [InlineData("0%", true)]
    [InlineData("100%", true)]
    [InlineData("33\u00A0%", true)]
    public void Only_a_crime_that_was_tried_has_its_rate_coloured_by_its_chances(string param1, bool coloured)
    {
        var stats = new TycoonProfileStats(5, "Attacks", param1, "3");
        // The text decides, not the rate: "" and "0%" both read as 0, but only the latter is
        // coloured. The rate is divided by 100 because the colour takes a fraction.
        var expected = coloured
            ? Colors.GetChancesColor(ProfileStatsView.TryParseRate(stats) / 100f)
            : Colors.DefaultTextColor;
        Assert.Equal(expected, ProfileStatsView.RateColor(stats));
    }
}
