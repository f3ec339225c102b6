namespace Quendo.QRV.UI;

/// <summary>The loading spinner. All spinners show the same frame at the same moment.</summary>
public class SpinnerView(string name) : SpriteStripView(name, Assets.Spinner, FRAMES_COUNT), IUpdateHandler
{
    private const int FRAMES_COUNT = 12;
    private const int FRAMES_PER_SECOND = 10;

    void IUpdateHandler.Update()
    {
        if (FramesReady)
        {
            SetFrame((int)(Time.GameTime * FRAMES_PER_SECOND) % FRAMES_COUNT);
        }
    }
}
