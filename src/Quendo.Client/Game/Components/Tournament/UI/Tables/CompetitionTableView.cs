namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>A competition's table of places: a grid with a row per place, and the league's zone lines over it.</summary>
public abstract class CompetitionTableView(string name) : UIView(name)
{
    // Design units left under the grid, so that the last row's emblem and prize keep clear of the screen's foot.
    private const float FootGap = 10;

    private CompetitionZoneLines? _zoneLines;

    /// <inheritdoc cref="CompetitionZoneLines.TopStandingsPosition"/>
    public int TopStandingsPosition
    {
        get => ZoneLines.TopStandingsPosition;
        set => ZoneLines.TopStandingsPosition = value;
    }

    /// <inheritdoc cref="CompetitionZoneLines.TopExtraStandingPosition"/>
    public int TopExtraStandingPosition
    {
        get => ZoneLines.TopExtraStandingPosition;
        set => ZoneLines.TopExtraStandingPosition = value;
    }

    /// <inheritdoc cref="CompetitionZoneLines.BottomStandingsPosition"/>
    public int BottomStandingsPosition
    {
        get => ZoneLines.BottomStandingsPosition;
        set => ZoneLines.BottomStandingsPosition = value;
    }

    protected CompetitionZoneLines ZoneLines =>
        _zoneLines ?? throw new InvalidOperationException("The table has no grid yet");

    /// <summary>Gives the grid the room from a little above the view's foot up to the given top.</summary>
    protected static void PlaceGrid(UIGridView grid, float width, float top)
    {
        var foot = Math.Min(FootGap.ScaleHiDpi(), Math.Max(0, top));
        grid.SetFrame(0, foot, width, Math.Max(0, top - foot));
    }

    /// <summary>Adds the masked grid of places, and the zone lines above it.</summary>
    protected UIGridView AddGrid(string gridName, float rowHeight, IUIGridViewDataSource rows)
    {
        var grid = Add(
            new UIGridView(gridName, add2dMask: true)
            {
                IsVerticalOnly = true,
                CellSize = new Vector2(ScreenHelper.Width, rowHeight.ScaleHiDpi()),
                DataSource = rows,
            }
        );
        _zoneLines = Add(new CompetitionZoneLines(grid));
        return grid;
    }
}
