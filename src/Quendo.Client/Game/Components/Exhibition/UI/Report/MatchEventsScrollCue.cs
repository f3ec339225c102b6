namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>
/// The tab under one side's events that counts the lines the list holds out of sight, and scrolls on to them; once the
/// last line shows, it is an arrow alone, pointing up, that takes the reader back to the first. A count beside that arrow
/// read as more lines still to come.
/// </summary>
public sealed class MatchEventsScrollCue : UIButton
{
    /// <summary>In design units.</summary>
    public static readonly Vector2 DesignSize = new(38, 17);

    private static readonly Vector2 ArrowSize = new(7, 9);
    private const float ArrowInset = 5;

    private readonly MatchEventsScrollView _list;
    private readonly UIImage _arrowImg;
    private bool _leadsBack;

    public MatchEventsScrollCue(string name, MatchEventsScrollView list)
        : base(name, UIDefaults.ButtonFont, "", Assets.BlueSmallButton)
    {
        _list = list;
        FontSize = UIDefaults.TEXT_SIZE_TINY;
        Active = false;
        _arrowImg = Add(new UIImage("Arrow", GeneralSprite.ArrowWhite));
        // Turned about its middle, to point at the lines it leads to.
        _arrowImg.SetPivotX(0.5f);
        _arrowImg.SetPivotY(0.5f);
        Click.AddListener(OnCueClick);
        list.Scrolled.AddListener(_ => Refresh());
    }

    /// <summary>Shows what the list holds out of sight, or goes while every line shows.</summary>
    public void Refresh()
    {
        var (above, below) = _list.LinesOutOfSight();
        Active = above + below > 0;
        _leadsBack = below == 0;
        Text = _leadsBack ? "" : string.Create(CultureInfo.InvariantCulture, $"+{below}");
        _arrowImg.Transform.LocalRotation = _leadsBack ? -90 : 90;
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        // The arrow ends the tab in the reading direction; the button keeps the count clear of it on either side.
        // Turned a quarter, the arrow is as wide as it is high.
        // Alone, it stands in the middle.
        var (arrow, inset) = (ArrowSize.ScaleHiDpi(), ArrowInset.ScaleHiDpi());
        var middle =
            _leadsBack ? Width / 2
            : UIDefaults.IsRTL ? inset + (arrow.Y / 2)
            : Width - inset - (arrow.Y / 2);
        _arrowImg.SetFrame(middle - (arrow.X / 2), (Height - arrow.Y) / 2, arrow.X, arrow.Y);
        Padding = new Padding(0, 0, _leadsBack ? 0 : arrow.Y + inset, 0);
        base.Layout();
    }

    private void OnCueClick()
    {
        if (_leadsBack)
        {
            _list.ScrollToStart(animated: true);
        }
        else
        {
            _list.ScrollLinesOn();
        }
    }
}
