namespace Quendo.Common.Objects;

/// <summary>One facility of a tycoon's city.</summary>
public sealed class FacilityItem : IAskHelpData
{
    public FacilityType Type { get; init; }
    public string? Id { get; init; }

    /// <summary>The level it has once the running upgrade or repair is done.</summary>
    public int Level { get; set; }

    /// <summary>The level whose effects and picture apply now.</summary>
    public int CurrentLevel { get; set; }

    public bool UnderAttack { get; set; }
    public bool IsBuilding { get; set; }

    /// <summary>The end of the upgrade or of the repair.</summary>
    public long BuildEndTime { get; set; }

    /// <summary>The police officers posted here.</summary>
    public int DefendUnits { get; set; }

    /// <summary>The id of its <see cref="StartupFacilityLevel"/>.</summary>
    public int LevelId { get; init; }

    public int UnlockLevel { get; init; }

    /// <summary>The club budget that it takes up.</summary>
    public int Budget { get; init; }

    /// <summary>The gold that finishes the upgrade at once.</summary>
    public int FastUpgradeCost { get; set; }

    /// <summary>The minutes that a rewarded video takes off the upgrade.</summary>
    public int VideoReductionTime { get; set; }

    public VandalizeData? VandalizeData { get; set; }
    public IReadOnlyList<FacilityNotification> Notifications { get; set; } = [];

    /// <summary>The ids of the friends who helped with the upgrade.</summary>
    public IReadOnlyList<string> UpgradeHelpers { get; init; } = [];

    public IReadOnlyList<string> ExcludedFriendIds { get; set; } = [];
    public FacilityRelatedData? FacilityRelatedData { get; set; }

    /// <summary>Whether the upgrade is over and waits to be collected.</summary>
    public bool CanFinalizeUpgrade { get; set; }

    public bool IsUpgrading => IsBuilding && !UnderAttack && IsBeforeBuildEnd;
    public bool IsRepairing => UnderAttack && IsBeforeBuildEnd;

    /// <summary>The facility's own data, or an empty record that is not kept.</summary>
    public FacilityRelatedData FacilityRelatedDataSafe => FacilityRelatedData ?? new();

    private bool IsBeforeBuildEnd => DarkvaleFootballContext.Context.CurrentServerTime < BuildEndTime;

    public void AddExcludedFriends(IEnumerable<string> friendIds) =>
        ExcludedFriendIds = [.. ExcludedFriendIds.Union(friendIds)];

    public void ClearNotifications() => Notifications = [];
}
