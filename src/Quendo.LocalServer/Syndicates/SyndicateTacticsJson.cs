namespace Quendo.LocalServer;

/// <summary>The syndicate's team on the wire: its short record, its players and line-up, and who may change it.</summary>
internal static class SyndicateTacticsJson
{
    /// <summary>
    /// What every answer about the line-up carries, with the tactician's level of the club that asks: the formations and
    /// styles that an officer may choose for the syndicate are those that he has learned.
    /// </summary>
    public static WireObject Reply(World world, Syndicate syndicate, Club viewer) =>
        new()
        {
            ["syndct"] = SyndicateJson.BaseInfo(syndicate),
            ["tctd"] = Team(world, syndicate, viewer),
            ["xtra"] = SyndicateTeam.IsLocked(world, syndicate)
                ? new WireObject { ["edt"] = syndicate.EditUntil }
                : new WireObject(),
        };

    private static WireObject Team(World world, Syndicate syndicate, Club viewer)
    {
        var team = SyndicateTeam.Players(world, syndicate).ToList();
        var lineup = SyndicateTeam.CurrentLineup(world, syndicate);
        var starters = lineup.PlayerIds.Select((id, index) => Slot(index, lineup.Formation.Positions[index], id));
        var reserves = team.Where(entry => !lineup.PlayerIds.Contains(entry.Player.Id))
            .Select(entry => Slot(-1, entry.Player.Position, entry.Player.Id));
        var tactics = new WireObject
        {
            ["crskllv"] = viewer.SkillLevel(Skill.Tactician),
            ["frmbnsfct"] = 1,
            ["bstrybs"] = 1,
            ["clnup"] = LineupSlot.Primary,
            ["pllst"] = WireObject.Wrap("pl", team.Select(entry => PlayerJson.Full(entry.Player, entry.Club, world))),
            ["lnups"] = new Dictionary<LineupSlot, WireObject>
            {
                [LineupSlot.Primary] = WireObject.Wrap(
                    "lnup",
                    new WireObject
                    {
                        ["crfrmn"] = lineup.FormationId,
                        ["crtmsty"] = lineup.StyleId,
                        ["pos"] = starters.Concat(reserves),
                    }
                ),
            },
        };
        if (SyndicateTeam.IsLocked(world, syndicate))
        {
            tactics["edtid"] = syndicate.EditorId;
            tactics["edttm"] = syndicate.EditUntil;
        }

        return tactics;
    }

    // The keys are crossed as in a club's line-up: "posid" is the slot's index and "posindx" its position.
    private static WireObject Slot(int index, Position position, string playerId) =>
        new()
        {
            ["posid"] = index,
            ["posindx"] = position,
            ["plid"] = playerId,
        };
}
