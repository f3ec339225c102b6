namespace Quendo.LocalServer.Tests;

/// <summary>Syndicates founded and joined straight in a world, as the syndicate tests set them up.</summary>
internal static class FoundedSyndicates
{
    /// <summary>A new syndicate of that name with no members, in the world's list.</summary>
    public static Syndicate Found(World world, string name)
    {
        var syndicate = new Syndicate
        {
            Id = world.NextId(),
            InfoId = world.NextId(),
            Name = name,
            Emblem = new(1, 1, 1, 1, 0, 0),
        };
        world.Syndicates.All.Add(syndicate);
        return syndicate;
    }

    /// <summary>Takes the club out of every syndicate and into this one, in that role.</summary>
    public static SyndicateMember Join(
        World world,
        Syndicate syndicate,
        Club club,
        SyndicateRole role = SyndicateRole.Member
    )
    {
        world.Syndicates.All.ForEach(entry => entry.Members.RemoveAll(member => member.ClubId == club.Id));
        var member = new SyndicateMember { ClubId = club.Id, Role = role };
        syndicate.Members.Add(member);
        return member;
    }
}
