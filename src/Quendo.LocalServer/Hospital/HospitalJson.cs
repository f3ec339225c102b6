namespace Quendo.LocalServer;

/// <summary>The hospital on the wire: the squad, each injured player with his story and his price.</summary>
internal static class HospitalJson
{
    private const string ExhibitionMatch = "a street match";

    public static WireObject Ward(Club club, World world) =>
        WireObject.Wrap("pllst", WireObject.Wrap("pl", club.Players.Select(player => Patient(player, club, world))));

    public static WireObject Patient(Player player, Club club, World world)
    {
        var full = PlayerJson.Full(player, club, world);
        if (player.Injury is not { } injury)
        {
            return full;
        }

        if (injury.OpponentId is { } opponentId && world.TryPeekClub(opponentId) is { } opponent)
        {
            full["injd"] = new WireObject
            {
                ["mtctp"] = (int)MatchKind.Exhibition,
                ["nm"] = ExhibitionMatch,
                ["tysum"] = TycoonJson.Summary(opponent),
                // No video shortens a stay here.
                ["vdordctm"] = 0,
            };
        }

        return full;
    }
}
