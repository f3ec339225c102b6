namespace Quendo.QRV.Components.Login.UI;

/// <summary>The black bars with painted edges along the top and the bottom of a full-screen form.</summary>
public sealed class SmearFrameView : UIView
{
    private const float TopEdgeDepth = 48;
    private const float BottomBarHeight = 35;
    private const float BackgroundBleed = 5;

    private readonly UIImage _topBar;

    public SmearFrameView(string name)
        : base(name)
    {
        _topBar = Add(new UIImage("TopBar") { Color = Color.Black });
        TopEdge = Add(new UIImage("TopBarEx", Assets.TopPaintSmear));
        BottomBar = Add(new UIImage("BottomBar", Assets.BottomPaintSmear) { PreserveAspect = false });
        TopEdge.WaitForAssets(() => Parent?.SetNeedsLayout());
    }

    /// <summary>The gap that content keeps from the screen's sides.</summary>
    public static float Margin => Math.Max(UIDefaults.GUTTER_SCALED, ScreenHelper.SidePadding);

    /// <summary>The height of the middle of the black along the top.</summary>
    public float HeaderMiddle => Height - (TopEdgeDepth / 2 - 1).ScaleHiDpi();

    public UIImage TopEdge { get; }

    public UIImage BottomBar { get; }

    /// <summary>Frames a screen at once, and stretches its backgrounds a little past every edge.</summary>
    public void Cover(Vector2 screen, params UIView[] backgrounds)
    {
        SetFrame(0, 0, screen.X, screen.Y);
        if (TopEdge.SpriteOriginalSize.X > 0)
        {
            TopEdge.UpdateSizeByWidth(Width);
        }

        TopEdge.LocalPosition = new(0, Height - TopEdgeDepth.ScaleHiDpi());

        // The overlap of a pixel leaves no seam at any window size.
        _topBar.SetFrame(0, TopEdge.Top - 1, Width, Height - TopEdge.Top + 1);
        BottomBar.SetFrame(0, 0, Width, BottomBarHeight.ScaleHiDpi());
        foreach (var background in backgrounds)
        {
            background.Size = screen + new Vector2(2 * BackgroundBleed).ScaleHiDpi();
            background.CenterIn(screen);
        }
    }
}
