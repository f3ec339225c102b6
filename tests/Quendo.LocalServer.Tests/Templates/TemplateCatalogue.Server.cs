/*
 * Builds the catalogue's templates for the texts of the server, which are keyed by a table and
 * their English wording instead of a client key. ServerTemplates writes most of them out by hand
 * and adds two groups read from data files: the facilities' effects, and the lines of the match
 * commentary, whose sources CommentaryHoles finds by the name of the hole. ServerTemplate.Put
 * fills the English with English pieces first and translates the finished sentence, except for
 * texts with "%s", which it translates first and fills afterwards. The wording here must therefore
 * match the server's own text exactly, down to apostrophes, dashes and line breaks, or another
 * sentence is tested.
 */
using System.Text.Json;
using static Quendo.LocalServer.Tests.Templates.Pieces;

namespace Quendo.LocalServer.Tests.Templates;

internal static partial class TemplateCatalogue
{
    /// <summary>
    /// Shared because it plays two parts: ServerTemplates lists it as a text in its own right, and
    /// its filled forms go into the {chance} hole of "{chance} of {gold}". With the pieces 5 and 20
    /// the inner text becomes "5% chance" and the outer one "5% chance of 20", which is then
    /// translated as one sentence, so the translation has to cope with one template inside another.
    /// The percent sign here is plain text: only "%s" sends a template down the path that the
    /// client fills. Keep the initialiser free of fields from the class's other files, since C#
    /// fixes the order of static initialisers only within one file.
    /// </summary>
    private static readonly ServerTemplate Odds = Server("chests", "{odds}% chance", Count);

    // The commentary's holes are named after who fills them.
    private static readonly Dictionary<string, PieceSource> CommentaryHoles = new(StringComparer.Ordinal)
    {
        ["player"] = People,
        ["mate"] = People,
        ["keeper"] = People,
        ["team"] = Clubs,
        ["rivals"] = Clubs,
    };

