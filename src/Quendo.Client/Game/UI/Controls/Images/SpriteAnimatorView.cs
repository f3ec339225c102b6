namespace Quendo.QRV.UI;

/// <summary>Plays a row of frames on demand, once or in a loop.</summary>
public class SpriteAnimatorView(string name, LocalAsset asset, int frameCount, int fps, bool loop = false)
    : SpriteStripView(name, asset, frameCount),
        IUpdateHandler
{
    // Null until the first run.
    private float? _playedSeconds;

    /// <summary>Plays from the first frame. A single run stops on the last.</summary>
    public void Animate() => _playedSeconds = 0;

    void IUpdateHandler.Update()
    {
        if (FramesReady && _playedSeconds is { } seconds)
        {
            var frame = (int)(seconds * fps);
            SetFrame(loop ? frame % FrameCount : Math.Min(frame, FrameCount - 1));
            _playedSeconds += Time.DeltaTime;
        }
    }
}
