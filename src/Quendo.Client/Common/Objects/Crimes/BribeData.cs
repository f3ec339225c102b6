namespace Quendo.Common.Objects;

/// <summary>The outcome of a bribe.</summary>
public sealed class BribeData : AskHelpData, IAttackData
{
    public int ItemTypeId { get; init; }

    /// <summary>The bribed player as he is now.</summary>
    public Player? Player { get; init; }
    public AttackResult Result { get; init; }
    public long PrisonTime { get; init; }
}
