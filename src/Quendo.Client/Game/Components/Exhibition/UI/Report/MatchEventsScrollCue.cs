namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>
/// The tab under one side's events that counts the lines the list holds out of sight, and scrolls on to them; once the
/// last line shows, it is an arrow alone, pointing up, that takes the reader back to the first. A count beside that arrow
/// read as more lines still to come. The count names what it counts, events: a bare "+9" under three goals of an 11-0
/// read as nine more goals, where a card was among the lines.
/// </summary>
public sealed class MatchEventsScrollCue : UIButton
{
    /// <summary>In design units.</summary>
    public static readonly Vector2 DesignSize = new(38, 17);

    private static readonly Vector2 ArrowSize = new(7, 9);
    private const float ArrowInset = 5;

    /// <summary>The widest that the tab grows for its words, in design units, where nothing between the lists stops it.</summary>
    private const float MostWidth = 80;

    /// <summary>A width that no count fills, to measure its words on one line.</summary>
    private const float OneLineWidth = 10_000;

    private readonly MatchEventsScrollView _list;
    private readonly UIImage _arrowImg;
    private bool _leadsBack;
    private float _outerEnd;
    private float _bottom;
    private float _room = float.MaxValue;
    private bool _growsLeft;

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

    /// <summary>
    /// Hangs the tab with its outer end under the list's, from where it grows along the list as far as its words ask,
    /// within the room given, in the parent's units.
    /// </summary>
    public void HangUnder(float outerEnd, float bottom, float room, bool growsLeft = false)
    {
        (_outerEnd, _bottom, _room, _growsLeft) = (outerEnd, bottom, room, growsLeft);
        Refresh();
    }

    /// <summary>Shows what the list holds out of sight, or goes while every line shows.</summary>
    public void Refresh()
    {
        var (above, below) = _list.LinesOutOfSight();
        Active = above + below > 0;
        _leadsBack = below == 0;
        Text = _leadsBack ? "" : Strings.Instance.ForCount("MATCH_REPORT_MORE_EVENTS_STR", below).FormatSafe(below);
        _arrowImg.Transform.LocalRotation = _leadsBack ? -90 : 90;
        var width = FittedWidth(DesignSize.ScaleHiDpi().X);
        SetFrame(_growsLeft ? _outerEnd - width : _outerEnd, _bottom, width, DesignSize.ScaleHiDpi().Y);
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
        Padding = _leadsBack ? default : new Padding(inset, 0, arrow.Y + inset, 0);
        base.Layout();
    }

    /// <summary>The width that the words ask for beside the arrow, no narrower than the arrow's tab alone.</summary>
    private float FittedWidth(float least)
    {
        if (_leadsBack)
        {
            return least;
        }

        var (arrow, inset) = (ArrowSize.ScaleHiDpi(), ArrowInset.ScaleHiDpi());
        var words = LabelView.GetPreferredWidth(new Vector2(OneLineWidth, Height)).X;
        var most = Math.Min(MostWidth.ScaleHiDpi(), _room);
        return Math.Max(least, Math.Min(most, words + arrow.Y + (4 * inset)));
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
