namespace Quendo.QRV.Configuration.Objects;

/// <summary>What the client tunes without asking the server: hints, feature switches, tooltips and sponsors.</summary>
public sealed class QRVConfig
{
    public required IReadOnlyDictionary<
        ActionTrackingType,
        ActionTrackingAlertConfig
    > ActionTrackingAlertsConfig { get; init; }

    public WebConfig? WebConfig { get; init; }

    public required FeaturesConfig ExperimentalFeatures { get; init; }

    public required IReadOnlyDictionary<FacilityType, FacilityTooltipConfig> FacilitiesTooltipsConfig { get; init; }

    public required IReadOnlyDictionary<GameAsset, AssetTooltipConfig> AssetTooltipsConfig { get; init; }

    public required IReadOnlyDictionary<BoosterType, BoosterTooltipConfig> BoosterTooltipsConfig { get; init; }

    public required IReadOnlyDictionary<int, AdAgencyPlaceholderConfig> AdAgencyPlaceholders { get; init; }
}

/// <summary>The heights of the embedded web pages.</summary>
public sealed record WebConfig(IReadOnlyDictionary<ExternalUrl, int> ExternalUrlsHeights);

/// <summary>A sponsor of the ad agency. Its icon key names a sprite of the agency's atlas.</summary>
public sealed record AdAgencyPlaceholderConfig(int Id, string Name, string IconKey, AdAgencyPlaceholderQuality Quality);
