/*
 * Shows a number and animates its changes. Update compares the new number with the last one shown,
 * flashes the difference if asked to, and writes the formatted text. While PendingUpdate holds the
 * counter, new numbers are parked, and the latest is applied on release. Derived counters share
 * the frame, the click handling and the pending state.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>A boxed number with an icon, and perhaps a plus button, that flashes its changes.</summary>
public class ResourceComponentView : UITextBox, IRewardCounter
{
    private const int LargestSmallGain = 10;
    /// <summary>
    /// The number of texts in a count-up: "+1" and then the gain divided by 14, 13 and so on down
    /// to 1. A gain of 1400 runs through 100, 107, 116 and on to 700 and 1400, before formatting.
    /// </summary>
    private const int CountUpSteps = 15;
    private const float FlashSeconds = 1.4f;

    private readonly UIImage _touchCatcherImg;
    private readonly UIButton? _rightBtn;
    /// <summary>
    /// Null until the first number arrives, which is therefore shown without animation.
    /// </summary>
    private long? _currValue;
    private (long Num, bool Animated)? _pending;

    public ResourceComponentView(string name, LocalAsset icon)
        : base(name, ArgChecker.NotNull(icon), Assets.BlackWhiteOutlineBoxSmall)
    {
        TextPadding = new Padding(2).ScaleHiDpi();
        TextLbl.WordWrap = false;
        TextLbl.SetShadow(Colors.BlackColor);
        _touchCatcherImg = Add(HudParts.CreateFill("touchCatcher", Colors.AlmostClear));
    }

    public ResourceComponentView(string name, LocalAsset icon, MultiStateButtonAsset button)
        : this(name, icon)
    {
        _rightBtn = Add(new UIButton("RightBtn", ArgChecker.NotNull(button)) { OnClickSound = AudioEnum.none });
    }

    /// <summary>Called with a delay in seconds whenever a large gain is celebrated.</summary>
    public Action<float>? OnAnimate { get; set; }

    /// <summary>Abbreviates from a thousand on, not only from a hundred thousand.</summary>
    public bool PreferShortNumberRepresentation { get; set; }

    public override UIImage Icon => base.Icon ?? throw new InvalidOperationException("A counter has an icon");

    protected bool IsPending { get; private set; }

    /// <summary>Listens for taps on the box, the icon and the plus button.</summary>
    public void AddClickListener(Action callback)
    {
        Click.AddListener(callback);
        _rightBtn?.Click.AddListener(callback);
    }

    public void Update(long num, bool animated)
    {
        if (IsPending)
        {
            // Overwrites an earlier parked number, so in-between values are skipped and the
            // release animates one change.
            _pending = (num, animated);
            return;
        }

        if (num == _currValue)
        {
            return;
        }

        if (animated && _currValue is { } previous)
        {
            AnimateChange(previous, num);
        }

        _currValue = num;
        Text = CommonUtils.FormatPrettyNumber(num, PreferShortNumberRepresentation, decimalCount: 2, intCount: 100);
    }

    public virtual void PendingUpdate(bool pending)
    {
        IsPending = pending;
        // The pattern matches only if something was parked. IsPending is already false here;
        // otherwise Update would park the number again.
        if (!pending && _pending is var (num, animated))
        {
            _pending = null;
            Update(num, animated);
        }
    }

    protected override void Layout()
    {
        base.Layout();
        if (_rightBtn is not null)
        {
            var side = 10.ScaleHiDpi();
            // The box gives up half the button's width and the button straddles its new edge. With
            // a side of 10 the box shrinks by 5, and the button ends where the box used to.
            Background.Size = Background.Size.WithX(Background.Width - (side / 2));
            _rightBtn.SetFrame(Background.Right - (side / 2), 0, side, side);
            TextLbl.SetFrame(Icon.Right, TextLbl.Bottom, _rightBtn.Left - Icon.Right, TextLbl.Height);
        }

        // Widens the tap area to 10 below and 4 above the counter, before scaling.
        _touchCatcherImg.SetFrame(0, -10.ScaleHiDpi(), Width, Height + 14.ScaleHiDpi());
    }

    /// <summary>Texts that climb ever faster to the whole gain.</summary>
    internal static string[] GetCountUpTexts(long gain) =>
        [
            "+1",
            .. Enumerable
                .Range(1, CountUpSteps - 1)
                .Select(step => "+" + CommonUtils.FormatPrettyNumber(gain / (CountUpSteps - step))),
        ];

    private void AnimateChange(long previous, long current)
    {
        var color = Colors.GetDiffColor(previous, current);
        // Losses land here too, whatever their size: from 500 to 300 the difference is -200, which
        // is below the limit.
        if (current - previous <= LargestSmallGain)
        {
            DOToggleText(TycoonStringsHelper.GetDiffText(previous, current), color, FlashSeconds);
            return;
        }

        DOToggleText(GetCountUpTexts(current - previous), color);
        this.Jolt(0.5f, vibrato: 30, randomness: 10).Play();
        OnAnimate.SafeInvoke(0);
    }
}
