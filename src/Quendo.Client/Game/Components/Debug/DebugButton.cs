namespace Quendo.QRV.Components.Debug;

/// <summary>A plain grey button of the debug form's column, with a caption in a fixed size.</summary>
public sealed class DebugButton : UIImage
{
    private readonly UILabel _captionLbl;

    public DebugButton(string caption, int captionSize)
        : base(caption, Assets.WhiteBox)
    {
        PreserveAspect = false;
        Color = new Color(0.25f, 0.27f, 0.3f, 0.95f);
        _captionLbl = Add(
            new UILabel("Caption", UIDefaults.BodyFont, caption) { FontSize = captionSize, BestFit = true }
        );
    }

    protected override void Layout() => _captionLbl.SetFrame(0, 0, Width, Height);
}
