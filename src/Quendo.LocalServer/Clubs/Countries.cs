using System.Globalization;

namespace Quendo.LocalServer;

/// <summary>
/// The countries that a club can lie in: those that a syndicate can be set in, each by its two-letter code, in the
/// order of the syndicates' locations from 1.
/// </summary>
internal static class Countries
{
    /// <summary>
    /// Where the game's own English is spoken and its town lies, for a machine that names no country of its own.
    /// </summary>
    public const string Home = "GB";

    /// <summary>
    /// Twenty to a line. England, Northern Ireland, Scotland and Wales have no code of their own: a club there lies in
    /// the United Kingdom.
    /// </summary>
    private static readonly string[] Codes = """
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

    /// <summary>The syndicate location of a country, from 1; 0 for a code that names none.</summary>
    public static int LocationOf(string? code) =>
        code is { Length: 2 } && code.All(char.IsAsciiLetter) ? Array.IndexOf(Codes, code.ToUpperInvariant()) + 1 : 0;

    /// <summary>Gives each club of a save from before clubs had a country the country where the players are.</summary>
    public static void Settle(World world)
    {
        foreach (var club in world.Clubs.Where(club => club.Country is null))
        {
            club.Country = world.Country;
            world.MarkChanged(club);
        }
    }

    /// <summary>
    /// The country of the machine's own locale, where the server and its players are, as it runs on the loopback
    /// alone; <see cref="Home"/> where the locale names none that a club can lie in. The culture that the machine
    /// was started with is read, not the thread's, which the game sets to the language it is played in.
    /// </summary>
    public static string OfMachine() => Of(CultureInfo.InstalledUICulture);

    /// <inheritdoc cref="OfMachine"/>
    public static string Of(CultureInfo culture)
    {
        if (culture.IsNeutralCulture || culture.Name.Length == 0)
        {
            return Home;
        }

        try
        {
            var code = new RegionInfo(culture.Name).TwoLetterISORegionName;
            return LocationOf(code) > 0 ? code : Home;
        }
        catch (ArgumentException)
        {
            return Home;
        }
    }
}
