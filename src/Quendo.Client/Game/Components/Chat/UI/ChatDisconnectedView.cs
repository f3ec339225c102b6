/*
 * Fills the place of a chat that cannot be used with a warning sign, a line of text and a button.
 * The constructor sets the text for a lost connection and hands a click on the button to the
 * owner's callback, which does the actual retry. UpdateIsBanned switches between the two texts and
 * hides the button for a ban, and Layout reads the button's Active flag to decide how much width
 * the text gets.
 */
namespace Quendo.QRV.Components.Chat.UI;

/// <summary>The strip that says the chat cannot be reached, with a button that tries again; or that the player is banned from it.</summary>
public sealed class ChatDisconnectedView : UIImage
{
    private static readonly Vector2 WarningSize = new(29, 28);
    private const float RefreshWidth = 42;

    private readonly UIImage _warningImg;
    private readonly UILabel _infoLbl;
    private readonly UIButton _refreshBtn;
    private readonly Action _onRefreshClick;

    public ChatDisconnectedView(string name, Action onRefreshClick)
        : base(name, Assets.ChatPopupBackground)
    {
        _onRefreshClick = onRefreshClick;
        Color = Colors.GoldTextColor;
        PreserveAspect = false;
        _warningImg = Add(new UIImage("WarningImg", GeneralSprite.WarningRed));
        _infoLbl = Add(
            new UILabel("InfoLbl", UIDefaults.BodyFont, Strings.Instance["SYN_CHAT_ERROR_STR"])
            {
                Alignment = UIDefaults.MiddleLeft,
                FontStyle = FontStyle.Bold,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
                Color = Colors.BlackColor,
            }
        );
        _refreshBtn = Add(
            new UIButton("RefreshBtn", GeneralSprite.RefreshIcon, Assets.BlueSmallButton)
            {
                Padding = new Padding(0, 1, 0, 1).ScaleHiDpi(),
            }
        );
        _refreshBtn.Click.AddListener(OnRefreshClick);
    }

    public void UpdateIsBanned(bool isBanned)
    {
        _infoLbl.Text = Strings.Instance[isBanned ? "SYN_CHAT_ERROR_BANNED_STR" : "SYN_CHAT_ERROR_STR"];
        _refreshBtn.Active = !isBanned;
        // The text's width depends on whether the button is active, so a switch needs a new
        // layout.
        SetNeedsLayout();
    }

    public void OnRefreshClick() => _onRefreshClick.SafeInvoke();

    protected override void Layout()
    {
        base.Layout();
        var (w, h) = (Width, Height);
        var gutter = UIDefaults.GUTTER_SCALED;
        var warning = WarningSize.ScaleHiDpi();
        var button = new Vector2(RefreshWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        var rtl = UIDefaults.IsRTL;
        _warningImg.SetFrame(rtl ? w - gutter / 2 - warning.X : gutter / 2, (h - warning.Y) / 2, warning.X, warning.Y);
        _refreshBtn.SetFrame(rtl ? gutter / 2 : w - gutter / 2 - button.X, (h - button.Y) / 2, button.X, button.Y);
        var textHeight = h - gutter / 2;
        float start,
            end;
        // With a width of 300, a gutter of 10 and no scaling, left to right, the sign takes 5 to
        // 34 and the button 253 to 295, so the text runs from 39 to 248, or to 290 when the button
        // is hidden. Right to left mirrors this.
        if (rtl)
        {
            end = _warningImg.Left - gutter / 2;
            start = _refreshBtn.Active ? _refreshBtn.Right + gutter / 2 : gutter;
        }
        else
        {
            start = _warningImg.Right + gutter / 2;
            end = _refreshBtn.Active ? _refreshBtn.Left - gutter / 2 : w - gutter;
        }

        // Leaves a quarter of a gutter above and below the text.
        _infoLbl.SetFrame(start, (h - textHeight) / 2, end - start, textHeight);
    }
}
