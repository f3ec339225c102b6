namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>
/// The promotion, extra promotion and relegation lines of a competition table, with the info icon that explains the
/// extra places. They lie in the grid's content, so they scroll with the rows.
/// </summary>
public sealed class CompetitionZoneLines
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

    public CompetitionZoneLines(UIView content)
    {
        _topStandingsBorderImg = content.Add(CreateLine("TopStandingsLine", Colors.GreenTextColor));
        _topExtraStandingsBorderImg = content.Add(CreateLine("TopExtraStandingsLine", Colors.GreenColor));
        _bottomStandingsBorderImg = content.Add(CreateLine("BottomStandingsLine", Colors.RedTextColor));
        _extraStandingInfoImg = content.Add(new UIImage("ExtraStandingInfo", GeneralSprite.PremuimHelp));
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

    /// <summary>Lays each line on the lower edge of its place's row, counted from the top.</summary>
    public void Layout(float width, float contentHeight, float rowHeight)
    {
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
        _extraStandingInfoImg.Transform.SetAsLastSibling();

        void Place(UIImage line, int position)
        {
            var height = LineHeight.ScaleHiDpi();
            line.SetFrame(0, contentHeight - (rowHeight * position) - (height / 2), width, height);
            line.Transform.SetAsLastSibling();
        }
    }

    private static UIImage CreateLine(string name, Color color) =>
        new(name, Assets.WhiteBox)
        {
            PreserveAspect = false,
            Color = color,
            Active = false,
        };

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
