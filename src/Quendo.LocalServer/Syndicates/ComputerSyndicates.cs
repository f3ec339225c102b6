/*
 * Founds the computer's syndicates and then moves them along to the world's present time. CatchUp
 * is the way in: it fills an empty book first, because the steps after it walk the book's list,
 * then answers waiting requests, takes the purchase turns that fell due and hands over to
 * ComputerMembers for the match work. The turns keep their clock in the book's LastTurnTime, so a
 * call after a long absence makes up for the turns missed, and one that comes early does nothing
 * for them.
 */
namespace Quendo.LocalServer;

/// <summary>The syndicates that the computer's clubs run: founded with the world, and answering requests in time.</summary>
internal static class ComputerSyndicates
{
    private const int MinMembers = 3;
    private const int MaxMembers = 6;
    /// <summary>
    /// Mixed into seeds made from a time, it keeps these draws apart from those of ComputerMembers,
    /// which seeds from times with another salt.
    /// </summary>
    private const ulong DiceSalt = 0x5F3759DF;
    private const int MaxDaysIn = 120;

    public static void CatchUp(World world)
    {
        if (world.Syndicates.All.Count == 0)
        {
            Found(world);
        }

        foreach (var syndicate in world.Syndicates.All)
        {
            world.Contain($"The answers of the syndicate {syndicate.Id}", () => AnswerRequests(world, syndicate));
        }

        TakePurchaseTurns(world);
        ComputerMembers.TakeTurns(world);
    }

    /// <summary>
    /// Once a day a computer member of a syndicate where people play may buy an offer, whose gold the others share.
    /// </summary>
    private static void TakePurchaseTurns(World world)
    {
        var book = world.Syndicates;
        var turn = (long)SyndicateTable.PurchaseTurn.TotalMilliseconds;
        // Zero means that the clock has never run. It is only started here, so the first purchase
        // can come no sooner than one full turn later.
        if (book.LastTurnTime == 0)
        {
            book.LastTurnTime = world.Now;
            world.MarkChanged(book);
            return;
        }

        // The clock moves by whole turns, not to the present, so the remainder counts towards the
        // next turn: after 2.5 turns away, two are taken and half a one is kept.
        for (; world.Now - book.LastTurnTime >= turn; book.LastTurnTime += turn)
        {
            world.MarkChanged(book);
            // Seeded from the turn's own start, so a turn's draws don't depend on when it is
            // caught up with.
            var dice = new Dice { State = (ulong)book.LastTurnTime ^ DiceSalt };
            foreach (var syndicate in world.Syndicates.All)
            {
                world.Contain(
                    $"The purchase turn of the syndicate {syndicate.Id}",
                    () => TakePurchaseTurn(world, syndicate, dice)
                );
            }
        }
    }

    private static void TakePurchaseTurn(World world, Syndicate syndicate, Dice dice)
    {
        var book = world.Syndicates;
        var turn = (long)SyndicateTable.PurchaseTurn.TotalMilliseconds;
        var active = syndicate.Members.Where(member => member.IsActive).ToList();
        var buyers = active.Where(member => world.PeekClub(member.ClubId).Kind == ClubKind.Computer).ToList();
        var hasPeople = active.Exists(member => world.PeekClub(member.ClubId).Kind == ClubKind.Human);
        // The chance comes last, so no dice are thrown for a syndicate that has no person or no
        // computer member active.
        if (!hasPeople || buyers.Count == 0 || !dice.Chance(SyndicateTable.PurchaseChance))
        {
            return;
        }

        var buyer = buyers[dice.Between(0, buyers.Count - 1)];
        // LastTurnTime is still the start of the turn being taken, as the loop moves it on only
        // afterwards. Old purchases go only when a new one is made.
        syndicate.OfferPurchases.RemoveAll(purchase =>
            book.LastTurnTime - purchase.Time > SyndicateTable.ClaimTime.TotalMilliseconds
        );
        // Dated to the turn's end rather than to the present, so that purchases caught up with lie
        // a turn apart. The sharers are fixed now: whoever becomes active later has no part in
        // this one.
        syndicate.OfferPurchases.Add(
            new OfferPurchase
            {
                BuyerId = buyer.ClubId,
                KitName = SyndicateTable.SharedKit,
                Time = book.LastTurnTime + turn,
                Gold = SyndicateTable.SharedGold,
                SharedWith = [.. active.Where(member => member != buyer).Select(member => member.ClubId)],
            }
        );
        syndicate.Version++;
    }

