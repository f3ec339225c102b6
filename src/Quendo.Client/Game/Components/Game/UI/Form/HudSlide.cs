namespace Quendo.QRV.Components.Game.UI;

/// <summary>Slides and fades one panel of the HUD between its place and the edge of the screen.</summary>
/// <param name="shownAt">Asked each time, since a panel's size can change.</param>
internal sealed class HudSlide(UIView view, HudSlide.Motion motion, Func<Vector2> shownAt, Func<Vector2> hiddenAt)
{
    private readonly CanvasGroup _group = view.GetCanvasGroup();
    private Sequence? _tween;

    // The way of the slide under way, kept so that a layout during it can move its end.
    private Func<Vector2>? _goal;
    private Vector2 _from;
    private Vector2 _to;
    private float _progress;

    /// <summary>Whether the panel is fully visible.</summary>
    public bool IsShown => view.Active && _group.Alpha >= 1;

    /// <summary>Puts the panel where it rests, or sends a panel on its way to where it now rests.</summary>
    public void Place()
    {
        if (_tween is not { IsActive: true } || _goal is null)
        {
            view.LocalPosition = view.Active ? shownAt() : hiddenAt();
            return;
        }

        // The whole way moves with its end, so the slide keeps its pace and lands on the new place.
        var to = _goal();
        _from += to - _to;
        _to = to;
        Travel(_progress);
    }

    public void Toggle(bool show, bool animated)
    {
        if (show)
        {
            Show(animated);
        }
        else
        {
            Hide(animated);
        }
    }

    public void Show(bool animated)
    {
        _tween?.Kill();
        var slides = animated && !IsShown;
        view.Active = true;
        _group.Alpha = slides ? 0 : 1;
        view.LocalPosition = slides ? hiddenAt() : shownAt();
        if (slides)
        {
            _tween = Move(shownAt, 1, motion.ShowSeconds, motion.ShowEase);
        }
    }

    public void Hide(bool animated, Action? hidden = null)
    {
        _tween?.Kill();
        if (animated && view.Active)
        {
            _tween = Move(hiddenAt, 0, motion.HideSeconds, motion.HideEase).OnComplete(Deactivate);
        }
        else
        {
            Deactivate();
        }

        void Deactivate()
        {
            view.Active = false;
            _group.Alpha = 1;
            hidden?.Invoke();
        }
    }

    private Sequence Move(Func<Vector2> goal, float alpha, float seconds, Ease ease)
    {
        _goal = goal;
        _from = view.LocalPosition;
        _to = goal();
        _progress = 0;
        return new Sequence()
            .Append(_group.TweenAlpha(alpha, seconds).SetEase(ease))
            .Join(Tween.Between(0, 1, seconds, Travel).SetEase(ease).SetTarget(view.SceneObject))
            .Play();
    }

    private void Travel(float progress)
    {
        _progress = progress;
        view.LocalPosition = Vector2.Lerp(_from, _to, progress);
    }

    public sealed record Motion(float ShowSeconds, Ease ShowEase, float HideSeconds, Ease HideEase)
    {
        public static Motion Glide { get; } = new(0.5f, Ease.OutExpo, 0.25f, Ease.InExpo);

        public static Motion Spring { get; } = new(0.5f, Ease.OutBack, 0.25f, Ease.InBack);

        public static Motion Drop { get; } = new(0.4f, Ease.OutBack, 0.3f, Ease.InBack);
    }
}
