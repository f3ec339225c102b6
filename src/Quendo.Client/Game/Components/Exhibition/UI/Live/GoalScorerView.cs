/*
 * Brings a goal scorer's card up from below its area and takes it away again. Show prepares the
 * card, creates the fireworks if none are up and plays the rise; Hide fades both and removes the
 * fireworks. Both share one Tween and finish the running one before they start their own, so the
 * end state of one is in place when the other begins.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>Raises a scorer's card into the middle of its area, in front of fireworks.</summary>
internal sealed class GoalScorerView : UIView
{
    private const float MaxCardHeight = 100;
    private const float GlowRaise = 15;
    private const float RiseSeconds = 0.3f;
    private const float ImpactTime = 0.2f;

    private static readonly Vector2 ShakeStrength = new(1, 4);

    private readonly PlayerView _playerView;

    /// <summary>Exists only while a scorer is up, since the effects camera runs as long as it does.</summary>
    private FilmedEffectView? _glow;

    public GoalScorerView(string name)
        : base(name)
    {
        _playerView = Add(new PlayerView("Player") { Active = false });
    }

    public void Show(IPlayerSummary? scorer, RectTransform stadium)
    {
        // Completing a fade still under way hides the card and removes its glow, so this has to
        // come before PrepareCard shows the card again.
        Tween?.Complete();
        PrepareCard(scorer);
        _glow ??= CreateGlow();
        _glow.CenterIn(Size + new Vector2(0, 2 * GlowRaise.ScaleHiDpi()));

        // In an area 160 high, a card of 100 rises from -100 to rest at 30. Glow and shake set in
        // at 0.2 s, shortly before it arrives at 0.3 s.
        var restingBottom = (Height - _playerView.Height) / 2;
        Tween = new Sequence()
            .Append(_playerView.Transform.TweenLocalY(restingBottom, RiseSeconds).SetEase(Ease.OutExpo))
            .Insert(ImpactTime, _glow.ImageObj.TweenAlpha(1, 0.1f))
            .Insert(ImpactTime, stadium.ShakePosition(ShakeStrength.ScaleHiDpi(), 0.5f))
            .Play();
    }

    public void Hide()
    {
        if (_glow is not { } glow)
        {
            return;
        }

        // Cleared before the fade ends, so that a second Hide returns early and a new Show creates
        // a glow of its own; the local keeps the old one for removal.
        _glow = null;
        Tween?.Complete();
        glow.StopEmitting();
        Tween = new Sequence()
            .Append(_playerView.GetCanvasGroup().TweenAlpha(0, 0.25f))
            .Join(glow.ImageObj.TweenAlpha(0, 0.4f))
            .OnComplete(() =>
            {
                _playerView.Active = false;
                RemoveChild(glow);
            })
            .Play();
    }

    private FilmedEffectView CreateGlow()
    {
        var glow = Add(
            new FilmedEffectView(
                "RawImage",
                parent => AnimationManager.Instance.AddFireworksGreenParticles(parent).SceneObject
            )
        );
        glow.Transform.SiblingIndex = 0;
        glow.ImageObj.SetAlpha(0);
        glow.Show(pauseOthers: false);
        return glow;
    }

    private void PrepareCard(IPlayerSummary? scorer)
    {
        _playerView.Update(scorer);
        _playerView.UpdateSizeByHeight(Math.Min(Width - UIDefaults.GUTTER_SCALED, MaxCardHeight.ScaleHiDpi()));
        _playerView.CenterAcross(Width, -_playerView.Height);
        // Hide leaves the card transparent and inactive, so both are undone here.
        _playerView.GetCanvasGroup().Alpha = 1;
        _playerView.Active = true;
        _playerView.PerformLayout();
    }
}
