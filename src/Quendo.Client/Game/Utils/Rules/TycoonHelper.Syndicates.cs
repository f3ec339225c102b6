using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    public const int PLAYERS_PER_SYNDICATE_MEMBER = 2;

    /// <summary>The events that only officers see.</summary>
    public static readonly IReadOnlySet<SyndicateEventType> SyndicateOfficerEvents = new HashSet<SyndicateEventType>
    {
        SyndicateEventType.MEMBER_MARKED_FOR_REMOVAL,
        SyndicateEventType.DROPPING_MEMBER,
        SyndicateEventType.JOIN_REQUEST,
    };

    // ISO 3166-1 codes in the order of SyndicateLocation from 1, twenty to a line. The home nations have none.
    private static readonly string[] CountryCodes = """
        AF AL DZ AD AO AG AR AM AU AT AZ BS BH BD BB BY BE BZ BJ BT
        BO BA BW BR BN BG BF BI KH CM CA CV CF TD CL CN CO KM CG CD
        CR HR CU CY CZ DK DJ DM DO TL EC EG SV -- GQ ER EE ET FJ FI
        FR GA GM GE DE GH GR GD GT GN GW GY HT HN HU IS IN ID IR IQ
        IE -- IL IT CI JM JP JO KZ KE KI KP KR XK KW KG LA LV LB LS
        LR LY LI LT LU MK MG MW MY MV ML MT MH MR MU MX FM MD MC MN
        ME MA MZ MM NA NR NP NL NZ NI NE NG NO OM PK PW PA PG PY PE
        PH PL PT QA RO RU RW KN LC VC WS SM ST SA -- SN RS SC SL SG
        SK SI SB SO ZA SS ES LK SD SR SZ SE CH SY TW TJ TZ TH TG TO
        TT TN TR TM TV UG UA AE GB US UY UZ VU VA VE VN -- YE ZM ZW
        """.Split((char[])[' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    public static SyndicateLocation GetLocationByCountryCode(string? code) =>
        code is null or "--"
            ? SyndicateLocation.NONE
            : (SyndicateLocation)(Array.IndexOf(CountryCodes, code.ToUpperInvariant()) + 1);

    /// <summary>The summary of a syndicate that the client knows already: the player's, the shown city's, or the topmost syndicate page's.</summary>
    public static ISyndicateSummary? GetSyndicateSummary(string id)
    {
        ArgChecker.AssertArgNotNullOrEmpty(id);
        var topPage = Context
            .GameComponent.Pages.Where(page => !page.IsDisposed)
            .OfType<ISyndicateGamePageView>()
            .FirstOrDefault();
        ISyndicateSummary?[] known = [Me()?.Syndicate, Selected()?.Syndicate, topPage?.Syndicate];
        return Array.Find(known, syndicate => syndicate?.Id == id);
    }

    /// <summary>The side of a match that the given syndicate played against.</summary>
    public static SyndicateSummary? GetOpponentSyndicate(SyndicateMatchEvent matchEvent, string syndicateId)
    {
        ArgChecker.AssertArgNotNull(matchEvent);
        ArgChecker.AssertArgNotNullOrEmpty(syndicateId);
        return matchEvent.SyndicateSummary?.Id == syndicateId ? matchEvent.OpponentSyndicateSummary
            : matchEvent.OpponentSyndicateSummary?.Id == syndicateId ? matchEvent.SyndicateSummary
            : throw new InvalidOperationException("Given id is not related to the match");
    }
}
