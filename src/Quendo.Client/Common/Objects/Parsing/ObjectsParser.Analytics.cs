/*
 * Reads the switches for ads and experiments, and the analytics events that the server sends. An
 * event names its receivers through separate keys, which ParseAnalyticsSource folds into one
 * AnalyticsSource value, while RawOrNull passes its payloads on as unparsed JSON.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>
    /// The sources are joined with a bitwise or, so each needs a bit of its own.
    /// </summary>
    private static readonly (string Key, AnalyticsSource Source)[] AnalyticsSourceKeys =
    [
        ("gma", AnalyticsSource.GameAnalytics),
        ("gga", AnalyticsSource.GoogleAnalytics),
        ("fl", AnalyticsSource.Flurry),
        ("ko", AnalyticsSource.Kochava),
    ];

    public ThirdPartyData? ParseThirdPartyData(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                FetchAttributionData = json.ReadBool("gattd"),
                SpinnerVideoEnabled = json.ReadBool("spnvdo"),
                ShowSpinnerInCity = json.ReadBool("spnvdoct", true),
                ExhibitionVideoEnabled = json.ReadBool("exhtokvdo"),
                ExhibitionVideoCycleEndTime = json.ReadTime("exhtokvdotm"),
                NativeAdsEnabled = json.ReadBool("ntvads"),
                InterstitialsEnabled = json.ReadBool("intrstlen"),
                ShowInterstitial = json.ReadBool("intrstl"),
                TimeReductionVideoEnabled = json.ReadBool("tmrdcvdo"),
            };

    /// <summary>
    /// The keys of "spitmord" are parsed to int, so "1" and "01" would clash and fail the parse.
    /// </summary>
    public ABTestData? ParseABTestData(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                json.ReadInt("skpmtchpop", -1),
                json.ReadBool("disinrt"),
                json.ReadBool("clnuiobj"),
                json.ReadBool("usnwitms"),
                json["spitmord"].AsMap(JsonReading.ToInt, place => place.Integer)
            );

    /// <summary>
    /// Null means that no array was sent; an empty array gives an empty result instead.
    /// </summary>
    public AnalyticsEventData[]? ParseAnalyticsData(JsonObject json) =>
        json["evnts"] is { IsArray: true } events ? events.AsList(ParseAnalyticsEventData) : null;

    public AnalyticsEventData? ParseAnalyticsEventData(JsonObject json) =>
        json.IsNull
            ? null
            : new(
                json.TryGetString("event_id"),
                CommonUtils.TryParseEnum<AnalyticsCategory>(json.TryGetString("category")),
                ParseAnalyticsSource(json),
                RawOrNull(json["fb_data"]),
                RawOrNull(json["value"])
            );

    public static AnalyticsSource ParseAnalyticsSource(JsonObject json)
    {
        // Facebook has no flag key: an object under "fb_data" selects it. That object with "gma"
        // and "fl" set to true gives Facebook | GameAnalytics | Flurry.
        var facebook = json["fb_data"].IsDictionary ? AnalyticsSource.Facebook : AnalyticsSource.None;
        return AnalyticsSourceKeys
            .Where(flag => json.ReadBool(flag.Key))
            .Aggregate(facebook, (sources, flag) => sources | flag.Source);
    }

    /// <summary>
    /// Turns a JSON null into a C# null, so that users of the raw value can test it plainly.
    /// </summary>
    private static JsonObject? RawOrNull(JsonObject json) => json.IsNull ? null : json;
}
