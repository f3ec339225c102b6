/*
 * Places the views of the profile page in coordinates whose y axis points up, so Bottom is a
 * frame's low edge. Layout sets the left panel's frame first, since the tabs, the side panels and
 * the action buttons are measured from its edges. Views inside that panel use its own coordinates,
 * the others the page's. Many frames build on ones set just before them, and some depend on active
 * buttons or on an injury, so SetPlayer has to run before the layout for a player.
 */
namespace Quendo.QRV.Components.PlayerProfile.UI;

public sealed partial class PlayerProfileV2GamePageView
{
    private const float LeftShare = 0.48f;
    private const float LeftHeight = 240;
    private const float CardColumnShare = 0.4f;
    private const float Gap = 4;
    private const float CardWidth = 95;
    private const float SyndicateNameWidth = 73;
    private const float ReleaseCaptionMostShare = 1.5f;
    private const float EmblemRatio = 140f / 90f;

    protected override void Layout()
    {
        var leftWidth = LeftShare * Width;
        var leftHeight = LeftHeight.ScaleHiDpi();
        _leftContainer.SetFrame(15.ScaleHiDpi(), (Height - leftHeight) / 2 + 13.ScaleHiDpi(), leftWidth, leftHeight);
        LayoutLeftPanel(leftWidth, leftHeight);
        LayoutTabs(leftWidth, leftHeight);
        LayoutActions();
        base.Layout();
    }

    private void LayoutTabs(float leftWidth, float leftHeight)
    {
        var panel = _leftContainer;
        _tabs.PerformLayout();
        _tabs.LocalPosition = new Vector2(
            panel.Right + (Width - leftWidth - _tabs.Width) / 2,
            panel.Top - _tabs.Height
        );
        // The height left under the tabs and a gap of 5. With a panel 240 high and tabs 30 high it
        // is 205, and the items panel then starts at Top - 205 - 30 - 5, which is the left panel's
        // own bottom.
        var below = leftHeight - _tabs.Height - 5.ScaleHiDpi();
        _itemsPanel.Size = new Vector2(Width - leftWidth - 50.ScaleHiDpi(), below);
        _itemsPanel.LocalPosition = new Vector2(
            panel.Right + (Width - panel.Right - _itemsPanel.Width) / 2,
            panel.Top - _itemsPanel.Height - _tabs.Height - 5.ScaleHiDpi()
        );
        // The 15 taken off is the left panel's distance from the page edge, already counted in
        // panel.Right. At a page width of 1000 without scaling, 520 is left over, so the panel
        // runs from 515.8 to 958.4 and leaves 0.08 of the 520 free on the right.
        var panelWidth = (Width - leftWidth) * 0.88f - 15.ScaleHiDpi();
        var panelLeft = panel.Right + 0.04f * (Width - leftWidth);
        // Centred on the left panel's height, then lowered by 20: at 240 high the badges take
        // 176.64 and start 11.68 above the panel's bottom. The panel is null until its tab is
        // first opened, and creating it asks for a new layout.
        if (_badgesPnl is { } badges)
        {
            badges.Size = new Vector2(panelWidth, 0.736f * leftHeight);
            badges.LocalPosition = new Vector2(
                panelLeft,
                panel.Bottom + (leftHeight - badges.Height) / 2 - 20.ScaleHiDpi()
            );
        }

        _historyPnl?.SetFrame(panelLeft, panel.Bottom, panelWidth, below);
    }

    /// <summary>
    /// The release caption is as wide as its word needs at the size its height allows, up to half again the button's
    /// width, so that a long word in some languages ("Entlassen") is not set smaller than the captions around it; the
    /// button stands over its middle.
    /// </summary>
    private void LayoutReleaseCaption()
    {
        var (button, height) = (_releaseBtn, 10.ScaleHiDpi());
        var most = ReleaseCaptionMostShare * button.Width;
        // The widest frame allowed comes first, so that the button's narrower width does not limit
        // the font size that is read below.
        _releaseLbl.SetFrame(button.Left, button.Bottom - height, most, height);
        var text = _releaseLbl.TextObj;
        // The measured width is scaled from the largest font size to the one drawn, plus 1. A
        // measure of 60 at size 8 of 16 needs 31; a button 24 wide allows up to 36, so the caption
        // gets 31 and the button moves 3.5 to the right.
        var needed = text.Measure().X * text.RenderedFontSize / text.MaxFontSize + 1.ScaleHiDpi();
        _releaseLbl.Size = new Vector2(Math.Clamp(needed, button.Width, most), height);
        button.LocalPosition = new Vector2(_releaseLbl.Left + ((_releaseLbl.Width - button.Width) / 2), button.Bottom);
    }

