using Quendo.LocalServer;
using ServerRole = Quendo.LocalServer.SyndicateRole;
using ServerSyndicateMember = Quendo.LocalServer.SyndicateMember;
using ServerType = Quendo.LocalServer.SyndicateType;

namespace Quendo.Journeys.Syndicates;

/// <summary>Puts the player into one of the computer's syndicates, as a story that starts later would find him.</summary>
internal static class SyndicateSetup
{
    private const int DaysIn = 40;

    /// <summary>The player leads an invitation-only syndicate, whose former president is now an officer; one club asks to join.</summary>
    /// <returns>The syndicate's name and the officer's full name.</returns>
    public static (string Name, string Officer) MakeMePresidentOfInvitationSyndicate(GameDriver game)
    {
        var result = game.Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.First(entry => entry.Type == ServerType.Invitation);
            var me = world.PlayerClub;
            var creator = syndicate.Members.First(member => member.Role == ServerRole.Creator);
            creator.Role = ServerRole.Officer;
            syndicate.Members.Insert(
                0,
                new ServerSyndicateMember
                {
                    ClubId = me.Id,
                    Role = ServerRole.Creator,
                    JoinTime = world.Now - (DaysIn * (long)TimeSpan.MillisecondsPerDay),
                    LentPlayerIds = [.. me.Players.OrderByDescending(player => player.Level).Take(2).Select(p => p.Id)],
                    PrPoints = 12,
                }
            );
            var applicant = world.Clubs.First(club =>
                club.Kind == ClubKind.Computer && !syndicate.Members.Exists(member => member.ClubId == club.Id)
            );
            syndicate.JoinRequests.Add(new JoinRequest(applicant.Id, world.Now - 60_000));
            syndicate.Version++;
            me.Version++;
            return (syndicate.Name, world.GetClub(creator.ClubId).Manager);
        });
        QuendoContext.Context.Invoke(
            game,
            new RefreshTycoonDataEventArgs(TycoonHelper.MyTycoon.Id, fullRefresh: true, isBlocking: true)
        );
        game.WaitUntil(() => TycoonHelper.MyTycoon.IsInSyndicate);
        return result;
    }
}
