/*
 * Tells the player what a rival has done and offers a way to strike back. Update must come first:
 * it keeps the alert, fills the portrait, name, icon and text from it, and so decides what a later
 * click does. The click opens the rival's city with the item category that answers the offence,
 * then closes the bar. Layout arranges the row from the portrait's side to the button's side, and
 * mirrors it for right-to-left languages.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>A bar across the top: a rival has attacked, vandalised or tried to bribe; with a button to strike back.</summary>
public sealed class DarkvaleNotificationAlertPopup : TopScreenAlertPopup
{
    private const float NameGap = 4;

    private static readonly ILog Log = LogManager.GetLogger(typeof(DarkvaleNotificationAlertPopup));

    private readonly TycoonView _tycoonImg;
    private readonly UILabel _tycoonNameLbl;
    private readonly TitleView _infoTitle;
    private readonly UIImage _darkvaleImg;
    private readonly UIStretchableButton _visitBtn;
    /// <summary>
    /// Null until Update runs; a click before that just closes the bar.
    /// </summary>
    private DarkvaleNotificationAlert? _alert;

    public DarkvaleNotificationAlertPopup(string name)
        : base(name)
    {
        _tycoonImg = Add(NotificationPortraits.Create(this));
        _tycoonNameLbl = Add(
            new UILabel("Name", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                OverflowMode = TextOverflow.Ellipsis,
            }
        );
        _infoTitle = Add(CreateStrip());
        // The attack icon is a first picture, which Update replaces with the one for the alert's
        // type.
        _darkvaleImg = Add(new UIImage("DarkvaleImg", GeneralSprite.ItmAttack));
        _visitBtn = Add(
            new UIStretchableButton(
                "VisitBtn",
                UIDefaults.ButtonFont,
                Strings.Instance["PAST_EVENTS_ACTION_RETALIATE"],
                Assets.BlueStretchedButton
            )
        );
        _visitBtn.Click.AddListener(OnVisitClick);
    }

    public string Info => _infoTitle.Text;

    public void Update(DarkvaleNotificationAlert alert)
    {
        _alert = ArgChecker.NotNull(alert);
        // Without a summary the portrait and name keep what they showed before, and the button
        // will open no city.
        if (alert.TycoonSummary is { } rival)
        {
            _tycoonImg.Update(rival);
            _tycoonNameLbl.Text = rival.FullName;
        }

        _darkvaleImg.LoadImageAsync(Assets.GetDarkvaleIcon(alert.NotificationType));
        _infoTitle.Text = TycoonStringsHelper.GetDarkvaleNotificationText(alert.NotificationType);
    }

    public void OnVisitClick()
    {
        Log.Info("Visit tycoon click");
        if (_alert?.TycoonSummary is { } rival)
        {
            // The popups beneath are closed before the city is opened, while this bar closes last,
            // whether or not there was a rival.
            ClosePopupsBeneath();
            TycoonHelper.ShowTycoonCity(
                rival,
                _alert.NotificationType switch
                {
                    DarkvaleNotificationType.ATTACK => ItemCategory.Attack,
                    DarkvaleNotificationType.BRIBE => ItemCategory.Bribe,
                    _ => ItemCategory.Vandalize,
                }
            );
        }

        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height, gutter) = (Width, Height, UIDefaults.GUTTER_SCALED);
        _tycoonImg.Size = new Vector2(34, 34).ScaleHiDpi();
        _tycoonNameLbl.Size = new Vector2(65.ScaleHiDpi(), height - gutter);
        _infoTitle.Size = new Vector2(230, 40).ScaleHiDpi();
        _darkvaleImg.Size = new Vector2(38, 38).ScaleHiDpi();
        // The strip is centred, then moved 6 units away from the portrait's side, hence the
        // opposite signs in the two branches.
        var (gap, shift) = (NameGap.ScaleHiDpi(), 6.ScaleHiDpi());
        if (UIDefaults.IsRTL)
        {
            _tycoonImg.CenterVertically(width - _tycoonImg.Width - gutter, height);
            _tycoonNameLbl.CenterVertically(_tycoonImg.Left - gap - _tycoonNameLbl.Width, height);
            _infoTitle.CenterVertically(((width - _infoTitle.Width) / 2) - shift, height);
            _darkvaleImg.CenterVertically(_infoTitle.Right - _darkvaleImg.Width + 10.ScaleHiDpi(), height);
            _visitBtn.CenterVertically(gutter, height);
        }
        else
        {
            _tycoonImg.CenterVertically(gutter, height);
            _tycoonNameLbl.CenterVertically(_tycoonImg.Right + gap, height);
            _infoTitle.CenterVertically(((width - _infoTitle.Width) / 2) + shift, height);
            // The icon straddles the strip's end: 10 of its 38 units stick out and 28 cover the
            // strip. The right-to-left branch does the same at the other end.
            _darkvaleImg.CenterVertically(_infoTitle.Left - 10.ScaleHiDpi(), height);
            _visitBtn.CenterVertically(width - _visitBtn.Width - gutter, height);
        }

        // These two lay out their own contents, so they run after their sizes have been set above.
        _tycoonImg.PerformLayout();
        _infoTitle.PerformLayout();
    }

    private static TitleView CreateStrip()
    {
        var strip = new TitleView("Info", UIDefaults.BodyFont, "")
        {
            ShiftTextPosition = Vector2.Zero,
            BackgroundColor = Colors.RedColor,
            MaxTextSize = UIDefaults.TEXT_SIZE,
        };
        strip.SetShadow();
        // The near side is the icon's. Its 30 units clear the 28 that the icon covers in Layout,
        // so change the two together.
        var (near, far) = (30.ScaleHiDpi(), 25.ScaleHiDpi());
        strip.Padding = UIDefaults.IsRTL
            ? strip.Padding with
            {
                Left = far,
                Right = near,
            }
            : strip.Padding with
            {
                Left = near,
                Right = far,
            };
        if (UIDefaults.IsRTL)
        {
            strip.FlipY();
        }

        return strip;
    }
}
