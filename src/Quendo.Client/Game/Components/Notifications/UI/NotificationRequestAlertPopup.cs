/*
 * Asks a yes-or-not-now question and turns the answer into events on Context. The constructor
 * builds the labels, the picture and the two buttons, the caller supplies the question through
 * Text, and Layout sets the picture beside the balloon. A press reaches OnPopupButtonClick, which
 * raises one event for the choice and a second for analytics, then closes the popup. No permission
 * state is kept here.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Notifications.UI;

/// <summary>The guide, in a speech balloon, asks the player to let the game send notifications.</summary>
public sealed class NotificationRequestAlertPopup : BalloonPopup, ISplunkViewLogger
{
    private const float TextGap = 8;
    private const float TargetSide = 64;
    private static readonly Vector2 CharacterSize = new(305, 249);

    private static readonly ILog Log = LogManager.GetLogger(typeof(NotificationRequestAlertPopup));

    private readonly UILabel _textLbl;
    private readonly UILabel _descriptionLbl;
    private readonly UIImage _vantorImg;

    public NotificationRequestAlertPopup(string name)
        : base(name, Assets.WhiteBalloonPopup, dismissOnClick: false)
    {
        AllowAlerts = false;
        Size = new Vector2(290, 165).ScaleHiDpi();
        AllowHorizontalOverflow = true;
        TipPadding = TipPadding with { Left = -0.45f * Width };
        OverlayEnabled = true;
        SetTitle(Strings.Instance["NOTIFICATION_REQEST_TITLE_STR"], Colors.BlackColor);
        _textLbl = Add(
            new UILabel("Text", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE2, Color = Colors.BlackColor }
        );
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont, Strings.Instance["NOTIFICATION_REQEST_SUBTEXT_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Color = Colors.BlackColor,
            }
        );
        // Beside the balloon on the overlay, the picture lets taps through to the buttons.
        _vantorImg = new UIImage("Vantor", Assets.VantorBat);
        _vantorImg.ImageObj.IsTouchTarget = false;
        ScreenOverlay.AddChild(_vantorImg);
        _vantorImg.FlipY();
        // The order is a contract with OnPopupButtonClick, which takes index 0 as the yes and any
        // other index as a refusal; swapping the buttons would swap the answers.
        SetButtons([
            UIHelper.CreateButton("NOTIFICATION_REQEST_YES_STR", Assets.BlueStretchedButton),
            UIHelper.CreateButton("NOTIFICATION_REQEST_NOT_NOW_STR", Assets.RedStretchedButton),
        ]);
    }

    /// <summary>The question, which the alert's story gives.</summary>
    public string Text
    {
        get => _textLbl.Text;
        set => _textLbl.Text = value;
    }

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.p_pro;

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index == 0)
        {
            Log.Info("Push notifications accepted");
            Context.Invoke(this, new RequestNotificationPermissionEventArgs());
        }
        else
        {
            Log.Info("Push notifications denied");
            Context.Invoke(this, new NotificationsPermissionChangedEventArgs(NotificationRequestState.DENIED));
        }

        // Both answers are reported, "t" for index 0 and "f" for the rest.
        var answer = new Dictionary<string, string?> { ["acc"] = index == 0 ? "t" : "f" };
        Context.Invoke(this, new SplunkAnalyticLogEventArgs(SplunkAnalyticAction.p_acc, answer));
        OnClosePopup();
    }

    protected override void Layout()
    {
        var character = CharacterSize.ScaleHiDpi();
        var gutter = UIDefaults.GUTTER_SCALED;
        // Only 0.7 of the picture's width counts towards the spread. When the spread is wider than
        // the screen, left turns negative: a spread of 620 on a width of 600 gives -20, so the
        // picture starts beyond the left edge.
        var spread = (0.7f * character.X) + Width + gutter;
        var left = spread > ScreenHelper.Width ? ScreenHelper.Width - spread : ScreenHelper.SidePadding;
        _vantorImg.SetFrame(left, 0, character.X, character.Y);
        var side = TargetSide.ScaleHiDpi();
        SetTarget(
            new Rect(new Vector2(left + character.X + gutter, (Height - side) / 2), new Vector2(side, side)),
            ForceTipPosition.Bottom
        );
        base.Layout();
        // Both heights must be fitted before the centring below, which subtracts them.
        _textLbl.FitHeight(Width - 40.ScaleHiDpi());
        _descriptionLbl.FitHeight(_textLbl.Width);
        var gap = TextGap.ScaleHiDpi();
        // Centres the two labels as one block, description below and question above. With a height
        // of 165, labels of 20 and 40 and a gap of 8, the margin is (165 - 20 - 40 - 8) / 2 =
        // 48.5.
        _descriptionLbl.CenterAcross(Width, (Height - _descriptionLbl.Height - _textLbl.Height - gap) / 2);
        _textLbl.LocalPosition = new Vector2(_descriptionLbl.Left, _descriptionLbl.Top + gap);
    }
}
