namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>
/// The promotion, extra promotion and relegation lines of a competition table, with the info icon that explains the
/// extra places. They lie over the grid, clipped to it, and follow its content, so they scroll with the rows.
/// </summary>
/// <remarks>The grid takes every child of its content for a cell, so the lines cannot live there.</remarks>
public sealed class CompetitionZoneLines : UIView, IUpdateHandler
{
    private const float LineHeight = 2;
    private const float InfoIconSize = 20;
    private const float InfoIconInset = 2;
    private const float TooltipWidth = 220;

    private static readonly ILog Log = LogManager.GetLogger(typeof(CompetitionZoneLines));

    private readonly UIImage _topStandingsBorderImg;
    private readonly UIImage _topExtraStandingsBorderImg;
    private readonly UIImage _bottomStandingsBorderImg;
    private readonly UIImage _extraStandingInfoImg;

    private readonly UIGridView _grid;
    private readonly UIView _content;

    public CompetitionZoneLines(UIGridView grid)
        : base("ZoneLines")
    {
        _grid = grid;
        SceneObject.AddComponent<RectMask>();
        _content = Add(new UIView("Content"));
        _topStandingsBorderImg = _content.Add(CreateLine("TopStandingsLine", Colors.GreenTextColor));
        _topExtraStandingsBorderImg = _content.Add(CreateLine("TopExtraStandingsLine", Colors.GreenColor));
        _bottomStandingsBorderImg = _content.Add(CreateLine("BottomStandingsLine", Colors.RedTextColor));
        _extraStandingInfoImg = _content.Add(new UIImage("ExtraStandingInfo", GeneralSprite.PremuimHelp));
        _extraStandingInfoImg.SceneObject.AddPlainButton().Clicked.AddListener(OnExtraStandingInfoClicked);
    }

    /// <summary>The place under whose row the promotion line runs; 0 for none.</summary>
    public int TopStandingsPosition { get; set; }

    /// <summary>The place under whose row the extra promotion line runs; 0 for none, and then no info icon.</summary>
    public int TopExtraStandingPosition { get; set; }

    /// <summary>The place under whose row the relegation line runs; 0 for none.</summary>
    public int BottomStandingsPosition { get; set; }

    public UIImage ExtraStandingInfo => _extraStandingInfoImg;

    /// <summary>Shows the lines whose places are set.</summary>
    public void Show()
    {
        _topStandingsBorderImg.Active = TopStandingsPosition > 0;
        _topExtraStandingsBorderImg.Active = TopExtraStandingPosition > 0;
        _bottomStandingsBorderImg.Active = BottomStandingsPosition > 0;
        _extraStandingInfoImg.Active = _topExtraStandingsBorderImg.Active;
    }

    void IUpdateHandler.Update() => _content.LocalPosition = _grid.Content.LocalPosition;

    /// <summary>Covers the grid, and lays each line on the lower edge of its place's row, counted from the top.</summary>
    public void Layout(float rowHeight)
    {
        SetFrame(_grid.Left, _grid.Bottom, _grid.Width, _grid.Height);
        _content.Size = _grid.Content.Size;
        _content.LocalPosition = _grid.Content.LocalPosition;
        var (width, contentHeight) = (_grid.Content.Width, _grid.Content.Height);
        Place(_topStandingsBorderImg, TopStandingsPosition);
        Place(_topExtraStandingsBorderImg, TopExtraStandingPosition);
        Place(_bottomStandingsBorderImg, BottomStandingsPosition);
        var iconSize = InfoIconSize.ScaleHiDpi();
        _extraStandingInfoImg.SetFrame(
            width - ScreenHelper.SidePadding - InfoIconInset.ScaleHiDpi() - iconSize,
            _topExtraStandingsBorderImg.Rect.Center.Y - (iconSize / 2),
            iconSize,
            iconSize
        );

        void Place(UIImage line, int position)
        {
            var height = LineHeight.ScaleHiDpi();
            line.SetFrame(0, contentHeight - (rowHeight * position) - (height / 2), width, height);
        }
    }

    // A line lets a drag through to the rows under it.
    private static UIImage CreateLine(string name, Color color)
    {
        var line = new UIImage(name, Assets.WhiteBox)
        {
            PreserveAspect = false,
            Color = color,
            Active = false,
        };
        line.ImageObj.IsTouchTarget = false;
        return line;
    }

    private void OnExtraStandingInfoClicked()
    {
        Log.Info("Standing info click");
        var text = Strings
            .Instance["LEAGUE_PROMOTION_EXTRA_STR"]
            .Replace(
                "{lower_idx}",
                (TopStandingsPosition + 1).ToString("N0", CultureInfo.CurrentCulture),
                StringComparison.Ordinal
            )
            .Replace(
                "{higher_idx}",
                TopExtraStandingPosition.ToString("N0", CultureInfo.CurrentCulture),
                StringComparison.Ordinal
            );
        var popup = new GeneralInfoPopup("ExtraStandingInfoTooltip", TooltipWidth.ScaleHiDpi(), text);
        popup.UpdateTarget(_extraStandingInfoImg);
        UIHelper.PushForm(popup, animated: true);
    }
}
