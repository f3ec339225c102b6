/*
 * Adds the simple symbols of the "General" atlas: white pictograms and strokes, then coloured
 * marks, badges and arrows. Register walks the pictogram table, adds the white shapes that are
 * drawn by hand and ends with AddColoured. White symbols mostly pass through Plain, which gives
 * them a shared dark edge. Tick and Cross supply one outline each to both the white and the
 * coloured versions.
 */
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;
using Kind = Material.Icons.MaterialIconKind;

namespace Quendo.Content.Art.General;

/// <summary>The plain symbols of the general atlas. The white ones go on buttons and tabs, where the game may tint them.</summary>
internal sealed class SymbolArt : IContentSource
{
    /// <summary>
    /// Pairs each atlas key with the pictogram drawn for it in white. A new white icon of this kind
    /// needs only a row here, as Register loops over the table.
    /// </summary>
    private static readonly (string Key, Kind Kind)[] WhitePictograms =
    [
        ("badges_icon_press", Kind.Medal),
        ("cart", Kind.Cart),
        ("chat", Kind.Forum),
        ("chat_ic", Kind.MessageText),
        ("compare_players", Kind.ScaleBalance),
        ("filter_icon", Kind.Filter),
        ("fixtures", Kind.CalendarMonth),
        ("friend_add", Kind.AccountPlus),
        ("friend_remove", Kind.AccountMinus),
        ("friends_add", Kind.AccountMultiplePlus),
        ("history_icon", Kind.History),
        ("info_small_ic", Kind.Information),
        ("item_player_info", Kind.InformationVariant),
        ("lock", Kind.Lock),
        ("lvl_up_ic", Kind.ChevronTripleUp),
        ("match_stat", Kind.ChartBar),
        ("matches_ic", Kind.SoccerField),
        ("megaphone_ic", Kind.Bullhorn),
        ("members_ic", Kind.AccountGroup),
        ("mental_icon", Kind.HeadLightbulb),
        ("pencil", Kind.Pencil),
        ("physical_icon", Kind.ArmFlex),
        ("random_ic", Kind.Dice5),
        ("ranking_ic", Kind.Podium),
        ("refresh_icon", Kind.Refresh),
        ("release", Kind.ExitRun),
        ("reserve_icon", Kind.TshirtCrew),
        ("sound_full", Kind.VolumeHigh),
        ("sound_off", Kind.VolumeOff),
        ("standings", Kind.FormatListNumbered),
        ("star_white", Kind.Star),
        ("summary", Kind.ClipboardText),
        ("swap_player_ic", Kind.SwapVerticalBold),
        ("switch_ic", Kind.SwapHorizontalBold),
        ("syn_info", Kind.ChartBox),
        ("syn_requests", Kind.InboxArrowDown),
        ("tactics_ic", Kind.Strategy),
        ("timer", Kind.Timer),
        ("use_item_ic", Kind.CrosshairsGps),
        ("white_up_arrow", Kind.ArrowUpBold),
        ("fb_ic", Kind.ThumbUp),
    ];

    /// <summary>
    /// An open path of three points, thickened by 18 into a shape that can be filled and outlined.
    /// The white, green and lime ticks share it.
    /// </summary>
    private static Shape Tick => Of("M16 52L40 76L85 25").Thick(18);

    private static Shape Cross => Of("M22 22L78 78M78 22L22 78").Thick(18);

    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("General");
        foreach (var (key, kind) in WhitePictograms)
        {
            // Each pass of the loop has its own kind, so the lambda still draws the right
            // pictogram when it runs later.
            atlas.Icon(key, s => Plain(s, Pictogram(kind)));
        }

