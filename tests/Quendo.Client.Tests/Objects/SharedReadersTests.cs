/*
 * Pins down the small value readers that the larger parsers build on: times, colours, languages,
 * type names, errors and rewards. Most tests feed one JSON value to one reader and compare the
 * outcome, including what comes back when the value has the wrong kind. Readers with a fallback or
 * a neutral result return it quietly, while those for errors and rewarded videos throw, and a
 * caller has to know which sort it is using.
 */
namespace Quendo.Client.Tests.Objects;

public sealed class SharedReadersTests : RecordsTest
{
    /// <summary>
    /// Numbers below 100,000,000 are kept as they are; larger ones are scaled by tens until they
    /// have 13 digits. So 100000000 is multiplied by 10,000, a 12-digit value by 10, and a 14-digit
    /// one loses its last digit. Scaling comes before truncation, which is how the .5 of a second
    /// survives as 500 ms. Strings, null and 1e999, which is too large for a double, give the
    /// fallback 7.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("-5.9", -5)]
    [InlineData("99999999", 99_999_999)]
    [InlineData("100000000", 1_000_000_000_000)]
    [InlineData("1700000000.5", 1_700_000_000_500)]
    [InlineData("170000000012", 1_700_000_000_120)]
    [InlineData("9999999999999", 9_999_999_999_999)]
    [InlineData("17000000001239", 1_700_000_000_123)]
    [InlineData("'1700000000'", 7)]
    [InlineData("1e999", 7)]
    [InlineData("null", 7)]
    public void Times_become_milliseconds(string value, long expected) =>
        Assert.Equal(expected, ObjectsParser.ParseEpochTime(Json(value), 7));

    /// <summary>
    /// Text of up to six digits is padded on the left, so 'abc' becomes 000ABC and not AABBCC, and
    /// is made opaque. Eight digits carry their own alpha. Seven digits or a leading # give the
    /// fallback, here white.
    /// </summary>
    [Theory]
    [InlineData("16711680", "FF0000FF")]
    [InlineData("255", "0000FFFF")]
    [InlineData("'0xff0000'", "FF0000FF")]
    [InlineData("'FF000080'", "FF000080")]
    [InlineData("'abc'", "000ABCFF")]
    [InlineData("'#FF0000'", "FFFFFFFF")]
    [InlineData("'1234567'", "FFFFFFFF")]
    [InlineData("[1]", "FFFFFFFF")]
    [InlineData("null", "FFFFFFFF")]
    public void Colours_are_hex_or_the_fallback(string value, string expected) =>
        Assert.Equal(expected, ObjectsParser.ParseColor(Json(value), Color.White).ToHex(withAlpha: true));

    [Theory]
    [InlineData("{'btm':5, 'tymsg':{'btm':7}}", 5)]
    [InlineData("{'tymsg':{'btm':7}}", 7)]
    [InlineData("{'btm':2.5}", 2)]
    [InlineData("{}", -1)]
    [InlineData("[]", -1)]
    public void The_top_level_base_time_wins(string reply, long expected) =>
        Assert.Equal(expected, Parser.TryGetBaseTime(Json(reply)));

    /// <summary>
    /// The region is cut off at the underscore except for zh, where it is kept in lower case. If
    /// nothing stands before the underscore, the result is null, not an empty string.
    /// </summary>
    [Theory]
    [InlineData("{'lang':'pt_BR'}", "pt")]
    [InlineData("{'lang':'zh_TW'}", "zh_tw")]
    [InlineData("{'lang':'_'}", null)]
    [InlineData("{}", null)]
    public void Only_chinese_keeps_its_region(string json, string? expected) =>
        Assert.Equal(expected, Parser.TryGetLanguage(Json(json)));

    /// <summary>
    /// Names must match in case, so "Prison" falls back to 0 just as null does.
    /// </summary>
    [Theory]
    [InlineData("17", FacilityType.PLAYER_BIDDING)]
    [InlineData("prison", FacilityType.PRISON)]
    [InlineData("Prison", (FacilityType)0)]
    [InlineData(null, (FacilityType)0)]
    public void Facilities_are_named_or_numbered(string? sid, FacilityType expected) =>
        Assert.Equal(expected, ObjectsParser.ParseFacilityTypeId(sid));

