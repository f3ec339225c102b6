namespace Quendo.LocalServer;

public enum TournamentRegistration
{
    Normal = 1,

    /// <summary>Open to all within a window on the world's clock.</summary>
    Scheduled = 2,
}

/// <summary>A type of tournament.</summary>
/// <param name="Rounds">How often each pair of clubs meets.</param>
/// <param name="GapMinutes">Between one matchday and the next.</param>
/// <param name="Prizes">The prizes of each place, the winner's first.</param>
internal sealed record TournamentKind(
    int Id,
    string Name,
    string ShortName,
    TournamentRegistration Registration,
    int OfficeLevel,
    int Rounds,
    int GapMinutes,
    int Clubs,
    Reward[][] Prizes
)
{
    public int Matchdays => Rounds * (Clubs - 1);

    public Reward[] PrizesOf(int place) => place >= 1 && place <= Prizes.Length ? Prizes[place - 1] : [];
}

/// <summary>The tournaments on offer.</summary>
internal static class TournamentTable
{
    private static readonly Tables Data = DataFiles.Load<Tables>("tournaments.json");

    public static TournamentKind[] Kinds => Data.Kinds;

    public static TournamentKind Get(int id) =>
        Array.Find(Kinds, kind => kind.Id == id)
        ?? throw new GameError(ErrorCode.Unknown, "There is no such tournament.");

    internal sealed record Tables(TournamentKind[] Kinds);
}
