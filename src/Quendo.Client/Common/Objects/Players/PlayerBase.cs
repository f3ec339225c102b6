/*
 * Holds the state shared by the full player record and the short summary, and derives flags and
 * limits from it. The flags are computed on each read from the status bits, and some also compare
 * a stored time with the current server time, so they can change without anyone touching the
 * player. Level limits and club points come from the startup data, which must be loaded before
 * they are read.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quendo.Common.Objects;

/// <summary>
/// What a player's full record and its short form have in common. <see cref="IPlayerSummary"/> explains the values.
/// </summary>
public abstract class PlayerBase(PlayerPosition position)
{
    public string Id { get; set; } = "";
    public string TycoonId { get; set; } = "";
    public string FirstName { get; set; } = "";
    public string LastName { get; set; } = "";
    public string FullName { get; set; } = "";
    public int Age { get; set; }
    public bool YoungTalent { get; set; }

    /// <summary>The attributes that a young talent develops faster.</summary>
    public IReadOnlyList<PlayerAttributeType> YoungTalentAttrList { get; set; } = [];

    public PlayerQuality PlayerMentalQuality { get; set; }
    public PlayerPotential Potential { get; set; }
    /// <summary>
    /// Starts as the constructor's position and can change later, while FieldArea is worked out
    /// once from the constructor's value.
    /// </summary>
    public PlayerPosition Position { get; set; } = position;

    /// <summary>The line of the position that the server sent; a position item does not move it.</summary>
    public FieldArea FieldArea { get; } = TycoonHelper.PositionToFieldArea(position, goalkeeperAsDefence: false);

    public Dictionary<PlayerAttributeType, long> Attributes { get; set; } = [];
    public PlayerInjury? Injury { get; set; }
    public Color Color1 { get; set; }
    public Color Color2 { get; set; }
    public PlayerStatus Status { get; set; }
    public PlayerAvatar? Avatar { get; set; }
    public int Level { get; set; }
    public int Budget { get; set; }
    public long Price { get; set; }
    public float Xp { get; set; } = -1;
    public string? SyndicateId { get; set; }
    public long SyndicateLockTime { get; set; }
    public bool IsSyndicateLockPending { get; set; }
    public long TotalCost { get; set; }

    /// <summary>
    /// False once the server time reaches EndTime, even though Injury is still set. The attribute
    /// lets callers use Injury without a null check after a true result.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Injury))]
    public bool IsInjured => Injury is { Type: not InjuryType.NONE } && Now < Injury.EndTime;

    /// <summary>
    /// The status bit alone decides here; Player overrides this to require that the development's
    /// end time has not passed, and IsAway follows the override.
    /// </summary>
    public virtual bool IsInDevelopment => Status.HasFlag(PlayerStatus.InDevelopment);
    public bool IsSyndicatePlayer => Status.HasFlag(PlayerStatus.InSyndicate);
    /// <summary>
    /// The status bit is not enough: a lock time of 0 means not in, and a later one counts only
    /// from that moment on.
    /// </summary>
    public bool IsInSyndicate => IsSyndicatePlayer && SyndicateLockTime > 0 && Now >= SyndicateLockTime;
    public bool IsInLineup => Status.HasFlag(PlayerStatus.InLineup);
    public bool IsInBTeamTraining => Status.HasFlag(PlayerStatus.InBTeamTraining);
    public bool HasRedCards => Status.HasFlag(PlayerStatus.HasRedCards);
    public bool IsAway => IsInBTeamTraining || IsInDevelopment || IsInSyndicate;
    /// <summary>
    /// A potential missing from the table gives 0, which leaves a player of level 0 or above unable
    /// to develop.
    /// </summary>
    public int MaxLevel => TycoonHelper.Startup.CustomData.PlayerPotentialToMaxLevel.GetValueOrDefault(Potential);
    public bool CanBeDeveloped => Level < MaxLevel;
    /// <summary>
    /// Level 1 is worth nothing: with a step of 5, level 4 gives 15.
    /// </summary>
    public int ClubPointsValue => TycoonHelper.Startup.CustomData.LevelStep * (Level - 1);

    protected static long Now => DarkvaleFootballContext.Context.CurrentServerTime;
}
