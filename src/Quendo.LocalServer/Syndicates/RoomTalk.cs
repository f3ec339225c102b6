namespace Quendo.LocalServer;

/// <summary>
/// What the computer's members say in their syndicate's room about what they do and what befalls it: a PR point given,
/// a strike at the coming opponent, the call before kick-off and the result after it. They speak only where a person
/// is among the members to hear them and the computer alone runs the syndicate, and a line about a deed waits for
/// quiet after the last line, so that the room stays alive without filling up. The chat says each line once.
/// </summary>
internal static class RoomTalk
{
    /// <summary>The least time between a line and the next about a member's own deed; calls and results always come.</summary>
    public static readonly TimeSpan DeedGap = TimeSpan.FromMinutes(15);

    /// <summary>How long before kick-off an officer calls the members to the match.</summary>
    public static readonly TimeSpan CallTime = TimeSpan.FromHours(1);

    /// <summary>How long a line may wait to be said before it is no longer news, and stays unsaid.</summary>
    public static readonly TimeSpan LineLife = TimeSpan.FromMinutes(30);

    /// <summary>The most lines that wait for the chat; older ones make way.</summary>
    private const int MostWaiting = 8;

    /// <param name="rivals">The opponent's name, as it goes out.</param>
    /// <param name="kickOff">When the match that the point was given for kicks off, after which the line is no news.</param>
    public static void GavePr(
        World world,
        Syndicate syndicate,
        SyndicateMember member,
        string rivals,
        long kickOff,
        long time
    ) =>
        Say(
            world,
            syndicate,
            member.ClubId,
            time,
            kickOff,
            isDeed: true,
            Variant(syndicate) switch
            {
                0 => $"Gave a PR point. The fans will be loud against {rivals}!",
                _ => $"Another PR point from me. Let’s fill the stands against {rivals}.",
            }
        );

    /// <param name="player">The name of the opponent's player who was hurt or bribed, as it goes out.</param>
    /// <param name="rivals">The opponent's name, as it goes out.</param>
    /// <param name="isOutOnMatchday">Whether a hurt player is still hurt at kick-off, as only then is he told off for it.</param>
    /// <param name="kickOff">When the match that he was struck for kicks off, after which the line is no news.</param>
    public static void Struck(
        World world,
        Syndicate syndicate,
        SyndicateMember member,
        ItemCategory crime,
        string player,
        string rivals,
        bool isOutOnMatchday,
        long kickOff,
        long time
    ) =>
        Say(
            world,
            syndicate,
            member.ClubId,
            time,
            kickOff,
            isDeed: true,
            (crime, isOutOnMatchday ? Variant(syndicate) : 1) switch
            {
                (ItemCategory.Attack, 0) => $"Paid {player} of {rivals} a visit. He won’t be running far on matchday.",
                (ItemCategory.Attack, _) => $"{player} of {rivals} had a nasty fall. Such a shame.",
                (_, 0) => $"Had a quiet word with {player} of {rivals}. He knows what to do on matchday.",
                _ => $"{player} of {rivals} has been paid. Watch him have a shocker against us.",
            }
        );

    /// <summary>
    /// An officer calls the members to the coming match, once, when it is less than an hour away and a person is there
    /// to hear it: one who joins within the hour is called at the next turn.
    /// </summary>
    public static void CallToMatch(World world, Syndicate syndicate, SyndicateFixture fixture, long time)
    {
        if (
            syndicate.CalledFixtureId == fixture.Id
            || fixture.Time - time > CallTime.TotalMilliseconds
            || !CanTalk(world, syndicate)
            || Officer(syndicate) is not { } officer
        )
        {
            return;
        }

        world.MarkChanged(world.Syndicates);
        syndicate.CalledFixtureId = fixture.Id;
        var rivals = RivalsOf(world, syndicate, fixture);
        Say(
            world,
            syndicate,
            officer.ClubId,
            time,
            fixture.Time,
            isDeed: false,
            Variant(syndicate) switch
            {
                0 => $"{rivals} in under an hour! Lend your best players and give your PR points.",
                _ => $"Kick-off against {rivals} within the hour. Check the line-up, people!",
            }
        );
    }

    /// <summary>An officer tells the result of the match just played, from his syndicate's side.</summary>
    public static void Played(World world, Syndicate syndicate, SyndicateFixture fixture, int goals, int against)
    {
        if (Officer(syndicate) is not { } officer)
        {
            return;
        }

        // The score's two numbers are holes of their own, so that each language writes it as its readers do: "3:1".
        var rivals = RivalsOf(world, syndicate, fixture);
        Say(
            world,
            syndicate,
            officer.ClubId,
            world.Now,
            until: 0,
            isDeed: false,
            (Math.Sign(goals - against), Variant(syndicate)) switch
            {
                (1, 0) => $"{goals}-{against} against {rivals}! Drinks are on me.",
                (1, _) => $"We beat {rivals}: {goals}-{against}. That’s how it’s done!",
                (-1, 0) => $"{goals}-{against} against {rivals}. We go again next round.",
                (-1, _) => $"Lost to {rivals}: {goals}-{against}. Somebody talked, I’m sure of it.",
                (_, 0) => $"{goals}-{against} with {rivals}. We’ll take it, just about.",
                _ => $"A draw with {rivals}: {goals}-{against}. Next time we finish them.",
            }
        );
    }

    /// <summary>A person among the active members hears the room, and no person is among its officers.</summary>
    public static bool CanTalk(World world, Syndicate syndicate) =>
        syndicate.Members.Exists(member => member.IsActive && IsPerson(world, member))
        && !syndicate.Members.Exists(member => member.IsOfficer && IsPerson(world, member));

    /// <summary>The first of the syndicate's officers, as its list of members gives them; the computer runs them all.</summary>
    private static SyndicateMember? Officer(Syndicate syndicate) =>
        syndicate.Members.Where(member => member.IsOfficer).OrderBy(member => member.Role).FirstOrDefault();

    private static string RivalsOf(World world, Syndicate syndicate, SyndicateFixture fixture) =>
        SyndicateJson.NameOf(
            SyndicateRules.Peek(world, fixture.HomeId == syndicate.Id ? fixture.AwayId : fixture.HomeId)
        );

    private static bool IsPerson(World world, SyndicateMember member) =>
        world.PeekClub(member.ClubId).Kind == ClubKind.Human;

    /// <summary>Each line of a kind says it another way than the one before, without a throw of the world's dice.</summary>
    private static long Variant(Syndicate syndicate) => syndicate.NextRoomLine % 2;

    /// <param name="until">The kick-off of the match to come that the line speaks of, or 0.</param>
    private static void Say(
        World world,
        Syndicate syndicate,
        string speakerId,
        long time,
        long until,
        bool isDeed,
        string text
    )
    {
        if (
            !CanTalk(world, syndicate)
            || (isDeed && time - syndicate.LastRoomLineTime < DeedGap.TotalMilliseconds)
            || (until != 0 && world.Now >= until)
        )
        {
            return;
        }

        world.MarkChanged(world.Syndicates);
        syndicate.RoomTalk.Add(new RoomLine(syndicate.NextRoomLine++, speakerId, text, time, until));
        syndicate.LastRoomLineTime = Math.Max(syndicate.LastRoomLineTime, time);
        syndicate.RoomTalk.RemoveRange(0, Math.Max(0, syndicate.RoomTalk.Count - MostWaiting));
    }
}
