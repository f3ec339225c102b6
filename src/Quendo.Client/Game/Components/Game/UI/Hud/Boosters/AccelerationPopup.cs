/*
 * Shows an acceleration event's picture, multiplier and countdown. Update must be called with the
 * event's data, as the constructor only builds the views. RefreshTimerUI then counts to the start
 * if the event is still ahead, or else to the end. The frame handler waits for that countdown to
 * run out and either switches it from start to end or closes the popup. Times are compared with
 * the server's clock.
 */
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>Presents an acceleration event with the time to its start or end. It closes when the event is over.</summary>
public sealed class AccelerationPopup : Popup, IUpdateHandler
{
    private readonly UIImage _grayBackgroundImg;
    private readonly UIImage _accelerationImg;
    private readonly UILabel _titleLbl;
    private readonly UIImage _beerImg;
    private readonly UILabel _timerLbl;
    private readonly TickingTitleView _timerTitle;
    private readonly UILabel _multiplierLbl;
    private readonly UILabel _multiplierTagLbl;
    /// <summary>
    /// Null until the first Update; the frame handler does nothing while it is.
    /// </summary>
    private AccelerationData? _data;

    public AccelerationPopup(string name)
        : base(name, Assets.PopupBg)
    {
        Size = new Vector2(460, 280).ScaleHiDpi();
        _grayBackgroundImg = Add(new UIImage("GrayBg", Assets.LightGrayBackground));
        _accelerationImg = Add(new UIImage("Acceleration", Assets.AccelerationRewards));
        _titleLbl = AddHeadline("Title", UIDefaults.TITLE_SIZE_LARGE2, TextAlignment.MiddleLeft);
        _titleLbl.Text = Strings.Instance["ACCELERATION_TITLE_STR"];
        // A Chinese or Japanese title would break anywhere, even inside its one word: it shrinks onto one line instead.
        _titleLbl.WordWrap = !TextJoining.IsEastAsian(Strings.Instance.CurrentLangCode);
        _beerImg = Add(new UIImage("Beers", Assets.AccelerationBeer));
        _timerLbl = Add(new UILabel("TimerLbl", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE_TINY });
        _timerTitle = Add(new TickingTitleView("Timer", GeneralSprite.Timer) { BackgroundColor = Color.White });
        _timerTitle.LoadImageAsync(Assets.BlackWhiteOutlineBox);
        _multiplierLbl = AddHeadline("Multiplier", UIDefaults.TITLE_SIZE_LARGE4, TextAlignment.MiddleRight);
        // The multiplier stays on one line; best fit shrinks it instead of breaking it.
        _multiplierLbl.WordWrap = false;
        _multiplierTagLbl = AddHeadline("MultiplierTag", UIDefaults.TITLE_SIZE_SMALL, TextAlignment.MiddleLeft);
        _titleLbl.Color = _multiplierLbl.Color = Colors.BrightYellowColor;
    }

    public void Update(AccelerationData accelerationData)
    {
        _data = ArgChecker.NotNull(accelerationData);
        var type = _data.AccelerationType;
        _accelerationImg.LoadImageAsync(Assets.GetAccelerationImage(type));
        _multiplierLbl.Text = TycoonStringsHelper.GetAccelerationMultiplierText(type, _data.AccelerationValue);
        _multiplierTagLbl.Text = TycoonStringsHelper.GetAccelerationMultiplierEffectText(type);
        RefreshTimerUI(_data);
    }

    void IUpdateHandler.Update()
    {
        // Nothing happens until the running countdown is done, so this check is what most frames
        // end with.
        if (_data is null || _timerTitle is not { Active: true, IsTimerDone: true })
        {
            return;
        }

        // A finished countdown may mean the start rather than the end. With a start at 100 and an
        // end at 500, the timer is done at 100, and since 100 < 500 it is set to run on to 500.
        // When it is done again at 500, the popup closes.
        if (Context.CurrentServerTime < _data.EndTime)
        {
            RefreshTimerUI(_data);
            return;
        }

        // Hiding the timer makes the check at the top fail in later frames, so the close is
        // requested once.
        _timerTitle.Active = false;
        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        // Positions are passed scaled and sizes in design units: 305 units of width starting 310
        // from the right edge leave a margin of 5.
        _grayBackgroundImg.PlaceAt(Width - 310.ScaleHiDpi(), 5.ScaleHiDpi(), 305, 130);
        _accelerationImg.PlaceAround(Size - new Vector2(145, 96).ScaleHiDpi(), 203, 172);
        _titleLbl.PlaceAt(gutter, Height - gutter - 110.ScaleHiDpi(), 180, 110);
        // Needs the headline already placed, because the beer picture is positioned from its lower
        // edge.
        LayoutTimer();
        LayoutMultiplier();
    }

    private UILabel AddHeadline(string name, int fontSize, TextAlignment alignment)
    {
        var label = Add(
            new UILabel(name, UIDefaults.HeaderFont)
            {
                FontSize = fontSize,
                Alignment = alignment,
                BestFit = true,
            }
        );
        label.SetShadow(Colors.BlackColor);
        return label;
    }

    /// <summary>
    /// Stacks the timer, its caption and the beer picture on one vertical axis, the timer's centre.
    /// The beer sits halfway between the top of the caption and the bottom of the headline.
    /// </summary>
    private void LayoutTimer()
    {
        _timerTitle.PlaceAt(2 * UIDefaults.GUTTER_SCALED, UIDefaults.GUTTER_SCALED, 110, 32);
        var middle = _timerTitle.CenterInParent().X;
        // The caption is fitted before its Width and Top are read in the lines below.
        _timerLbl.FitHeight(140.ScaleHiDpi());
        _timerLbl.LocalPosition = new Vector2(middle - (_timerLbl.Width / 2), _timerTitle.Top + 2.ScaleHiDpi());
        _beerImg.PlaceAround(new Vector2(middle, (_timerLbl.Top + _titleLbl.Bottom) / 2), 82, 62);
    }

    private void LayoutMultiplier()
    {
        var (gutter, height) = (UIDefaults.GUTTER_SCALED, 90.ScaleHiDpi());
        // The tag takes its preferred width up to 160 units, and the multiplier is placed 8 units
        // to its left. A tag that prefers 100 units therefore pulls the number 60 units further
        // right than one that prefers 200.
        var tagWidth = Math.Min(160.ScaleHiDpi(), _multiplierTagLbl.PreferredSize.X);
        _multiplierTagLbl.SetFrame(Width - gutter - tagWidth, gutter, tagWidth, height);
        _multiplierLbl.PlaceAt(_multiplierTagLbl.Left - (115 + 8).ScaleHiDpi(), gutter, 115, 90);
    }

    private void RefreshTimerUI(AccelerationData data)
    {
        // The same test picks both the caption and the time to count to, so the two agree.
        var isAnnounced = Context.CurrentServerTime < data.StartTime;
        _timerLbl.Text = Strings.Instance[isAnnounced ? "ACCELERATION_STARTS_STR" : "ACCELERATION_ENDS_STR"];
        _timerTitle.Update(isAnnounced ? data.StartTime : data.EndTime);
        // The new caption can differ in length, which moves it and the beer picture.
        SetNeedsLayout();
    }
}
