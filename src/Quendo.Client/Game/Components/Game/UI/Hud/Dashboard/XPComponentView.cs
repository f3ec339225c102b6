/*
 * Shows the level, the progress towards the next one and, when rewards wait, a glowing call to
 * collect. Every update becomes a Standing that passes through Show, which parks it while pending,
 * drops repeats, and either animates or settles at once. A gain runs the bar to its new length,
 * and Settle then applies whatever standing is the latest by that time. Settle alone switches the
 * collect look on or off, so it never changes halfway through an animation.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The level with a bar of the way to the next one. It glows while a level's rewards wait.</summary>
public sealed class XPComponentView : ResourceComponentView
{
    private const float GainSeconds = 0.5f;

    private readonly UIImage _progressImg;
    private readonly UIImage _glowImg;
    private readonly ParticleSystem _shinePS;
    private readonly UILabel _levelLbl;
    private readonly UILabel _collectLbl;
    private Standing? _standing;
    /// <summary>
    /// Separate from the base class's parked number, since a standing holds more than one value.
    /// </summary>
    private (Standing Standing, bool Animated)? _pending;
    /// <summary>
    /// The share of the bar drawn at this moment, which can differ from the standing's while a
    /// tween runs. The next tween starts from it.
    /// </summary>
    private float _progress;
    private Sequence? _tween;
    private Sequence? _scaleTween;
    private Sequence? _glowAnimation;

    public XPComponentView(string name, LocalAsset icon)
        : base(name, icon)
    {
        _progressImg = Add(new UIImage("Progress", Assets.BlueMeter) { PreserveAspect = false });
        _glowImg = Add(new UIImage("Glow", GeneralSprite.Shine) { Active = false });
        _glowImg.SetPivot(0.5f, 0.5f);
        // Brings the icon in front of the bar and the glow, which reach behind it.
        Icon.Transform.SetAsLastSibling();
        _shinePS = CreateShine();
        _levelLbl = Add(CreateLabel("Lvl", null));
        _levelLbl.Alignment = TextAlignment.MiddleLeft;
        _levelLbl.SetOutline(Colors.BlackColor, strongOutline: true);
        _collectLbl = Add(
            CreateLabel("Collect", Strings.Instance["QUEST_COLLECT_STR"].ToUpper(CultureInfo.CurrentCulture))
        );
        _collectLbl.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial;
        _collectLbl.Active = false;
    }

    public void Update(int level, long xp, long nextLevelXp, bool animated, bool canCollect) =>
        Show(new Standing(level, xp, nextLevelXp, canCollect), animated);

    public override void PendingUpdate(bool pending)
    {
        // Must come first: it clears IsPending, without which Show would park the standing again.
        base.PendingUpdate(pending);
        if (!pending && _pending is var (standing, animated))
        {
            _pending = null;
            Show(standing, animated);
        }
    }

    protected override void Layout()
    {
        base.Layout();
        Icon.Size = new Vector2(21.5f).ScaleHiDpi();
        Icon.CenterVertically(0, Height);
        LayoutProgress();
        _glowImg.PlaceAround(Icon.CenterInParent(), 40, 40);
        var (left, margin) = (Icon.Right + 1.ScaleHiDpi(), 3.ScaleHiDpi());
        _levelLbl.SetFrame(left, Background.Bottom, Background.Right - left - margin, Background.Height);
        _collectLbl.SetFrame(left, Background.Bottom, _levelLbl.Width, Background.Height);
        _shinePS.EmitFrom(Background.CenterInParent());
    }

    private static UILabel CreateLabel(string name, string? text) =>
        new(name, UIDefaults.BodyFont, text)
        {
            FontSize = UIDefaults.TEXT_SIZE,
            FontStyle = FontStyle.Bold,
            Color = Color.White,
            BestFit = true,
            WordWrap = false,
        };

    private ParticleSystem CreateShine()
    {
        var shine = AnimationManager.Instance.AddXPShineParticlesSystem(Transform);
        shine.Settings.ShapeScale = (shine.Settings.ShapeScale / 2).ScaleHiDpi();
        shine.Settings.StartSize = new FloatRange(7.5f.ScaleHiDpi(), 10.ScaleHiDpi());
        shine.SceneObject.SetActive(false);
        return shine;
    }

    private void LayoutProgress()
    {
        // At a width of 68 the full bar is 52.5 long and half progress 26.25, before scaling. The
        // lower bound keeps a very narrow counter from giving a negative size.
        _progressImg.Size = new Vector2(Math.Max(0, Width - 15.5f.ScaleHiDpi()) * _progress, 0.85f * Background.Height);
        _progressImg.LocalPosition = new Vector2(
            Icon.Right - 7.ScaleHiDpi(),
            Background.CenterInParent().Y - (_progressImg.Height / 2)
        );
    }

    private void Show(Standing standing, bool animated)
    {
        if (IsPending)
        {
            _pending = (standing, animated);
            return;
        }

        // Compares by value, so the same level, experience, length and collect state start
        // nothing.
        if (standing == _standing)
        {
            return;
        }

        // The first standing counts as a gain, and so does a fall to exactly 0, as from 80 of 100
        // to 0 of 200. A fall from 80 to 30 doesn't, and settles without animation.
        var isGain = _standing is not { Xp: var old } || standing.Xp > old || (old >= 1 && standing.Xp == 0);
        // Stored before the check for a running tween, because Settle reads it when that tween
        // ends.
        _standing = standing;
        _levelLbl.Text = standing.Level.ToString(CultureInfo.InvariantCulture);

        // A running animation settles on the latest standing when it ends.
        if (_tween is { IsPlaying: true })
        {
            return;
        }

        if (animated && (isGain || standing.Xp < 0))
        {
            AnimateGain(standing);
        }
        else
        {
            Settle();
        }
    }

    private void AnimateGain(Standing standing)
    {
        (_levelLbl.Active, _collectLbl.Active) = (true, false);
        _scaleTween?.Kill();
        // Killing the pulse leaves the scale wherever it was, so it is set back to full size by
        // hand.
        Transform.LocalScale = Vector3.One;
        // The pulse is left out of the very first animation and when rewards are waiting.
        if (_tween is not null && !standing.CanCollect)
        {
            _scaleTween = new Sequence()
                .Append(Transform.TweenScale(1.05f, 0.3f))
                .Append(Transform.TweenScale(1, 0.7f))
                .Play();
        }

        // Runs from the share drawn now to the new one, with the jolt alongside for the same half
        // second, and settles at the end.
        _tween = new Sequence()
            .Append(Engine.Tweening.Tween.Between(_progress, standing.Progress, GainSeconds, ShowProgress))
            .Join(this.Jolt(GainSeconds, vibrato: 40, randomness: 5))
            .OnComplete(Settle)
            .SetTarget(SceneObject)
            .Play();
        OnAnimate.SafeInvoke(0);
    }

    private void ShowProgress(float progress)
    {
        _progress = progress;
        LayoutProgress();
    }

    private void Settle()
    {
        if (_standing is { } standing)
        {
            // If a newer standing came in during the tween, the bar jumps to it here.
            ShowProgress(standing.Progress);
            ShowCollectable(standing.CanCollect);
        }
    }

    private void ShowCollectable(bool canCollect)
    {
        _collectLbl.Active = _glowImg.Active = canCollect;
        _levelLbl.Active = !canCollect;
        _shinePS.SceneObject.SetActive(canCollect);
        _progressImg.LoadImageAsync(canCollect ? Assets.GreenMeter : Assets.BlueMeter);
        if (canCollect)
        {
            // Settling again while rewards still wait keeps the loop that is running instead of
            // starting a second one on the same glow.
            _glowAnimation ??= new Sequence()
                .Append(_glowImg.Transform.TweenScale(1.1f, 1.5f).SetEase(Ease.InQuad))
                .Append(_glowImg.Transform.TweenScale(1, 1.2f).SetEase(Ease.OutQuad))
                .SetLoops(Sequence.Endless)
                .Play();
        }
        else
        {
            _glowAnimation?.Kill();
            // Cleared so that the next waiting reward builds a new loop.
            _glowAnimation = null;
        }
    }

    private readonly record struct Standing(int Level, long Xp, long NextLevelXp, bool CanCollect)
    {
        /// <summary>
        /// Waiting rewards or a length below 1 give a full bar, which also avoids dividing by zero.
        /// Otherwise 30 of 120 gives 0.25; the cast keeps the fraction, and negative experience is
        /// clamped to 0.
        /// </summary>
        public float Progress => NextLevelXp < 1 || CanCollect ? 1 : Math.Clamp((float)Xp / NextLevelXp, 0, 1);
    }
}
