using Quendo.LocalServer;
using ServerRole = Quendo.LocalServer.SyndicateRole;
using ServerSyndicateMember = Quendo.LocalServer.SyndicateMember;
using ServerType = Quendo.LocalServer.SyndicateType;

namespace Quendo.Journeys.Syndicates;

/// <summary>Puts the player into one of the computer's syndicates, as a story that starts later would find him.</summary>
internal static class SyndicateSetup
{
    private const int DaysIn = 40;
    private const int PlainMembers = 2;

    /// <summary>
    /// The player leads an invitation-only syndicate, whose former president is now an officer, with at least two plain
    /// members; one club asks to join.
    /// </summary>
    /// <returns>The syndicate's name and the officer's full name.</returns>
    public static (string Name, string Officer) MakeMePresidentOfInvitationSyndicate(GameDriver game)
    {
        var result = game.Server.Edit(world =>
        {
            var syndicate = world.Syndicates.All.First(entry => entry.Type == ServerType.Invitation);
            var me = world.PlayerClub;
            var creator = syndicate.Members.First(member => member.Role == ServerRole.Creator);
            creator.Role = ServerRole.Officer;
            syndicate.Members.Insert(0, Member(me, syndicate, ServerRole.Creator, world.Now - Days(DaysIn)));
            syndicate.Members[0].PrPoints = 12;

            var others = world
                .Clubs.Where(club =>
                    club.Kind == ClubKind.Computer && !syndicate.Members.Exists(member => member.ClubId == club.Id)
                )
                .ToList();
            var applicant = others[^1];
            foreach (var club in others.Take(others.Count - 1))
            {
                if (syndicate.Members.Count(member => member.Role == ServerRole.Member) >= PlainMembers)
                {
                    break;
                }

                // A club comes over from another syndicate.
                world.Syndicates.All.ForEach(entry => entry.Members.RemoveAll(member => member.ClubId == club.Id));
                syndicate.Members.Add(Member(club, syndicate, ServerRole.Member, world.Now - Days(DaysIn / 2)));
            }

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

    private static long Days(int days) => days * (long)TimeSpan.MillisecondsPerDay;

    /// <summary>A member who lends his two best players, as every member does.</summary>
    internal static ServerSyndicateMember Member(Club club, Syndicate syndicate, ServerRole role, long joinTime)
    {
        var lent = club.Players.OrderByDescending(player => player.Level).Take(2).ToList();
        lent.ForEach(player => player.SyndicateId = syndicate.Id);
        return new()
        {
            ClubId = club.Id,
            Role = role,
            JoinTime = joinTime,
            LentPlayerIds = [.. lent.Select(player => player.Id)],
        };
    }
}