    [Fact]
    public void Every_rewarded_video_but_unknown_has_a_name()
    {
        // Enum.GetValues sorts by value, so Skip(1) leaves out Unknown as long as it has the
        // lowest one. A new type without a name fails here.
        Assert.All(
            Enum.GetValues<RewardedVideoType>().Skip(1),
            type => Assert.Equal(type, ObjectsParser.ParseRewardedVideoType(ObjectsParser.RewardTypeToString(type)))
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => ObjectsParser.RewardTypeToString(RewardedVideoType.Unknown));
        Assert.Throws<FormatException>(() => ObjectsParser.ParseRewardedVideoType(null));
    }

    [Fact]
    public void A_server_error_needs_its_code()
    {
        var error = Parser.ParseErrorMessage(
            Json("{'tp':126, 'msg':'Down', 'resmsg':'Wait', 'restm':1700000000, 'slnt':true, 'xtra':{'a':1}}")
        )!;

        Assert.Equal(
            (126, "Down", "Wait", Now, true, 1),
            (
                error.ErrorCode,
                error.Message,
                error.ResolveMessage,
                error.ResolveTime,
                error.IsSilent,
                error.Parameters["a"].Integer
            )
        );
        // The message must name the missing key, so that a bad reply can be traced.
        Assert.Contains(
            "(tp)",
            Assert.Throws<FormatException>(() => Parser.ParseErrorMessage(Json("{'msg':'Down'}"))).Message
        );
    }

    /// <summary>
    /// Type 18 takes Val1 from 'p3', and type 24 ignores 'cnt'. For type 29 a 'p2' of 0.29 is a
    /// share and also fills Val2 with 29, while 15 is taken as a plain number and leaves the
    /// percentage at 0. In double arithmetic 0.29 * 100 is slightly below 29, so truncating it
    /// would give 28.
    /// </summary>
    [Theory]
    [InlineData("{'rwtp':4, 'p1':500, 'p2':0.5}", 500, 0, 0.5f, 0, 0, 0)]
    [InlineData("{'rwtp':2, 'p1':12}", 1, 12, 0, 0, 0, 0)]
    [InlineData("{'rwtp':24, 'p1':5, 'p2':0.1, 'cnt':9}", 1, 0, 0.1f, 5, 0, 0)]
    [InlineData("{'rwtp':18, 'p3':2, 'cnt':3}", 3, 0, 0, 2, 0, 0)]
    [InlineData("{'rwtp':20, 'p1':4, 'p2':2, 'p3':3}", 1, 0, 0, 4, 2, 3)]
    [InlineData("{'rwtp':29, 'p1':3, 'p2':0.29}", 0, 0, 0.29f, 3, 29, 0)]
    [InlineData("{'rwtp':29, 'p1':3, 'p2':15}", 0, 0, 0, 3, 15, 0)]
    [InlineData("{'rwtp':100, 'p1':'cup', 'p2':'A cup'}", 1, 0, 0, 0, 0, -1)]
    public void A_rewards_type_decides_what_its_parameters_mean(
        string json,
        float count,
        int itemId,
        float percentage,
        long val1,
        long val2,
        long val3
    )
    {
        var reward = Parser.ParseReward(Json(json))!;

        Assert.Equal(
            (count, itemId, percentage, val1, val2, val3),
            (reward.Count, reward.ItemId, reward.Percentage, reward.Val1, reward.Val2, reward.Val3)
        );
    }

    [Fact]
    public void Unknown_rewards_are_dropped_even_inside_a_chest()
    {
        // The outer list keeps only the entry of type 18, and its inner list only type 4, as both
        // calls of Single require.
        var rewards = Parser.ParseRewards(
            Json("[{'rwtp':12}, {}, null, {'rwtp':18, 'p3':1, 'rwlst':{'rw':[{'rwtp':77}, {'rwtp':4}]}}]"),
            sort: false
        );

        Assert.Equal(RewardType.Money, Assert.Single(Assert.Single(rewards).Rewards!).Type);
    }
}