    private void LayoutActions()
    {
        var panel = _leftContainer;
        var column = CardColumnShare * panel.Width;
        _releaseBtn.Size = new Vector2(0.3f * column, 0.18f * column);
        _releaseBtn.LocalPosition = new Vector2(panel.Left, panel.Bottom - _releaseBtn.Height - 5.ScaleHiDpi());
        LayoutReleaseCaption();
        // The size that the release caption is drawn at, which a long word in some languages shrinks.
        _compareLbl.FontSize = _releaseLbl.TextObj.RenderedFontSize;
        var compareWidth = _compareLbl.GetPreferredWidth(new Vector2(0, _releaseLbl.Height)).X;
        _compareLbl.SetFrame(_releaseLbl.Right + 4.ScaleHiDpi(), _releaseLbl.Bottom, compareWidth, _releaseLbl.Height);
        _compareBtn.Size = _releaseBtn.Size;
        _compareBtn.LocalPosition = new Vector2(
            _compareLbl.Left + (_compareLbl.Width - _compareBtn.Width) / 2,
            _releaseBtn.Bottom
        );

        var emblemHeight = _releaseBtn.Top - _releaseLbl.Bottom;
        _syndicateEmblemImg.Size = new Vector2(emblemHeight * EmblemRatio, emblemHeight);
        _syndicateEmblemImg.LocalPosition = new Vector2(panel.Right - _syndicateEmblemImg.Width, _releaseLbl.Bottom);
        _syndicateNameLbl.SetFrame(
            _syndicateEmblemImg.Left - (SyndicateNameWidth + 3).ScaleHiDpi(),
            _releaseLbl.Bottom,
            SyndicateNameWidth.ScaleHiDpi(),
            emblemHeight
        );
    }

    private void LayoutLeftPanel(float leftWidth, float leftHeight)
    {
        var column = CardColumnShare * leftWidth;
        var gap = Gap.ScaleHiDpi();
        // Centres a width in the column plus the gap beside it. For a column of 100, a gap of 4
        // and a width of 80 the left edge is 2 + 10 = 12, which leaves 12 on the right too.
        float InColumn(float width) => gap / 2 + (column - width) / 2;

        _playerView.UpdateSizeByWidth(CardWidth.ScaleHiDpi());
        _playerView.LocalPosition = new Vector2(
            InColumn(_playerView.Width),
            leftHeight - _playerView.Height - 42.ScaleHiDpi()
        );
        LayoutLevelBar(column, InColumn(0.8f * column));

        var buttonHeight = 18.ScaleHiDpi();
        _injuryBtn.SetFrame(
            InColumn(0.8f * column),
            _progressBar.Bottom - 15.ScaleHiDpi() - buttonHeight,
            0.8f * column,
            buttonHeight
        );
        var cardsTop = _injuryBtn.Active ? _injuryBtn.Bottom - 3.ScaleHiDpi() : _progressBar.Bottom - 15.ScaleHiDpi();
        _cardsBtn.SetFrame(InColumn(0.8f * column), cardsTop - buttonHeight, 0.8f * column, buttonHeight);

        var gridWidth = leftWidth - column - gap - 2.ScaleHiDpi();
        _playerAttributesView.SetFrame(column + gap, 2.ScaleHiDpi(), gridWidth, leftHeight - 4.ScaleHiDpi());

        var actionSize = new Vector2(0.88f * column, 24.ScaleHiDpi());
        _levelUpBtn.SetFrame(InColumn(actionSize.X), 10.ScaleHiDpi(), actionSize.X, actionSize.Y);
        // Shares the level-up button's frame. SetPlayer does not show both, as one needs
        // CanFinalizeDev and the other its absence.
        _collectClubPointsBtn.SetFrame(_levelUpBtn.Left, _levelUpBtn.Bottom, actionSize.X, actionSize.Y);
        _collectClubPointsLbl.FitHeight(column);
        _collectClubPointsLbl.LocalPosition = new Vector2(0, _collectClubPointsBtn.Top + 5.ScaleHiDpi());

        // Comes to the column plus the gap less 2, so with its left edge at 2 the countdown ends
        // where the attributes grid starts.
        var countdownWidth = leftWidth - gridWidth - 4.ScaleHiDpi();
        _timeTitle.SetFrame(2.ScaleHiDpi(), _playerView.Bottom - 20.ScaleHiDpi(), countdownWidth, 20.ScaleHiDpi());
        var captionHeight = 15.ScaleHiDpi();
        // For an injured player the caption stands on top of the level-up button's frame, so that
        // the speed-up button below the caption fills that frame exactly; the level-up button is
        // hidden then. Otherwise the caption hangs under the countdown, and the video caption and
        // button follow below the speed-up button.
        var captionBottom =
            _player?.IsInjured == true ? _levelUpBtn.Top : _timeTitle.Bottom - captionHeight - 2.ScaleHiDpi();
        _speedUpLbl.SetFrame(_timeTitle.Left, captionBottom, countdownWidth, captionHeight);
        _speedUpLevelUpBtn.SetFrame(_levelUpBtn.Left, _speedUpLbl.Bottom - actionSize.Y, actionSize.X, actionSize.Y);
        _watchVideoLbl.SetFrame(
            _speedUpLbl.Left,
            _speedUpLevelUpBtn.Bottom - captionHeight - 2.ScaleHiDpi(),
            countdownWidth,
            captionHeight
        );
        _watchBtn.SetFrame(
            _levelUpBtn.Left,
            _watchVideoLbl.Bottom - actionSize.Y + 2.ScaleHiDpi(),
            actionSize.X,
            actionSize.Y
        );
        LayoutEffects(leftWidth, leftHeight);
    }

