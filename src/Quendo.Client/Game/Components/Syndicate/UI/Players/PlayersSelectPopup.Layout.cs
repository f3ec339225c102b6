/*
 * Places the popup's controls and builds the more elaborate of them for the constructor. Layout
 * works as a chain: the emblem hangs from the title strip, the count box and the pitch from the
 * emblem, and the grid, tabs and icons from the pitch, so a view has to be sized and placed before
 * others read its edges. Heights grow upwards, so a view's Bottom is its lower edge. The create
 * methods also wire taps to the handlers in the rest of the class, and the grid takes its cells
 * from the popup itself.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

public sealed partial class PlayersSelectPopup
{
    private const float EmblemWidth = 52;
    /// <summary>
    /// Keeps the number clear of the emblem, which covers the left end of the box by half its
    /// width, 52 / 2 = 26.
    /// </summary>
    private const float CountBoxTextInset = 25;
    private const float InfoSize = 14;
    private const float InfoGap = 4;
    private const float DescriptionGap = 10;
    private const float CardWidth = 60;
    private const float CardInset = 10;
    private const float TabsHeight = 34;
    private const float SwitchSize = 30;
    private const float SpinnerSize = 25;
    private static readonly Vector2 PopupSize = new(440, 295);
    private static readonly Vector2 CountBoxSize = new(96, 25);
    private static readonly Vector2 PitchSize = new(90, 160);
    private static readonly Vector2 PlayersTitleSize = new(115, 26);
    private static readonly Vector2 GridSize = new(246.5f, 139.5f);
    private static readonly Vector2 GridCellSize = new(52, 52);

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _emblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        _emblemCtrl.LocalPosition = new Vector2(gutter, TitleStrip.Bottom - gutter - _emblemCtrl.Height);

        _playersCountTbx.Size = CountBoxSize.ScaleHiDpi();
        // The box starts at the emblem's middle and is centred on its height, so the two look like
        // one piece.
        _playersCountTbx.LocalPosition = new Vector2(
            _emblemCtrl.Left + (_emblemCtrl.Width / 2),
            _emblemCtrl.Bottom + ((_emblemCtrl.Height - _playersCountTbx.Height) / 2)
        );
        var text = _playersCountTbx.TextRect;
        var textX = _playersCountTbx.Left + text.X;
        // Slightly lower than the box, 25 - 5 = 20 before scaling, so that the spinner fits inside
        // it.
        var spinnerSide = _playersCountTbx.Height - 5.ScaleHiDpi();
        _syndicateLoadingSpinner.SetFrame(
            textX + ((text.Width - spinnerSide) / 2),
            _playersCountTbx.Bottom + ((_playersCountTbx.Height - spinnerSide) / 2),
            spinnerSide,
            spinnerSide
        );
        _playersCountLbl.Size = new Vector2(_playersCountTbx.Width - 10.ScaleHiDpi(), 12.ScaleHiDpi());
        _playersCountLbl.LocalPosition = new Vector2(
            textX + ((text.Width - _playersCountLbl.Width) / 2),
            _playersCountTbx.Top + 2.ScaleHiDpi()
        );
        _infoBtn.Size = new Vector2(InfoSize).ScaleHiDpi();
        _infoBtn.LocalPosition = new Vector2(
            _playersCountTbx.Right + InfoGap.ScaleHiDpi(),
            _playersCountTbx.Bottom + ((_playersCountTbx.Height - _infoBtn.Height) / 2)
        );
        LayoutDescription(gutter);

        // The group of cards gets the same frame as the pitch image, so LayoutSlots can place the
        // cards in the pitch's own coordinates.
        _pitchBackgroundImg.Size = _selectedPlayersGroup.Size = PitchSize.ScaleHiDpi();
        _pitchBackgroundImg.LocalPosition = _selectedPlayersGroup.LocalPosition = new Vector2(
            1.5f * gutter,
            _emblemCtrl.Bottom - (1.5f * gutter) - _pitchBackgroundImg.Height
        );
        _playersTitle.Size = PlayersTitleSize.ScaleHiDpi();
        // The title straddles the pitch's upper edge, half above it and half over it; LayoutSlots
        // leaves room for the lower half.
        _playersTitle.LocalPosition = new Vector2(
            _pitchBackgroundImg.Left + ((_pitchBackgroundImg.Width - _playersTitle.Width) / 2),
            _pitchBackgroundImg.Top - (_playersTitle.Height / 2)
        );
        LayoutSlots();

        _tabsBackgroundImg.Size = _scrollView.Size = GridSize.ScaleHiDpi();
        _tabsBackgroundImg.LocalPosition = _scrollView.LocalPosition = new Vector2(
            Width - (1.5f * gutter) - _scrollView.Width,
            _pitchBackgroundImg.Bottom
        );
        _scrollView.CellSize = GridCellSize.ScaleHiDpi();
        // The cells have to take up the new size, but the list keeps its scroll position, since a
        // layout may be requested while the user is browsing.
        _scrollView.RefreshUI(scrollToBegining: false);
        _tabs.SetFrame(_scrollView.Left, _scrollView.Top + 2.ScaleHiDpi(), _scrollView.Width, TabsHeight.ScaleHiDpi());
        _switchIcon.Size = new Vector2(SwitchSize).ScaleHiDpi();
        // Centred in the gap between the pitch and the grid, so both must be in place already.
        _switchIcon.LocalPosition = new Vector2(
            _pitchBackgroundImg.Right + ((_scrollView.Left - _pitchBackgroundImg.Right - _switchIcon.Width) / 2),
            _scrollView.Bottom + ((_scrollView.Height - _switchIcon.Height) / 2)
        );
        _spinner.Size = new Vector2(SpinnerSize).ScaleHiDpi();
        _spinner.LocalPosition = _scrollView.LocalPosition + ((_scrollView.Size - _spinner.Size) / 2);
    }

    private void LayoutDescription(float gutter)
    {
        // Normally the text takes what is left to the right of the info button. On founding, that
        // button and the count box are hidden, so the text may use the whole width less two
        // gutters on each side.
        var width = Width - _infoBtn.Right - gutter - DescriptionGap.ScaleHiDpi();
        if (Mode == SelectMode.Create)
        {
            width = Width - (4 * gutter);
        }

        // The height follows from the width, and the position below needs that height for
        // centring. The count box still gives the vertical line when it is hidden, so it must be
        // laid out in each mode.
        _descriptionLbl.FitHeight(width);
        _descriptionLbl.LocalPosition =
            Mode == SelectMode.Create
                ? new Vector2(
                    (Width - _descriptionLbl.Width) / 2,
                    _playersCountTbx.Bottom + ((_playersCountTbx.Height - _descriptionLbl.Height) / 2)
                )
                : new Vector2(
                    _infoBtn.Right + DescriptionGap.ScaleHiDpi(),
                    _playersCountTbx.Bottom + ((_playersCountTbx.Height - _descriptionLbl.Height) / 2)
                );
    }

    private void LayoutSlots()
    {
        foreach (var card in new[] { _player1View, _player2View })
        {
            card.UpdateSizeByWidth(CardWidth.ScaleHiDpi());
        }

        var x = (_selectedPlayersGroup.Width - _player1View.Width) / 2;
        // The first card stands at the top, below the title's lower half: in a pitch 160 high with
        // a title of 26 and an inset of 10, its upper edge is at 160 - 13 - 10 = 137. The second
        // stands 10 above the bottom.
        _player1View.LocalPosition = new Vector2(
            x,
            _selectedPlayersGroup.Height - (_playersTitle.Height / 2) - CardInset.ScaleHiDpi() - _player1View.Height
        );
        _player2View.LocalPosition = new Vector2(x, CardInset.ScaleHiDpi());
    }

    private UITextBox CreateCountBox()
    {
        var box = new UITextBox("PlayersCount") { MaxTextSize = UIDefaults.TITLE4_SIZE, Text = "0" };
        var padding = box.TextPadding;
        // Only the left padding is replaced; the other three sides keep the box's own values.
        box.TextPadding = new Padding(CountBoxTextInset.ScaleHiDpi(), padding.Top, padding.Right, padding.Bottom);
        box.Click.AddListener(OnPositionInfoClick);
        return box;
    }

    private static UILabel CreateYellowLabel(string name, string key, float fontSize) =>
        new(name, UIDefaults.BodyFont, Strings.Instance[key])
        {
            Alignment = TextAlignment.Center,
            FontSize = fontSize,
            Color = Colors.YellowColor,
        };

    private static TitleView CreatePlayersTitle()
    {
        var title = new TitleView("SelectedPlayers", UIDefaults.HeaderFont, Strings.Instance["SYN_SET_PLAYERS_SYN_STR"])
        {
            BackgroundColor = Colors.RedColor,
        };
        title.LabelObj.FontSize = UIDefaults.TEXT_SIZE_TINY;
        title.LabelObj.BestFit = true;
        title.LabelObj.SetShadow(Colors.BlackColor);
        return title;
    }

    private UIGridView CreateGrid() =>
        new("ScrollView", add2dMask: true)
        {
            DataSource = this,
            CellSize = GridCellSize.ScaleHiDpi(),
            Spacing = new Vector2(UIDefaults.GUTTER_SCALED),
        };

    private UIToggleGroup CreateTabs() =>
        new(
            "Tabs",
            [
                new UITextTab("AllTab", Strings.Instance["ALL_STR"]) { Tag = FieldArea.ALL },
                // A line is shown in the colour of its players' position badges, which reads in any language.
                new UIIconTab("GKTab", AvatarSprite.PositionPurple) { Tag = FieldArea.GK },
                new UIIconTab("DFTab", AvatarSprite.PositionGreen) { Tag = FieldArea.DF },
                new UIIconTab("MFTab", AvatarSprite.PositionBlue) { Tag = FieldArea.MF },
                new UIIconTab("FWTab", AvatarSprite.PositionBlack) { Tag = FieldArea.FW },
            ]
        )
        {
            // One tab stays selected at all times. Each tab's Tag holds the area that OnTabChanged
            // filters by, so a new tab needs one too.
            AllowSwitchOff = false,
            AdjustChildrenWidth = true,
            Padding = 1.ScaleHiDpi(),
            SelectionChanged = OnTabChanged,
        };

    private SelectablePlayerView CreateSlot(string name)
    {
        // A slot starts hidden and is shown by the update methods once there is something to put
        // in it.
        var card = new SelectablePlayerView(name, toggleComponent: false) { ShowState = false, Active = false };
        card.Click.AddListener(() => OnSlotClick(card));
        return card;
    }

    private SelectablePlayerView CreateGridCell(int index)
    {
        var cell = new SelectablePlayerView($"Player{index}", toggleComponent: false)
        {
            ShowState = true,
            ShowAway = true,
            ShowClubPoints = false,
        };
        // Cells are reused for other players while scrolling, so the handler keeps the cell and
        // reads its player at the time of the tap. For the same reason the index in the name only
        // tells where the cell was first used.
        cell.Click.AddListener(() => OnGridPlayerClick(cell));
        return cell;
    }
}
