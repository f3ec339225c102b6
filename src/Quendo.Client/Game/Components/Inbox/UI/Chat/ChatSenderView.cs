/*
 * Draws one chat partner, and is refilled for another as the list scrolls. The two Update
 * overloads switch between emblem and portrait, which share one place at the left, and set the
 * name. UpdateBadge and UpdateSelected are separate calls, so a caller that reuses a row has to
 * make them too. A change of the toggle and a direct call to UpdateSelected both end in
 * ToggleSelected, which sets the colours.
 */
namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>One row of the chat partners: a friend's portrait or the syndicate's emblem, the name and an unread badge.</summary>
public sealed class ChatSenderView : UIView
{
    private const float EmblemWidth = 50;

    /// <summary>An emblem's height to its width.</summary>
    private const float EmblemProportion = 90f / 140f;
    private const float EmblemInset = 5;
    private const float PortraitSize = 34;
    private static readonly Vector2 BadgeSize = new(18, 15);
    private const float NameGap = 5;
    private const float NameMargin = 10;

    private readonly GlobalStateToggle _selectableComponent;
    private readonly UIImage _backgroundImg;
    private readonly SyndicateEmblemControl _emblemCtrl;
    private readonly TycoonView _tycoonView;
    private readonly UILabel _nameLbl;
    private readonly BadgeView _badgeView;

    public ChatSenderView(string name)
        : base(name)
    {
        _selectableComponent = SceneObject.AddComponent<GlobalStateToggle>();
        _selectableComponent.ValueChanged.AddListener(ToggleSelected);
        _backgroundImg = Add(new UIImage("Background", Assets.GrayBoxBig) { PreserveAspect = false });
        // Takes this view as its parent here, and so does not go through Add like the other
        // children.
        _emblemCtrl = SyndicateEmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _tycoonView = Add(new TycoonView("TycoonView"));
        _nameLbl = Add(
            new UILabel("NameLbl", UIDefaults.HeaderFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
        _badgeView = Add(new BadgeView("Badge") { Style = BadgeView.BadgeStyle.Chat });
        _badgeView.ShowAtOnce(false);
    }

    public void Update(ISyndicateSummary syndicate)
    {
        // A reused row may still show a friend's portrait, which would lie over the emblem.
        _tycoonView.Active = false;
        _emblemCtrl.SetEmblem(syndicate.Emblem);
        _emblemCtrl.SetNavigation(syndicate.Id);
        _emblemCtrl.Active = true;
        _nameLbl.Text = syndicate.Name;
    }

    public void Update(ITycoonSummary tycoon)
    {
        _emblemCtrl.Active = false;
        _tycoonView.Update(tycoon);
        _tycoonView.Active = true;
        _nameLbl.Text = tycoon.FullName;
    }

    public void UpdateBadge(int count, bool animated)
    {
        // Zero and negative counts hide the badge and leave its old text, so that it can still be
        // read while it animates out.
        if (count < 1)
        {
            if (animated)
            {
                _badgeView.AnimateOut();
            }
            else
            {
                _badgeView.ShowAtOnce(false);
            }

            return;
        }

        _badgeView.Text = count.ToString(CultureInfo.InvariantCulture);
        if (animated)
        {
            _badgeView.AnimateIn();
        }
        else
        {
            _badgeView.ShowAtOnce(true);
        }
    }

    public void UpdateSelected(bool isSelected)
    {
        _selectableComponent.IsOn = isSelected;
        // Called directly as well, so that the colours are right even when the toggle already had
        // this value and reports no change.
        ToggleSelected(isSelected);
    }

    public void ToggleSelected(bool isSelected)
    {
        _backgroundImg.LoadImageAsync(isSelected ? Assets.YellowBox : Assets.GrayBoxBig);
        _nameLbl.Color = isSelected ? Colors.BlackColor : UIDefaults.TEXT_COLOR;
    }

    protected override void Layout()
    {
        base.Layout();
        var (w, h) = (Width, Height);
        _backgroundImg.SetFrame(0, 0, w, h);
        var emblemWidth = EmblemWidth.ScaleHiDpi();
        // Before scaling, 50 wide gives 50 * 90 / 140, about 32 high.
        var emblemHeight = emblemWidth * EmblemProportion;
        _emblemCtrl.SetFrame(EmblemInset.ScaleHiDpi(), (h - emblemHeight) / 2, emblemWidth, emblemHeight);
        var portrait = PortraitSize.ScaleHiDpi();
        // Centred on the emblem's place, so names line up for friends and syndicate alike: the
        // portrait is (50 - 34) / 2 = 8 further in than the emblem, at 13 before scaling.
        _tycoonView.SetFrame(_emblemCtrl.Left + (emblemWidth - portrait) / 2, (h - portrait) / 2, portrait, portrait);
        var badge = BadgeSize.ScaleHiDpi();
        _badgeView.SetFrame(w - badge.X, h - badge.Y, badge.X, badge.Y);
        var nameLeft = _emblemCtrl.Right + NameGap.ScaleHiDpi();
        var nameHeight = h - NameMargin.ScaleHiDpi();
        // The name starts NameGap after the emblem, and its width is NameMargin less than the
        // space up to the badge, which leaves 5 free at both ends. In a row 180 wide, before
        // scaling, the emblem ends at 55 and the badge starts at 162, so the name runs from 60 to
        // 157.
        _nameLbl.SetFrame(
            nameLeft,
            (h - nameHeight) / 2,
            _badgeView.Left - _emblemCtrl.Right - NameMargin.ScaleHiDpi(),
            nameHeight
        );
    }
}
