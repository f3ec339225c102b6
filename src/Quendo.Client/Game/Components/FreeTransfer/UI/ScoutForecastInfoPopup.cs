/*
 * Lists how likely each potential is for one scout, in a balloon that grows or shrinks to fit its
 * text. The constructor turns the scout's chances into shares and makes a PotentialLblView for
 * each. Layout then stacks the parts from the bottom edge up, notes first, then the lines, then
 * the title, and corrects the balloon's height at the end.
 */
namespace Quendo.QRV.Components.FreeTransfer.UI;

/// <summary>The balloon with the chance of each potential among a scout's finds, the rarest at the top.</summary>
public sealed class ScoutForecastInfoPopup : BalloonPopup
{
    private const float BalloonWidth = 220;
    private const float BalloonHeight = 100;
    private const float LineHeight = 10;

    private readonly UILabel _titleLbl;
    private readonly List<PotentialLblView> _potentialViews;
    private readonly UILabel _subtitleLbl;
    private readonly UILabel _subtextLbl;

    public ScoutForecastInfoPopup(
        string name,
        StartupFreeTransferScoutData scoutData,
        FreeTransferScoutForecast forecastData
    )
        : base(name, Assets.WhiteBalloonPopup, dismissOnClick: true)
    {
        ArgumentNullException.ThrowIfNull(scoutData);
        ArgumentNullException.ThrowIfNull(forecastData);
        Size = new Vector2(BalloonWidth, BalloonHeight).ScaleHiDpi();
        _titleLbl = Add(
            new UILabel("Title", UIDefaults.HeaderFont, Strings.Instance["SCOUT_INFO_TOOLTIP_TITLE_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE,
                Alignment = TextAlignment.Center,
                Color = Colors.RedColor,
            }
        );
        // Nothing is sorted here: the order comes from the map. Since Layout stacks upwards,
        // reversing the list puts the map's first entry on the top line.
        _potentialViews = [.. Shares(scoutData.PlayerPotentialMap).Select(CreateLine).Reverse()];
        _subtitleLbl = Add(CreateNote("Subtitle", "SCOUT_INFO_TOOLTIP_SUBTITLE_STR"));
        _subtextLbl = Add(CreateNote("Subtext", "SCOUT_INFO_TOOLTIP_SUBTITLE2_STR"));
    }

    public IReadOnlyList<PotentialLblView> PotentialViews => _potentialViews;

    /// <summary>The share of each potential; a chance of 1 or more stands for what the others leave.</summary>
    public static IEnumerable<(PlayerPotential Potential, float Share)> Shares(
        IReadOnlyDictionary<PlayerPotential, float> chances
    )
    {
        // Chances of 0.1, 0.25 and 1 give a rest of 0.65, and so shares of 0.1, 0.25 and 0.65. If
        // several entries were 1 or more, each would get the whole rest.
        var rest = 1 - chances.Values.Where(chance => chance < 1).Sum();
        return chances.Select(chance => (chance.Key, chance.Value < 1 ? chance.Value : rest));
    }

    protected override void Layout()
    {
        base.Layout();
        var width = Width;
        var inner = width - 2 * UIDefaults.GUTTER_SCALED;
        var gutter = UIDefaults.GUTTER_SCALED;
        // Both notes wrap, so their heights are measured at the inner width, and each part starts
        // from the top of the one below it.
        _subtextLbl.SetFrame(gutter, 10.ScaleHiDpi(), inner, _subtextLbl.GetPreferredHeight(new Vector2(inner, 0)).Y);
        _subtitleLbl.SetFrame(
            gutter,
            _subtextLbl.Top + 10.ScaleHiDpi(),
            inner,
            _subtitleLbl.GetPreferredHeight(new Vector2(inner, 0)).Y
        );
        var top = _subtitleLbl.Top + 9.ScaleHiDpi();
        var line = new Vector2(inner - 10.ScaleHiDpi(), LineHeight.ScaleHiDpi());
        foreach (var view in _potentialViews)
        {
            view.SetFrame((width - line.X) / 2, top, line.X, line.Y);
            top = view.Top + 1.ScaleHiDpi();
        }

        var titleHeight = _titleLbl.GetPreferredHeight(new Vector2(inner, 0)).Y;
        // The loop has already added 1 unit after the last line, so it is taken off again and the
        // title sits 6 above that line.
        _titleLbl.SetFrame(gutter, top + 6.ScaleHiDpi() - 1.ScaleHiDpi(), inner, titleHeight);
        var wanted = _titleLbl.Top + 10.ScaleHiDpi();
        // The positions depend on the width and the texts, not on the height, so the second pass
        // arrives at the same wanted height and the recursion stops. The half-unit tolerance keeps
        // rounding from starting another pass.
        if (Math.Abs(Height - wanted) > 0.5f)
        {
            Size = new Vector2(width, wanted);
            PerformLayout();
        }
    }

    private PotentialLblView CreateLine((PlayerPotential Potential, float Share) chance)
    {
        var view = Add(
            new PotentialLblView($"Potential{(int)chance.Potential}")
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                TextColor = Colors.BlackColor,
                StarColor = Colors.BlackColor,
                ShowPercentage = true,
            }
        );
        view.Update(chance.Potential, chance.Share);
        return view;
    }

    private static UILabel CreateNote(string name, string key) =>
        new(name, UIDefaults.BodyFont, Strings.Instance[key])
        {
            Alignment = TextAlignment.Center,
            FontSize = UIDefaults.TEXT_SIZE_SMALLER,
            Color = Colors.BlackColor,
            WordWrap = true,
        };
}
