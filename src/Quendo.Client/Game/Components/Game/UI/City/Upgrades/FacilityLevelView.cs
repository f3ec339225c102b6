/*
 * Shows a facility level as a shield, a fixed caption and a text with the level's effect. The
 * owner creates it with the caption and calls Update for each level to show; Layout stacks the
 * three parts in a view of fixed size.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>One level of a facility: its shield above a caption and its effect.</summary>
public sealed class FacilityLevelView : UIView
{
    /// <summary>
    /// Layout and ShieldMiddle both use this size, and ShieldMiddle also relies on the shield
    /// touching the view's top edge; change them together.
    /// </summary>
    private const float ShieldSize = 62;

    private readonly UILabel _captionLbl;
    private readonly UITextBox _effectTbx;

    public FacilityLevelView(string name, string caption)
        : base(name)
    {
        Size = new Vector2(115, 102).ScaleHiDpi();
        Shield = Add(new ShieldView("Shield", 0));
        _captionLbl = Add(
            new UILabel("Caption", UIDefaults.BodyFont, caption.ToUpper(CultureInfo.CurrentCulture))
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
            }
        );
        _effectTbx = Add(new UITextBox("Effect") { Color = Colors.YellowColor, BackgroundColor32 = (0, 0, 0, 180) });
    }

    public ShieldView Shield { get; }

    /// <summary>The height of the shield's middle in the parent.</summary>
    public float ShieldMiddle => Top - (ShieldSize.ScaleHiDpi() / 2);

    public void Update(StartupFacilityData facility, StartupFacilityLevel level)
    {
        Shield.Level = level.Level;
        // The format is in printf style: "%%" becomes a plain per cent sign and "%s" the value.
        // "+%s%%" with 12.5 gives "+12.5%" in an English culture, and whole numbers get no
        // decimals.
        _effectTbx.Text = facility
            .FacilityLevelFormat.Replace("%%", "%")
            .Replace("%s", level.Param1.ToString("#,0.##", CultureInfo.CurrentCulture));
    }

    protected override void Layout()
    {
        _effectTbx.SetFrame(0, 0, Width, 24.ScaleHiDpi());
        _captionLbl.SetFrame(0, _effectTbx.Top + 1.ScaleHiDpi(), Width, 13.ScaleHiDpi());
        Shield.Size = new Vector2(ShieldSize).ScaleHiDpi();
        // The shield hangs from the top: at a height of 102 it starts at 40, just above the
        // caption, which ends at 24 + 1 + 13 = 38.
        Shield.CenterAcross(Width, Height - Shield.Height);
        base.Layout();
    }
}
