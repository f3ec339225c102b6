/*
 * Lists the keys of a scout's PlayerPotentialMap in rows that are created once and reused. Update
 * fills and activates as many rows as there are keys, and Layout then stacks the active ones.
 */
namespace Quendo.QRV.Components.FreeTransfer.UI;

/// <summary>Up to four rows of the potentials that a scout finds, from the top.</summary>
public sealed class ScoutPotentialView : UIView
{
    public const int MAX_VIEWS = 4;

    private const float RowGap = 1.5f;

    private readonly PotentialLblView[] _rows;

    public ScoutPotentialView(string name)
        : base(name) =>
        _rows = [
            .. Enumerable
                .Range(0, MAX_VIEWS)
                .Select(index => Add(new PotentialLblView($"Potential{index}") { Active = false })),
        ];

    public void Update(StartupFreeTransferScoutData scoutData)
    {
        ArgChecker.AssertArgNotNull(scoutData);
        // The map's own order decides the rows. Keys beyond the fourth are not shown, and rows
        // without a key stay hidden.
        using var potentials = scoutData.PlayerPotentialMap.Keys.GetEnumerator();
        foreach (var row in _rows)
        {
            row.Active = false;
            if (potentials.MoveNext())
            {
                row.Update(potentials.Current, 0);
                row.Active = true;
            }
        }

        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var gap = RowGap.ScaleHiDpi();
        // Each row takes a quarter of the height, less the gap, however many are active. At height
        // 100 with a scaled gap of 2, rows are 23 high and start at 77, 52, 27 and 2.
        var rowHeight = Height * 0.25f - gap;
        var top = Height;
        foreach (var row in _rows.Where(row => row.Active))
        {
            row.SetFrame(0, top - rowHeight, Width, rowHeight);
            top -= rowHeight + gap;
        }
    }
}
