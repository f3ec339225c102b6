namespace Quendo.QRV.UI;

public partial class PlayerView
{
    /// <summary>The width, in design units, of the card for which the effects are made.</summary>
    private const float EffectsCardWidth = 100;

    private const float ShakeSeconds = 0.5f;
    private const float ShakeShare = 0.05f;
    private const float ChargeSeconds = 1;
    private const float ShuffleSeconds = 0.1f;
    private const int Shuffles = 30;
    private const float PunchScale = 0.1f;
    private const float PunchSeconds = 0.4f;

    private static readonly PlayerPotential[] AllPotentials =
    [
        PlayerPotential.P1,
        PlayerPotential.P2,
        PlayerPotential.P3,
        PlayerPotential.P4,
        PlayerPotential.P5,
    ];

    private SceneObject? _effects;
    private ParticleSystem? _glow;
    private ParticleSystem? _sparks;
    private ParticleSystem? _explosion;
    private SceneObject? _scoutEffect;
    private Sequence? _scouting;

    /// <summary>The parent of the effects, in the middle of the card and scaled with it.</summary>
    private RectTransform Effects
    {
        get
        {
            _effects ??= new SceneObject("Effects", Transform);
            PlaceEffects();
            return _effects.Transform;
        }
    }

    public void AnimateGlow() => (_glow ??= AnimationManager.Instance.AddPlayerImproveRaysParticles(Effects)).Play();

    /// <summary>Sparks in the colour of the item that has improved the player.</summary>
    public void AnimateImproveSparks(int itemTier)
    {
        _sparks ??= AnimationManager.Instance.AddPlayerImproveSparksParticles(Effects);
        var color = Colors.GetItemColorByTier(itemTier);
        foreach (var emitter in _sparks.Emitters)
        {
            emitter.Settings.ColorOverLife = emitter.Settings.ColorOverLife?.Map(key => color.WithAlpha(key.A));
        }

        _sparks.Play();
        AnimateGlow();
    }

    /// <summary>Starts or stops the blows that rain on the player; those of a better weapon shake him harder.</summary>
    public void ToggleAnimateAttackPlayer(bool toggle, Item? item)
    {
        PlayerViewB.Transform.KillTweens();
        SetNeedsLayout();
        _explosion?.Stop();
        if (toggle)
        {
            _explosion?.SceneObject.Destroy();
            _explosion = AnimationManager.Instance.AddPlayerAttackExplosionParticles(Effects);
            _explosion.Play();
            var strength = Width * ShakeShare * MathF.Cbrt(Math.Max(item?.Tier ?? 1, 1));
            PlayerViewB.Transform.ShakePosition(new Vector2(strength), ShakeSeconds).SetLoops(Sequence.Endless).Play();
        }
    }

    /// <summary>
    /// Reveals the player after a row of random ones, whose stars are those that the scout can find. The random ones
    /// go without a name, so that none of them can pass for the find; the name comes with the real player.
    /// </summary>
    /// <param name="callback">Gets false for each random player, and true for the real one.</param>
    /// <param name="potentials">The potentials that the shuffle shows; without any, every one.</param>
    public void AnimateScouting(Action<bool>? callback, IReadOnlyList<PlayerPotential>? potentials = null)
    {
        var shown = potentials is { Count: > 0 } ? potentials : AllPotentials;
        StopScouting();
        _scoutEffect ??= AnimationManager.Instance.GetScoutAnimation(Effects);
        PlayerViewB.Active = false;
        GetScoutEffect("charge")?.Play();

        _scouting = new Sequence()
            .InsertCallback(ChargeSeconds, () => GetScoutEffect("hit")?.Play())
            .InsertCallback(ChargeSeconds + ShuffleSeconds, BurstIn);
        var potential = PlayerPotential.P5;
        for (var i = 0; i < Shuffles; i++)
        {
            _scouting.InsertCallback(
                ChargeSeconds + i * ShuffleSeconds,
                () =>
                {
                    ShowRandomPlayer(potential = PickOtherThan(potential, shown));
                    callback.SafeInvoke(false);
                }
            );
        }

        _scouting.InsertCallback(ChargeSeconds + Shuffles * ShuffleSeconds, () => Reveal(callback));
        _scouting.SetTarget(SceneObject).Play();
    }

    /// <summary>One of the potentials at random, other than the last one shown where there is another.</summary>
    private static PlayerPotential PickOtherThan(PlayerPotential last, IReadOnlyList<PlayerPotential> potentials)
    {
        var others = potentials.Where(potential => potential != last).ToList();
        return others.Count == 0 ? last : others[GameRandom.Range(0, others.Count)];
    }

    private void BurstIn()
    {
        PlayerViewB.Active = true;
        PlayerViewB.Transform.PunchScale(new Vector3(PunchScale), PunchSeconds).Play();
    }

    private void ShowRandomPlayer(PlayerPotential potential)
    {
        if (Player is not null)
        {
            PlayerViewB.ShowTraits(Player, (PlayerPosition)GameRandom.Range(0, (int)PlayerPosition.CF), potential);
            PlayerViewB.HideName();
            PlayerAvatarView.Update(PlayerAvatar.CreateRandom(), _shirtColor);
        }
    }

    private void Reveal(Action<bool>? callback)
    {
        _scouting = null;
        GetScoutEffect("hit")?.Play();
        GetScoutEffect("charge")?.Stop();
        Redraw();
        callback.SafeInvoke(true);
    }

    private void StopScouting()
    {
        if (_scouting is not null)
        {
            _scouting.Kill();
            _scouting = null;
            GetScoutEffect("charge")?.Stop(clear: true);
            PlayerViewB.Active = true;
        }
    }

    private ParticleSystem? GetScoutEffect(string name) =>
        _scoutEffect?.Transform.Find(name)?.SceneObject.GetComponent<ParticleSystem>();

    private void PlaceEffects()
    {
        if (_effects?.Transform is { } effects)
        {
            effects.SetAnchors(new Vector2(0.5f));
            (effects.SizeDelta, effects.AnchoredPosition) = (Vector2.Zero, Vector2.Zero);
            effects.LocalScale = new Vector3(Width / EffectsCardWidth.ScaleHiDpi());
        }
    }

    private void ClearEffects()
    {
        PlayerViewB.Transform.KillTweens();
        PlayerViewB.Transform.LocalScale = Vector3.One;
        _effects?.Destroy();
        (_effects, _scoutEffect, _glow, _sparks, _explosion) = (null, null, null, null, null);
    }
}
