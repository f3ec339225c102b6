/*
 * Previews a newly unlocked part on a copy of the player's emblem and offers a way into the emblem
 * editor. Update must run before the button is of use: it keeps the alert and the tycoon's id,
 * which the click handler later sends in a CustomizeClubEmblemEventArgs. Layout puts the title,
 * emblem, text and button in one row, with the text centred in the room that the others leave.
 */
using Quendo.QRV.Components.Login;

namespace Quendo.QRV.Components.Profile.UI;

/// <summary>The bar across the top of the screen that shows a newly unlocked emblem part on the player's emblem.</summary>
public sealed class EmblemComponentUnlockedAlertPopup : TopScreenAlertPopup
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(EmblemComponentUnlockedAlertPopup));

    private readonly TitleView _unlockedTitle;
    private readonly EmblemControl _emblemCtrl;
    private readonly UILabel _infoLbl;
    private readonly UIStretchableButton _openCustomizeBtn;
    /// <summary>
    /// Null until Update; the button's handler checks it together with the tycoon's id.
    /// </summary>
    private EmblemComponentUnlockedAlert? _alert;
    private string? _myTycoonId;

    public EmblemComponentUnlockedAlertPopup(string name)
        : base(name)
    {
        _unlockedTitle = Add(CreateTitle("Unlocked", Strings.Instance["ALERT_EMBLEM_COMPONENT_UNLOCKED_STR"]));
        _emblemCtrl = EmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _infoLbl = Add(
            new UILabel("Info", UIDefaults.BodyFont, Strings.Instance["ALERT_EMBLEM_COMPONENT_UNLOCKED_DESC_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE2,
                BestFit = true,
            }
        );
        var open = Strings.Instance["ALERT_EMBLEM_COMPONENT_UNLOCKED_BTN_STR"];
        _openCustomizeBtn = Add(
            new UIStretchableButton("Open", UIDefaults.ButtonFont, open, Assets.BlueStretchedButton)
        );
        _openCustomizeBtn.Click.AddListener(OnOpenCustomizeClick);
    }

    /// <summary>Shows the part on the player's emblem. A part type that no emblem wears is refused.</summary>
    public void Update(EmblemComponentUnlockedAlert? alert, Tycoon myTycoon)
    {
        ArgChecker.AssertArgNotNull(alert);
        ArgChecker.AssertArgNotNull(myTycoon);
        _alert = alert;
        _myTycoonId = myTycoon.Id;
        // Only the unlocked part is exchanged on the present emblem. A player without an emblem
        // sees the part on the builder's starting emblem.
        var emblem = myTycoon.ClubEmblem is { } current ? new ClubEmblemBuilder(current) : new ClubEmblemBuilder();
        emblem.SetComponentId(alert.ComponentType, alert.ComponentId);
        _emblemCtrl.SetEmblem(emblem.Build());
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _unlockedTitle.Size = new Vector2(130, 38).ScaleHiDpi();
        _emblemCtrl.UpdateSizeByWidth(45.ScaleHiDpi());
        _openCustomizeBtn.Size = new Vector2(70.ScaleHiDpi(), _openCustomizeBtn.Height);
        _infoLbl.Size = new Vector2(200.ScaleHiDpi(), Height - gutter);

        // The title begins one gutter before the bar's edge, so its far end is at its width less
        // the gutter. The emblem follows 4 scaled units later, or half a gutter later in a
        // right-to-left language.
        var emblemStart = _unlockedTitle.Width - gutter + (UIDefaults.IsRTL ? gutter / 2 : 4.ScaleHiDpi());
        var buttonStart = Width - gutter - _openCustomizeBtn.Width;
        var emblemEnd = emblemStart + _emblemCtrl.Width;
        Place(_unlockedTitle, -gutter);
        Place(_emblemCtrl, emblemStart);
        Place(_openCustomizeBtn, buttonStart);
        // Half of the spare room goes on each side. If the emblem ends at 100, the button starts
        // at 400 and the label is 200 wide, the label starts at 150.
        Place(_infoLbl, emblemEnd + ((buttonStart - emblemEnd - _infoLbl.Width) / 2));
        _unlockedTitle.PerformLayout();
    }

    private void OnOpenCustomizeClick()
    {
        Log.Info("Customize click");
        if (_alert is null || _myTycoonId is null)
        {
            Log.Warn("Cannot open EmblemCustomizationPage, alert was not set");
            return;
        }

        // The part's type and id go along, so the receiver can tell which part the player came
        // for. The popup closes only after the event is sent.
        Context.Invoke(this, new CustomizeClubEmblemEventArgs(_myTycoonId, _alert.ComponentType, _alert.ComponentId));
        OnClosePopup();
    }
}
