namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>A framed strip of what a chest holds, with its title on a plate over the top edge.</summary>
public sealed class ChestRewardsView : RewardsView
{
    private const float TitleShare = 0.15f;
    private const float IconShare = 0.6f;
    private const float AmountGap = 3;
    private const float DefaultSpacing = 15;

    /// <summary>The least share of its size that a crowded strip draws its rewards at.</summary>
    private const float LeastScale = 0.75f;

    private const int FittingTrials = 3;

    /// <summary>In design units: how far the title's plate reaches past its text on each side.</summary>
    private const float PlateMargin = 5;

    private readonly UIImage _titlePlateImg;
    private readonly UILabel _titleLbl;

    public ChestRewardsView(string name, string title)
        : base(name, withBackground: true)
    {
        TextPosition = RewardView.RewardTextPosition.OnTop;
        ShowGlow = false;
        OutlineStrong = true;
        BackgroundImg!.LoadImageAsync(Assets.ChestRewardsBg);
        BackgroundImg.Color = Color.White;

        // The plate breaks the frame's top edge where the title stands, so that no line runs through the text.
        _titlePlateImg = Add(new UIImage("GuaranteedPlate", Assets.RoundedBlackBox) { PreserveAspect = false });
        _titleLbl = Add(
            new UILabel("Guaranteed", UIDefaults.BodyFont, title)
            {
                FontSize = UIDefaults.TEXT_SIZE_EXTRA_TINYEST,
                FontStyle = FontStyle.Bold,
                Alignment = TextAlignment.Center,
            }
        );
        _titleLbl.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial;
    }

    public Color TitleColor
    {
        set => _titleLbl.Color = value;
    }

    protected override void Layout()
    {
        Spacing = DefaultSpacing.ScaleHiDpi();
        base.Layout();
        LineUpBesideTheirAmounts();
        BackgroundImg!.SetFrame(0, 0, Width, Height);
        var height = Height * TitleShare;
        var width = _titleLbl.GetPreferredSize(new Vector2(Width, height)).X;
        _titleLbl.SetFrame((Width - width) / 2, Height - (height / 2), width, height);
        var margin = PlateMargin.ScaleHiDpi();
        _titlePlateImg.Active = !string.IsNullOrEmpty(_titleLbl.Text);
        _titlePlateImg.SetFrame(_titleLbl.Left - margin, _titleLbl.LocalPosition.Y, width + (2 * margin), height);
    }

    /// <summary>
    /// Each amount stands across its icon's lower right corner, so every reward takes its icon and the part of its
    /// amount that reaches past it, then a gap before the next icon: a count is never nearer another reward's icon
    /// than its own. A strip too narrow for its row at full size draws the row smaller, within limits.
    /// </summary>
    private void LineUpBesideTheirAmounts()
    {
        var views = RewardViews.Take(Rewards.Count).ToList();
        if (views.Count == 0)
        {
            return;
        }

        var room = Width - Padding.Horizontal;
        var gap = AmountGap.ScaleHiDpi();
        // The amounts fit their height in whole steps of type, so the row may need a second try to fit.
        var scale = 1f;
        var needed = SizeAll(views, scale, gap);
        for (var trial = 0; trial < FittingTrials && needed > room && scale > LeastScale; trial++)
        {
            scale = Math.Max(LeastScale, scale * room / needed);
            needed = SizeAll(views, scale, gap);
        }

        var spare = Math.Max(0, room - needed);
        var spacing = gap + (views.Count > 1 ? Math.Min(spare / (views.Count - 1), DefaultSpacing.ScaleHiDpi()) : 0);
        var x = Padding.Left + ((room - (views.Sum(view => Step(view, spacing)) - spacing)) / 2);
        foreach (var view in views)
        {
            view.LocalPosition = new Vector2(x, (Height - view.Height) / 2);
            x += Step(view, spacing);
        }
    }

    /// <summary>Sizes the rewards at a share of the strip's height; the width that the row then needs.</summary>
    private float SizeAll(List<RewardView> views, float scale, float gap)
    {
        foreach (var view in views)
        {
            view.Size = new Vector2(IconShare * Height * scale, Height * scale);
            view.PerformLayout();
        }

        return views.Sum(view => Step(view, gap)) - gap;
    }

    private static float Step(RewardView view, float spacing) => view.Width + Overhang(view) + spacing;

    /// <summary>How far the amount's ink, centred in its box and set as small as its height makes it, passes the icon.</summary>
    private static float Overhang(RewardView view)
    {
        if (view.AmountLbl is not { Active: true } amount || string.IsNullOrEmpty(amount.Text))
        {
            return 0;
        }

        var text = amount.TextObj;
        var ink = text.FontSize > 0 ? text.PreferredWidth * text.RenderedFontSize / text.FontSize : 0;
        return Math.Max(0, amount.CenterInParent().X + (ink / 2) - view.Width);
    }
}
