/*
 * Moves one tinted image with the pointer over a form of the screen's size, showing it only while
 * the pointer is held. The form neither interacts nor blocks touches, so that the press being
 * shown still reaches the screen beneath.
 */
namespace Quendo.QRV.Components.Debug;

/// <summary>Draws a ring where the finger is held, so that a recording shows what was pressed.</summary>
public sealed class TouchTrailWidget : Form, IUpdateHandler
{
    private const float RingSide = 36;

    private readonly UIImage _ringImg;

    public TouchTrailWidget(string name)
        : base(name)
    {
        AllowAlerts = true;
        SetFrame(0, 0, ScreenHelper.Width, ScreenHelper.Height);
        var group = this.GetCanvasGroup();
        (group.Interactable, group.BlocksTouches) = (false, false);
        _ringImg = Add(new UIImage("Touch", GeneralSprite.WhiteSquare) { Color = new Color(1, 0.85f, 0.2f, 0.6f) });
        _ringImg.Size = new Vector2(RingSide, RingSide).ScaleHiDpi();
        _ringImg.Active = false;
    }

    public void Update()
    {
        _ringImg.Active = Pointer.IsHeld;
        if (Pointer.IsHeld)
        {
            // Half the size is taken off to centre the image: 36 wide, for a pointer at x 100, it
            // starts at 82.
            _ringImg.LocalPosition = Pointer.Position - (_ringImg.Size / 2);
        }
    }
}
