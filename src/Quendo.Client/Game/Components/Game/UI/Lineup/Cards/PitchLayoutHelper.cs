namespace Quendo.QRV.Components.Game.UI;

/// <summary>Places the eleven cards of a line-up on a pitch. The goalkeeper stands at the bottom.</summary>
public static class PitchLayoutHelper
{
    private const float Centre = 0.5f;
    private const float LeftMargin = 20;
    private const float SideMargins = 36;
    private const float KeeperBottom = 7;
    private const float KeeperRowInCards = 1.05f;
    private const float MinStackedGap = 6;
    private const float MaxKeeperOverlapInCards = 0.25f;
    private const float GlideSeconds = 0.2f;

    private static readonly Spot[] Layout433 = [.. Four(1), .. Three(2), .. Three(3, spread: -8)];
    private static readonly Spot[] Layout442 = [.. Four(1), .. Four(2, -8, -4), .. Pair(3, 0.375f, spread: -2)];
    private static readonly Spot[] Layout4411 = [.. Four(1, 22, 24), .. Four(2, 17, 24), One(3), One(4)];
    private static readonly Spot[] Layout343 = [.. Three(1), .. Four(2), .. Three(3, spread: -12)];
    private static readonly Spot[] Layout532 = [.. Five(1, 13, 8), .. Three(2, spread: 2), .. Pair(3, 1 / 3f)];
    private static readonly Spot[] Layout41212 =
    [
        .. Four(1, 15, 26),
        .. Flank(3, 0.25f, spread: 0, One(2), One(4)),
        .. Pair(5, 0.25f),
    ];
    private static readonly Spot[] Layout451 = [.. Four(1, 8, 4), .. BentFive(2), One(3)];
    private static readonly Spot[] Layout352 = [.. Three(1, spread: 6), .. BentFive(2), .. Pair(3, 1 / 3f)];
    private static readonly Spot[] Layout4141 = [.. Four(1, 22, 24), One(2), .. Four(3, 12, 24), One(4)];
    private static readonly Spot[] Layout541 = [.. Five(1, 13, 8), .. Four(2), One(3)];

    /// <param name="playerViews">In slot order, all of one size.</param>
    /// <param name="animated">Whether the outfield cards glide to their places.</param>
    public static void LayoutPlayers(
        UIImage fieldImg,
        Formation formation,
        IReadOnlyList<PlayerView> playerViews,
        bool animated
    )
    {
        if (playerViews is not [var keeper, ..])
        {
            return;
        }

        var startX = fieldImg.Left + LeftMargin.ScaleHiDpi() - (keeper.PaddingX / 2);
        var width = fieldImg.Width - SideMargins.ScaleHiDpi();
        SetPlayerPosition(keeper, new Vector2(LeftAt(Centre), KeeperBottom.ScaleHiDpi()), animated: false);

        var spots = GetSpots(formation);
        var gaps = GetRowGaps(formation, fieldImg.Height, keeper.Height, spots.Max(spot => spot.Row));
        foreach (var (card, spot) in playerViews.Skip(1).Zip(spots))
        {
            var y = keeper.Bottom + gaps.Take(spot.Row).Sum() + ((spot.Row + spot.Lift) * keeper.Height);
            SetPlayerPosition(card, new Vector2(LeftAt(spot.Across) + spot.Nudge.ScaleHiDpi(), y), animated);
        }

        float LeftAt(float across) => (across * width) + startX - (keeper.Width / 2);
    }

    private static void SetPlayerPosition(PlayerView view, Vector2 position, bool animated)
    {
        view.Tween?.Kill();
        if (animated)
        {
            var glide = view.Transform.TweenLocalPosition(position, GlideSeconds).SetEase(Ease.OutCirc);
            view.Tween = new Sequence().Append(glide).Play();
        }
        else
        {
            view.LocalPosition = position;
        }
    }

    private static Spot[] GetSpots(Formation formation) =>
        formation switch
        {
            Formation.F433 => Layout433,
            Formation.F442 => Layout442,
            Formation.F4411 => Layout4411,
            Formation.F343 => Layout343,
            Formation.F532 => Layout532,
            Formation.F41212 => Layout41212,
            Formation.F451 => Layout451,
            Formation.F352 => Layout352,
            Formation.F4141 => Layout4141,
            Formation.F541 => Layout541,
            _ => throw new ArgumentOutOfRangeException(nameof(formation)),
        };

    /// <summary>The gap below each outfield row. It is negative where the pitch is too short for its rows.</summary>
    private static float[] GetRowGaps(Formation formation, float fieldHeight, float playerHeight, int playerRows)
    {
        var gap = GetYPadding(fieldHeight, playerHeight, playerRows);
        var minGap = MinStackedGap.ScaleHiDpi();
        if (formation != Formation.F4411 || gap >= minGap)
        {
            return [.. Enumerable.Repeat(gap, playerRows)];
        }

        // The cards that stand right above each other stay apart; the staggered rows share what is left.
        var rest = (gap * playerRows) - (2 * minGap);
        var keeperGap = Math.Max(rest / 2, -MaxKeeperOverlapInCards * playerHeight);
        return [keeperGap, minGap, rest - keeperGap, minGap];
    }

    private static float GetYPadding(float fieldHeight, float playerHeight, int playerRows) =>
        (fieldHeight - ((playerRows + KeeperRowInCards) * playerHeight)) / playerRows;

    private static Spot One(int row) => new(row, Centre);

    private static Spot[] Pair(int row, float across, float spread = 0) => Flank(row, across, spread);

    private static Spot[] Three(int row, float spread = 0) => Flank(row, 1 / 6f, spread, One(row));

    private static Spot[] Four(int row, float outerSpread = 0, float innerSpread = 0) =>
        Flank(row, 0.125f, outerSpread, Pair(row, 0.375f, innerSpread));

    private static Spot[] Five(int row, float outerSpread, float innerSpread) =>
        Flank(row, 0.1f, outerSpread, Flank(row, 0.3f, innerSpread, One(row)));

    /// <summary>A midfield whose wingers push up and whose middle man holds.</summary>
    private static Spot[] BentFive(int row) =>
        [.. Five(row, 4, 3).Zip([0.2f, 0, -0.1f, 0, 0.2f], (spot, lift) => spot with { Lift = lift })];

    /// <summary>Two mirrored spots, moved so many design units outwards, around those between them.</summary>
    private static Spot[] Flank(int row, float across, float spread, params Spot[] between) =>
        [new(row, across, -spread), .. between, new(row, 1 - across, spread)];

    /// <param name="Row">1 is the row in front of the goalkeeper.</param>
    /// <param name="Across">The card's centre, as a share of the pitch's usable width.</param>
    /// <param name="Nudge">Design units to the right.</param>
    /// <param name="Lift">Card heights upwards.</param>
    private readonly record struct Spot(int Row, float Across, float Nudge = 0, float Lift = 0);
}
