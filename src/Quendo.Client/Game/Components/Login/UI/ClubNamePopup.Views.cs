/*
 * Builds some of the popup's views and places them all: the emblem at the left, the two name
 * fields beside it, and the disclaimer above the buttons. Each position is worked out from a view
 * placed earlier, so the order of the steps in Layout matters.
 */
namespace Quendo.QRV.Components.Login.UI;

public sealed partial class ClubNamePopup
{
    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        // Placed first, because the fields start one gutter after its shadow. The shadow is 1.13
        // times the emblem's width, about 136 units for 120.
        _preview.Place(gutter, Height / 2, 120.ScaleHiDpi());

        var left = _preview.BigShadow.Right + gutter;
        var (width, height) = (Width - left - 2 * gutter, NameField.PreferredHeight);
        _playerName.SetFrame(left, Height - 1.5f * gutter - height, width, height);
        // Y grows upwards, so subtracting the height puts this field directly under the manager's.
        _clubName.SetFrame(left, _playerName.Bottom - height, width, height);
        _clubName.ErrorRoomBelow = UIDefaults.LABEL_HEIGHT_SCALED;
        LayoutRandomButton();

        _disclaimerLbl.FitHeight(225.ScaleHiDpi());
        _disclaimerLbl.CenterAcross(Width, ButtonBottom + UIDefaults.BUTTON_HEIGHT_SCALED + 3.ScaleHiDpi());
        base.Layout();
    }

    /// <summary>
    /// Needs the club field's frame, so it runs after that is set.
    /// </summary>
    private void LayoutRandomButton()
    {
        var (width, height) = (50.ScaleHiDpi(), UIDefaults.TEXTBOX_HEIGHT_SCALED);
        var bottom = _clubName.Bottom + NameField.InputBottom;
        // Keeps the typed text clear of the button, which lies over the end of the field: the left
        // end in right-to-left languages.
        _clubName.EndInset = width + 3.ScaleHiDpi();
        _randomClubNameBtn.SetFrame(UIDefaults.IsRTL ? _clubName.Left : _clubName.Right - width, bottom, width, height);
        var spinner = height - 5.ScaleHiDpi();
        _loadingClubsSpinner.SetFrame(_clubName.Left - spinner - 5.ScaleHiDpi(), bottom, spinner, spinner);
    }

    private UIButton CreateRandomButton()
    {
        var button = new UIButton("RandomBtn", GeneralSprite.RandomIc, Assets.BlueSmallButton)
        {
            OnClickSound = AudioEnum.action_selection_click,
        };
        button.Click.AddListener(OnRandomizeClubNameClick);
        return Add(button);
    }

    /// <summary>
    /// The label is created even when it is not shown, so Layout can place it without a null check.
    /// </summary>
    private UILabel CreateDisclaimer(bool shown) =>
        Add(
            new UILabel("Disclamer", UIDefaults.BodyFont, Strings.Instance["CLUB_NAME_CHANGE_FREE_STR"].ToUpper())
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Active = shown,
            }
        );

    private PopupButton CreateCostButton() =>
        new(
            $"{_editCreditCost:N0}",
            GeneralSprite.Credit,
            Assets.GreenStretchedButton,
            UIDefaults.ButtonFont,
            UIDefaults.TEXT_SIZE_LARGE
        );
}
