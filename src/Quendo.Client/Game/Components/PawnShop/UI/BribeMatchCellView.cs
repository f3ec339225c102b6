/*
 * Draws one row of the bribe popup's match list, and is reused for other matches as the grid
 * recycles it. Update fills the row from an event and the player whose opponent is sought, then
 * lays it out again, because the text width depends on whether the portrait shows. Selection
 * arrives either from Update or from the toggle component, and both end in ToggleSelected, which
 * keeps the frame and the checkmark in step. In Layout, y grows upwards, and each part is placed
 * from the edges of those placed before it.
 */
namespace Quendo.QRV.Components.PawnShop.UI;

/// <summary>One coming match in the bribe popup: when it is, the opponent and the competition, and whether it is chosen.</summary>
public sealed class BribeMatchCellView : UIView
{
    private const float TimeWidth = 77;
    private const float TimeLeft = 2;
    private const float EmblemInset = 12;
    private const float EmblemGap = 2;
    private const float TextGap = 4;
    private const float NarrowTextWidth = 110;
    private const float WideTextWidth = 150;
    private const float CheckmarkWidth = 22;
    private const float CheckmarkHeight = 23;
    private const float SideInset = 10;
    private const float PortraitSize = 32;

    private readonly GlobalStateToggle _selectableComponent;
    /// <summary>
    /// One pixel smaller than the row on each side, so the selection frame shows around it.
    /// </summary>
    private readonly UIImage _backgroundImg;
    private readonly UIImage _selectedFrameImg;
    private readonly UILabel _dateLbl;
    private readonly UILabel _timeLbl;
    private readonly EmblemControl _emblemCtrl;
    private readonly SyndicateEmblemControl _syndicateEmblemCtrl;
    private readonly UILabel _competitionLbl;
    private readonly UILabel _clubLbl;
    private readonly TycoonView _tycoonImg;
    private readonly CheckmarkView _selectedCheckmark;

    public BribeMatchCellView(string name)
        : base(name)
    {
        _selectableComponent = SceneObject.AddComponent<GlobalStateToggle>();
        // A change of the toggle reaches the visuals through this listener, without a call to
        // Update.
        _selectableComponent.ValueChanged.AddListener(ToggleSelected);
        _backgroundImg = Add(new UIImage("Background", Assets.BribeListItemBackground) { PreserveAspect = false });
        _selectedFrameImg = Add(
            new UIImage("SelectedFrame", Assets.BribeListItemSelected) { PreserveAspect = false, Active = false }
        );
        _dateLbl = Add(CreateLabel("Date", UIDefaults.BodyFont, TextAlignment.Center, UIDefaults.TEXT_SIZE_TINY));
        _timeLbl = Add(CreateLabel("Time", UIDefaults.BodyFont, TextAlignment.Center, UIDefaults.TEXT_SIZE));
        // The emblem factories are given this view as the parent, so their results are not passed
        // to Add.
        _emblemCtrl = EmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _syndicateEmblemCtrl = SyndicateEmblemControl.CreateEmblem("SyndicateEmblem", clickEnabled: true, this);
        _competitionLbl = Add(
            CreateLabel("Competition", UIDefaults.BodyFont, UIDefaults.BottomLeft, UIDefaults.TEXT_SIZE_SMALLER)
        );
        _competitionLbl.BestFit = true;
        _competitionLbl.Color = Colors.GoldTextColor;
        _clubLbl = Add(CreateLabel("Club", UIDefaults.HeaderFont, UIDefaults.TopLeft, UIDefaults.TEXT_SIZE_SMALL));
        // Long club names shrink to fit the label, but not below the tiny text size.
        _clubLbl.BestFit = true;
        _clubLbl.MinFontSize = UIDefaults.TEXT_SIZE_TINY;
        _tycoonImg = Add(new TycoonView("Tycoon"));
        _selectedCheckmark = Add(new CheckmarkView("SelectedCheckmark"));
    }

    /// <summary>
    /// The frame's visibility is itself the stored state, so hiding or showing the frame elsewhere
    /// would change the answer.
    /// </summary>
    public bool IsSelected => _selectedFrameImg.Active;

