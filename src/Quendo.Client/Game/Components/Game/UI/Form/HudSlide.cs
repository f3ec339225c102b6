namespace Quendo.QRV.Components.Game.UI;

/// <summary>Slides and fades one panel of the HUD between its place and the edge of the screen.</summary>
/// <param name="shownAt">Asked each time, since a panel's size can change.</param>
/// <param name="shown">Called when the panel has slid in, so that a layout that the slide held back can be made.</param>
internal sealed class HudSlide(
    UIView view,
    HudSlide.Motion motion,
    Func<Vector2> shownAt,
    Func<Vector2> hiddenAt,
    Action? shown = null
)
{
    private readonly CanvasGroup _group = view.GetCanvasGroup();
    private Sequence? _tween;

    /// <summary>Whether the panel is fully visible.</summary>
    public bool IsShown => view.Active && _group.Alpha >= 1;

    /// <summary>
    /// Puts the panel where it rests. A panel on its way keeps going along its slide, and takes the rest of its place
    /// from the layout at once: the quests that glide in from the side rise or fall to where their new height puts them.
    /// </summary>
    public void Place()
    {
        var (shown, hidden) = (shownAt(), hiddenAt());
        var rest = view.Active ? shown : hidden;
        if (_tween is not { IsActive: true })
        {
            view.LocalPosition = rest;
        }
        else if (shown.Y == hidden.Y)
        {
            view.LocalPosition = view.LocalPosition with { Y = rest.Y };
        }
        else if (shown.X == hidden.X)
        {
            view.LocalPosition = view.LocalPosition with { X = rest.X };
        }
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
            _tween = Move(shownAt(), 1, motion.ShowSeconds, motion.ShowEase).OnComplete(() => shown?.Invoke());
        }
    }

    public void Hide(bool animated, Action? hidden = null)
    {
        _tween?.Kill();
        if (animated && view.Active)
        {
            _tween = Move(hiddenAt(), 0, motion.HideSeconds, motion.HideEase).OnComplete(Deactivate);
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

    /// <summary>Fades the panel and moves it along the one way that it slides, or both ways for a slide aslant.</summary>
    private Sequence Move(Vector2 position, float alpha, float seconds, Ease ease)
    {
        var (shown, hidden) = (shownAt(), hiddenAt());
        var travel =
            shown.Y == hidden.Y ? view.Transform.TweenLocalX(position.X, seconds)
            : shown.X == hidden.X ? view.Transform.TweenLocalY(position.Y, seconds)
            : view.Transform.TweenLocalPosition(position, seconds);
        return new Sequence().Append(_group.TweenAlpha(alpha, seconds).SetEase(ease)).Join(travel.SetEase(ease)).Play();
    }

    public sealed record Motion(float ShowSeconds, Ease ShowEase, float HideSeconds, Ease HideEase)
    {
        public static Motion Glide { get; } = new(0.5f, Ease.OutExpo, 0.25f, Ease.InExpo);

        public static Motion Spring { get; } = new(0.5f, Ease.OutBack, 0.25f, Ease.InBack);

        public static Motion Drop { get; } = new(0.4f, Ease.OutBack, 0.3f, Ease.InBack);
    }
}
