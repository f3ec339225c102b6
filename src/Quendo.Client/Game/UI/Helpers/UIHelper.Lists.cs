namespace Quendo.QRV.UI;

public static partial class UIHelper
{
    private const float FadeStaggerSeconds = 0.1f;
    private const float FirstSlideSeconds = 0.2f;
    private const float SlideStaggerSeconds = 0.15f;

    /// <summary>Fades views in one after another.</summary>
    public static Sequence AnimateListFadeIn(
        IEnumerable<UIView> views,
        float delayInSec,
        Action? onComplete,
        float duration
    )
    {
        ArgumentNullException.ThrowIfNull(views);
        var sequence = new Sequence();
        foreach (var (index, view) in views.Index())
        {
            var group = view.GetCanvasGroup();
            group.Alpha = 0;
            sequence.Insert(delayInSec + (index * FadeStaggerSeconds), group.TweenAlpha(1, duration));
        }

        return sequence.OnComplete(onComplete.SafeInvoke).Play();
    }

    /// <summary>
    /// Fades in the cells of a grid that are in view, one after another, and shows at once the cells that it made ahead
    /// beyond the view, which would stay unseen when scrolled in.
    /// </summary>
    public static Sequence AnimateGridFadeIn(UIGridView grid, float delayInSec, float duration)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var inView = grid.VisibleCells;
        foreach (var cell in grid.Content.Children.Except(inView))
        {
            cell.GetCanvasGroup().Alpha = 1;
        }

        return AnimateListFadeIn(inView, delayInSec, onComplete: null, duration);
    }

    /// <summary>Slides views in from the left to x = 0. They start together and arrive one after another.</summary>
    public static void AnimateListSlideIn(IEnumerable<UIView> views, float delayInSec)
    {
        ArgumentNullException.ThrowIfNull(views);
        CheckDelay(delayInSec);
        foreach (var (index, view) in views.Index())
        {
            var duration = FirstSlideSeconds + (index * SlideStaggerSeconds);
            var group = view.GetCanvasGroup();
            group.Alpha = 0;
            view.LocalPosition = new Vector2(-view.Width, view.Bottom);
            view.Tween?.Kill();
            view.Tween = new Sequence()
                .AppendInterval(delayInSec)
                .Append(group.TweenAlpha(1, duration))
                .Join(view.Transform.TweenLocalX(0, duration).SetEase(Ease.OutCubic))
                .Play();
        }
    }

    /// <summary>Slides in the cells that are visible when the delay is over. The grid looks empty until then.</summary>
    public static void AnimateListSlideIn(UIGridView gridView, float delayInSec)
    {
        ArgumentNullException.ThrowIfNull(gridView);
        CheckDelay(delayInSec);
        if (delayInSec == 0)
        {
            AnimateListSlideIn(gridView.VisibleCells, 0);
            return;
        }

        var group = gridView.Content.GetCanvasGroup();
        group.Alpha = 0;
        new Sequence()
            .AppendInterval(delayInSec)
            .AppendCallback(() =>
            {
                group.Alpha = 1;
                AnimateListSlideIn(gridView, 0);
            })
            .SetTarget(gridView.SceneObject)
            .Play();
    }

    private static void CheckDelay(float delayInSec) =>
        ArgumentOutOfRangeException.ThrowIfNegative(delayInSec, "delayInSec must be >= 0");
}
