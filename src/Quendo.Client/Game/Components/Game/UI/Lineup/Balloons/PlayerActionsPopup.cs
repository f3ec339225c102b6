/*
 * Lays out three buttons in a row, with an optional line of text above them. The constructor ties
 * each button to a callback of the caller, and a click runs that callback and then closes the
 * balloon. The size is fixed at construction by whether there is text, and Layout follows the same
 * choice through the label's Active state.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The balloon over a clicked card that offers to swap, develop or look at its player.</summary>
public sealed class PlayerActionsPopup : BalloonPopup, ITargetSource
{
    private const float Margin = 10;
    private const float ButtonGap = 5;
    private const float TextHeight = 20;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerActionsPopup));

    private readonly UIButton _actionBtn;
    private readonly UIButton _developBtn;
    private readonly UIButton _infoBtn;
    private readonly UILabel _textLbl;

    /// <param name="onDevelopClick">Null when the player cannot be developed now.</param>
    /// <param name="text">A line above the buttons; may be empty.</param>
    public PlayerActionsPopup(
        string name,
        Action onTargetClick,
        Action onInfoClick,
        Action? onDevelopClick,
        string text
    )
        : base(name, Assets.GreenBalloonPopup, dismissOnClick: true)
    {
        var hasText = text.Length > 0;
        // The line of text adds 14 scaled units of height; without it the label is inactive and
        // the buttons are centred.
        Size = new Vector2(165, hasText ? 60 : 46).ScaleHiDpi();
        _actionBtn = AddButton("Action", GeneralSprite.SwapPlayerIc, Assets.OrangeSmallCleanButton, onTargetClick);
        _developBtn = AddButton("Develop", GeneralSprite.LvlUpIc, Assets.BlueSmallCleanButton, onDevelopClick);
        _infoBtn = AddButton("Info", GeneralSprite.ItemPlayerInfo, Assets.BlueSmallCleanButton, onInfoClick);
        _textLbl = Add(
            new UILabel("Text", UIDefaults.BodyFont, text)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                BestFit = true,
                Active = hasText,
            }
        );
    }

    void ITargetSource.TargetSearch(TargetSearchContext context) =>
        context.View ??= context.Target switch
        {
            ActionTrackingTarget.PlayerPopupActionBtn => _actionBtn,
            ActionTrackingTarget.PlayerPopupOpenBtn => _infoBtn,
            _ => null,
        };

    protected override void Layout()
    {
        var (margin, gap) = (Margin.ScaleHiDpi(), ButtonGap.ScaleHiDpi());
        _textLbl.SetFrame(margin, Height - TextHeight.ScaleHiDpi(), Width - (2 * margin), TextHeight.ScaleHiDpi());

        // The buttons share what the margins and gaps leave: at scale 1, (165 - 20 - 10) / 3 = 45
        // each.
        var (width, height) = ((Width - (2 * margin) - (2 * gap)) / 3, _actionBtn.Height);
        // With text the row hangs right under the label, whose frame therefore has to be set
        // first; without it the row is centred in the height.
        var bottom = _textLbl.Active ? _textLbl.Bottom - height : (Height - height) / 2;
        _actionBtn.SetFrame(margin, bottom, width, height);
        _developBtn.SetFrame(_actionBtn.Right + gap, bottom, width, height);
        _infoBtn.SetFrame(_developBtn.Right + gap, bottom, width, height);
        base.Layout();
    }

    /// <summary>
    /// A missing action still gives a button, greyed and disabled, so the row keeps its three
    /// places.
    /// </summary>
    private UIButton AddButton(string name, LocalAsset icon, MultiStateButtonAsset look, Action? action)
    {
        var button = Add(new UIButton(name, icon, look) { Enabled = action is not null, IsGrayscale = action is null });
        button.Click.AddListener(() =>
        {
            Log.InfoFormat("{0} click", name);
            action.SafeInvoke();
            OnClosePopup();
        });
        return button;
    }
}
