/*
 * Shows a balloon with two buttons along the bottom and one or two effect lines above them. The
 * constructor builds the parts from the item and settles the height, Layout stacks them from the
 * bottom up, and both buttons end in Choose, which runs the caller's callback and closes the
 * balloon.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The balloon over a tapped item, with its effects and the choice to use it or read more.</summary>
public sealed class ItemActionsPopup : BalloonPopup, ITargetSource
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(ItemActionsPopup));

    private readonly UIButton _actionBtn;
    private readonly UIButton _infoBtn;
    private readonly UIIconLabel _effect1IconLabel;
    /// <summary>
    /// Null when the item has no second effect icon; the balloon's height and Layout both go by
    /// this.
    /// </summary>
    private readonly UIIconLabel? _effect2IconLabel;

    public ItemActionsPopup(string name, Item item, Action? onTargetClick, Action? onInfoClick)
        : base(name, Assets.GreenBalloonPopup, dismissOnClick: true)
    {
        _actionBtn = Add(new UIButton("Action", GeneralSprite.UseItemIc, Assets.OrangeSmallCleanButton));
        _actionBtn.Click.AddListener(() => Choose("Action click", onTargetClick));
        _infoBtn = Add(new UIButton("Info", GeneralSprite.ItemPlayerInfo, Assets.BlueSmallCleanButton));
        _infoBtn.Click.AddListener(() => Choose("Info click", onInfoClick));

        // An item without an icon for its first effect shows its own picture instead.
        var icon = Assets.GetItemEffect1(item) ?? Assets.GetItemImage(item.Category, item.Id);
        _effect1IconLabel = AddEffect("Effect1", icon, TycoonStringsHelper.GetItemEffect1Description(item));
        if (Assets.GetItemEffect2(item) is { } secondIcon)
        {
            _effect2IconLabel = AddEffect("Effect2", secondIcon, TycoonStringsHelper.GetItemEffect2Description(item));
        }

        // The second line adds 25 units, its own 15 and the gap of 10 below it.
        Size = new Vector2(150, _effect2IconLabel is null ? 75 : 100).ScaleHiDpi();
    }

    /// <summary>
    /// A target other than these two keeps the view that the context already holds.
    /// </summary>
    void ITargetSource.TargetSearch(TargetSearchContext context) =>
        context.View = context.Target switch
        {
            ActionTrackingTarget.PlayerPopupActionBtn => _actionBtn,
            ActionTrackingTarget.PlayerPopupOpenBtn => _infoBtn,
            _ => context.View,
        };

    protected override void Layout()
    {
        var (margin, gap) = (15.ScaleHiDpi(), 10.ScaleHiDpi());
        _actionBtn.SetFrame(margin, gap, 55.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT.ScaleHiDpi());
        // At the width of 150 units, the buttons span 15 to 70 and 80 to 135.
        _infoBtn.SetFrame(Width - _actionBtn.Width - margin, gap, _actionBtn.Width, _actionBtn.Height);
        var line = new Vector2(Width - (2 * margin), 15.ScaleHiDpi());
        _effect1IconLabel.SetFrame(margin, _actionBtn.Top + gap, line.X, line.Y);
        _effect2IconLabel?.SetFrame(margin, _effect1IconLabel.Top + gap, line.X, line.Y);
        base.Layout();
    }

    private UIIconLabel AddEffect(string name, LocalAsset icon, string? text) =>
        Add(
            new UIIconLabel(name, UIDefaults.BodyFont, icon)
            {
                Text = text ?? "",
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                Alignment = UIDefaults.AlignmentLeft,
                LabelAlignment = UIDefaults.MiddleLeft,
            }
        );

    private void Choose(string logLine, Action? callback)
    {
        Log.Info(logLine);
        // The callback runs while the balloon is still open, and closing comes last.
        callback.SafeInvoke();
        OnClosePopup();
    }
}
