/*
 * Loads the strip in the constructor and cuts it into sprites once the texture arrives. Until then
 * there are no frames, so subclasses check FramesReady before they call SetFrame, which throws
 * otherwise.
 */
namespace Quendo.QRV.UI;

/// <summary>Shows one frame at a time of a picture that is a row of equally wide frames.</summary>
public abstract class SpriteStripView : UIImage
{
    private Sprite[] _frameSprites = [];

    protected SpriteStripView(string name, LocalAsset asset, int frameCount)
        : base(name)
    {
        FrameCount = ArgChecker.Positive(frameCount);
        LoadImageAsync(asset, CreateFrames);
    }

    protected int FrameCount { get; }
    protected bool FramesReady => _frameSprites.Length > 0;

    protected void SetFrame(int idx)
    {
        ArgChecker.AssertIsTrue<InvalidOperationException>(FramesReady, "Frames list is not ready");
        ArgChecker.AssertArgInRange(idx, nameof(idx), 0, FrameCount);
        ImageObj.Sprite = _frameSprites[idx];
    }

    private void CreateFrames(Texture? texture)
    {
        // Without a texture the image is hidden and FramesReady stays false for good.
        if (texture is null)
        {
            ImageObj.Visible = false;
            return;
        }

        // Whole-number division: a strip 100 wide with 12 frames gives frames 8 wide, and the last
        // 4 columns go unused.
        var size = texture.Size.WithX((int)texture.Size.X / FrameCount);
        _frameSprites =
        [
            .. Enumerable
                .Range(0, FrameCount)
                .Select(i => new Sprite(texture, new Rect(new Vector2(i * size.X, 0), size))),
        ];
        SetFrame(0);
    }
}
