/*
 * Shows the text of SpriteCacheHandler.GetStats on a translucent black box, and writes it afresh
 * at each Update. The box is placed from the screen's size in Layout alone, so a change of screen
 * size shows only after another layout pass.
 */
namespace Quendo.QRV.Components.Debug;

/// <summary>A small box in the top right corner with the sprite cache's figures, which lets taps through.</summary>
public sealed class SpriteStatsWidget : Form, IUpdateHandler
{
    private readonly UILabel _statsLbl;

    public SpriteStatsWidget(string name)
        : base(name)
    {
        AllowAlerts = true;
        LoadImageAsync(Assets.WhiteBox);
        Color = new Color(0, 0, 0, 0.3f);
        Size = new Vector2(200, 100).ScaleHiDpi();
        var group = this.GetCanvasGroup();
        (group.Interactable, group.BlocksTouches) = (false, false);
        _statsLbl = Add(
            new UILabel("Stats", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        // The position and the label's frame are set only in Layout, so a pass is asked for once
        // the label exists.
        SetNeedsLayout();
    }

    public string Stats => _statsLbl.Text;

    public void Update() => _statsLbl.Text = SpriteCacheHandler.GetStats();

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        _statsLbl.SetFrame(gutter / 2, gutter / 2, Width - gutter, Height - gutter);
        // The screen less the box: on a screen 1000 wide, a box 200 wide goes to x 800.
        Position = new Vector2(ScreenHelper.Width - Width, ScreenHelper.Height - Height);
    }
}