        atlas.Icon("check_mark_white", s => Plain(s, Tick));
        atlas.Icon("x_mark", s => Plain(s, Cross));
        atlas.Icon("plus_icon", s => Plain(s, Of("M50 16V84M16 50H84").Thick(18)));
        atlas.Icon("circle", s => Plain(s, Disc(50, 50, 40)));
        // The path turns at x 12 between two ends at x 36, so the arrow points left.
        atlas.Add("arrow_white", s => Plain(s, Of("M36 11L12 36L36 61").Thick(14)));
        // Measures 48 by 24 units with its tip at the top. It is filled directly, so unlike the
        // symbols above it has no dark edge.
        atlas.Add("triangle", s => s.Fill("M24 0L48 24H0Z", White));
        atlas.Add("hand_white", PointingHand);
        AddColoured(atlas);
    }

    private static void AddColoured(AtlasPainters atlas)
    {
        atlas.Icon("v_green", s => s.Solid(Tick, Green, 3.5f));
        atlas.Icon("x_red", s => s.Solid(Cross, Crimson, 3.5f));
        atlas.Add("check_mark", s => s.Solid(Tick.Fit(56, 41, 88), Lime, 4));
        atlas.Add("check_confirm", s => s.Solid(s.Frame(8, 16), OffWhite, 5, 0));
        atlas.Icon("info", Prop.Badge(Blue, Kind.InformationVariant));
        atlas.Icon("help", Prop.Badge(Blue, Kind.Help));
        atlas.Icon("premuim_help", Prop.Badge(Gold.Darker(0.1f), Kind.InformationVariant));
        atlas.Icon("gold_question", s => s.Solid(Pictogram(Kind.Help, size: 66).Grow(2), Gold, 3.5f));
        // Tilted by -8 degrees, while the next key carries the same red warning upright.
        atlas.Icon("warning_red", s => s.Put(Prop.Warning(Crimson, White), 51, 48, 94, -8));
        atlas.Icon("warning_red_straight", Prop.Warning(Crimson, White));
        atlas.Icon("warning_yellow", Prop.Warning(Yellow, Ink));
        // Blue and red arrows reuse the upward arrow: a quarter turn lays this one on its side,
        // and the half turn below points the next one down.
        atlas.Icon("blue_arrow", s => s.Put(Prop.UpArrow(Blue), 50, 50, 100, 90));
        atlas.Icon("declineArrow", s => s.Put(Prop.UpArrow(Crimson), 50, 50, 100, 180));
        atlas.Icon("development_icon", Prop.UpArrow(Lime));
        // Two equal chevrons, the second 34 units below the first: their tips are at y 18 and 52.
        atlas.Icon("improveArrows", s => s.Solid(Of("M20 46L50 18L80 46M20 80L50 52L80 80").Thick(16), Lime, 3));
        atlas.Icon("balance_green", Prop.Pictogram(Kind.TrendingUp, Lime));
        atlas.Icon("balance_red", Prop.Pictogram(Kind.TrendingDown, Crimson));
        atlas.Icon("attack_target_green", Prop.Target(Lime));
        atlas.Icon("attack_target_yellow", Prop.Target(Yellow));
        atlas.Icon("attack_target_red", Prop.Target(Crimson));
    }

    /// <summary>
    /// The line must come before the fill, so that the white covers whatever part of it falls
    /// inside the symbol and the dark ink remains only around the edge.
    /// </summary>
    private static void Plain(Sketch s, Shape symbol)
    {
        s.Line(symbol, Ink.Faded(0.7f), 5);
        s.Fill(symbol, White);
    }

    // The game turns the hand about its fingertip, at 18.3% of the width and 4.3% of the height.
    private static void PointingHand(Sketch s)
    {
        // Finger, knuckles, thumb and palm are joined into one shape first, so the outline runs
        // around the whole hand and not around each part. Grow applies to the palm alone, because
        // the call binds tighter than the plus. Moving the first stroke moves the fingertip the
        // game turns the hand about.
        var hand =
            Of("M34 20L66 100").Thick(26)
            + Of("M70 70L82 104M95 70L104 100M118 74L125 98").Thick(24)
            + Of("M28 112L62 142").Thick(25)
            + Of("M64 104L124 92L130 136L120 158L78 166L58 140Z").Grow(7);
        s.Solid(hand, White, 4, 4);
        // These short strokes bring back the gaps between the fingers that joining the parts has
        // hidden.
        s.Line("M62 64L72 92M85 72L92 92M108 74L113 90", Slate, 3);
        // The cuff is painted last to cover the lower end of the palm.
        s.Solid(Box(68, 160, 68, 24, 7).Rotate(-14), Gold, 4);
    }
}