    /// <summary>
    /// Sources go by hole, not by place in the sentence: "{1} fought off {0}'s crew" lists Managers
    /// first, because numbered holes are sorted, while named ones keep the order of their first
    /// appearance. A hole used twice, like the {0} of the crew that the police are holding, takes
    /// one source and gets the same piece in both places. Too few sources make Put fail on its
    /// index; one too many only repeats forms. Holes are replaced with their braces, so {name}
    /// leaves {name2} alone. Effects with "%s" take a single source, as Put reads only the first
    /// piece: "+%s%%" with 5 becomes "+5%".
    /// </summary>
    private static IEnumerable<Template> ServerTemplates() =>
        [
            // Achievements
            Server("achievements", "Reach club level {0}", Count),
            Server("achievements", "Play {0} matches", Count),
            Server("achievements", "Win {0} matches", Count),
            Server("achievements", "Score {0} goals", Count),
            Server("achievements", "Keep {0} clean sheets", Count),
            Server("achievements", "Build up {0} facility levels", Count),
            Server("achievements", "Collect {0} money at the Finance Office", Count),
            Server("achievements", "Sign {0} sponsors", Count),
            Server("achievements", "Hire the accountant {0} times", Count),
            Server("achievements", "Open {0} bags", Count),
            Server("achievements", "Send the B team away {0} times", Count),
            Server("achievements", "Win a match by {0} goals", Count),
            Server("achievements", "{0} goals clear", Count),
            // Chests
            Odds,
            Server("chests", "{chance} of {gold}", new FilledForms(Odds), Count),
            Server("chests", "<b>{name}:</b> {amount}", ChestContents, ChestAmounts),
            Server("chests", "{count} (1 star)", Count),
            Server("chests", "{count} (up to {length} stars)", Count, Count),
            Server("chests", "About {odds}", Count),
            // Development, facilities and items
            Server("development", "Pick {groupCount} development groups.", Count),
            .. FacilityEffects(),
            Server("facilities", "The {name} is still locked.", Facilities),
            Server("facilities", "Suspended for the next match: {0}", ShortPeople),
            Server("facilities", "Injured: {0}", ShortPeople),
            Server("facilities", "Suspended for the next match: {0} · Injured: {1}", ShortPeople, ShortPeople),
            Server("facilities", "A second builder can be hired from level {secondBuilderLevel}.", Count),
            Server("items", "You need {itemsPerCraft} × {name}.", Count, AllItems),
            Server("items", "Crafting done: {name}, now among your items.", AllItems),
            Server(
                "items",
                "{itemsPerCraft} of one item make one of the tier above. Items come in bags, from the level road and the store, and as gifts from friends.",
                Count
            ),
            // Players' badges, skills and tactics
            Server("players", "Play {n} matches", Count),
            Server("players", "Score {n} goals", Count),
            Server("players", "Set up {n} goals", Count),
            Server("players", "Keep {n} clean sheets", Count),
            Server("players", "Get sent off {n} times", Count),
            Server("players", "Score {n} hat-tricks", Count),
            Server("players", "Play well {n} times in a row", Count),
            Server("players", "Play {n} syndicate matches", Count),
            Server("players", "Set up {n} goals from the wing", Count),
            Server("players", "Set up {n} goals from the centre", Count),
            Server("players", "+{level}% to {attributes}", Count, BadgeAttributes),
            Server("players", "Defend {n} clean sheets", Count),
            Server("skills", "+{mentorBonusLevels} level", Count),
            Server("tactics", "The second line-up opens at level {secondLineupLevel}.", Count),
            // Clubs, crimes and the police
            Server("clubs", "A name needs {shortestName} to {longestName} characters, without < or >.", Count, Count),
            Server("clubs", "Click to unlock for {gold} gold", Count),
            // The guard asks five gold at the least.
            Server(
                "prison",
                "The guard wants {gold} gold now.",
                new Numbers("a guard's price", () => [5, 17, 18, 21, 22, 25, 101])
            ),
            Server("prison", "{manager} broke you out of prison.", Managers),
            Server(
                "development",
                "Finishing now takes {gold} gold.",
                new Numbers("a development's price", () => [1, 2, 5, 21, 22, 47, 101])
            ),
            Server(
                "crimes",
                "{0}'s crew wrecked your {1} while nobody was watching. Put officers on your facilities at the Police Station.",
                Managers,
                Facilities
            ),
            Server(
                "crimes",
                "{0}'s crew got past your officers at your {1} and wrecked it. More officers there make it harder.",
                Managers,
                Facilities
            ),
            Server(
                "crimes",
                "Your officers caught {0}'s crew at your {1}. The police are holding {0} for it.",
                Managers,
                Facilities
            ),
            Server(
                "crimes",
                "Your officers caught {0}'s crew at your {1} and sent them packing.",
                Managers,
                Facilities
            ),
            Server("crimes", "{0}'s crew tried to wreck your {1}, but gave up and ran.", Managers, Facilities),
            Server(
                "crimes",
                "{0}'s crew caught {1} in the street and hurt him. The hospital can patch him up.",
                Managers,
                People
            ),
            Server("crimes", "{1} fought off {0}'s crew in the street and walked away unhurt.", Managers, People),
            Server("police", "One facility takes at most {most} officers.", Count),
            Server("police", "Your station has only {officers} officers.", Count),
            // Competitions, notifications and promotions
            Server("player-profile", "Exhibition against {name}", Clubs),
            Server(
                "notifications",
                "Your {name} has reached level {targetLevel}. Come and take a look!",
                Facilities,
                Count
            ),
            Server("promotions", "{percent}% more gold", Count),
            Server("promotions", "{percent}% more money", Count),
            // The news
            Server("social", "{name} run riot", Clubs),
            Server(
                "social",
                "{name} tore {name2} apart in an exhibition match, {max}-{min}.\nThe losing manager, {manager}, was seen leaving the ground by the back door.",
                Clubs,
                Clubs,
                Count,
                Count,
                Managers
            ),
            Server("social", "{name} claims its turf", Syndicates),
            Server(
                "social",
                "A new syndicate, {name}, has set up in Darkvale. Members: {foundingCount}.\nThe other syndicates are watching their backs.",
                Syndicates,
                Count
            ),
            Server(
                "social",
                "{join} have split the town between them.\nEvery club owner will have to pick a side.",
                SyndicatesJoined
            ),
            Server("social", "{name} lift the {tournament}", Clubs, Tournaments),
            Server(
                "tournaments",
                "Your {tournament} match against {name} now kicks off later, to keep clear of the new league season.",
                Tournaments,
                Clubs
            ),
            Server(
                "social",
                "{manager}'s {name} won the {tournament}.\nThe party went on until the police came.",
                Managers,
                Clubs,
                Tournaments
            ),
            Server("social", "{manager} comes to town", Managers),
            Server(
                "social",
                "{manager} has taken over {name}.\nThe old families say the newcomer will not last a season.",
                Managers,
                Clubs
            ),
            Server("social", "Reach club level {referralLevel} first.", Count),
            // What the computer's members say in their syndicate's room
            Server("syndicates", "Gave a PR point. The fans will be loud against {rivals}!", Syndicates),
            Server("syndicates", "Another PR point from me. Let’s fill the stands against {rivals}.", Syndicates),
            Server(
                "syndicates",
                "Paid {player} of {rivals} a visit. He won’t be running far on matchday.",
                LastNames,
                Syndicates
            ),
            Server("syndicates", "{player} of {rivals} had a nasty fall. Such a shame.", LastNames, Syndicates),
            Server(
                "syndicates",
                "Had a quiet word with {player} of {rivals}. He knows what to do on matchday.",
                LastNames,
                Syndicates
            ),
            Server(
                "syndicates",
                "{player} of {rivals} has been paid. Watch him have a shocker against us.",
                LastNames,
                Syndicates
            ),
            Server(
                "syndicates",
                "{rivals} in under an hour! Lend your best players and give your PR points.",
                Syndicates
            ),
            Server("syndicates", "Kick-off against {rivals} within the hour. Check the line-up, people!", Syndicates),
            Server("syndicates", "{goals}-{against} against {rivals}! Drinks are on me.", Count, Count, Syndicates),
            Server(
                "syndicates",
                "We beat {rivals}: {goals}-{against}. That’s how it’s done!",
                Syndicates,
                Count,
                Count
            ),
            Server(
                "syndicates",
                "{goals}-{against} against {rivals}. We go again next round.",
                Count,
                Count,
                Syndicates
            ),
            Server(
                "syndicates",
                "Lost to {rivals}: {goals}-{against}. Somebody talked, I’m sure of it.",
                Syndicates,
                Count,
                Count
            ),
            Server(
                "syndicates",
                "{goals}-{against} with {rivals}. We’ll take it, just about.",
                Count,
                Count,
                Syndicates
            ),
            Server(
                "syndicates",
                "A draw with {rivals}: {goals}-{against}. Next time we finish them.",
                Syndicates,
                Count,
                Count
            ),
            Server("university", "This skill unlocks at level {unlock}.", Count),
            // What the server tells of itself
            Server("wire", "The request’s {name} is not valid.", RequestFields),
            Server("wire", "The local server does not serve {path}.", Paths),
            .. Commentary(),
        ];

