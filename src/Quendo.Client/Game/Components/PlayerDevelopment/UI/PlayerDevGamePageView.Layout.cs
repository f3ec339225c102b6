/*
 * Places the page's views: the card row below the top strip, the speed-up button inside the strip,
 * and the texts for an empty row in the middle of the content. Y grows upwards, so the strip's Y
 * is also the height left for the content.
 */
namespace Quendo.QRV.Components.PlayerDevelopment.UI;

public sealed partial class PlayerDevGamePageView
{
    private const float TipWidth = 300;
    private const float TipHeight = 60;
    private const float TipSideMargin = 35;
    private const float TipVerticalMargin = -5;
    private const float EmptyGap = 15;
    private const float ExhibitionWidth = 100;

    protected override void Layout()
    {
        base.Layout();
        var (width, gutter, strip) = (Width, UIDefaults.GUTTER_SCALED, TopStrip);
        var contentHeight = strip.Y;
        _scrollView.SetFrame(0, 0, width, contentHeight);
        // Cards fill the height less a gutter at each end, but shrink no further than 229 while
        // that fits. With a gutter of 10, before scaling, a content height of 300 gives 280, 240
        // gives 229, and 200 gives 200.
        var cellHeight = Math.Max(contentHeight - 2 * gutter, Math.Min(CardHeight.ScaleHiDpi(), contentHeight));
        _scrollView.CellSize = new Vector2(CardWidth.ScaleHiDpi(), Math.Min(cellHeight, contentHeight));

        // The text is laid out first because the button takes its width from the text's preferred
        // size.
        _speedUpAllBtnText.PerformLayout();
        _speedUpAllBtn.Size = new Vector2(_speedUpAllBtnText.GetPreferredSize().X + 3 * gutter, _speedUpAllBtn.Height);
        _speedUpAllBtn.LocalPosition = new Vector2(
            width - gutter - _speedUpAllBtn.Width,
            strip.Y + (strip.Height - _speedUpAllBtn.Height) / 2
        );

        // The tip is placed even when hidden, as the label on the user's own page and the button
        // are placed from it. At a content height of 300, before scaling, it spans 120 to 180, the
        // label starts at 195 and the button ends at 105.
        var tip = _noPlayersTipTitle;
        tip.Size = new Vector2(TipWidth, TipHeight).ScaleHiDpi();
        tip.LocalPosition = new Vector2((width - tip.Width) / 2, (contentHeight - tip.Height) / 2);
        var label = _noPlayersLbl;
        label.Size = new Vector2(width - 2 * gutter, label.PreferredSize.Y);
        label.LocalPosition = new Vector2(
            gutter,
            IsMyPage ? tip.LocalPosition.Y + tip.Height + EmptyGap.ScaleHiDpi() : (contentHeight - label.Height) / 2
        );
        var button = _playExhibitionBtn;
        button.Size = new Vector2(ExhibitionWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        button.LocalPosition = new Vector2(
            (width - button.Width) / 2,
            tip.LocalPosition.Y - EmptyGap.ScaleHiDpi() - button.Height
        );
    }

    private static UILabel CreateNoPlayersLabel() =>
        new("NoPlayers", UIDefaults.HeaderFont, Strings.Instance["PLAYER_DEV_NO_PLAYERS_OWN_STR"])
        {
            Alignment = TextAlignment.Center,
            Color = Colors.YellowColor,
            FontSize = UIDefaults.TITLE3_SIZE,
        };

    private static TitleView CreateNoPlayersTip() =>
        new("NoPlayerTip", UIDefaults.BodyFont, Strings.Instance["PLAYER_DEV_NO_PLAYERS_OWN_TIP_STR"])
        {
            MaxTextSize = UIDefaults.TEXT_SIZE,
            Padding = new Padding(
                TipSideMargin.ScaleHiDpi(),
                TipVerticalMargin,
                TipSideMargin.ScaleHiDpi(),
                TipVerticalMargin
            ),
        };
}
