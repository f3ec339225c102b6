/*
 * Turns a culprit's requests into crimes against a victim club. The handlers let
 * CrimeRules.Prepare check culprit, victim and item, find the target, and take the chance from
 * CrimeRules. Attacks and vandalism can stop there with a quote that spends nothing; otherwise
 * Commit uses up the item, rolls and provokes the victim. The handler then applies the injury,
 * bribe or damage itself, and only on success, before it writes news, alarm and reply. Refusals
 * are thrown as GameError, so they must come before Commit, which spends the item.
 */
namespace Quendo.LocalServer;

/// <summary>Attacks on a rival's players, bribes for his coming matches and vandalism of his city.</summary>
/// <remarks>"tycoon_id" names the victim; the caller is always the culprit, whichever city he looks at.</remarks>
internal static class CrimeEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/player/attack", Attack, Access.OwnerAnywhere);
        routes.Get("/player/bribe/get_relevant_matches", BribeableMatches, Access.OwnerAnywhere);
        routes.Get("/player/bribe", Bribe, Access.OwnerAnywhere);
        routes.Get("/facility/attack", Vandalize, Access.OwnerAnywhere);
    }

    private static void Attack(Call call)
    {
        var (world, me, victim) = (call.World, call.Me, call.Subject);
        world.MarkChanged(victim);
        // Even a quote passes these checks: a jailed culprit, his own club as victim, an item of
        // another category or one he holds none of ends the call here. The later UseUp relies on
        // this, as it decrements the item's count without looking.
        var item = CrimeRules.Prepare(world, me, victim, call.Request.Int("item_type_id"), ItemCategory.Attack);
        var player = VictimsPlayer(victim, call.Request.Text("player_id"));
        var chance = CrimeRules.AttackChance(me, victim, player);
        // The quote is answered before the injury check, so the odds on an injured player can
        // still be seen, while a real attack on him is refused.
        if (IsAskingOnly(call))
        {
            call.Reply["atacpld"] = CrimeJson.Attack(
                Asked(chance),
                item,
                PlayerJson.Full(player, victim, world),
                victim,
                me
            );
            return;
        }

        // With no injury the comparison is against null and comes out false, so a healthy player
        // passes. An injury that ends exactly now no longer blocks either.
        GameError.ThrowIf(
            player.Injury?.EndTime > world.Now,
            ErrorCode.PlayerNotAvailable,
            "He is still limping from the last time."
        );
        var outcome = Commit(call, victim, item, chance);
        var hurt = outcome.Result == CrimeResult.Success;
        if (hurt)
        {
            SyndicateMatchRules.CountCrime(
                world,
                me,
                victim,
                call.Request.Optional("syndicate_id"),
                ItemCategory.Attack
            );
            // An item without hours of its own puts the player out for one hour.
            var lasts = TimeSpan.FromHours(item.Hours ?? 1);
            player.Injury = new Injury(item.Family.Effect?.Id ?? 1, world.Now, world.After(lasts), me.Id);
        }

        PastEventRules.RecordCrime(victim, PastEventJson.Attacked(me, player, victim, item.Id, hurt, world.Now));
        CrimeRules.Alarm(victim, me, ItemCategory.Attack, hurt);

        // Built after the injury is set, so that both places in the reply show the player as the
        // attack left him.
        var shown = PlayerJson.Full(player, victim, world);
        call.Reply["atacpld"] = CrimeJson.Attack(outcome, item, shown, victim, me);
        call.Reply["pl"] = shown;
    }

    /// <summary>
    /// Lists what a bribe could buy without rolling or using the item up; Bribe looks the chosen
    /// match up again by its key.
    /// </summary>
    private static void BribeableMatches(Call call)
    {
        var (world, me, victim) = (call.World, call.Me, call.Subject);
        world.MarkChanged(victim);
        var item = CrimeRules.Prepare(world, me, victim, call.Request.Int("item_type_id"), ItemCategory.Bribe);
        var player = VictimsPlayer(victim, call.Request.Text("player_key"));
        GameError.ThrowIf(
            player.Injury?.EndTime > world.Now,
            ErrorCode.PlayerNotBribeable,
            "I’m injured, boss. Nobody pays a man on crutches."
        );
        var coming = Fixtures.Coming(world, victim, player, me).ToList();
        GameError.ThrowIf(coming.Count == 0, ErrorCode.PlayerNotBribeable, "I have no match coming up, boss.");
        // Filtered apart from the first list so that a player with no match ahead and one whose
        // matches are all bribed get different refusals.
        var open = coming.Where(fixture => !player.BribedFor.Contains(fixture.Key)).ToList();
        GameError.ThrowIf(
            open.Count == 0,
            ErrorCode.PlayerNotBribeable,
            "Sorry, every match I play is already taken care of."
        );
        call.Reply["mtclst"] = CrimeJson.Matches(world, victim, player, item, open);
        call.Reply["pl"] = PlayerJson.Full(player, victim, world);
    }

    private static void Bribe(Call call)
    {
        var (world, me, victim) = (call.World, call.Me, call.Subject);
        world.MarkChanged(victim);
        var item = CrimeRules.Prepare(world, me, victim, call.Request.Int("item_type_id"), ItemCategory.Bribe);
        var player = VictimsPlayer(victim, call.Request.Text("player_key"));
        var fixture = Fixtures.Find(world, victim, player, me, call.Request.Text("match_key"));
        // Checked again although the list left bribed matches out, since the key comes from the
        // request. An unknown match and one already bribed get the same answer, and neither costs
        // the item.
        GameError.ThrowIf(
            fixture is null || player.BribedFor.Contains(fixture.Key),
            ErrorCode.BribeRefused,
            "That match is off the table, my friend."
        );
        var outcome = Commit(call, victim, item, CrimeRules.BribeChance(me, victim, player, item));
        if (outcome.Result == CrimeResult.Success)
        {
            SyndicateMatchRules.CountCrime(
                world,
                me,
                victim,
                call.Request.Optional("syndicate_id"),
                ItemCategory.Bribe
            );
            player.TakeBribe(
                fixture.Key,
                new Bribe(fixture.Opponent, item.Family.Effect?.Id ?? 0, me.Id, me.Manager, fixture.Key)
            );
        }

        // Only a bribe that did not work, caught or not, leaves news and an alarm; a successful
        // one is kept from the victim here.
        if (outcome.Result != CrimeResult.Success)
        {
            PastEventRules.RecordCrime(victim, PastEventJson.BribeRefused(me, player, victim, world.Now));
            CrimeRules.Alarm(victim, me, ItemCategory.Bribe, worked: false);
        }

        var shown = PlayerJson.Full(player, victim, world);
        call.Reply["brbd"] = CrimeJson.Bribe(outcome, item, shown, victim, me);
        call.Reply["pl"] = shown;
    }

    private static void Vandalize(Call call)
    {
        var (world, me, victim) = (call.World, call.Me, call.Subject);
        world.MarkChanged(victim);
        var item = CrimeRules.Prepare(world, me, victim, call.Request.Int("item_type_id"), ItemCategory.Vandalize);
        var type = call.Request.Enum<FacilityType>("facility_type_id");
        var facility =
            victim.Facilities.GetValueOrDefault(type)
            ?? throw new GameError(ErrorCode.Unknown, "There is nothing there to wreck.");

        // The visitor's city marks as targets only what stands above its first level and is not being built.
        GameError.ThrowIf(!facility.CanBeWrecked, ErrorCode.Unknown, "There is nothing there to wreck.");
        // Guards on the building lower this chance, besides the victim's skill and the culprit's
        // heat.
        var chance = CrimeRules.VandalizeChance(me, victim, facility);
        if (IsAskingOnly(call))
        {
            call.Reply["atacfltd"] = CrimeJson.Vandalism(Asked(chance), item, type, victim, me);
            return;
        }

        // As with attacks, a wrecked building can be quoted but not wrecked again until its damage
        // is cleared.
        GameError.ThrowIf(facility.Damage is not null, ErrorCode.Unknown, "It is still in ruins from the last time.");
        var outcome = Commit(call, victim, item, chance);
        var wrecked = outcome.Result == CrimeResult.Success;
        if (wrecked)
        {
            facility.Damage = new Damage(me.Id, item.Id, world.After(TimeSpan.FromHours(item.Hours ?? 1)));

            // A building is its owner's, not his syndicate's: wrecking one of the next opponent's members serves too.
            SyndicateMatchRules.CountCrime(
                world,
                me,
                victim,
                SyndicateRules.PeekOf(world, victim)?.Id,
                ItemCategory.Vandalize
            );
        }

        PastEventRules.RecordCrime(
            victim,
            PastEventJson.Vandalized(me, type, facility.Level, item.Id, wrecked, world.Now)
        );
        // Called either way, but Alarm stays silent on a failed wrecking, which then shows only in
        // the news recorded above.
        CrimeRules.Alarm(victim, me, ItemCategory.Vandalize, wrecked);

        call.Reply["atacfltd"] = CrimeJson.Vandalism(outcome, item, type, victim, me);
    }

    /// <summary>Uses the item up, rolls, and lets a computer victim plan his revenge.</summary>
    private static CrimeOutcome Commit(Call call, Club victim, Item item, int chance)
    {
        // The item goes before the roll, so success, failure and prison all cost one.
        CrimeRules.UseUp(call.Me, item);
        // The chance was worked out before this crime adds its own heat. With a chance of 40 and,
        // say, a caught share of 0.25, a roll below 40 succeeds, one from 85 (40 + 60 × 0.75)
        // means prison, and one between merely fails.
        var outcome = CrimeRules.Commit(call.World, call.Me, victim, item, chance, call.World.Dice);
        RaidRules.Provoke(call.World, victim, call.Me, item.Category);
        call.Reply["seltyd"] = TycoonJson.Visited(victim, call.Me, call.World);
        return outcome;
    }

    /// <summary>
    /// Only the exact text "true" asks for a quote; a missing or different value goes ahead with
    /// the crime.
    /// </summary>
    private static bool IsAskingOnly(Call call) => call.Request.Optional("confirmation") == "true";

    /// <summary>
    /// Carries the chance with no roll behind it, hence the Confirmation result and a prison time
    /// of 0.
    /// </summary>
    private static CrimeOutcome Asked(int chance) => new(CrimeResult.Confirmation, chance, 0);

    private static Player VictimsPlayer(Club victim, string playerId) =>
        victim.FindPlayer(playerId)
        ?? throw new GameError(ErrorCode.PlayerNotAvailable, "He does not play for that club.");
}
