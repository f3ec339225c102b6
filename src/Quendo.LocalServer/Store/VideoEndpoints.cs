/*
 * Pays out a watched video from one encrypted claim. ReadClaim opens the claim into named JSON
 * fields, and Reward finds the kind of video, checks who vouches for it, records the transaction,
 * counts it against the day and only then hands over to the payer for that kind. The payers change
 * the club directly; those that shorten a wait or pay a sponsor also answer the new state through
 * call.Extra. The daily count lives in the club's store, where StoreRules.VideosLeftToday reads it
 * for the client's switches.
 */
using System.Text.Json;

namespace Quendo.LocalServer;

/// <summary>
/// The rewards of watched videos. The claim is the client's word: each transaction is granted once, only what is the
/// club's own and due, and only so many of a kind a day.
/// </summary>
internal static class VideoEndpoints
{
    /// <summary>The ad network's number, and the one that the client gives when the VIP pass earns the reward.</summary>
    private const string AdNetwork = "11";

    /// <summary>
    /// Compared as text, which works for a claim that sends 0 as a number or as a string, since
    /// Field gives the same text for both.
    /// </summary>
    private const string WithoutVideo = "0";

    /// <summary>
    /// A name that is not here looks up as 0, which Reward takes for unknown, so no kind of video
    /// may have the number 0. CutFacilityWait writes two of these names back to the client and has
    /// to change with them.
    /// </summary>
    private static readonly Dictionary<string, VideoKind> Names = new()
    {
        ["spinner"] = VideoKind.Spinner,
        ["exhibition_tickets"] = VideoKind.Exhibition,
        ["match_rewards"] = VideoKind.DoubleRewards,
        ["facility_upgrade_time"] = VideoKind.FacilityUpgradeTime,
        ["facility_vandalize_time"] = VideoKind.FacilityVandalizeTime,
        ["player_dev_time"] = VideoKind.PlayerDevTime,
        ["player_injury_time"] = VideoKind.PlayerInjuryTime,
        ["ad_agency_reward"] = VideoKind.AdAgencyReward,
        ["craft_item_time"] = VideoKind.CraftItem,
    };

    public static void Map(Routes routes, ServerSecrets secrets) =>
        routes.Post("/cia/reward", call => Reward(call, ReadClaim(call.Request, secrets)));

