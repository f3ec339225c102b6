using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.Events;

/// <summary>Asks the exhibition component to compare the player's club with another.</summary>
public sealed class CompareTycoonsEventArgs(ITycoonSummary tycoonSummary)
    : TycoonEventArgs(ArgChecker.NotNull(tycoonSummary).Id)
{
    public ITycoonSummary TycoonSummary { get; } = tycoonSummary;
}

/// <summary>Asks the exhibition component to play a match against a tycoon.</summary>
public sealed class ChallengeTycoonEventArgs(string tycoonId, string source, float multiplier)
    : TycoonEventArgs(tycoonId)
{
    /// <summary>Where the request came from, for analytics.</summary>
    public string Source { get; } = source;

    public float Multiplier { get; } = multiplier;

    protected override string GetArgsString() =>
        $"[{base.GetArgsString()}] [Multiplier: {Multiplier}] [Source: {Source}]";
}

/// <summary>Asks the exhibition component to offer a refill of tokens.</summary>
public sealed class MissingExhibitionTokensEventArgs(string source, bool isError) : QuendoContextEventArgs
{
    /// <summary>Where the request came from, for analytics.</summary>
    public string Source { get; } = source;

    /// <summary>Whether a failed request is the cause.</summary>
    public bool IsError { get; } = isError;
}

/// <summary>Asks the exhibition component to load and show a match report.</summary>
public sealed class ShowMatchReportEventArgs(string? matchId, string? competitionId, string? matchListId, bool isLive)
    : QuendoContextEventArgs
{
    public string? MatchId { get; } = matchId;

    public string? CompetitionId { get; } = competitionId;

    public string? MatchListId { get; } = matchListId;

    public bool IsLive { get; } = isLive;

    protected override string GetArgsString() =>
        $"[MatchId: {MatchId}] [CompetitionId: {CompetitionId}] [MatchListId: {MatchListId}] [IsLive: {IsLive}]";
}

/// <summary>Asks the exhibition component to replay a match.</summary>
public sealed class ShowLiveMatchEventArgs(MatchReport report) : QuendoContextEventArgs
{
    public MatchReport Report { get; } = report;
}

/// <summary>Asks the exhibition component to show what the players earned in a match.</summary>
public sealed class ShowPlayersNewBadgesEventArgs(MatchReport report, bool onlyMatchBadges) : QuendoContextEventArgs
{
    public MatchReport Report { get; } = report;

    /// <summary>Shows the unlocked item slots in place of the new badges.</summary>
    public bool OnlyMatchBadges { get; } = onlyMatchBadges;
}

/// <summary>Asks the exhibition component to show who can be developed after a match.</summary>
public sealed class ShowPlayersToDevelopEventArgs(MatchReport report, bool logPage) : QuendoContextEventArgs
{
    public MatchReport Report { get; } = report;

    public bool LogPage { get; } = logPage;

    protected override string GetArgsString() => $"[LogPage: {LogPage}]";
}

/// <summary>Tells which opponents the pre-match page is to offer, and which of them first.</summary>
public sealed class ShowExhibitionCompareEventArgs(ExhibitionsViewData exhibitionsData, int selectedIndex)
    : QuendoContextEventArgs
{
    public ExhibitionsViewData ExhibitionsData { get; } = ArgChecker.NotNull(exhibitionsData);

    public int SelectedIndex { get; } = selectedIndex;

    protected override string GetArgsString() => $"Opponents: {ExhibitionsData.Opponents.Count}";
}