    /// <summary>The level bar with its scale from 1 to the maximum and the star at the end it fills towards.</summary>
    private void LayoutLevelBar(float column, float barLeft)
    {
        var barWidth = 0.8f * column;
        var bar = _progressBar;
        bar.SetFrame(barLeft, _playerView.Bottom - 10.ScaleHiDpi(), barWidth, 7.ScaleHiDpi());
        var star = 10.ScaleHiDpi();
        _progressStarImg.SetFrame(
            ReadingOrder.Within(bar, bar.Right - star / 2, star),
            bar.Bottom + (bar.Height - star) / 2,
            star,
            star
        );
        var mark = new Vector2(20, 10).ScaleHiDpi();
        _progressMinInticatorLbl.SetFrame(
            ReadingOrder.Within(bar, bar.Left, mark.X),
            bar.Bottom - mark.Y,
            mark.X,
            mark.Y
        );
        _progressMiddleInticatorLbl.SetFrame(
            bar.Left + (barWidth - mark.X) / 2,
            _progressMinInticatorLbl.Bottom,
            mark.X,
            mark.Y
        );
        _progressMaxInticatorLbl.SetFrame(
            ReadingOrder.Within(bar, bar.Right - mark.X / 2, mark.X),
            _progressMinInticatorLbl.Bottom,
            mark.X,
            mark.Y
        );
        // At least as wide as a mark, or as wide as the text needs. It is centred from the star's
        // final Left, so it follows wherever ReadingOrder put the star: a text 34 wide over a star
        // of 10 starts 12 to the star's left.
        var maxWidth = Math.Max(mark.X, _progressMaxLbl.PreferredSize.X);
        _progressMaxLbl.SetFrame(_progressStarImg.Left + (star - maxWidth) / 2, _progressStarImg.Top, maxWidth, mark.Y);
    }

    private void LayoutEffects(float leftWidth, float leftHeight)
    {
        var flashArea = new Vector2(leftWidth - 10.ScaleHiDpi(), 95.ScaleHiDpi());
        _flashPS.Transform.Size = flashArea;
        // The centre of the flash area: x comes to half the panel's width, and y to 50 under its
        // top, or 190 in a panel 240 high.
        _flashPS.Transform.LocalPosition = new Vector3(
            5.ScaleHiDpi() + flashArea.X / 2,
            leftHeight - 105.ScaleHiDpi() + 10.ScaleHiDpi() + 45.ScaleHiDpi(),
            0
        );
        _flashPS.Settings.ShapeScale = new Vector2(flashArea.X, 90.ScaleHiDpi());
        if (_confettiPS is { } confetti)
        {
            confetti.Transform.LocalPosition = new Vector3(leftWidth / 2 - 5.ScaleHiDpi(), leftHeight - 1, 0);
            foreach (var emitter in confetti.Emitters)
            {
                emitter.Settings.Radius = leftWidth / 2;
            }
        }
    }
}
