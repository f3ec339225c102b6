using System.Collections.ObjectModel;

namespace Quendo.Common.Objects;

/// <summary>The catalogue's entry for a formation.</summary>
public sealed class StartupFormationData
{
    public Formation Formation { get; init; }
    public string Name { get; init; } = "";
    public int UnlockLevel { get; init; }

    /// <summary>The position of each slot of the line-up.</summary>
    public IReadOnlyList<PlayerPosition> Positions { get; init; } = [];

    /// <summary>The bonus on each physical attribute, in whole percent.</summary>
    public IReadOnlyDictionary<PlayerAttributeType, float> Attributes { get; init; } =
        ReadOnlyDictionary<PlayerAttributeType, float>.Empty;

    public Dictionary<PlayerAttributeType, string> AttributesStr =>
        Attributes.ToDictionary(bonus => bonus.Key, bonus => bonus.Value.ToString(CultureInfo.InvariantCulture));
}
