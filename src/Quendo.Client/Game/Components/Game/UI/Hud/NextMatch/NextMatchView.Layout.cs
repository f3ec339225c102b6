/*
 * Builds the panel's labels and places its parts from both ends. The arrow comes first and the
 * event's parts follow to its right; the calendar button is set at the right edge and the
 * competition's parts line up to its left. Each step reads edges set by the one before, so the
 * order must be kept. Where the title starts depends on which labels are active, so visibility has
 * to be settled before layout.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class NextMatchView
{
    protected override void Layout()
    {
        var gap = UIDefaults.GUTTER_SCALED / 2;
        _arrowImg.Size = new Vector2(7.ScaleHiDpi(), Height / 4);
        _arrowImg.CenterVertically(gap, Height);
        LayoutEvent();

        PlaceBefore(_calendarBtn, Width - gap, 30, 20);
        // The button and the competition label share a right edge, as ShowParts never has both
        // active.
        PlaceBefore(_signupBtn, _calendarBtn.Left - gap, 68, 20);
        PlaceBefore(_competitionLbl, _calendarBtn.Left - gap, 65, 33);
        PlaceBefore(_competitionImg, _competitionLbl.Left - 2.ScaleHiDpi(), 26, 26);
        // Fills the space from 10 units after the arrow to 5 before the calendar button, with 5
        // free above and below.
        _touchCatcherImg.Size = new Vector2(
            _calendarBtn.Left - _arrowImg.Right - 15.ScaleHiDpi(),
            Height - 10.ScaleHiDpi()
        );
        _touchCatcherImg.CenterVertically(_arrowImg.Right + 10.ScaleHiDpi(), Height);
        base.Layout();
    }

    /// <summary>
    /// ShowIcon is only a starting value, as ShowParts sets it on each refresh.
    /// </summary>
    private static TickingTitleView CreateTitle()
    {
        var title = new TickingTitleView("NextMatch", GeneralSprite.Timer)
        {
            BackgroundColor = Colors.Transparent,
            ShowIcon = false,
            LabelFontSize = UIDefaults.TEXT_SIZE_SMALLER,
            TimerFontStyle = FontStyle.Bold,
            TextObj = { FontStyle = FontStyle.Bold },
        };
        title.TextObj.SetOutline(Colors.BlackColor, strongOutline: true);
        title.SetTimerShadow();
        return title;
    }

    private static UILabel CreateCompetitionLabel()
    {
        var label = new UILabel("CompetitionName", UIDefaults.HeaderFont)
        {
            Color = Colors.YellowColor,
            FontSize = UIDefaults.TEXT_SIZE,
            BestFit = true,
        };
        label.SetOutline(Colors.BlackColor);
        return label;
    }

    private UILabel AddText(string name, int fontSize)
    {
        // With rich text off, markup characters in a text are shown as they are.
        var label = Add(
            new UILabel(name, UIDefaults.BodyFont)
            {
                FontSize = fontSize,
                FontStyle = FontStyle.Bold,
                BestFit = true,
                RichText = false,
            }
        );
        label.SetOutline(Colors.BlackColor, strongOutline: true);
        return label;
    }

    /// <summary>The left half, of which the start shows while the panel is closed.</summary>
    private void LayoutEvent()
    {
        PlaceAfter(_infoLbl, _arrowImg.Right + 2.ScaleHiDpi(), 100, 28);
        var emblemLeft = _arrowImg.Right + (UIDefaults.GUTTER_SCALED / 4);
        // Both emblems get the same frame, as at most one is active. Hence the club label can go
        // by _emblemCtrl even when the syndicate's emblem shows. The width stops at zero for a
        // panel lower than 16 units.
        foreach (var emblem in new EmblemControlBase[] { _emblemCtrl, _syndicateEmblemCtrl })
        {
            emblem.UpdateSizeByWidth(Math.Max(0, Height - 16.ScaleHiDpi()));
            emblem.CenterVertically(emblemLeft, Height);
        }

        PlaceAfter(_clubLbl, _emblemCtrl.Right + 1.ScaleHiDpi(), 66, 30);
        // The title follows the club name if shown, otherwise the info text, and otherwise starts
        // at the emblem. After the info text it begins 102 units from the arrow.
        var titleLeft =
            _clubLbl.Active ? _clubLbl.Right + 10.ScaleHiDpi()
            : _infoLbl.Active ? _infoLbl.Right
            : emblemLeft;
        PlaceAfter(_nextMatchTitle, titleLeft, 105, 33);
    }

    /// <summary>Sizes a view in design units, and centres it vertically with its left edge at a place.</summary>
    private void PlaceAfter(UIView view, float left, float width, float height) =>
        view.PlaceAt(left, (Height - height.ScaleHiDpi()) / 2, width, height);

    /// <summary>
    /// The width is scaled here only to find the left edge and is passed on unscaled, because
    /// PlaceAt scales it.
    /// </summary>
    private void PlaceBefore(UIView view, float right, float width, float height) =>
        PlaceAfter(view, right - width.ScaleHiDpi(), width, height);
}