    /// <summary>The effects of the facilities' levels, which the client fills with the level's value.</summary>
    private static IEnumerable<Template> FacilityEffects() =>
        from kind in DataFiles.Load<JsonElement>("facilities.json").GetProperty("kinds").EnumerateArray()
        let effect = kind.GetProperty("effect").GetString()!
        where effect.Contains("%s", StringComparison.Ordinal)
        group effect by effect into same
        select Server("facilities", same.Key, Count);

    /// <summary>
    /// Turns every distinct commentary line that has holes into a template; lines without any, or
    /// with only "{nl}", are left out because there is nothing to fill. The sources are looked up
    /// in the order that HolesOf returns, the same order Put uses later, so they match by position.
    /// "{keeper} of {team} stops {player}" would get People, Clubs, People. A hole whose name is
    /// missing from CommentaryHoles throws a KeyNotFoundException while ServerTemplates builds its
    /// list, so one new name in commentary.json stops the whole list until it has an entry there.
    /// The comparison is ordinal, so "{Player}" would count as a new name too.
    /// </summary>
    private static IEnumerable<Template> Commentary() =>
        // A line may serve two topics, as a red card's does.
        from line in DataFiles
            .Load<Dictionary<string, string[]>>("commentary.json")
            .Values.SelectMany(lines => lines)
            .Distinct()
        let holes = Template.HolesOf(line)
        where holes.Count > 0
        select Server("commentary", line, [.. holes.Select(hole => CommentaryHoles[hole])]);
}
