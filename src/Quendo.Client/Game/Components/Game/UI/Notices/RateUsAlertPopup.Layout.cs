/*
 * Arranges the rating popup in one of two ways, chosen by the state: a row of stars under the
 * question, or a title row with the chosen rating and, for a lower rating, a text box. Heights are
 * taken down from the popup's top edge, as y grows upwards.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class RateUsAlertPopup
{
    private static readonly Vector2 StarSize = new(43, 46);
    private const float StarGap = 7;

    protected override void Layout()
    {
        base.Layout();
        var (width, height, gutter) = (Width, Height, UIDefaults.GUTTER_SCALED);
        _infoLbl.FitHeight(width - (2 * gutter));
        var star = StarSize.ScaleHiDpi();
        if (_state == PopupState.INITIAL)
        {
            PlaceAround(_infoLbl, width / 2, height - 44.ScaleHiDpi());
            var gap = StarGap.ScaleHiDpi();
            // At scale 1 this is 5 * 43 + 4 * 7 = 243, which leaves 28.5 on either side of a popup
            // 300 wide.
            var row = (MAX_RATING * star.X) + ((MAX_RATING - 1) * gap);
            foreach (var (index, button) in _starButtons.Index())
            {
                button.SetFrame(
                    ((width - row) / 2) + (index * (star.X + gap)),
                    height - 108.ScaleHiDpi() - (star.Y / 2),
                    star.X,
                    star.Y
                );
            }

            return;
        }

        var isTop = _selectedRate == MAX_RATING;
        PlaceAround(_infoLbl, width / 2, height - (isTop ? 105 : 78).ScaleHiDpi());
        // Sized before the row is measured, since the row's width includes the title's.
        _titleLbl.Size = _titleLbl.PreferredSize;
        var rowWidth = star.X + 8.ScaleHiDpi() + _titleLbl.Width;
        var starMiddle = height - (isTop ? 38 : 32).ScaleHiDpi();
        _titleStarImg.SetFrame((width - rowWidth) / 2, starMiddle - (star.Y / 2), star.X, star.Y);
        _titleLbl.LocalPosition = new Vector2(
            _titleStarImg.Right + 8.ScaleHiDpi(),
            starMiddle - (_titleLbl.Height / 2)
        );
        _titleCountLbl.Size = _titleCountLbl.PreferredSize;
        _titleCountLbl.CenterOn(_titleStarImg, _titleCountLbl.Size);
        _titleCountLbl.LocalPosition += new Vector2(2, -1).ScaleHiDpi();
        if (_feedbackTbx.Active)
        {
            _feedbackTbx.Size = new Vector2(width - 50.ScaleHiDpi(), 40.ScaleHiDpi());
            PlaceAround(_feedbackTbx, width / 2, height - 125.ScaleHiDpi());
        }
    }

    /// <summary>
    /// The position is a view's lower left corner, so the view needs its final size before this
    /// call.
    /// </summary>
    private static void PlaceAround(UIView view, float middleX, float middleY) =>
        view.LocalPosition = new Vector2(middleX - (view.Width / 2), middleY - (view.Height / 2));
}
