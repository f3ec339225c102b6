/*
 * Shows one potential as a name, a row of stars and an optional percentage. Update sets the texts
 * and switches stars on or off, while Layout divides the width among the three parts. The stars
 * all exist from the constructor on, so a change of potential just toggles them. The name's font
 * size comes from a caption size shared by all instances, which is why Layout feeds it the name of
 * each potential and not just its own.
 */
namespace Quendo.QRV.Components.FreeTransfer.UI;

/// <summary>A potential's name with its stars, and perhaps the chance of finding it.</summary>
public sealed class PotentialLblView : UIView
{
    private const int StarCount = 6;

    // The potentials' names stand in lists of a few, and share one size there whichever is longest.
    private static readonly SharedCaptionSize Names = new();

    private readonly UILabel _nameLbl;
    private readonly UIImage[] _starViews;
    private readonly UILabel _percentLbl;
    private PlayerPotential _potential = PlayerPotential.NONE;
    private Color _starColor = Color.White;

    public PotentialLblView(string name)
        : base(name)
    {
        _nameLbl = Add(CreateLabel(TextAlignment.MiddleRight));
        _starViews =
        [
            .. Enumerable
                .Range(1, StarCount)
                .Select(index => Add(new UIImage($"Star{index}", GeneralSprite.StarWhite) { Active = false })),
        ];
        _percentLbl = Add(CreateLabel(TextAlignment.MiddleLeft));
        _percentLbl.Active = false;
    }

    public float FontSize
    {
        get => _nameLbl.FontSize;
        set
        {
            if (Math.Abs(_nameLbl.FontSize - value) > float.Epsilon)
            {
                _nameLbl.FontSize = _percentLbl.FontSize = value;
            }
        }
    }

    public Color TextColor
    {
        get => _nameLbl.Color;
        set => _nameLbl.Color = _percentLbl.Color = value;
    }

    public Color StarColor
    {
        get => _starColor;
        set
        {
            if (_starColor != value)
            {
                _starColor = value;
                Array.ForEach(_starViews, star => star.Color = value);
            }
        }
    }

    public bool ShowPercentage
    {
        get => _percentLbl.Active;
        set
        {
            // The layout depends on this flag: a visible percentage turns the split from halves
            // into thirds.
            _percentLbl.Active = value;
            SetNeedsLayout();
        }
    }

    public PlayerPotential Potential => _potential;

    public string PercentText => _percentLbl.Text;

    public void Update(PlayerPotential potential, float ratio)
    {
        if (potential == _potential)
        {
            return;
        }

        _potential = potential;
        _nameLbl.Text = TycoonStringsHelper.GetPlayerPotentialName(potential);
        _percentLbl.Text = CommonUtils.FormatPercent(
            Math.Round(ratio * 100).ToString("N0", CultureInfo.CurrentCulture)
        );
        // The index counts from 0, so star n lights when the potential's numeric value is at least
        // n: a value of 3 lights the first three and leaves the other three dark.
        foreach (var (index, star) in _starViews.Index())
        {
            star.Active = (int)potential >= index + 1;
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        // With a width of 90 and the percentage on, each part is 30: the name ends at 28, the
        // stars start at 32 and the percentage at 62, before scaling of the margins. Without it
        // the name and the stars take 45 each.
        var part = _percentLbl.Active ? width / 3 : width / 2;
        var (one, two) = (1.ScaleHiDpi(), 2.ScaleHiDpi());
        _percentLbl.SetFrame(width - (part - two), 0, part - two, height);
        _nameLbl.SetFrame(0, 0, part - two, height);
        // The full set of names must be in place before Fit, so that the common size suits the
        // longest one. NONE is left out because it is no real potential to measure.
        Names.Texts =
        [
            .. Enum.GetValues<PlayerPotential>()
                .Where(potential => potential != PlayerPotential.NONE)
                .Select(TycoonStringsHelper.GetPlayerPotentialName),
        ];
        Names.Fit(_nameLbl);
        var side = height - 2 * one;
        var left = part + two;
        foreach (var star in _starViews)
        {
            star.SetFrame(left, one, side, side);
            left += side + one;
        }
    }

    private static UILabel CreateLabel(TextAlignment alignment) =>
        new("Name", UIDefaults.BodyFont)
        {
            FontSize = UIDefaults.TEXT_SIZE_TINYER,
            BestFit = true,
            Alignment = alignment,
            Color = Colors.LightGrayColor,
        };
}
