namespace Quendo.LocalServer;

/// <summary>A club's profile with its record, and the change of its names.</summary>
internal static class ProfileEndpoints
{
    private const int NameChangeStep = 100;
    private const int DearestNameChange = 500;

    public static void Map(Routes routes)
    {
        routes.Get("/tycoon_profile", ShowProfile, Access.Visitor);
        routes.Post("/tycoon/change_username", ChangeNames);
    }

    /// <summary>The gold that the next change of names costs: the first is free.</summary>
    public static int NameChangePrice(Club club) =>
        Math.Min(club.Record.NameChanges * NameChangeStep, DearestNameChange);

    private static void ShowProfile(Call call)
    {
        RecordRules.CatchUpComputerClubs(call.World);
        call.ReplyWithPage("typrfd", club => ProfileJson.Profile(call.World, club, NameChangePrice(club)));
    }

    private static void ChangeNames(Call call)
    {
        var club = call.Me;
        var manager = ClubEndpoints.ReadName(call.Request, "username");
        var name = ClubEndpoints.ReadName(call.Request, "city_name");
        club.PayGold(NameChangePrice(club));
        (club.Manager, club.Name) = (manager, name);
        club.Record.NameChanges++;
        call.Extra["cstmcrdt"] = NameChangePrice(club);
    }
}
