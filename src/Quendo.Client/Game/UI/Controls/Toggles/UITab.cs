/*
 * Draws the plate behind a tab and the small notice image at its corner, for subclasses that add
 * an icon or a title. A change of selection arrives in OnValueChanged and a change of plate style
 * in the setter of TabBackgroundColor; both end in UpdateImage, which picks the picture. Layout
 * fixes the tab's height and places both images, and a subclass that overrides it must call it
 * before placing its own views.
 */
namespace Quendo.QRV.UI;

/// <summary>The base of tabs: a plate that follows the selection, and a notice dot.</summary>
public abstract class UITab : UIToggleButton
{
    private const float DesignHeight = 20;
    private const float NoticeFadeSeconds = 0.3f;

    private readonly UIImage _background;
    private Tween? _noticeFade;

    protected UITab(string name)
        : base(name)
    {
        Size = new Vector2(60, DesignHeight).ScaleHiDpi();
        _background = Add(new UIImage("Background", GeneralSprite.TabGrayBack) { PreserveAspect = false });
        Notice = Add(new UIImage("Notification", GeneralSprite.Notice) { Active = false });
    }

    public enum TabColor
    {
        Gray,
        Blue,
        GrayPlan,
    }

    public TabColor TabBackgroundColor
    {
        get;
        set
        {
            field = value;
            UpdateImage(Toggle.IsOn);
        }
    }

    protected UIImage Notice { get; }

    /// <summary>The dot fades out, but appears only when its fade has ended.</summary>
    public void ToggleNotification(bool toggle)
    {
        // Stops the fade before this one, whose completion would otherwise still set Active to the
        // outdated value.
        _noticeFade?.Kill();
        _noticeFade = Notice
            .ImageObj.TweenAlpha(toggle ? 1 : 0, NoticeFadeSeconds)
            .OnComplete(() => Notice.Active = toggle)
            .Play();
    }

    protected override void OnValueChanged(bool toggle) => UpdateImage(toggle);

    protected override void Layout()
    {
        base.Layout();
        // The owner decides only the width; a height set from outside is replaced here.
        Size = Size.WithY(DesignHeight.ScaleHiDpi());
        // In design units the plate spans -10 to 27 around a tab of 20, so it reaches 10 below and
        // 7 above.
        _background.SetFrame(0, -10.ScaleHiDpi(), Width, 37.ScaleHiDpi());
        Notice.SetFrame(Width, Height, 8.ScaleHiDpi(), 8.ScaleHiDpi());
    }

    private void UpdateImage(bool isOn)
    {
        switch (TabBackgroundColor)
        {
            case TabColor.Gray:
                _background.LoadImageAsync(isOn ? GeneralSprite.TabGray : GeneralSprite.TabGrayBack);
                break;
            case TabColor.Blue:
                _background.LoadImageAsync(isOn ? GeneralSprite.BlueTabSelect : GeneralSprite.BlueTabDeselect);
                break;
            case TabColor.GrayPlan:
                _background.LoadImageAsync(GeneralSprite.GrayTab);
                // The picture is the same in both states, so the tint alone shows the selection.
                _background.Color = isOn ? Color.White : Colors.YellowColor;
                break;
        }
    }
}
