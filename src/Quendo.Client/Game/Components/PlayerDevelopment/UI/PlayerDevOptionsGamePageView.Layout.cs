/*
 * Positions the parts of the development options page and builds several of them. Layout measures
 * Y upwards from the bottom edge and works as a chain: the bottom bar places the tab, the tab's
 * top edge places the Apply button, the points counter and the player card, and the card places
 * the age title, the attribute columns and the notes. A step moved ahead of the one it reads from
 * would use an outdated frame. The factory methods serve the page's constructor and connect clicks
 * and toggle changes to the page's handlers.
 */
using Quendo.QRV.Components.FreeTransfer.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.QRV.Components.PlayerDevelopment.UI;

public sealed partial class PlayerDevOptionsGamePageView
{
    private const float BottomBarHeight = 96;
    private const float ColumnTitleWidth = 110;
    private const float ColumnTitleHeight = 25;
    private const float TabWidth = 125;
    private const float TabHeight = 25;
    private const float TabLift = 2;
    private const float ApplyWidth = 100;
    private const float ApplyBelowTab = 6;
    private const float PointsWidth = 105;
    private const float PointsHeight = 34;
    private const float PointsBelowTab = 2;
    private const float CardWidth = 120;
    private const float CardLift = 12;
    private const float AgeWidth = 75;
    private const float AgeHeight = 22;
    private const float AgeDrop = 5;
    private const float OptionsBelowApply = 8;
    private const float AttributesWidth = 150;
    private const float AttributesHeight = 181;
    private const float AttributesDrop = 18;
    private const float AttributesShift = 8;

    /// <summary>The height of the top bar's counters, which the note on the items keeps below.</summary>
    private const float TopBarClearance = 36;

