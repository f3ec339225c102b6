/*
 * Loads its picture in the background, cuts it into sprites once it arrives and then picks a
 * sprite from the clock in each update. The ready flag guards the path: updates do nothing until
 * the frames are cut, and again once the view is destroyed.
 */
namespace Quendo.QRV.Components.Prison.UI;

/// <summary>The looping prison animation, cut from one picture of six columns and two rows.</summary>
public sealed class PrisonFlasherView : UIImage, IUpdateHandler
{
    /// <summary>
    /// One less than the 6 by 2 cells: frames 0 to 10 are cut, and the last cell of the lower row
    /// is left out.
    /// </summary>
    public const int FRAMES_COUNT = 11;
    /// <summary>
    /// At ten frames a second the loop of 11 takes 1.1 seconds.
    /// </summary>
    public const int FRAMES_PER_SECOND = 10;

    private const int Columns = 6;
    private const int Rows = 2;

    private readonly List<Sprite> _frameSprites = new(FRAMES_COUNT);
    private bool _framesReady;
    /// <summary>
    /// Matches no frame, so the first call for frame 0 is not skipped as already shown.
    /// </summary>
    private int _currentFrame = -1;

    public PrisonFlasherView(string name)
        : base(name)
    {
        LoadImageAsync(
            Assets.PrisonFlasher,
            texture =>
            {
                if (texture is not null)
                {
                    CreateFrames(texture);
                    SetFrame(0);
                }
            }
        );
    }

    public int CurrentFrame => _currentFrame;

    /// <summary>
    /// Throws if called before the frames are cut. Asking for the frame already shown costs
    /// nothing.
    /// </summary>
    public void SetFrame(int idx)
    {
        ArgChecker.AssertIsTrue<InvalidOperationException>(_framesReady, "Frames list is not ready");
        ArgChecker.AssertArgInRange(idx, nameof(idx), 0, FRAMES_COUNT);
        if (idx != _currentFrame)
        {
            _currentFrame = idx;
            ImageObj.OverrideSprite = _frameSprites[idx];
        }
    }

    void IUpdateHandler.Update()
    {
        // At 2.57 seconds the clock gives 25, and 25 % 11 shows frame 3.
        if (_framesReady && Active)
        {
            // The application's clock, so that every flasher on the screen shows the same frame.
            SetFrame((int)MathF.Floor(Time.RealTimeSinceStartup * FRAMES_PER_SECOND) % FRAMES_COUNT);
        }
    }

    public override void OnDestroy()
    {
        // Lowered before the list is emptied, so that no later update indexes a cleared list.
        _framesReady = false;
        ImageObj.OverrideSprite = null;
        _frameSprites.Clear();
        base.OnDestroy();
    }

    /// <summary>Frames run along the upper row, then the lower one; y counts upwards.</summary>
    private void CreateFrames(Texture texture)
    {
        // A second call would otherwise append another 11 sprites.
        if (_framesReady)
        {
            return;
        }

        var (width, height) = (texture.Width / Columns, texture.Height / Rows);
        for (var i = 0; i < FRAMES_COUNT; i++)
        {
            // For a picture of 600 by 200, frame 7 is cut at x 100, y 0, and frame 1 at x 100, y
            // 100.
            var y = i < Columns ? height : 0;
            _frameSprites.Add(new Sprite(texture, new Rect(i % Columns * width, y, width, height)));
        }

        _framesReady = true;
    }
}
