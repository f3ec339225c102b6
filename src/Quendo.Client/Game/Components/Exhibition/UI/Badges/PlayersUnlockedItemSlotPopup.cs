/*
 * Lists the players of a match report who earned a new matches-played badge, and lets the user
 * turn this prompt off. Update stores the report's players, lays the popup out around their number
 * and refreshes the grid, which then asks the popup, as its own data source, for the count and the
 * cells. A click on a cell comes back through OnPlayerClick and opens that player's profile, while
 * the checkbox writes to the preferences of the current tycoon.
 */
using Quendo.QRV.Components.PlayerProfile.UI;

namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>Tells which players have played enough matches to carry another item.</summary>
public sealed class PlayersUnlockedItemSlotPopup : Popup, IUIGridViewDataSource
{
    private const float CellSide = 105;
    private const float GridHeight = 120;
    private const float TextMargin = 25;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayersUnlockedItemSlotPopup));
    private static readonly Vector2 CheckboxSize = new(210, 22);

    private readonly UILabel _descriptionLbl;
    private readonly UIGridView _scrollView;
    private readonly UICheckbox _promptChbx;
    /// <summary>
    /// Empty until Update, so that a grid or layout pass during construction counts zero cells.
    /// </summary>
    private IReadOnlyList<PlayerMatchSummary> _players = [];

    public PlayersUnlockedItemSlotPopup(string name)
        : base(name, Assets.ScoutPopupBackground)
    {
        AllowAlerts = false;
        Size = new Vector2(390, 250).ScaleHiDpi();
        SetTitle(Strings.Instance["MATCH_ITEM_SLOT_OPENED_TITLE_STR"], Colors.BlueColor);
        _descriptionLbl = CreateDescription();
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                CellSize = new Vector2(CellSide.ScaleHiDpi()),
                Spacing = new Vector2(UIDefaults.GUTTER_SCALED, 0),
            }
        );
        _promptChbx = CreateCheckbox();
    }

    public void Update(MatchReport report)
    {
        _players = ArgChecker.NotNull(report).PlayersReceivedNewMatchesBadges;
        // Layout derives the grid's width from the number of players, so it has to run after the
        // list is replaced and before the cells are built.
        PerformLayout();
        _scrollView.RefreshUI();
    }

    public int NumberOfItems() => _players.Count;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // A recycled cell keeps the name of the index it was created for, so the name doesn't tell
        // which player it shows now.
        var cell =
            grid.DequeueReusableCell<PlayersUnlockedItemSlotCellView>()
            ?? new PlayersUnlockedItemSlotCellView($"PlayerBadges{index}", OnPlayerClick);
        cell.Update(_players[index]);
        return cell;
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _descriptionLbl.FitHeight(Width - (2 * TextMargin.ScaleHiDpi()));
        _descriptionLbl.CenterAcross(Width, TitleStrip.Bottom - gutter - _descriptionLbl.Height);
        _promptChbx.LocalPosition = new Vector2(gutter, gutter / 2);

        // The grid is as wide as its cells until it would outgrow the popup. Unscaled, with a
        // gutter of 10 and no padding, 3 players take 345 of 390, while 4 would need 460 and are
        // held to 380.
        var cellsWidth = (_players.Count * (_scrollView.CellSize.X + gutter)) + _scrollView.Padding.Horizontal;
        _scrollView.Size = new Vector2(Math.Min(cellsWidth, Width - gutter), GridHeight.ScaleHiDpi());
        // Halves the space left between checkbox and description, so both must be placed first.
        // With the checkbox's top at 27, the description's bottom at 187 and a height of 120, the
        // grid starts at 47, with 20 free on either side.
        _scrollView.CenterAcross(Width, (_promptChbx.Top + _descriptionLbl.Bottom - _scrollView.Height) / 2);
        _scrollView.PerformLayout();
    }

    private UILabel CreateDescription()
    {
        var badge = TycoonHelper.Startup.PlayerBadgesData.GetBadgeData(PlayerBadgeType.MATCHES_PLAYED, level: 1);
        var text = Strings.Instance["MATCH_ITEM_SLOT_OPENED_STR"].FormatSafe(badge?.Name);
        return Add(new MatchLabel("Description", UIDefaults.TEXT_SIZE_SMALL, text));
    }

    /// <summary>
    /// The callback reads the field when the state changes, not while the checkbox is being built,
    /// when the field is still unassigned.
    /// </summary>
    private UICheckbox CreateCheckbox() =>
        Add(
            new UICheckbox("PromptChbx", UIDefaults.BodyFont, Strings.Instance["SETTINGS_MATCH_PLAYER_ITEM_SLOT_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                Size = CheckboxSize.ScaleHiDpi(),
                IsChecked = PlayerPrefsUtil.MatchBadgePrompt(TycoonHelper.MyTycoon.Id),
                OnStateChangedCallback = () => OnCheckboxClick(_promptChbx.IsChecked),
            }
        );

    private static void OnCheckboxClick(bool isChecked)
    {
        Log.InfoFormat("Prompt badge click: {0}", isChecked);
        var me = TycoonHelper.MyTycoon.Id;
        PlayerPrefsUtil.SetMatchBadgePrompt(me, isChecked);

        // The settings switch of this prompt shows the flag that it writes alongside, so both boxes stay alike.
        PlayerPrefsUtil.SetMatchDevelopPrompt(me, isChecked);
    }

    private void OnPlayerClick(IPlayerSummary player)
    {
        Log.InfoFormat("Player click [Id: {0}]", player.Id);
        Context.AudioComponent.PlaySFX(AudioEnum.action_apply);
        Context.Invoke(
            this,
            new ShowPlayerProfileEventArgs(
                player,
                MatchReportGamePageView.ProfileSource,
                PlayerProfileTab.BadgesV2,
                PlayerBadgeType.MATCHES_PLAYED
            )
        );
    }
}
