/*
 * Turns the JSON of the configuration file into a QRVConfig, section by section. ParseConfig is
 * the entry point and builds each lookup by parsing the entries and keying them by type, name or
 * id. Required, Optional and Lenient decide how strictly an enumeration name is read, and
 * ParseNumbers underlies both paddings and vectors. Exceptions are not swallowed here: one bad
 * entry leaves the caller without any configuration, so a new field needs the right degree of
 * strictness.
 */
using Quendo.QRV.Configuration.Objects;

namespace Quendo.QRV.Configuration;

/// <summary>Reads the configuration file. An unknown name or a repeated key fails the whole file.</summary>
public static class ConfigParser
{
    private const int DefaultTooltipWidth = 240;
    private const int DefaultFacilityTooltipWidth = 260;
    private const int DefaultFacilityTooltipHeight = 165;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ConfigParser));

    public static QRVConfig? ParseConfig(JsonObject json)
    {
        // Null tells the caller that there is no content at all, as opposed to a broken file,
        // which throws.
        if (json.IsNull)
        {
            return null;
        }

        // Hints and asset tooltips must be present. Booster tooltips may be absent, and the
        // facility tooltips and placeholders fall back to empty arrays.
        var hints = json.TryGetArray("actionTrackingAlerts") ?? throw new FormatException("The hints are missing");
        var assetTooltips =
            json.TryGetDictionary("assetsTooltips") ?? throw new FormatException("The asset tooltips are missing");
        // ToDictionary throws on a second entry with the same key, so two hints of one type, or
        // two tooltips for one facility, stop the load instead of one silently replacing the
        // other.
        return new QRVConfig
        {
            ActionTrackingAlertsConfig = hints.Select(ParseHintOrLog).ToDictionary(hint => hint.Type),
            WebConfig = json["web"].IsNull ? null : ParseWeb(json["web"]),
            ExperimentalFeatures = ParseFeatures(json["features"]),
            FacilitiesTooltipsConfig = json.GetArrayOrEmpty("facilitiesTooltips")
                .Select(ParseFacilityTooltip)
                .ToDictionary(tooltip => tooltip.Facility),
            AssetTooltipsConfig = ParseByName<GameAsset, AssetTooltipConfig>(assetTooltips, ParseAssetTooltip),
            BoosterTooltipsConfig = ParseByName<BoosterType, BoosterTooltipConfig>(
                json.TryGetDictionary("boosterTooltips"),
                ParseBoosterTooltip
            ),
            AdAgencyPlaceholders = json.GetArrayOrEmpty("adAgencyPlaceholders")
                .Select(ParsePlaceholder)
                .ToDictionary(placeholder => placeholder.Id),
        };
    }

    /// <summary>One number for all sides, or left, top, right and bottom; anything else is no padding.</summary>
    public static Padding ParsePadding(string? paddingStr) =>
        ParseNumbers(paddingStr) switch
        {
            [float all] => new Padding(all),
            [float left, float top, float right, float bottom] => new Padding(left, top, right, bottom),
            _ => Padding.Empty,
        };

    /// <summary>Two numbers; anything else is zero.</summary>
    public static Vector2 ParseVector2(string? vector2Str) =>
        ParseNumbers(vector2Str) is [float x, float y] ? new Vector2(x, y) : Vector2.Zero;

    /// <summary>
    /// A limit below 1 is raised to 1: both 0 and -3 give 1, as does a missing entry, while 4 stays
    /// 4.
    /// </summary>
    private static FeaturesConfig ParseFeatures(JsonObject json) =>
        new()
        {
            OutlineButtons = json.TryGetBoolean("outlineButtons"),
            ShowPlayerProfileFromBudget = json.TryGetBoolean("showPlayerProfileFromBudget"),
            LiveMatchFlickerGoal = json.TryGetBoolean("liveMatchFlickerGoal"),
            FollowMouseInCity = json.TryGetBoolean("followMouseInCity"),
            MaxCities = Math.Max(1, json.TryGetInteger("numberOfOpenCities", 1)),
        };

    private static WebConfig ParseWeb(JsonObject json) =>
        new(ParseByName<ExternalUrl, int>(json.TryGetDictionary("externalUrlsHeights"), height => height.Integer));

    /// <summary>
    /// Type is the only entry that must be there. Width and height fall back separately, so a
    /// tooltip with only a width of 300 becomes 300 by 165.
    /// </summary>
    private static FacilityTooltipConfig ParseFacilityTooltip(JsonObject json) =>
        new(
            Required<FacilityType>(json, "type"),
            new Vector2(
                (float)json.TryGetDouble("width", DefaultFacilityTooltipWidth),
                (float)json.TryGetDouble("height", DefaultFacilityTooltipHeight)
            ),
            json.GetStringOrEmpty("text"),
            json.TryGetString("textV2"),
            json.GetStringOrEmpty("subtext"),
            json.TryGetString("subtextV2"),
            ParsePadding(json.TryGetString("iconPadding"))
        );

    private static AssetTooltipConfig ParseAssetTooltip(JsonObject json) =>
        new()
        {
            Width = json.TryGetInteger("width", DefaultTooltipWidth),
            IconAssetKey = json.TryGetString("icon"),
            Title = json.TryGetString("title"),
            Subtitle = json.GetStringOrEmpty("subtitle"),
            Subtext = json.TryGetString("subtext"),
            ButtonText = json.TryGetString("btn_text"),
            AlignBullets = json.TryGetString("align_bullets"),
            Bullets = [.. json.GetArrayOrEmpty("bullets").Select(bullet => bullet.String)],
            ShowBulletsBg = json.TryGetBoolean("show_bullets_bg"),
        };

    private static BoosterTooltipConfig ParseBoosterTooltip(JsonObject json) =>
        new(
            json.GetStringOrEmpty("title"),
            json.GetStringOrEmpty("subtitle"),
            json.TryGetString("effect"),
            json.TryGetInteger("width", DefaultTooltipWidth)
        );

    /// <summary>
    /// The id is the key of the lookup and defaults to 0, so two placeholders without an id collide
    /// there and fail the file.
    /// </summary>
    private static AdAgencyPlaceholderConfig ParsePlaceholder(JsonObject json) =>
        new(
            json.TryGetInteger("id", 0),
            json.GetStringOrEmpty("name"),
            json.GetStringOrEmpty("icon"),
            Required<AdAgencyPlaceholderQuality>(json, "quality")
        );

    /// <summary>
    /// Logs the JSON of the hint that failed, which the caller's own log entry lacks, and then
    /// rethrows so that the load still fails.
    /// </summary>
    private static ActionTrackingAlertConfig ParseHintOrLog(JsonObject json)
    {
        try
        {
            return ParseHint(json);
        }
        catch (Exception ex)
        {
            Log.ErrorFormatEx("Failed parsing json: {0}", ex, json);
            throw;
        }
    }

    private static ActionTrackingAlertConfig ParseHint(JsonObject json)
    {
        // Read first because it decides whether targetFacility is looked at. For any other target
        // that entry is ignored, even if its value is no valid name.
        var target = Optional<ActionTrackingTarget>(json, "target") ?? ActionTrackingTarget.None;
        return new ActionTrackingAlertConfig
        {
            Type = Required<ActionTrackingType>(json, "type"),
            Target = target,
            TargetFacility =
                target == ActionTrackingTarget.Facility ? Optional<FacilityType>(json, "targetFacility") : null,
            CharacterPosition = Lenient(json, "popupCharacterPosition", CharacterPosition.None),
            PointerDirection = Lenient(json, "pointerDirection", PointerDirection.None),
            PointerPadding = ParseVector2(json.TryGetString("pointerPadding")),
            ForceTargetClick = json.TryGetBoolean("forceTargetClick"),
            Audio = Lenient(json, "soundId", AudioEnum.none),
            PopupType = Lenient(json, "popup", ActionTrackingPopupType.BALLOON),
            PopupMargin = ParsePadding(json.TryGetString("popupMargin")),
            CharacterMargin = ParsePadding(json.TryGetString("characterMargin")),
            SocialBarTab = Optional<FriendType>(json, "socialBarTab"),
            ItemsBarTab = Optional<ItemCategory>(json, "itemsBarTab"),
            Mode = Optional<AlertMode>(json, "mode"),
            ShowMyCity = json.TryGetBoolean("showMyCity"),
            BlockTillAppears = json.TryGetBoolean("blockTillAppears"),
            BlockTouch = json.TryGetBoolean("blockTouch"),
            EnableDoubleClicks = json.TryGetBoolean("enableDoubleClicks"),
            DelayInMs = json.TryGetInteger("delayInMs", 0),
            AutoDismissInMs = json.TryGetInteger("autoDismissInMs", 0),
        };
    }

    /// <summary>Reads an object whose members are named after enumeration values, leaving out those that are null.</summary>
    private static Dictionary<TKey, TValue> ParseByName<TKey, TValue>(
        IReadOnlyDictionary<string, JsonObject>? members,
        Func<JsonObject, TValue> parse
    )
        where TKey : struct, Enum =>
        members
            .AsSafe()
            .Where(member => !member.Value.IsNull)
            .ToDictionary(member => CommonUtils.ParseEnum<TKey>(member.Key), member => parse(member.Value));

    /// <summary>
    /// Strict reading, for values that serve as keys or have no sensible default.
    /// </summary>
    private static T Required<T>(JsonObject json, string key)
        where T : struct, Enum => CommonUtils.ParseEnum<T>(json.GetString(key));

    /// <summary>
    /// An absent or empty entry gives null, but one with text is read as strictly as a required
    /// one, so a misspelt name is not mistaken for an absent one.
    /// </summary>
    private static T? Optional<T>(JsonObject json, string key)
        where T : struct, Enum => json.TryGetString(key).IsNullOrEmpty() ? null : Required<T>(json, key);

    /// <summary>
    /// For settings of presentation, where a name that cannot be read gives the fallback instead of
    /// costing the whole file. Case is ignored here.
    /// </summary>
    private static T Lenient<T>(JsonObject json, string key, T fallback)
        where T : struct, Enum => CommonUtils.TryParseEnum(json.TryGetString(key), ignoreCase: true, fallback);

    /// <summary>
    /// Splits at spaces and keeps a null for each piece that is no number, so the count of pieces
    /// survives. "1 2 x 4" gives four entries with a null third, which fits neither padding pattern
    /// and ends as no padding; dropping the piece would hide the mistake. The invariant culture
    /// makes the point the decimal sign on every device. A comma does not separate numbers but is
    /// read as a thousands sign, so "10,20" is the single number 1020.
    /// </summary>
    private static float?[] ParseNumbers(string? text) =>
        [
            .. (text ?? "")
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(piece =>
                    float.TryParse(piece, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
                        ? number
                        : (float?)null
                ),
        ];
}
