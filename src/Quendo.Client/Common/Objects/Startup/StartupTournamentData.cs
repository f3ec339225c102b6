namespace Quendo.Common.Objects;

/// <summary>The catalogue's entry for a type of tournament.</summary>
public sealed class StartupTournamentData
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string ShortName { get; init; } = "";
    public TournamentRegistrationType RegistrationType { get; init; }

    /// <summary>The prize of each place, the winner's first.</summary>
    public IReadOnlyList<IReadOnlyList<Reward>> Rewards { get; init; } = [];

    /// <summary>How often each pair of tycoons meets.</summary>
    public int RoundsNum { get; init; }

    /// <summary>In minutes.</summary>
    public int TimeBetweenMatches { get; init; }

    public int TycoonNum { get; init; }
    public int UnlockFacilityLevel { get; init; }

    /// <summary>The matches that each tycoon plays.</summary>
    public int MatchCount => RoundsNum * (TycoonNum - 1);

    /// <summary>In hours, rounded up.</summary>
    public float Duration => MathF.Ceiling(TimeBetweenMatches * (MatchCount - 1) / 60f);
}
