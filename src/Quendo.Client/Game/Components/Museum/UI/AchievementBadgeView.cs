/*
 * Combines a plate image and a level label under one canvas group, so that a single alpha fades
 * both; the achievement card sets the level and animates the group.
 */
namespace Quendo.QRV.Components.Museum.UI;

/// <summary>The round plate with an achievement's level, which fades as one with its number.</summary>
public sealed class AchievementBadgeView : UIImage
{
    private readonly UILabel _levelLbl;
    private readonly CanvasGroup _canvasGroup;

    public AchievementBadgeView(string name)
        : base(name, AchievementShieldSprite.AchiveFrontNumberLevel)
    {
        _canvasGroup = this.GetCanvasGroup();
        _levelLbl = Add(
            new UILabel("Lvl", UIDefaults.BodyFont)
            {
                FontStyle = FontStyle.Bold,
                Color = Color.White,
                BestFit = true,
                FontSize = UIDefaults.TITLE2_SIZE,
            }
        );
        _levelLbl.SetOutline(Colors.BlackColor);
    }

    /// <summary>
    /// Redirected to the canvas group, because fading just the plate's image would leave the number
    /// standing.
    /// </summary>
    public override float Alpha
    {
        get => _canvasGroup.Alpha;
        set => _canvasGroup.Alpha = value;
    }

    public CanvasGroup CanvasGroup => _canvasGroup;

    public string Level
    {
        get => _levelLbl.Text;
        set => _levelLbl.Text = value;
    }

    protected override void Layout()
    {
        base.Layout();
        // On a badge of 29 the label is 17.4 on each side, which keeps the number inside the round
        // plate.
        _levelLbl.Size = 0.6f * Size;
        _levelLbl.CenterIn(Size);
    }
}
