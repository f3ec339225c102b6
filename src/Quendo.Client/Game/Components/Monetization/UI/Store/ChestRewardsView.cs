namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>A framed strip of what a chest holds, with its title over the top edge.</summary>
public sealed class ChestRewardsView : RewardsView
{
    private const float TitleShare = 0.15f;
    private const float IconShare = 0.6f;
    private const float AmountOverhang = 0.3f;
    private const float DefaultSpacing = 15;

    private readonly UILabel _titleLbl;

    public ChestRewardsView(string name, string title)
        : base(name, withBackground: true)
    {
        TextPosition = RewardView.RewardTextPosition.OnTop;
        ShowGlow = false;
        OutlineStrong = true;
        BackgroundImg!.LoadImageAsync(Assets.ChestRewardsBg);
        BackgroundImg.Color = Color.White;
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
        // Each icon is as wide as 0.6 of the strip's height whatever room it is given, and the last one's amount
        // reaches past its right edge, so a full strip closes the gaps between them rather than spill over the frame.
        var count = Rewards.Count;
        var used = (count * IconShare * Height) + (AmountOverhang * Height);
        Spacing = count > 1 ? Math.Clamp((Width - used) / (count - 1), 0, DefaultSpacing.ScaleHiDpi()) : Spacing;
        base.Layout();
        BackgroundImg!.SetFrame(0, 0, Width, Height);
        var height = Height * TitleShare;
        var width = _titleLbl.GetPreferredSize(new Vector2(Width, height)).X;
        _titleLbl.SetFrame((Width - width) / 2, Height - (height / 2), width, height);
    }
}
