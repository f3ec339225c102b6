/*
 * Answers the web requests about syndicates: two reads, a ranking, and commands that create, join,
 * leave or alter one. Map ties paths to handlers; ShowRanking is not among them and is called from
 * outside the class. A handler reads its parameters from call.Request, hands the change to
 * SyndicateRules together with call.Me, and puts the outcome into call.Reply. Commands for a
 * syndicate the caller already belongs to start at MySyndicate, so the request cannot name another
 * one. Most commands finish by sending the full record, built after the change.
 */
using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>Syndicate pages, the search and the members' commands. Each acts for the session's club.</summary>
internal static class SyndicateEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/syndicate", Show, Access.OwnerAnywhere);
        routes.Get("/syndicate/search", Search, Access.OwnerAnywhere);
        // Commands that alter a syndicate are wrapped in SyndicateRules.Changing, while the two
        // reads above are registered bare. A new command that changes one belongs with the wrapped
        // ones.
        routes.Post("/syndicate/create", SyndicateRules.Changing(Create), Access.OwnerAnywhere);
        routes.Post("/syndicate/member/join", SyndicateRules.Changing(Join), Access.OwnerAnywhere);
        routes.Post("/syndicate/join/request", SyndicateRules.Changing(RequestToJoin), Access.OwnerAnywhere);
        routes.Post("/syndicate/join/reply", SyndicateRules.Changing(Answer), Access.OwnerAnywhere);
        routes.Post("/syndicate/member/leave", SyndicateRules.Changing(Leave), Access.OwnerAnywhere);
        routes.Post("/syndicate/member/remove", SyndicateRules.Changing(Remove), Access.OwnerAnywhere);
        routes.Post("/syndicate/member/change_role", SyndicateRules.Changing(ChangeRole), Access.OwnerAnywhere);
        routes.Post("/syndicate/change_info", SyndicateRules.Changing(ChangeInfo), Access.OwnerAnywhere);
        routes.Post("/syndicate/offer/claim", SyndicateRules.Changing(Claim), Access.OwnerAnywhere);
    }

    /// <summary>Without an id the caller's own syndicate. A refresh with the present version answers no record.</summary>
    private static void Show(Call call)
    {
        // Without an id this may be null, for a club in no syndicate; the reply then carries no
        // syndct.
        var syndicate = call.Request.Optional("syndicate_id") is { } id
            ? SyndicateRules.Peek(call.World, id)
            : SyndicateRules.PeekOf(call.World, call.Me);
        // Versions are compared as text, so the number is written in the invariant culture. With
        // refresh "true" and version 7, a sent "7" counts as current, while "6" or "07" gets the
        // whole record again.
        var isCurrent =
            call.Request.Optional("refresh") == "true"
            && call.Request.Optional("syndicate_version") is { } version
            && version == syndicate?.Version.ToString(CultureInfo.InvariantCulture);
        if (syndicate is not null && !isCurrent)
        {
            call.Reply["syndct"] = SyndicateJson.Full(syndicate, call.Me, call.World);
        }

        // Independent of the refresh check: another club's data is added even when the syndicate
        // itself is left out as current. The caller's own id adds nothing.
        if (call.Request.Optional("tycoon_id") is { } shown && shown != call.Me.Id)
        {
            call.Reply["seltyd"] = TycoonJson.Visited(call.World.PeekClub(shown), call.Me, call.World);
        }
    }

    /// <summary>Names match as written, never as a pattern; a syndicate that its last member left is no longer offered.</summary>
    private static void Search(Call call)
    {
        var request = call.Request;
        var page = request.Int("page", max: 1000);
        var name = request.Optional("name")?.Trim();
        var joinable = request.Optional("joinable") == "true";
        // Zero stands for any location, as it does for any type below; real locations start at 1,
        // the minimum that Create accepts.
        var location = request.Optional("location") is null
            ? 0
            : request.Int("location", max: SyndicateTable.Locations);
        var minScore = request.Optional("min_score") is null ? 0 : request.Int("min_score");
        var type = request.Optional("syndicate_type") is null ? 0 : request.Int("syndicate_type", max: 3);
        // The three conditions on joining apply only when joinable was asked for. The list is made
        // once, so that the page and the check for more results below count the same matches.
        // Equal scores keep the order in which the world lists them.
        var found = call
            .World.Syndicates.All.Where(syndicate =>
                SyndicateRules.ActiveCount(syndicate) > 0
                && (name is null || syndicate.Name.Contains(name, StringComparison.OrdinalIgnoreCase))
                && (location == 0 || syndicate.Location == location)
                && (type == 0 || (int)syndicate.Type == type)
                && syndicate.Score >= minScore
                && (
                    !joinable
                    || syndicate.Type != SyndicateType.Closed
                        && !syndicate.IsInactive
                        && SyndicateRules.ActiveCount(syndicate) < SyndicateTable.MaxMembers
                )
            )
            .OrderByDescending(syndicate => syndicate.Score)
            .ToList();
        // Pages count from zero. If a page held 20 and 41 were found, page 1 would show the 21st
        // to the 40th and report more, since 41 > 40; page 2 would show the last one and report
        // none, since 41 is not above 60.
        var shown = found.Skip(page * SyndicateTable.SearchPageSize).Take(SyndicateTable.SearchPageSize);
        call.Reply["pg"] = page;
        call.Reply["morres"] = found.Count > (page + 1) * SyndicateTable.SearchPageSize;
        call.Reply["syninfolst"] = shown.Select(syndicate => SyndicateJson.SearchInfo(syndicate, call.Me, call.World));
    }

    /// <summary>The ranking by score: the top, a page on from a position, or the stretch around the syndicate named.</summary>
    public static void ShowRanking(Call call)
    {
        // The id settles equal scores, so a syndicate's position does not depend on the order in
        // which the world lists them.
        var ranked = call
            .World.Syndicates.All.OrderByDescending(syndicate => syndicate.Score)
            .ThenBy(syndicate => syndicate.Id, StringComparer.Ordinal)
            .ToList();
        var reference = call.Request.Optional("ref");
        // The reference is matched against InfoId, not Id. FindIndex gives -1 when nothing
        // matches, which becomes 0 here and is raised to 1 below, so the stretch is then taken
        // from the top.
        var position = ranked.FindIndex(syndicate => syndicate.InfoId == reference) + 1;
        var (first, count) = RankingEndpoints.Stretch(call.Request, Math.Max(position, 1), ranked.Count);
        // Positions count from 1 and Skip from 0. With first at 11 and count at 10, ten rows are
        // skipped and the next ones are numbered 11 to 20.
        var rows = ranked
            .Skip(first - 1)
            .Take(count)
            .Select(
                (syndicate, index) =>
                    new WireObject
                    {
                        ["rnkpos"] = first + index,
                        ["v"] = syndicate.Score,
                        ["syninf"] = SyndicateJson.SearchInfo(syndicate, call.Me, call.World),
                    }
            );
        call.Reply["rnkd"] = WireObject.Wrap("rnklst", WireObject.Wrap("rnkr", rows.ToList()));
    }

    private static void Create(Call call)
    {
        var request = call.Request;
        // Only the pattern and the two colours of the emblem come from the request; shape, symbol
        // and border are fixed at 1. The form and the lent players are read before
        // SyndicateRules.Create runs, so a value that fails to parse stops the request before
        // anything is created.
        var form = new SyndicateForm(
            request.Text("name"),
            request.Optional("description") ?? "",
            request.Int("location", min: 1, max: SyndicateTable.Locations),
            request.Enum<SyndicateType>("syndicate_type"),
            new Emblem(
                Shape: 1,
                Pattern: request.Int("shape_pattern_type", min: 1),
                Symbol: 1,
                Border: 1,
                Color1: request.Int("color1", max: 0xFFFFFF),
                Color2: request.Int("color2", max: 0xFFFFFF)
            )
        );
        var syndicate = SyndicateRules.Create(call.World, call.Me, form, LentPlayers(request));
        call.Reply["syndct"] = SyndicateJson.Full(syndicate, call.Me, call.World);
    }

    /// <summary>
    /// The syndicate is named by the request, as the caller need not belong to it yet. The reply
    /// reuses the same object after the join, so it shows the caller in his new role.
    /// </summary>
    private static void Join(Call call)
    {
        var syndicate = SyndicateRules.Get(call.World, call.Request.Text("syndicate_id"));
        SyndicateRules.Join(call.World, call.Me, syndicate, LentPlayers(call.Request));
        call.Reply["syndct"] = SyndicateJson.Full(syndicate, call.Me, call.World);
    }

    /// <summary>
    /// Sends no record back; the waiting request shows as penrq when the syndicate is next read or
    /// searched.
    /// </summary>
    private static void RequestToJoin(Call call)
    {
        var syndicate = SyndicateRules.Get(call.World, call.Request.Text("syndicate_id"));
        SyndicateRules.RequestToJoin(call.World, call.Me, syndicate);
    }

    /// <summary>
    /// The request being answered is named by the asking club and its time, which officers receive
    /// as frdid and tm. Only the exact text "true" accepts; a missing value or "True" is passed on
    /// as a refusal.
    /// </summary>
    private static void Answer(Call call)
    {
        var syndicate = MySyndicate(call);
        SyndicateRules.Answer(
            syndicate,
            call.Me,
            call.Request.Text("tycoon_id"),
            call.Request.Long("message_time"),
            call.Request.Optional("accepted") == "true"
        );
        call.Reply["syndct"] = SyndicateJson.Full(syndicate, call.Me, call.World);
    }

    /// <summary>The answer still lists the caller, as removed, and his tycoon data says that he is out.</summary>
    private static void Leave(Call call)
    {
        // Looked up before leaving and kept for the reply, because MySyndicate would throw once
        // the club is out.
        var syndicate = MySyndicate(call);
        SyndicateRules.Leave(call.World, syndicate, call.Me);
        call.Reply["syndct"] = SyndicateJson.Full(syndicate, call.Me, call.World);
    }

    /// <summary>
    /// A ban needs the exact text "true"; otherwise it is a plain removal. A club with a removed
    /// role is listed by SyndicateJson.Full to itself alone, so it is missing from the caller's
    /// reply.
    /// </summary>
    private static void Remove(Call call)
    {
        var syndicate = MySyndicate(call);
        SyndicateRules.Remove(
            call.World,
            syndicate,
            call.Me,
            call.Request.Text("tycoon_id"),
            call.Request.Optional("banned") == "true"
        );
        call.Reply["syndct"] = SyndicateJson.Full(syndicate, call.Me, call.World);
    }

    private static void ChangeRole(Call call)
    {
        var syndicate = MySyndicate(call);
        SyndicateRules.ChangeRole(
            syndicate,
            call.Me,
            call.Request.Text("tycoon_id"),
            call.Request.Enum<SyndicateRole>("role")
        );
        call.Reply["syndct"] = SyndicateJson.Full(syndicate, call.Me, call.World);
    }

    /// <summary>A single blank empties the description.</summary>
    private static void ChangeInfo(Call call)
    {
        var request = call.Request;
        var syndicate = MySyndicate(call);
        // A field that was not sent goes on as null instead of a default. A request with only a
        // location of 3 passes null, 3, null.
        SyndicateRules.ChangeInfo(
            syndicate,
            call.Me,
            request.Optional("syndicate_type") is null ? null : request.Enum<SyndicateType>("syndicate_type"),
            request.Optional("location") is null
                ? null
                : request.Int("location", min: 1, max: SyndicateTable.Locations),
            request.Optional("description")
        );
        call.Reply["syndct"] = SyndicateJson.Full(syndicate, call.Me, call.World);
    }

    /// <summary>
    /// The purchase is named by its buyer and time, which the syndicate's record sends as tyid and
    /// tm. Once the caller is among those who claimed it, the record lists it with empty ids.
    /// </summary>
    private static void Claim(Call call)
    {
        var syndicate = MySyndicate(call);
        SyndicateRules.Claim(
            call.World,
            syndicate,
            call.Me,
            call.Request.Text("purchase_tycoon_id"),
            call.Request.Long("message_time")
        );
        call.Reply["syndct"] = SyndicateJson.Full(syndicate, call.Me, call.World);
    }

    /// <summary>
    /// Throws for a club without a syndicate, so the commands get one that is not null and stop
    /// before any rule runs.
    /// </summary>
    private static Syndicate MySyndicate(Call call) =>
        SyndicateRules.Of(call.World, call.Me) ?? throw new GameError(ErrorCode.Unknown, "You are not in a syndicate.");

    /// <summary>
    /// Expects a JSON array of player ids. They stay plain ids here; SyndicateJson looks them up in
    /// the club later and skips those it no longer finds.
    /// </summary>
    private static IReadOnlyList<string> LentPlayers(Request request) => request.Json<List<string>>("player_id_list");
}
