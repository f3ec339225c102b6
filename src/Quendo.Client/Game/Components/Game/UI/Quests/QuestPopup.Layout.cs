/*
 * Places the parts of the quest popup in coordinates that grow upwards, so a frame is given by its
 * left and bottom edges. Layout works from the bottom up: the rewards come first, the progress bar
 * stands on them, and the text fills what is left below the title strip. That order matters, as
 * each step reads the Top of the one before. The running quest's buttons are moved last, starting
 * from where the base layout put them.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class QuestPopup
{
    /// <summary>The width at the left that is kept for the quest's giver.</summary>
    private const float CharacterColumn = 135;
    private const float HintSide = 48;
    private const float TextWidth = 220;
    private const float TextAndHintWidth = 250;

    private static float Gutter => UIDefaults.GUTTER_SCALED;

    /// <summary>The popup shows the running content: not once a quest that completed while it was open has turned.</summary>
    private bool ShowsRunning => _questStarted && !Quest.IsCompleted;

    /// <summary>
    /// Has to agree with the condition under which ShowRunningQuest adds the visit button, because
    /// LayoutRunningButtons takes the last button for it.
    /// </summary>
    private bool OffersVisit => ShowsRunning && !string.IsNullOrEmpty(Quest.TargetId);

    protected override void Layout()
    {
        _characterImg.SetFrame(3.ScaleHiDpi(), 3.ScaleHiDpi(), 152.ScaleHiDpi(), 213.5f.ScaleHiDpi());
        base.Layout();
        LayoutParticles();
        LayoutRewards();
        PlaceUnderTitle(
            _progressBar,
            new Vector2(TitleStrip.Width - 30.ScaleHiDpi(), 13.ScaleHiDpi()),
            _rewardsView.Top + 10.ScaleHiDpi()
        );
        LayoutText();
        LayoutRunningButtons();
    }

    /// <summary>
    /// Centres the view on the title strip rather than on the popup, then lays out its children at
    /// once for the new size.
    /// </summary>
    private void PlaceUnderTitle(UIView view, Vector2 size, float bottom)
    {
        view.SetFrame(TitleStrip.Left + ((TitleStrip.Width - size.X) / 2), bottom, size.X, size.Y);
        view.PerformLayout();
    }

    private void LayoutParticles()
    {
        _particlesView.SetFrame(0, 0, Width, Height);
        _particles.Transform.LocalScale = new Vector3(new Vector2(0.5f).ScaleHiDpi(), 0);
        _particles.Transform.LocalPosition = new Vector3(Width / 2, 0, 0);
    }

    private void LayoutRewards()
    {
        // Two rewards give a plate of 185 by 50 before scaling: 125 + 30 * 2.
        var bottom =
            OffersVisit ? 28
            : ShowsRunning ? 20
            : 35;
        PlaceUnderTitle(
            _rewardsView,
            new Vector2(125 + (30 * Quest.Rewards.Count), 50).ScaleHiDpi(),
            bottom.ScaleHiDpi()
        );
    }

    private void LayoutText()
    {
        // A failed quest hides its rewards, so its text starts from a fixed height instead of
        // their top.
        var floor =
            Quest.IsFailed ? 30.ScaleHiDpi()
            : _progressBar.Active ? _progressBar.Top
            : _rewardsView.Top;
        // Half a gutter stays free at each end: with a floor of 80, a strip bottom of 160 and a
        // gutter of 10, the text runs from 85 to 155.
        var (bottom, height) = (floor + (Gutter / 2), TitleStrip.Bottom - floor - Gutter);
        PlaceUnderTitle(
            _textLbl,
            new Vector2((_hintImg.Active ? TextAndHintWidth : TextWidth).ScaleHiDpi(), height),
            bottom
        );
        if (!_hintImg.Active)
        {
            return;
        }

        // Until the picture's size is known it counts as a square; the load callbacks lay the
        // popup out again.
        var picture = _hintImg.SpriteOriginalSize is { X: > 0, Y: > 0 } known ? known : Vector2.One;
        // The longer side becomes HintSide, so 200 by 100 turns into 48 by 24 before scaling.
        _hintImg.Size = picture * (HintSide.ScaleHiDpi() / Math.Max(picture.X, picture.Y));
        var (left, right) = (_textLbl.Left, _textLbl.Right);
        var textWidth = _textLbl.Width - _hintImg.Width - Gutter;
        _textLbl.SetFrame(UIDefaults.IsRTL ? left : right - textWidth, bottom, textWidth, height);
        _hintImg.LocalPosition = new Vector2(
            UIDefaults.IsRTL ? right - _hintImg.Width : left,
            bottom + ((height - _hintImg.Height) / 2)
        );
    }

    private void LayoutRunningButtons()
    {
        // ShowRunningQuest adds the change button first and the visit button last, which is what
        // the two indexes rely on.
        if (ShowsRunning && Quest.CanDismiss && Buttons[0] is UIView change)
        {
            change.SetFrame(BackgroundImg.Left + Gutter, change.Bottom, 80.ScaleHiDpi(), change.Height);
            change.PerformLayout();
        }

        if (OffersVisit && Buttons[^1] is UIView visit)
        {
            PlaceUnderTitle(visit, new Vector2(120.ScaleHiDpi(), visit.Height), visit.Bottom);
        }
    }
}
