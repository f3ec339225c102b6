namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>A framed strip of what a chest holds, with its title over the top edge.</summary>
public sealed class ChestRewardsView : RewardsView
{
    private const float TitleShare = 0.15f;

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
        base.Layout();
        BackgroundImg!.SetFrame(0, 0, Width, Height);
        var height = Height * TitleShare;
        var width = _titleLbl.GetPreferredSize(new Vector2(Width, height)).X;
        _titleLbl.SetFrame((Width - width) / 2, Height - (height / 2), width, height);
    }
}
