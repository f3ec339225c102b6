using System.Collections.ObjectModel;

namespace Quendo.Common.Objects;

/// <summary>A field in which a player can be developed, with the points it adds to his attributes.</summary>
public sealed class PlayerDevelopmentOption
{
    public string Name { get; init; } = "";
    public DevelopmentGroup Group { get; init; }
    public IReadOnlyDictionary<PlayerAttributeType, long> Bonuses { get; init; } =
        ReadOnlyDictionary<PlayerAttributeType, long>.Empty;
}
