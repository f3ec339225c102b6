using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>A club's profile on the wire: the price of a new name and the record, in groups.</summary>
internal static class ProfileJson
{
    private enum Stat
    {
        TournamentWins = 1,
        TournamentPosition = 2,
        BestLeague = 3,
        LeaguePosition = 4,
        Attacks = 5,
        Vandalisms = 6,
        Bribes = 7,
        Steals = 8,
        Lockdowns = 9,
        PrisonTerms = 10,
        Breakouts = 11,
    }

    public static WireObject Profile(World world, Club club, int nameChangePrice)
    {
        var record = club.Record;
        var (league, leaguePlace) = LeagueNow(world, club);
        // The lower the number, the higher the league; 0 is none.
        var bestLeague = new[] { record.BestLeague, league }.Where(reached => reached > 0).DefaultIfEmpty(0).Min();
        WireObject[] groups =
        [
            Group(
                1,
                "Competitions",
                Item(Stat.TournamentWins, "Tournaments won", "", Count(record.TournamentWins)),
                Item(Stat.TournamentPosition, "Tournament place", "", Place(TournamentPlace(world, club))),
                Item(Stat.BestLeague, "Best league", League(bestLeague), LeagueName(bestLeague)),
                Item(Stat.LeaguePosition, "League place", League(league), Place(leaguePlace))
            ),
            Group(
                2,
                "Crimes",
                Item(Stat.Attacks, "Attacks", Rate(record.AttacksWon, record.Attacks), Count(record.Attacks)),
                Item(
                    Stat.Vandalisms,
                    "Vandalism",
                    Rate(record.VandalismsWon, record.Vandalisms),
                    Count(record.Vandalisms)
                ),
                Item(Stat.Bribes, "Bribes", Rate(record.BribesWon, record.Bribes), Count(record.Bribes)),
                Item(Stat.Steals, "Players stolen", "", Count(record.Steals)),
                Item(Stat.Lockdowns, "Lockdowns", "", Count(record.Lockdowns)),
                Item(Stat.PrisonTerms, "Jail terms", "", Count(record.PrisonTerms)),
                Item(Stat.Breakouts, "Breakouts", "", Count(record.Breakouts))
            ),
        ];
        return new() { ["cstmcrdt"] = nameChangePrice, ["tyinfgrplst"] = WireObject.Wrap("tyinfgrp", groups) };
    }

    /// <summary>The league and place of the season that the club plays, as its table shows them; else its record's.</summary>
    private static (int League, int Place) LeagueNow(World world, Club club) =>
        LeagueRules.SeasonOf(world, club) is { } season && season.Standings.TryGetValue(club.Id, out var row)
            ? (season.Layer, row.Position)
            : (club.Record.League, club.Record.LeaguePosition);

    /// <summary>The place in the tournament that the club plays, as its table shows it; else the last one's.</summary>
    private static int TournamentPlace(World world, Club club) =>
        TournamentRules.Entered(world, club).LastOrDefault() is { } run
            ? TournamentRules.Table(world, run).Find(row => row.Club.Id == club.Id)?.Place ?? 0
            : club.Tournaments.History.LastOrDefault()?.Place ?? 0;

    private static WireObject Group(int id, string name, params WireObject[] items) =>
        new()
        {
            ["grpid"] = id,
            ["grpnm"] = name,
            ["grpinf"] = WireObject.Wrap("inf", items),
        };

    private static WireObject Item(Stat stat, string name, string param1, string param2) =>
        new()
        {
            ["grpitmid"] = (int)stat,
            ["nm"] = name,
            ["p1"] = param1,
            ["p2"] = param2,
        };

    private static string Count(int count) => count.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The league's number, which the client shows as a letter; none before the first season.</summary>
    private static string League(int league) => league > 0 ? league.ToString(CultureInfo.InvariantCulture) : "";

    private static string LeagueName(int league) => league > 0 ? LeagueRules.Name(league) : "-";

    private static string Place(int place) => place > 0 ? $"#{place.ToString(CultureInfo.InvariantCulture)}" : "-";

    // A crime never tried has no rate: "0%" would read as every try failed.
    private static string Rate(int won, int tried) =>
        tried == 0 ? "-" : $"{(won * 100 / tried).ToString(CultureInfo.InvariantCulture)}%";
}
