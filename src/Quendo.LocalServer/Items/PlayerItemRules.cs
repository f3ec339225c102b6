namespace Quendo.LocalServer;

/// <summary>Items that a manager gives his own players: gear for a slot, a younger age, a new position.</summary>
internal static class PlayerItemRules
{
    private const int AgeUse = 11;
    private const int PositionUse = 12;
    private const int YoungestAge = 20;

    public const string AbovePotential = "This item is too advanced for a player of his potential.";
    public const string LentToSyndicate = "You can’t change his age or position while he is lent to your syndicate.";

    /// <summary>What the client needs to give the items their ids.</summary>
    /// <param name="TakenOff">By the type of each item taken off for a new one, its id back in the club's items.</param>
    /// <param name="Worn">By each used instance, its id on the player, which is the item type.</param>
    /// <param name="LineupChanged">A new position may have moved him out of his place in the line-up.</param>
    public sealed record Outcome(Dictionary<int, int> TakenOff, Dictionary<int, int> Worn, bool LineupChanged);

    /// <summary>Gives the items in their order; any refusal undoes the whole batch.</summary>
    public static Outcome Give(
        Club club,
        Player player,
        IReadOnlyList<int> itemTypes,
        IReadOnlyList<int> instances,
        Position? newPosition
    )
    {
        GameError.ThrowIf(
            itemTypes.Count == 0 || itemTypes.Count != instances.Count,
            ErrorCode.Unknown,
            "Name each item once."
        );
        var outcome = new Outcome([], [], false);
        var lineupChanged = false;
        for (var index = 0; index < itemTypes.Count; index++)
        {
            var item = WorkshopEndpoints.RequireItem(itemTypes[index]);
            club.RequireInstance(item.Id, instances[index]);
            GameError.ThrowIf(
                item.Family.Use is AgeUse or PositionUse && player.SyndicateId is not null,
                ErrorCode.Unknown,
                LentToSyndicate
            );
            switch (item.Family.Use)
            {
                case AgeUse:
                    MakeYounger(player, item);
                    break;
                case PositionUse:
                    Move(player, newPosition);
                    lineupChanged = true;
                    break;
                default:
                    Wear(club, player, item, outcome);
                    break;
            }

            club.TakeItems(item.Id, 1);
            outcome.Worn.TryAdd(instances[index], item.Id);
        }

        return outcome with
        {
            LineupChanged = lineupChanged,
        };
    }

    private static void MakeYounger(Player player, Item item)
    {
        GameError.ThrowIf(player.Age <= YoungestAge, ErrorCode.Unknown, "He’s young enough already.");
        GameError.ThrowIf(
            player.AgeReductions >= ItemJson.MaxUses(item),
            ErrorCode.Unknown,
            "He can’t get any younger."
        );
        player.Age -= item.Value;
        player.AgeReductions++;
    }

    private static void Move(Player player, Position? position)
    {
        GameError.ThrowIf(position is null, ErrorCode.Unknown, "Choose his new position.");
        GameError.ThrowIf(position == player.Position, ErrorCode.Unknown, "He already plays there.");
        player.Position = position!.Value;
    }

    /// <summary>Puts gear into its slot; what the slot held goes back into the club's items.</summary>
    private static void Wear(Club club, Player player, Item item, Outcome outcome)
    {
        GameError.ThrowIf(item.Family.Slot == 0, ErrorCode.Unknown, "That item isn’t for players.");
        GameError.ThrowIf(player.WornItems.Contains(item.Id), ErrorCode.Unknown, "He already has that item.");
        GameError.ThrowIf(
            item.Category != ItemCategory.Mental && item.Tier > player.Potential + 1,
            ErrorCode.TierAbovePotential,
            AbovePotential
        );
        MentalItemRules.Admit(player, item);
        var old = player.WornItems.FirstOrDefault(worn =>
            ItemTable.All.FirstOrDefault(known => known.Id == worn)?.Family.Slot == item.Family.Slot
        );
        if (old != 0)
        {
            player.WornItems.Remove(old);
            club.Items[old] = club.Items.GetValueOrDefault(old) + 1;
            outcome.TakenOff[old] = club.Items[old];
        }

        player.WornItems.Add(item.Id);
    }
}
