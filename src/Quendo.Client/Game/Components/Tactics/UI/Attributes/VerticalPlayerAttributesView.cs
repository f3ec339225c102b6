namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>Attribute rows that share the view's height, the first at the top.</summary>
public sealed class VerticalPlayerAttributesView(string name, Action? onClickCallback = null)
    : BaseAttributesView(name, onClickCallback)
{
    private const float RowShare = 0.85f;

    protected override void Layout()
    {
        var rows = AttributeViews.Where(row => row.Active).ToList();
        foreach (var (index, row) in rows.Index())
        {
            var slot = Height / rows.Count;
            row.SetFrame(0, Height - ((index + 1) * slot), Width, RowShare * slot);
        }

        base.Layout();
    }
}