    /// <summary>Draws from a dice of its own, so that the world's other chances come out as they would without it.</summary>
    private static void Found(World world)
    {
        var dice = new Dice { State = world.Dice.State ^ DiceSalt };
        world.MarkChanged(world.Syndicates);
        var clubs = world.Clubs.Where(club => club.Kind == ClubKind.Computer && club.Players.Count >= 2).ToList();
        var types = new[] { SyndicateType.Open, SyndicateType.Invitation, SyndicateType.Open, SyndicateType.Closed };
        // Stops when the names run out or fewer than three clubs are left, which then stay without
        // a syndicate.
        for (var i = 0; i < SyndicateTable.ComputerSyndicates.Length && clubs.Count >= MinMembers; i++)
        {
            var syndicate = new Syndicate
            {
                Id = world.NextId(),
                InfoId = world.NextId(),
                Name = SyndicateTable.ComputerSyndicates[i].Name,
                Description = SyndicateTable.ComputerSyndicates[i].Description,
                Location = dice.Between(1, SyndicateTable.Locations),
                Type = types[i % types.Length],
                Emblem = new(1, dice.Between(1, 30), 1, 1, dice.Between(0, 0xFFFFFF), dice.Between(0, 0xFFFFFF)),
                FoundedTime = world.Now,
                Score = 1000 + dice.Between(-150, 400),
                Wins = dice.Between(2, 20),
                PrPoints = dice.Between(0, 300),
            };
            syndicate.MatchesPlayed = syndicate.Wins + dice.Between(2, 12);
            // With 4 clubs left and a draw of 6, all 4 join. The loop's condition keeps this from
            // falling below three, so there is always a creator, an officer and a plain member.
            var count = Math.Min(clubs.Count, dice.Between(MinMembers, MaxMembers));
            foreach (var (club, index) in clubs.Take(count).Select((club, index) => (club, index)))
            {
                var member = new SyndicateMember
                {
                    ClubId = club.Id,
                    Role = index switch
                    {
                        0 => SyndicateRole.Creator,
                        1 => SyndicateRole.Officer,
                        _ => SyndicateRole.Member,
                    },
                    JoinTime = world.Now,
                    PrPoints = dice.Between(0, 40),
                };
                syndicate.Members.Add(member);
                world.MarkChanged(club);
                SyndicateRules.Lend(club, syndicate, member, SyndicateTeam.PlayersToLend(world, syndicate, club));
            }

            // Takes the placed clubs off the list, so that none is put in two syndicates.
            clubs.RemoveRange(0, count);
            world.Syndicates.All.Add(syndicate);
        }

        foreach (var member in world.Syndicates.All.SelectMany(syndicate => syndicate.Members))
        {
            // Replaces the join time set at the founding, and needs the member's PR points already
            // drawn.
            DrawPast(world, dice, member);
        }

        // The counts above are of matches long forgotten; the latest ones are played out, so that each syndicate's
        // list holds what its counts say.
        SyndicateMatchRules.PlayPast(world, dice, SyndicateMatchTable.PlayedKept);
    }

    /// <summary>A computer member has been in for some weeks, and has attacked, vandalised and bribed for his syndicate.</summary>
    private static void DrawPast(World world, Dice dice, SyndicateMember member)
    {
        // The product must be a long: 120 days are 10,368,000,000 ms, more than an int holds.
        member.JoinTime = world.Now - (dice.Between(3, MaxDaysIn) * (long)TimeSpan.MillisecondsPerDay);
        var (attacks, vandalizes, bribes) = (dice.Between(4, 60), dice.Between(2, 35), dice.Between(1, 25));
        member.TotalCounts = new MemberCounts(attacks, vandalizes, bribes);
        // Each span is drawn within the longer one: 60 attacks in all allow at most 15 this week,
        // and those at most 7 for the match. Division rounds down, so a total below 4 gives a week
        // of 0.
        member.WeekCounts = new MemberCounts(
            dice.Between(0, attacks / 4),
            dice.Between(0, vandalizes / 4),
            dice.Between(0, bribes / 4),
            dice.Between(0, (int)member.PrPoints / 3)
        );
        // Must be the current week's start, or WeekCountsAt would take the counts just drawn for
        // an old week's and return none.
        member.WeekStart = SyndicateMember.WeekStartOf(world.Now);
        member.MatchCounts = new MemberCounts(
            dice.Between(0, member.WeekCounts.Attacks / 2),
            dice.Between(0, member.WeekCounts.Vandalizes / 2),
            dice.Between(0, member.WeekCounts.Bribes / 2),
            dice.Between(0, member.WeekCounts.PrPoints / 2)
        );
    }

    /// <summary>
    /// A syndicate that the computer alone runs accepts every request once it has waited a little. Where people are
    /// members, their officers answer; one that nobody plays in any more has nobody to answer for it.
    /// </summary>
    private static void AnswerRequests(World world, Syndicate syndicate)
    {
        var active = syndicate.Members.Where(member => member.IsActive).ToList();
        // Pending members aren't active, so a person accepted below doesn't stop the computer from
        // answering until his role changes.
        if (active.Count == 0 || active.Exists(member => world.PeekClub(member.ClubId).Kind == ClubKind.Human))
        {
            return;
        }

        // The list is copied because the loop removes from the one it was taken from.
        foreach (
            var request in syndicate
                .JoinRequests.Where(request => world.Now - request.Time >= SyndicateTable.AnswerTime.TotalMilliseconds)
                .ToList()
        )
        {
            // The request goes whether or not there is room; a full syndicate drops it and adds
            // nobody.
            syndicate.JoinRequests.Remove(request);
            world.MarkChanged(world.Syndicates);
            if (SyndicateRules.ActiveCount(syndicate) < SyndicateTable.MaxMembers)
            {
                // Clears any entry that the club still has, such as one marked as removed, so that
                // it is listed once.
                syndicate.Members.RemoveAll(member => member.ClubId == request.ClubId);
                syndicate.Members.Add(new SyndicateMember { ClubId = request.ClubId, Role = SyndicateRole.Pending });
            }

            syndicate.Version++;
        }
    }
}
