namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    private const int YoungestAge = 20;
    private const string AbovePotential = "ERROR_MSG_ITEM_TIER_ABOVE_POTENTIAL_STR";
    private const string CrimeFromCellKey = "ERROR_MSG_CRIME_WHILE_IN_PRISON_STR";

    public static bool ValidateApplyItemOnCityContext(Item item) =>
        IsItemForFacility(item)
        || IsBoosterItem(item)
        || (
            LineupFor(item) is { } tycoonId
                ? OfferLineup(() => Context.Invoke(null, new ShowFacilityEventArgs(tycoonId, FacilityType.TACTICS)))
            : IsItemForPlayer(item) && IsCrimeItem(item) && NextOpponentsLineup() is { } opponents
                ? OfferLineup(opponents)
            : Unless(GetRightContextKey(item) ?? PlayerItemInCityKey)
        );

    private const string PlayerItemInCityKey = "ERROR_MSG_PLAYER_ITEM_WRONG_CONTEXT_STR";

    /// <summary>
    /// The club whose line-up takes a player item used in the city: the player's own for his players' items, the
    /// rival's shown for a crime; none where no line-up within reach would take it.
    /// </summary>
    private static string? LineupFor(Item item) =>
        (IsItemForPlayer(item), IsCrimeItem(item), Selected()) switch
        {
            (false, _, _) => null,
            (true, false, _) => MyTycoon.Id,
            (true, true, { } shown) when shown.Id != MyTycoon.Id => shown.Id,
            _ => null,
        };

    /// <summary>
    /// Where a crime item used in the player's own city finds its target: the side that his club meets next, a club's
    /// line-up for a league or cup match, the rival syndicate's page, whose tactics hold its line-up, for a syndicate
    /// match; none when no match is coming.
    /// </summary>
    private static Action? NextOpponentsLineup()
    {
        var me = MyTycoon;
        return me.NextCompetitionEvent switch
        {
            { Time: var time } when time <= Context.CurrentServerTime => null,
            CompetitionMatchEvent match => (
                match.TycoonSummary?.Id == me.Id ? match.OpponentTycoonSummary : match.TycoonSummary
            )
                is { Id: { Length: > 0 } opponent }
            && opponent != me.Id
                ? () => Context.Invoke(null, new ShowFacilityEventArgs(opponent, FacilityType.TACTICS))
                : null,
            SyndicateMatchEvent match when me.Syndicate is { Id: { Length: > 0 } mine } => (
                match.SyndicateSummary?.Id == mine ? match.OpponentSyndicateSummary
                : match.OpponentSyndicateSummary?.Id == mine ? match.SyndicateSummary
                : null
            )
                is { } rival
                ? () => Context.Invoke(null, new ShowSyndicateEventArgs(rival))
                : null,
            _ => null,
        };
    }

    /// <summary>Refuses a player item in the city, with a way to the line-up where it can be used.</summary>
    private static bool OfferLineup(Action openLineup)
    {
        const int LineupButton = 1;
        var popup = UIErrorHelper.ShowErrorPopup(
            Strings.Instance[PlayerItemInCityKey],
            callback: button =>
            {
                if (button == LineupButton)
                {
                    openLineup();
                }
            }
        );

        // The back key answers the first button, so that it only closes the message.
        popup.SetButtons([
            new PopupButton(Strings.Instance["OK_STR"], Assets.BlueStretchedButton, UIDefaults.ButtonFont, 0),
            new PopupButton(
                Strings.Instance["LINEUP_STR"],
                Assets.GreenStretchedButton,
                UIDefaults.ButtonFont,
                LineupButton
            ),
        ]);
        return false;
    }

    public static bool ValidateApplyItemOnPrisonerContext(Item item) =>
        IsItemForPrisoner(item.SubCategory) || RefuseOutOfContext(item);

    public static bool ValidateApplyItemOnPlayerDevContext(Item item) =>
        IsSpecialItemForPlayerDev(item.SubCategory) || RefuseOutOfContext(item);

    /// <summary>
    /// Whether the item may be used on this player or, without one, on a team at all. A crime from a cell is refused
    /// as the city refuses it, before anything else is said of the item.
    /// </summary>
    public static bool ValidateApplyItemOnPlayerContext(Item itemData, Player? player, bool isViewingSyndicate)
    {
        // On a player, an attack or a bribe hears first whether he is the user's own, as in the city.
        var isVandalism = itemData.Category == ItemCategory.Vandalize;
        if (MyTycoon.IsInPrison && (isVandalism || (player is null && IsCrimeItem(itemData))))
        {
            return Unless(CrimeFromCellKey);
        }

        if (IsItemForFacility(itemData) || IsItemForPrisoner(itemData.SubCategory))
        {
            return RefuseOutOfContext(itemData);
        }

        return player is null
            || (
                IsCrimeItem(itemData)
                    ? Unless(FindCrimeObjection(player, itemData, isViewingSyndicate))
                    : ValidateImprove(player, itemData)
            );
    }

    /// <summary>Whether a player item may be given to this player. An own player who is used up is told so.</summary>
    public static bool ValidateImprove(Player player, Item itemData)
    {
        if (HasUsedUpAgeItem(player, itemData) && player.TycoonId == MyTycoon.Id && !player.IsSyndicatePlayer)
        {
            ShowReducePlayerAgePopup(player, itemData, copyId: 0, isViewingSyndicate: false);
            return false;
        }

        return !RefusesImprove(player, itemData);
    }

    /// <summary>
    /// Whether anyone of the players shown could take a player item. When none of them could, what stops the first of
    /// them is said at once, before a target is picked: no card would light up, and a tap would only be refused.
    /// </summary>
    public static bool ValidateAnyoneTakes(IReadOnlyCollection<Player> players, Item item)
    {
        if (
            IsCrimeItem(item)
            || !IsItemForPlayer(item)
            || PlayersNotToHighlightOnDrop(players, item) is not { } refused
            || refused.Count < players.Count
        )
        {
            return true;
        }

        return players.FirstOrDefault(player => FindImproveObjection(player, item) is not null) is not { } first
            || !RefusesImprove(first, item);
    }

    /// <summary>Tells why the player may not take the item, if he may not; gear above his potential names his limit.</summary>
    private static bool RefusesImprove(Player player, Item item)
    {
        if (FindImproveObjection(player, item) is not { } objection)
        {
            return false;
        }

        var text = Strings.Instance[objection];
        UIErrorHelper.ShowErrorPopup(
            objection == AbovePotential ? text.FormatSafe(GetHighestItemTier(player.Potential)) : text
        );
        return true;
    }

    /// <summary>The ids of the players on whom a dragged item cannot be used; null when there are none.</summary>
    public static HashSet<string>? PlayersNotToHighlightOnDrop(IEnumerable<Player> players, Item item)
    {
        var ids = players.Where(player => !CanTake(player)).Select(player => player.Id).ToHashSet();
        return ids.Count > 0 ? ids : null;

        bool CanTake(Player player) =>
            IsCrimeItem(item)
                ? FindCrimeObjection(player, item, isViewingSyndicate: false) is null
                : IsItemForPlayer(item)
                    && !Holds(player, item)
                    && !HasUsedUpAgeItem(player, item)
                    && FindImproveObjection(player, item) is null;
    }

    private static bool IsCrimeItem(Item item) => item.Category is ItemCategory.Attack or ItemCategory.Bribe;

    // One that is worn out or stolen may be replaced by a new one of its type.
    private static bool Holds(Player player, Item item) =>
        player.ItemSet?.ItemsComposite.Any(held =>
            held.ItemTypeId == item.Id && held.Usage.Values.Any(uses => IsUsable(item, uses))
        )
        ?? false;

    private static bool HasUsedUpAgeItem(Player player, Item item) =>
        item is { SubCategory: ItemSubCategory.PLAYER_AGE, MaxUses: > 0 } && player.AgeReductions >= item.MaxUses;

    private static bool RefuseOutOfContext(Item item)
    {
        Unless(GetRightContextKey(item));
        return false;
    }

    private static string? GetRightContextKey(Item item) =>
        item switch
        {
            _ when IsItemForFacility(item) => "ERROR_MSG_VANDALIZE_ITEM_WRONG_CONTEXT_STR",
            _ when IsItemForPrisoner(item.SubCategory) => "ERROR_MSG_PRISON_ITEM_WRONG_CONTEXT_STR",
            _ when IsItemForPlayer(item) => "ERROR_MSG_PLAYER_ITEM_WRONG_CONTEXT_STR",
            _ => null,
        };

    private static string? FindImproveObjection(Player player, Item item)
    {
        var isMine = player.TycoonId == MyTycoon.Id;
        return item.SubCategory switch
        {
            _ when IsBoosterItem(item) => "ERROR_MSG_BOOSTER_WRONG_CONTEXT_STR",
            ItemSubCategory.PLAYER_UPGRADE_TIME when !isMine => "ERROR_MSG_CANNOT_REDUCE_OTHER_PLAYER_DEV",
            ItemSubCategory.PLAYER_UPGRADE_TIME => player.IsInDevelopment
                ? null
                : "ERROR_MSG_PLAYER_NOT_DEVELOPING_STR",
            _ when !isMine => "ERROR_MSG_CANNOT_IMPROVE_RIVAL_STR",
            ItemSubCategory.PLAYER_AGE or ItemSubCategory.PLAYER_POSITION when player.IsSyndicatePlayer =>
                "ERROR_MSG_CANNOT_IMPROVE_SYNDICATE_PLAYER_STR",
            ItemSubCategory.PLAYER_AGE when player.Age <= YoungestAge => "ERROR_MSG_CANNOT_REDUCE_AGE_STR",
            _ when IsBoundByPotential(item) && item.Tier > GetHighestItemTier(player.Potential) => AbovePotential,
            _ => ItemEffectToPlayerAttribute(item.SubCategory) is { } attribute
                ? FindMentalLimit(player, attribute)
                : null,
        };
    }

    /// <summary>Whether one of these players has the potential to wear the item; anything not worn needs none.</summary>
    public static bool CanAnyoneWear(IEnumerable<Player> players, Item item) =>
        !IsBoundByPotential(item) || players.Any(player => item.Tier <= GetHighestItemTier(player.Potential));

    // A player's potential caps the gear he wears. Mental items answer to their own limits instead: the highest
    // mental attribute and the number of mental items that his quality allows, as the server rules.
    private static bool IsBoundByPotential(Item item) => item.IsEquippable && !item.IsMental;

    // One tier above his potential, so that the highest potential takes the highest tier.
    private static int GetHighestItemTier(PlayerPotential potential) =>
        potential == PlayerPotential.NONE ? int.MaxValue : (int)potential + 1;

    private static string? FindMentalLimit(Player player, PlayerAttributeType attribute)
    {
        var rules = Startup.CustomData;
        if (
            rules.MaxMentalAttributes.TryGetValue(attribute, out var highest)
            && GetMentalAttributeWithItems(player, attribute) >= highest
        )
        {
            return "ERROR_MSG_MENTAL_ATTRIBUTE_MAXED_STR";
        }

        var mostItems = rules.MaxMentalItems.GetValueOrDefault(player.PlayerMentalQuality);
        return mostItems > 0 && player.MentalItemsUse.GetValueOrDefault(attribute) >= mostItems
            ? "ERROR_MSG_MENTAL_ITEM_LIMIT_STR"
            : null;
    }

    private static string? FindCrimeObjection(Player player, Item item, bool isViewingSyndicate)
    {
        var isOwnSide =
            player.TycoonId == MyTycoon.Id
            || (isViewingSyndicate && player.SyndicateId is { } id && id == MyTycoon.SyndicateId);
        var owner = Selected() is { } shown && shown.Id == player.TycoonId ? shown : null;
        return FindCrimeObjection(isOwnSide, owner)
            ?? (
                item.Category == ItemCategory.Attack && player.IsInjured ? "ERROR_MSG_TARGET_ALREADY_INJURED_STR" : null
            );
    }

    private static string? FindVandalizeObjection(Tycoon owner, FacilityItem facility) =>
        FindCrimeObjection(owner.Id == MyTycoon.Id, owner)
        ?? facility switch
        {
            { IsRepairing: true } => "ERROR_MSG_TARGET_ALREADY_VANDALIZED_STR",
            _ when !IsUpgradeableBuilding(facility.Type) => "ERROR_MSG_CANNOT_VANDALIZE_FACILITY_STR",
            _ => null,
        };

    private static string? FindCrimeObjection(bool isOwnSide, Tycoon? victim) =>
        MyTycoon switch
        {
            _ when isOwnSide => "ERROR_MSG_CANNOT_HARM_OWN_CLUB_STR",
            { IsInPrison: true } => CrimeFromCellKey,
            { IsInLockdown: true } => "ERROR_MSG_CRIME_IN_LOCKDOWN_STR",
            _ when victim is { IsInLockdown: true } => "ERROR_MSG_TARGET_IN_LOCKDOWN_STR",
            _ => null,
        };

    private static string? FindSpeedUpObjection(Tycoon owner, FacilityItem facility) =>
        owner.Id != MyTycoon.Id ? "ERROR_MSG_CANNOT_REDUCE_OTHER_FACILITY_STR"
        : facility.IsUpgrading ? null
        : "ERROR_MSG_FACILITY_NOT_UPGRADING_STR";
}