    private static Dictionary<string, JsonElement> ReadClaim(Request request, ServerSecrets secrets)
    {
        var text = secrets.Decrypt(request.Text("edata")) ?? throw GameError.BadInput("edata");
        // The length is that of the decrypted text in UTF-16 units, not in bytes: an é counts as
        // 1, though it takes two bytes in UTF-8.
        GameError.ThrowIf(request.Int("dlen") != text.Length, ErrorCode.Unknown, "The claim was damaged on the way.");
        try
        {
            // The JSON literal null deserializes to null without an exception, so it needs its own
            // refusal; malformed text or an array throws and is refused below.
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text)
                ?? throw GameError.BadInput("edata");
        }
        catch (JsonException)
        {
            throw GameError.BadInput("edata");
        }
    }

    /// <summary>
    /// A missing field yields an undefined element, which falls to null along with true, false,
    /// null, objects and arrays. A number keeps its raw text, so 7 and "7" read alike.
    /// </summary>
    private static string? Field(Dictionary<string, JsonElement> claim, string name) =>
        claim.GetValueOrDefault(name) switch
        {
            { ValueKind: JsonValueKind.String } text => text.GetString(),
            { ValueKind: JsonValueKind.Number } number => number.GetRawText(),
            _ => null,
        };

    /// <summary>
    /// Raw text such as 7.0 or 1e2 is refused, because only whole-number notation parses; a missing
    /// field is refused the same way.
    /// </summary>
    private static int IntField(Dictionary<string, JsonElement> claim, string name) =>
        int.TryParse(Field(claim, name), System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : throw GameError.BadInput(name);

    private static void Reward(Call call, Dictionary<string, JsonElement> claim)
    {
        var (world, club) = (call.World, call.Me);
        var kind = Names.GetValueOrDefault(Field(claim, "reward_type") ?? "");
        GameError.ThrowIf(kind == 0, ErrorCode.Unknown, "There is no such video.");
        var transaction = Guid.TryParse(Field(claim, "transaction_id"), out var id)
            ? id
            : throw GameError.BadInput("transaction_id");
        // This comes before the transaction is recorded, so a claim with a refused provider does
        // not use up its id.
        CheckProvider(world, club, kind, Field(claim, "provider"));
        // The D format gives one spelling to a Guid sent in capitals or braces, so a respelled id
        // still counts as the same one. The prefix keeps videos apart from the purchases in the
        // same set.
        StoreRules.RecordTransaction(club, $"video:{transaction:D}");
        CountToday(world, club, kind);
        switch (kind)
        {
            case VideoKind.Spinner:
                SpinWheel(world, club);
                break;
            case VideoKind.Exhibition:
                RewardRules.Grant(
                    world,
                    club,
                    [new Reward(RewardType.ExhibitionTokens, StoreTable.ExhibitionVideoTokens)]
                );
                break;
            case VideoKind.FacilityUpgradeTime or VideoKind.FacilityVandalizeTime:
                call.Extra["tmrdc"] = CutFacilityWait(world, club, kind, IntField(claim, "facility_type_id"));
                break;
            case VideoKind.PlayerDevTime:
                call.Extra["tmrdc"] = DevelopmentRules.CutByVideo(world, club, Field(claim, "player_id"));
                break;
            case VideoKind.CraftItem:
                call.Extra["tmrdc"] = WorkshopRules.CutByVideo(world, club, IntField(claim, "item_type_id"));
                break;
            case VideoKind.DoubleRewards:
                DoubleRewardsRules.Double(world, club, Field(claim, "match_list_id"));
                break;
            case VideoKind.AdAgencyReward:
                call.Extra["adagncy"] = DoubleSponsor(world, club, IntField(claim, "agency_id"));
                break;
            // PlayerInjuryTime has a name but no case, so it ends here unless the daily limit
            // refuses it first.
            default:
                throw new GameError(ErrorCode.Unknown, "That video earns nothing here.");
        }
    }

    // Without the stand-in for the ad network no video plays here; the pass alone earns a sponsor's second pay.
    private static void CheckProvider(World world, Club club, VideoKind kind, string? provider)
    {
        // A missing or unknown provider is refused. A claim on the pass alone still goes through
        // CountToday, so the daily limit holds for it too.
        var allowed = provider switch
        {
            WithoutVideo => kind == VideoKind.AdAgencyReward && StoreRules.IsVip(world, club),
            AdNetwork => world.IsSandbox,
            _ => false,
        };
        GameError.ThrowIf(!allowed, ErrorCode.Unknown, "That video was not watched here.");
    }

    private static void CountToday(World world, Club club, VideoKind kind)
    {
        var store = club.Store;
        // One day serves all kinds, so the first claim of a new day clears every count, not just
        // its own.
        if (store.VideoDay != StoreRules.Today(world))
        {
            store.VideoDay = StoreRules.Today(world);
            store.VideosToday.Clear();
        }

        var watched = store.VideosToday.GetValueOrDefault(kind) + 1;
        // With a limit of 3 and two watched, the claim makes 3 and passes; the next makes 4 and is
        // refused before the count is stored.
        GameError.ThrowIf(
            watched > StoreTable.VideosPerDay(kind),
            ErrorCode.Unknown,
            "That is all the videos of the day."
        );
        store.VideosToday[kind] = watched;
    }

    private static void SpinWheel(World world, Club club)
    {
        // Picked once, so that the prize granted and the prize shown in the alert are the same.
        var prize = world.Dice.Pick(StoreTable.Wheel, prize => prize.Weight).Reward;
        RewardRules.Grant(world, club, [prize]);
        SpinnerReminder.Spun(world, club);
        club.Alert(AlertType.RewardWheel, new() { ["rwlst"] = RewardJson.List([prize]) }, waitsForCity: false);
    }

    private static WireObject CutFacilityWait(World world, Club club, VideoKind kind, int type)
    {
        var facility =
            club.Facilities.GetValueOrDefault((FacilityType)type) ?? throw GameError.BadInput("facility_type_id");
        var cut = (long)TimeSpan.FromMinutes(StoreTable.FacilityCutMinutes).TotalMilliseconds;
        long end;
        if (kind == VideoKind.FacilityUpgradeTime)
        {
            GameError.ThrowIf(
                !facility.IsUpgrading || facility.Damage is not null,
                ErrorCode.Unknown,
                "Nothing is being built there."
            );
            // The end never moves into the past: with a cut of 30 minutes and 10 left, it becomes
            // now, not 20 minutes ago. Only the end time changes here.
            end = facility.UpgradeEndTime = Math.Max(world.Now, facility.UpgradeEndTime - cut);
        }
        else
        {
            var damage = facility.Damage ?? throw new GameError(ErrorCode.Unknown, "Nothing is being repaired there.");
            end = Math.Max(world.Now, damage.EndTime - cut);
            // The shortened damage is a copy, so it has to be put back on the facility to take
            // effect.
            facility.Damage = damage with { EndTime = end };
        }

        var name = kind == VideoKind.FacilityUpgradeTime ? "facility_upgrade_time" : "facility_vandalize_time";
        return new()
        {
            ["tp"] = name,
            ["etm"] = end,
            ["tgt"] = type,
        };
    }

    private static WireObject DoubleSponsor(World world, Club club, int agencyId)
    {
        var contract = AdAgencyRules.Contract(club, agencyId);
        GameError.ThrowIf(
            !contract.IsActive || !contract.CanDouble,
            ErrorCode.Unknown,
            "That sponsor has nothing more to pay."
        );
        // The amount is worked out once for both the grant and the running total. If 200 was paid
        // and the reward is 200, the client is told 400, the whole sum and not just the second
        // pay. Clearing CanDouble makes a further claim on this contract fail the check above.
        var reward = RewardRules.AsGiven(club, AdAgencyTable.Get(agencyId).Reward);
        RewardRules.Grant(world, club, [reward]);
        contract.CanDouble = false;
        contract.Paid += reward.Count;
        return new() { ["id"] = agencyId, ["rwvl"] = contract.Paid };
    }
}