    /// <summary>
    /// Must set each part anew, since a recycled cell still holds the previous match. Null
    /// arguments are rejected before anything is changed.
    /// </summary>
    public void Update(InGameEvent matchData, Player player, bool isSelected)
    {
        ArgChecker.AssertArgNotNull(matchData);
        ArgChecker.AssertArgNotNull(player);
        // The toggle is set silently, so its listener does not run and ToggleSelected has to be
        // called directly.
        _selectableComponent.SetIsOnWithoutNotify(isSelected);
        ToggleSelected(isSelected);
        var local = Context.ToCurrentTime(matchData.Time);
        _dateLbl.Text = CommonUtils.DateTimeToString(local, "m");
        _timeLbl.Text = CommonUtils.DateTimeToString(local, "t");
        _competitionLbl.Text = matchData.Name?.ToUpper(CultureInfo.CurrentCulture) ?? "";
        // The event's type decides which emblem shows, while its class decides how the opponent is
        // found. An event that is neither kind of match leaves the club line blank.
        var isClubMatch = matchData.Type == InGameEventType.COMPETITION_MATCH;
        _emblemCtrl.Active = _tycoonImg.Active = isClubMatch;
        _syndicateEmblemCtrl.Active = !isClubMatch;
        if (isClubMatch && matchData is ITycoonsMatchEvent clubMatch)
        {
            // The opponent is the side that is not the player's own club, hence the player's
            // tycoon id. When none is found, the emblem is set to null and the name is left empty.
            var opponent = TycoonHelper.GetOpponentTycoon(clubMatch, player.TycoonId);
            _emblemCtrl.SetEmblem(opponent?.ClubEmblem);
            _clubLbl.Text = opponent?.ClubName ?? "";
            if (opponent is not null)
            {
                _tycoonImg.Update(opponent);
            }
        }
        else if (matchData is SyndicateMatchEvent syndicateMatch)
        {
            var syndicate = TycoonHelper.GetOpponentSyndicate(syndicateMatch, player.SyndicateId ?? "");
            _clubLbl.Text = syndicate?.Name ?? "";
            _syndicateEmblemCtrl.SetEmblem(syndicate?.Emblem);
        }
        else
        {
            _clubLbl.Text = "";
        }

        PerformLayout();
    }

    /// <summary>
    /// Changes only the visuals; it does not write back to the toggle, so calling it from the
    /// toggle's listener cannot loop.
    /// </summary>
    public void ToggleSelected(bool selected)
    {
        _selectedFrameImg.Active = selected;
        _selectedCheckmark.IsChecked = selected;
    }

    protected override void Layout()
    {
        _backgroundImg.Size = Size - new Vector2(2, 2);
        _backgroundImg.LocalPosition = new Vector2(1, 1);
        _selectedFrameImg.SetFrame(0, 0, Width, Height);
        // The time sits below the date, and the pair is centred in the row's height.
        var left = _backgroundImg.Left + TimeLeft.ScaleHiDpi();
        var timeWidth = TimeWidth.ScaleHiDpi();
        _timeLbl.Size = new Vector2(timeWidth, _timeLbl.PreferredSize.Y);
        _dateLbl.Size = new Vector2(timeWidth, _dateLbl.PreferredSize.Y);
        _timeLbl.LocalPosition = new Vector2(left, (Height - _timeLbl.Height - _dateLbl.Height) / 2);
        _dateLbl.LocalPosition = new Vector2(left, _timeLbl.Top);
        _emblemCtrl.UpdateSizeByWidth(Height - EmblemInset.ScaleHiDpi());
        _emblemCtrl.CenterVertically(_dateLbl.Right + EmblemGap.ScaleHiDpi(), Height);
        // Both emblems share one place. The club emblem is measured even while hidden, because
        // this one and the texts take their position from it.
        _syndicateEmblemCtrl.UpdateSizeByWidth(_emblemCtrl.Width);
        _syndicateEmblemCtrl.CenterVertically(_emblemCtrl.Left, Height);
        // The portrait takes room from the text. At a scale of 1 and a height of 44, the emblem
        // spans 82 to 114 and the text starts at 118, so it ends at 228 beside a portrait and at
        // 268 without one.
        var textWidth = (_tycoonImg.Active ? NarrowTextWidth : WideTextWidth).ScaleHiDpi();
        // At a scale of 1 and a height of 44 this is 42 / 2 - 4 = 17. The competition then spans
        // 23 to 40 and the club 4 to 21, leaving the gap of 2 between them.
        var textHeight = (_backgroundImg.Height / 2) - TextGap.ScaleHiDpi();
        _competitionLbl.Size = _clubLbl.Size = new Vector2(textWidth, textHeight);
        _competitionLbl.LocalPosition = new Vector2(
            _emblemCtrl.Right + TextGap.ScaleHiDpi(),
            (Height / 2) + 1.ScaleHiDpi()
        );
        _clubLbl.LocalPosition = new Vector2(
            _competitionLbl.Left,
            _competitionLbl.Bottom - 2.ScaleHiDpi() - textHeight
        );
        _selectedCheckmark.Size = new Vector2(CheckmarkWidth, CheckmarkHeight).ScaleHiDpi();
        // Placed from the right edge inwards: the checkmark first, then the portrait from the
        // checkmark's left side.
        _selectedCheckmark.CenterVertically(Width - SideInset.ScaleHiDpi() - _selectedCheckmark.Width, Height);
        _tycoonImg.Size = new Vector2(PortraitSize, PortraitSize).ScaleHiDpi();
        _tycoonImg.CenterVertically(_selectedCheckmark.Left - SideInset.ScaleHiDpi() - _tycoonImg.Width, Height);
        _tycoonImg.PerformLayout();
        base.Layout();
    }

    private static UILabel CreateLabel(string name, FontAsset? font, TextAlignment alignment, float size) =>
        new(name, font) { Alignment = alignment, FontSize = size };
}