    protected override void Layout()
    {
        base.Layout();
        var (width, gutter) = (Width, UIDefaults.GUTTER_SCALED);
        _bottomBackgroundImg.SetFrame(0, 0, width, BottomBarHeight.ScaleHiDpi());
        var barTop = _bottomBackgroundImg.Height;

        // The second value picks a third of the page, so the titles are centred at 1/6 and 5/6 of
        // its width, with their top edges level with the top of the bar.
        foreach (var (title, third) in new[] { (_physicalTitle, 0), (_mentalTitle, 2) })
        {
            title.Size = new Vector2(ColumnTitleWidth, ColumnTitleHeight).ScaleHiDpi();
            title.LocalPosition = new Vector2(width * (third + 0.5f) / 3 - title.Width / 2, barTop - title.Height);
        }

        var tab = _tabBackgroundImg;
        tab.Size = new Vector2(TabWidth, TabHeight).ScaleHiDpi();
        tab.LocalPosition = new Vector2((width - tab.Width) / 2, barTop + TabLift.ScaleHiDpi() - tab.Height / 2);
        // Before scaling this is 96 for the bar, plus 2 of lift, plus half of the tab's 25: 110.5.
        var tabTop = tab.LocalPosition.Y + tab.Height;
        _applyBtn.Size = new Vector2(ApplyWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        _applyBtn.LocalPosition = new Vector2(
            (width - _applyBtn.Width) / 2,
            tabTop - ApplyBelowTab.ScaleHiDpi() - _applyBtn.Height
        );
        // The counter takes the same central place as the Apply button. They don't collide because
        // UpdatePoints keeps exactly one of the two active.
        _pointsTbx.Size = new Vector2(PointsWidth, PointsHeight).ScaleHiDpi();
        _pointsTbx.LocalPosition = new Vector2(
            (width - _pointsTbx.Width) / 2,
            tabTop - PointsBelowTab.ScaleHiDpi() - _pointsTbx.Height
        );

        var card = _playerView;
        card.UpdateSizeByWidth(CardWidth.ScaleHiDpi());
        // Centred between the tab and PageTop, then raised a little, which leaves room underneath
        // for the age title placed next.
        card.LocalPosition = new Vector2(
            (width - card.Width) / 2 - card.PaddingX / 2,
            tabTop + (PageTop - tabTop - card.Height) / 2 + CardLift.ScaleHiDpi()
        );
        _ageTitle.Size = new Vector2(AgeWidth, AgeHeight).ScaleHiDpi();
        _ageTitle.LocalPosition = new Vector2(
            (width - _ageTitle.Width) / 2 + card.PaddingX,
            tabTop + (card.LocalPosition.Y - tabTop - _ageTitle.Height) / 2 - AgeDrop.ScaleHiDpi()
        );

        var options = _developmentOptionsTgl;
        var optionWidth = Options.FirstOrDefault()?.Width ?? 0;
        // Gives each of the six groups a slot of one sixth of the page, whether it is shown or
        // not. On a width of 600 with options 40 wide the padding is 60; six shown options take 6
        // * 40 + 5 * 60 = 540, four take 340, and either row is centred with the same spacing.
        options.Padding = (width - optionWidth * Groups.Length) / Groups.Length;
        var shown = Options.Count(option => option.Active);
        // Math.Max keeps the width at zero, not minus one padding, when no option is active.
        options.Size = new Vector2(shown * optionWidth + Math.Max(0, shown - 1) * options.Padding, optionWidth);
        options.LocalPosition = new Vector2(
            (width - options.Width) / 2,
            _applyBtn.LocalPosition.Y - OptionsBelowApply.ScaleHiDpi() - options.Height
        );

        // The columns keep clear of the strips that name them and of the top bar, on a short screen too.
        var lowest = barTop + ColumnTitleHeight.ScaleHiDpi() / 2;
        // The height is capped to the room available, because otherwise a short page would give
        // Math.Clamp below an upper bound under its lower one, on which it throws. With lowest at
        // 108.5 and PageTop at 260 the columns shrink from 181 to 151.5 and can only stand at
        // 108.5.
        var columnSize = new Vector2(
            AttributesWidth.ScaleHiDpi(),
            Math.Min(AttributesHeight.ScaleHiDpi(), PageTop - lowest)
        );
        var columnBottom = Math.Clamp(
            card.LocalPosition.Y + (card.Height - columnSize.Y) / 2 - AttributesDrop.ScaleHiDpi(),
            lowest,
            PageTop - columnSize.Y
        );
        var physical = _physicalAttributes;
        physical.Size = columnSize;
        // Centred in the space left of the card and pushed outwards, but never nearer to the
        // page's edge than the gutter. The mental column mirrors this on the right.
        physical.LocalPosition = new Vector2(
            Math.Max(gutter, (card.LocalPosition.X - columnSize.X) / 2 - AttributesShift.ScaleHiDpi()),
            columnBottom
        );
        var mental = _mentalAttributes;
        mental.Size = columnSize;
        var rightSpace = width - card.Right;
        mental.LocalPosition = new Vector2(
            Math.Min(
                width - gutter - columnSize.X,
                card.Right + (rightSpace - columnSize.X) / 2 + AttributesShift.ScaleHiDpi()
            ),
            columnBottom
        );
        var cardTop = card.LocalPosition.Y + card.Height;
        // The last note stands midway between the card and the top bar, as a note alone does, and any other above it:
        // the card's face reaches above its frame.
        var notes = new[] { _pickLbl, _withoutItemsLbl }.Where(note => note.Active).Reverse().ToList();
        var underTopBar = Height - TopBarClearance.ScaleHiDpi();
        var bottom = notes.Count > 0 ? (cardTop + underTopBar - notes[0].PreferredSize.Y) / 2 : 0;
        foreach (var note in notes)
        {
            note.Size = new Vector2(width - (2 * gutter), note.PreferredSize.Y);
            note.LocalPosition = new Vector2(gutter, bottom);
            bottom += note.Height;
        }
    }

    private static TitleView CreateColumnTitle(string name, string key)
    {
        var title = new TitleView(name, UIDefaults.HeaderFont, Strings.Instance[key])
        {
            BackgroundColor = Colors.RedColor,
        };
        title.SetShadow();
        return title;
    }

    private static UITextBox CreatePointsBox() =>
        new("Points", GeneralSprite.DevIcon)
        {
            MaxTextSize = UIDefaults.TITLE4_SIZE,
            TextAlignment = TextAlignment.MiddleRight,
            TextPadding = new Padding(5, 2, 10, 2).ScaleHiDpi(),
        };

    private static VerticalPlayerAttributesView CreateAttributes(string name, Action? onClick) =>
        new(name, onClick) { ShowIcons = false, TextAlignment = PlayerAttributeView.AttributeTextAlignment.Left };

    /// <summary>
    /// Starts hidden; UpdatePoints shows it once the choice is complete or when there is nothing to
    /// choose.
    /// </summary>
    private UIStretchableButton CreateApplyButton()
    {
        var button = new UIStretchableButton(
            "Apply",
            UIDefaults.ButtonFont,
            Strings.Instance["PLAYER_DEV_OPTIONS_APPLY_STR"],
            Assets.BlueStretchedButton
        )
        {
            Active = false,
            OnClickSound = AudioEnum.action_selection_click,
        };
        button.Click.AddListener(OnApplyClick);
        return button;
    }

    private PlayerAgeTitle CreateAgeTitle()
    {
        var title = new PlayerAgeTitle("Age", UIDefaults.BodyFont)
        {
            BackgroundColor = Colors.BlackColor,
            FontSize = UIDefaults.TEXT_SIZE,
        };
        title.Click.AddListener(OnAgeClick);
        return title;
    }

    private UIToggleGroup CreateOptions() =>
        new("DevelopmentOptions", [.. Groups.Select(group => new PlayerDevOptionView(group.Name, group.Group))])
        {
            MaxToggles = MostOptions,
            StateChanged = OnOptionChanged,
            // The options stand under the physical and mental columns' titles, which keep their sides.
            KeepsLeftToRight = true,
        };
}
