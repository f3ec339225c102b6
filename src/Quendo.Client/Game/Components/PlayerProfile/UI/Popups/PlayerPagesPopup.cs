namespace Quendo.QRV.Components.PlayerProfile.UI;

/// <summary>A popup about one player that pages through a list of his records, one at a time, with arrows.</summary>
public abstract class PlayerPagesPopup : Popup
{
    private const float ArrowSize = 28;
    private const float ArrowLabelWidth = 40;
    private const float CardWidth = 100;

    private readonly UILabel _countLbl;
    private readonly UILabel _prevLbl;
    private readonly UILabel _nextLbl;

    /// <param name="arrowSound">What the arrows play when tapped.</param>
    protected PlayerPagesPopup(string name, string title, string countName, AudioEnum arrowSound)
        : base(name, Assets.PitchPopupBackground, enableClose: true, addBehindContainer: false)
    {
        Size = new Vector2(378, 212).ScaleHiDpi();
        SetTitle(Strings.Instance[title], Colors.BlueColor);
        _countLbl = Add(
            new UILabel(countName, UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        PlayerPortrait = Add(new PlayerView("Player") { ShowState = false });
        PrevBtn = CreateArrow("Prev", arrowSound, -1);
        NextBtn = CreateArrow("Next", arrowSound, +1);
        ReadingOrder.PointArrow(PrevBtn, forward: false);
        ReadingOrder.PointArrow(NextBtn, forward: true);
        _prevLbl = Add(CreateArrowLabel("PrevLbl", "PREV_SHORT_STR"));
        _nextLbl = Add(CreateArrowLabel("NextLbl", "NEXT_STR"));
    }

    protected UIButton PrevBtn { get; }

    protected UIButton NextBtn { get; }

    protected PlayerView PlayerPortrait { get; }

    /// <summary>The record shown, from 0.</summary>
    protected int Index { get; set; }

    /// <summary>How many records there are to page through.</summary>
    protected abstract int Count { get; }

    /// <summary>Shows the record at <see cref="Index"/>.</summary>
    protected abstract void Redraw();

    /// <summary>The arrows move one record back or on.</summary>
    protected void OnNavigationClick(UIView sender)
    {
        Index += sender == PrevBtn ? -1 : 1;
        Redraw();
    }

    /// <summary>Shows the count and the arrows while there is more than one record.</summary>
    protected void UpdatePaging()
    {
        var paged = Count > 1;
        _countLbl.Active = PrevBtn.Active = NextBtn.Active = _prevLbl.Active = _nextLbl.Active = paged;
        if (paged)
        {
            _countLbl.Text = $"{Index + 1}/{Count}";
            (PrevBtn.Enabled, NextBtn.Enabled) = (Index > 0, Index < Count - 1);
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _countLbl.Size = new Vector2(55, 25).ScaleHiDpi();
        _countLbl.LocalPosition = Size - _countLbl.Size - new Vector2(gutter);
        PlayerPortrait.UpdateSizeByWidth(CardWidth.ScaleHiDpi());
        PlayerPortrait.LocalPosition = new Vector2(
            32.5f.ScaleHiDpi() - PlayerPortrait.PaddingX / 2,
            5.ScaleHiDpi() + (Height - PlayerPortrait.Height) / 2
        );
        var arrow = ArrowSize.ScaleHiDpi();
        PrevBtn.SetFrame(ReadingOrder.FromStart(Width, gutter, arrow), gutter, arrow, arrow);
        NextBtn.SetFrame(ReadingOrder.FromStart(Width, Width - gutter - arrow, arrow), gutter, arrow, arrow);
        // Each label sits on the side of its arrow that faces the middle.
        var labelWidth = ArrowLabelWidth.ScaleHiDpi();
        var (prevLabel, nextLabel) = (gutter + arrow, Width - gutter - arrow - labelWidth);
        _prevLbl.SetFrame(ReadingOrder.FromStart(Width, prevLabel, labelWidth), PrevBtn.Bottom, labelWidth, arrow);
        _nextLbl.SetFrame(ReadingOrder.FromStart(Width, nextLabel, labelWidth), NextBtn.Bottom, labelWidth, arrow);
    }

    /// <summary>The top of the bubble beside the card, lined up with the card's top.</summary>
    protected UIImage CreateBubble(string name) => Add(new UIImage(name, Assets.GrayBubble) { PreserveAspect = false });

    private static UILabel CreateArrowLabel(string name, string key) =>
        new(name, UIDefaults.HeaderFont, Strings.Instance[key])
        {
            Alignment = TextAlignment.Center,
            FontSize = UIDefaults.TEXT_SIZE,
            BestFit = true,
        };

    private UIButton CreateArrow(string name, AudioEnum sound, int step)
    {
        var button = Add(new UIButton(name, Assets.ArrowButtonAsset) { OnClickSound = sound });
        button.Click.AddListener(() => OnNavigationClick(step < 0 ? PrevBtn : NextBtn));
        return button;
    }
}
