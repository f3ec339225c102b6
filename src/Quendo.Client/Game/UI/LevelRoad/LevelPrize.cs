namespace Quendo.QRV.UI;

/// <summary>How a stop of the level road shows its reward.</summary>
public enum LevelUpRewardState
{
    Empty,
    OneRewardBig,
    OneRewardSmall,
    TwoRewards,
    Player,
}

/// <summary>What a stop of the level road gives, as the road and the celebration show it.</summary>
/// <param name="Tip">What a tap on the picture says.</param>
public sealed record LevelPrize(
    LevelUpRewardState State,
    LocalAsset? Picture = null,
    string Name = "",
    string? Tip = null
)
{
    private const float FirstTier = 1.01f;

    public static LevelPrize None { get; } = new(LevelUpRewardState.Empty);

    public static LevelPrize Vandalism =>
        Small(LevelUpSprite.Bomb, "ITEMS_CATEGORY_VANDALIZE_STR", "LEVEL_UP_VANDALIZE_TOOLTIP_STR").AsFeature();

    public static LevelPrize Bribery =>
        Small(LevelUpSprite.Bribe, "ITEMS_CATEGORY_BRIBE_STR", "LEVEL_UP_BRIBE_TOOLTIP_STR").AsFeature();

    public static LevelPrize DailyChallenge =>
        Small(LevelUpSprite.DailyChallenge, "DAILY_CHALLENGE_TITLE_STR", "LEVEL_UP_DAILY_CHALLENGE_TOOLTIP_STR")
            .AsFeature();

    public static LevelPrize SecondLineup =>
        Small(LevelUpSprite.SecondLineup, "SECOND_LINEUP_STR", "SECOND_LINEUP_UNLOCK_LEVEL").AsFeature();

    /// <summary>Whether the celebration shows the picture.</summary>
    public bool IsUnlock { get; init; }

    /// <summary>Whether the road closes after the celebration, so that the player finds what is new.</summary>
    public bool IsFeature { get; init; }

    public bool IsChest { get; init; }

    public PlayerSummary? Player { get; init; }

    public static LevelPrize Small(LocalAsset picture, string nameKey, string? tipKey = null) =>
        new(
            LevelUpRewardState.OneRewardSmall,
            picture,
            Strings.Instance[nameKey].ToUpper(CultureInfo.CurrentCulture),
            tipKey is null ? null : Strings.Instance[tipKey]
        );

    public static LevelPrize Big(LocalAsset picture, string nameKey, string tipKey) =>
        Small(picture, nameKey, tipKey).AsUnlock() with
        {
            State = LevelUpRewardState.OneRewardBig,
        };

    public static LevelPrize Chest(LocalAsset picture, string? tip = null) =>
        new(LevelUpRewardState.OneRewardSmall, picture, Tip: tip) { IsUnlock = true, IsChest = true };

    public static LevelPrize Signing(PlayerSummary player, string name, string tip) =>
        new(LevelUpRewardState.Player, null, name, tip) { Player = player };

    /// <param name="useTextV2">Whether the tip takes the newer of the facility's two descriptions.</param>
    public static LevelPrize? Facility(StartupFacilityData? facility, bool useTextV2)
    {
        if (facility is null || Assets.GetFacilityAsset(facility.Type, FirstTier) is not { } picture)
        {
            return null;
        }

        var tooltip = Configuration.ConfigManager.Instance.FacilitiesTooltipsConfig.GetValueOrDefault(facility.Type);
        var tip = tooltip is { Text.Length: > 0 }
            ? Strings.Instance[(useTextV2 ? tooltip.TextV2 : null) ?? tooltip.Text]
            : null;
        return new LevelPrize(
            LevelUpRewardState.OneRewardBig,
            picture,
            facility.Name.ToUpper(CultureInfo.CurrentCulture),
            tip
        ).AsFeature();
    }

    public LevelPrize AsUnlock() => this with { IsUnlock = true };

    public LevelPrize AsFeature() => this with { IsUnlock = true, IsFeature = true };
}
