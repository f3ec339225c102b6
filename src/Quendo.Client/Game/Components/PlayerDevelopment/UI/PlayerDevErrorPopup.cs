/*
 * Shows the title and message that belong to a server error code, the player concerned, and one
 * button with the price of a fast development. The refused request is kept whole, so that a click
 * can raise it again with the same tycoon, player and groups, this time marked as fast. The popup
 * sends nothing to the server itself; it raises the event and closes.
 */
namespace Quendo.QRV.Components.PlayerDevelopment.UI;

/// <summary>Why the server would not start a development, with the offer to finish it at once for gold instead.</summary>
public sealed class PlayerDevErrorPopup : Popup
{
    private const float PopupWidth = 390;
    private const float PopupHeight = 250;
    private const float TitleWidth = 250;
    private const float CardWidth = 100;
    private const float CardBelowTop = 65;
    private const float MessageHeight = 50;
    private const float MessageLift = 8;

    /// <summary>The gold of the fast development, in the error's parameters.</summary>
    private const string FastDevelopmentCostKey = "fdev";

    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerDevErrorPopup));

    private readonly PlayerView _playerView;
    private readonly UILabel _messageLbl;
    /// <summary>
    /// The refused request, held unchanged as the source for the fast one.
    /// </summary>
    private readonly DevelopPlayerEventArgs _developEvent;

    public PlayerDevErrorPopup(DevelopPlayerEventArgs e, QuendoServerException ex)
        : base("PlayerDevError", Assets.ScoutPopupBackground)
    {
        ArgChecker.AssertArgNotNull(ex);
        _developEvent = ArgChecker.NotNull(e);
        Size = new Vector2(PopupWidth, PopupHeight).ScaleHiDpi();
        SetTitle(
            TycoonStringsHelper.GetPlayerDevelopErrorTitle(ex.ErrorCode),
            UIDefaults.HeaderFont,
            Colors.BlueColor,
            TitleWidth
        );
        _playerView = Add(new PlayerView("Player") { ShowState = false });
        _playerView.Update(e.PlayerSummary);
        _messageLbl = Add(
            new UILabel(
                "MessageLbl",
                UIDefaults.BodyFont,
                TycoonStringsHelper.GetPlayerDevelopErrorMessage(ex.ErrorCode)
            )
            {
                BestFit = true,
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        // Keeps the label's own material when the special one is not there.
        _messageLbl.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial ?? _messageLbl.TextObj.Material;
        // The price comes from the error and not from the player's summary, so the button shows
        // what the server named with its refusal. It is written with separators, 1250 as 1,250.
        var cost = ex.Parameters.ReadLong(FastDevelopmentCostKey);
        SetButtons([
            new PopupButton(
                Strings.Instance["PLAYER_DEV_DEVELOP_STR"],
                GeneralSprite.Credit,
                cost.ToString("N0", CultureInfo.InvariantCulture),
                Assets.GreenStretchedButton,
                UIDefaults.ButtonFont
            ),
        ]);
    }

    /// <summary>
    /// The develop button is the only one set, at index 0; other indexes are ignored here and leave
    /// the popup open.
    /// </summary>
    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index != 0)
        {
            return;
        }

        Log.Info("Fast dev click");
        var refused = _developEvent;
        Context.Invoke(
            this,
            new DevelopPlayerEventArgs(refused.TycoonId, refused.PlayerSummary, refused.Groups, fastDevelopment: true)
        );
        // Names this form explicitly, since handlers of the event above have already run and may
        // have opened another one.
        Context.ScreenManager.PopForm(this, animated: true);
    }

    protected override void Layout()
    {
        base.Layout();
        _playerView.UpdateSizeByWidth(CardWidth.ScaleHiDpi());
        _playerView.LocalPosition = new Vector2(
            (Width - _playerView.Width) / 2,
            Height - CardBelowTop.ScaleHiDpi() - _playerView.Height
        );
        var gutter = UIDefaults.GUTTER_SCALED;
        _messageLbl.Size = new Vector2(Width - 2 * gutter, MessageHeight.ScaleHiDpi());
        // Centres the message in the space under the card, then lifts it by 8. With the card's
        // bottom at 100, before scaling, it starts at (100 - 50) / 2 + 8 = 33.
        _messageLbl.LocalPosition = new Vector2(
            gutter,
            (_playerView.LocalPosition.Y - _messageLbl.Height) / 2 + MessageLift.ScaleHiDpi()
        );
    }
}
