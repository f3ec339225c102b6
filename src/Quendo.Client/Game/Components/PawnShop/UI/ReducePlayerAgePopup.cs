/*
 * Keeps the player, the item, its instance and the syndicate flag from Update, and the grid, the
 * layout and the accept button all work from them. Before the first Update the grid has no cells,
 * Layout stops early and accepting does nothing. Update doesn't refresh the grid itself but asks
 * for a layout, and Layout refreshes it once the sizes are known. Accepting changes nothing on the
 * player here: it raises an event with the stored values and closes the popup.
 */
using Quendo.QRV.Components.FreeTransfer.UI;

namespace Quendo.QRV.Components.PawnShop.UI;

/// <summary>Offers to make a player younger, showing how many of the item's uses his career has already taken.</summary>
public sealed class ReducePlayerAgePopup : Popup, IUIGridViewDataSource
{
    private const float DesignWidth = 384;
    private const float DesignHeight = 240;
    private const float ButtonsLeft = 110;
    private const float DescriptionHeight = 38;
    private const float CardWidth = 100;
    private const float AgeWidth = 80;
    private const float AgeHeight = 28;
    private const float AgeGap = 10;
    private const float UseSide = 84;
    /// <summary>
    /// Taken of the player card's height, not of the popup's.
    /// </summary>
    private const float GridHeightShare = 0.84f;
    private const float UsesHeight = 20;
    private const float UsesGap = 10;
    private const float SubtextHeight = 13;
    private const float GreyAlpha = 0.5f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ReducePlayerAgePopup));

    private readonly UILabel _descriptionLbl;
    private readonly PlayerView _playerView;
    private readonly PlayerAgeTitle _ageTitle;
    private readonly UIGridView _scrollView;
    private readonly UILabel _currentlyUsedLbl;
    private readonly UILabel _subtextLbl;
    private Player? _player;
    private Item? _itemData;
    private int _itemId;
    private bool _isInsideSyndicate;

    public ReducePlayerAgePopup(string name)
        : base(name, Assets.PopupBg, enableClose: true, addBehindContainer: false)
    {
        Size = new Vector2(DesignWidth, DesignHeight).ScaleHiDpi();
        ButtonsPadding = ButtonsPadding with { Left = ButtonsLeft.ScaleHiDpi() };
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
            }
        );
        _playerView = Add(new PlayerView("Player") { ShowState = false, ShowPlayerAgeWarning = false });
        _ageTitle = Add(new PlayerAgeTitle("AgeTitle", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE_LARGE });
        _scrollView = Add(new UIGridView("Grid", add2dMask: true) { DataSource = this });
        _currentlyUsedLbl = Add(
            new UILabel("CurrentlyUsed", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE4_SIZE,
                Color = Colors.YellowColor,
            }
        );
        _subtextLbl = Add(
            new UILabel("Subtext", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        // The order fixes the meaning of the index in OnPopupButtonClick, 0 for accept and 1 for
        // cancel, and AcceptButton takes the first one.
        SetButtons([
            UIHelper.CreateButton("ACCEPT_STR", Assets.BlueStretchedButton),
            UIHelper.CreateButton("CANCEL_STR", Assets.RedStretchedButton),
        ]);
    }

    private IButtonView? AcceptButton => Buttons.FirstOrDefault();

    /// <param name="itemId">The instance to use up; 0 when the player has no use left.</param>
    public void Update(Player player, Item itemData, int itemId, bool isInsideSyndicate)
    {
        _player = ArgChecker.NotNull(player);
        _itemData = ArgChecker.NotNull(itemData);
        (_itemId, _isInsideSyndicate) = (itemId, isInsideSyndicate);
        SetTitle(Strings.Instance["REDUCE_AGE_TITLE_STR"].FormatSafe(player.LastName));
        _playerView.Update(player);
        _ageTitle.Text = player.Age.ToString(CultureInfo.CurrentCulture);
        _ageTitle.ShowWarn = TycoonHelper.ShouldShowAgeMalusWarning(player);
        _currentlyUsedLbl.Text = $"{player.AgeReductions}/{itemData.MaxUses}";
        // The limit is used twice, to choose the text for that count and to fill it in.
        _subtextLbl.Text = Strings
            .Instance.ForCount("REDUCE_AGE_SUBTEXT_STR", itemData.MaxUses)
            .FormatSafe(itemData.MaxUses);
        // Decides text, colour and button together. With a limit of 3, a player with 2 reductions
        // can still use the item; with 3 he gets the red text and a disabled button.
        var canUse = player.AgeReductions < itemData.MaxUses;
        _descriptionLbl.Text = canUse
            ? Strings.Instance["REDUCE_AGE_DESC_STR"].FormatSafe(itemData.Param1).ToUpper(CultureInfo.CurrentCulture)
            : Strings.Instance["REDUCE_AGE_MAXED_STR"].ToUpper(CultureInfo.CurrentCulture);
        _descriptionLbl.Color = canUse ? Colors.YellowColor : Colors.RedTextColor;
        // Written at each Update, which also enables the button again after an accepted click has
        // disabled it.
        AcceptButton?.Enabled = canUse;
        SetNeedsLayout();
    }

    /// <summary>
    /// One cell for each use that the item allows, taken or not.
    /// </summary>
    public int NumberOfItems() => _itemData?.MaxUses ?? 0;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // Cells are recycled, so picture, grey scale and alpha are all set again below.
        var cell = grid.DequeueReusableCell<UIColorscaleImage>() ?? new UIColorscaleImage($"Item{index}");
        if (_itemData is { } item)
        {
            cell.LoadImageAsync(Assets.GetItemImage(item.Category, item.Id));
        }

        // Uses already taken come first and in full colour. With a limit of 3 and 2 reductions,
        // cells 0 and 1 are coloured and cell 2 is grey at half alpha.
        var spare = index >= (_player?.AgeReductions ?? 0);
        cell.IsGrayscale = spare;
        cell.Alpha = spare ? GreyAlpha : 1;
        return cell;
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        switch (index)
        {
            // Without a player or an item the guard fails, and the click has no effect and leaves
            // the popup open.
            case 0 when _player is { } player && _itemData is { } item:
                Log.Info("Accept click");
                // Disabled before the event is raised, so that no second click can send it again
                // while the popup closes.
                AcceptButton?.Enabled = false;
                Context.AudioComponent.PlaySFX(AudioEnum.drop_special_item);
                Context.Invoke(
                    this,
                    new ApplyPlayerItemEventArgs(player.TycoonId, player, item, _itemId, _isInsideSyndicate)
                );
                OnClosePopup();
                break;
            case 1:
                Log.Info("Cancel click");
                OnClosePopup();
                break;
        }
    }

    protected override void Layout()
    {
        base.Layout();
        // The grid's width depends on the item's limit, so there is nothing to place until Update
        // has stored an item and asked for a new layout.
        if (_itemData is not { } item)
        {
            return;
        }

        var gutter = UIDefaults.GUTTER_SCALED;
        // Without a title the content starts at the popup's top edge.
        var titleBottom = HasTitle ? TitleStrip.Bottom : Height;
        var description = new Vector2(Width - 30.ScaleHiDpi(), DescriptionHeight.ScaleHiDpi());
        _descriptionLbl.SetFrame(
            (Width - description.X) / 2,
            titleBottom - description.Y,
            description.X,
            description.Y
        );
        _playerView.UpdateSizeByWidth(CardWidth.ScaleHiDpi());
        // Centres the card in the height left under the title; the age, the grid and the texts are
        // all placed from its frame.
        _playerView.LocalPosition = new Vector2(gutter, (titleBottom - _playerView.Height) / 2);
        _ageTitle.Size = new Vector2(AgeWidth, AgeHeight).ScaleHiDpi();
        // Puts the age beneath the card with a gap of 10, centred on its width and shifted by its
        // PaddingX.
        _ageTitle.LocalPosition = new Vector2(
            _playerView.Left + ((_playerView.Width - _ageTitle.Width) / 2) + _playerView.PaddingX,
            _playerView.Bottom - AgeGap.ScaleHiDpi() - _ageTitle.Height
        );
        _ageTitle.PerformLayout();

        var rightPart = Width - _playerView.Right;
        var side = UseSide.ScaleHiDpi();
        // As wide as all cells together, but no wider than the space beside the card. Unscaled, 3
        // uses need 252, while 5 need 420, more than the popup's 384, so the width is cut.
        var gridWidth = Math.Min(side * item.MaxUses, rightPart);
        var gridHeight = GridHeightShare * _playerView.Height;
        _scrollView.SetFrame(
            _playerView.Right + ((rightPart - gridWidth) / 2),
            _descriptionLbl.Bottom - gridHeight,
            gridWidth,
            gridHeight
        );
        _scrollView.CellSize = new Vector2(side, Math.Min(side, gridHeight));
        // Scrolling is on only when the width was cut above, that is, when not all cells fit.
        _scrollView.ScrollEnabled = gridWidth < side * item.MaxUses;
        _currentlyUsedLbl.SetFrame(
            _playerView.Right,
            _scrollView.Bottom - UsesGap.ScaleHiDpi() - UsesHeight.ScaleHiDpi(),
            rightPart,
            UsesHeight.ScaleHiDpi()
        );
        // Without a button the space for the subtext is measured from the bottom edge.
        var buttonsTop = Buttons.OfType<UIView>().FirstOrDefault()?.Top ?? 0;
        var subtextHeight = SubtextHeight.ScaleHiDpi();
        // Centred in the gap between the button's top and the count line, so both must have their
        // places already.
        _subtextLbl.SetFrame(
            _playerView.Right,
            buttonsTop + ((_currentlyUsedLbl.Bottom - buttonsTop - subtextHeight) / 2),
            rightPart,
            subtextHeight
        );
        _scrollView.PerformLayout();
        // Runs after the new cell size is set and builds the cells from the current item and
        // player, keeping the scroll position.
        _scrollView.RefreshUI(scrollToBegining: false);
    }
}
