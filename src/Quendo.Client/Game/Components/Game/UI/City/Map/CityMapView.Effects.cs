/*
 * Keeps the particle effect and the crane of each facility in step with its state.
 * UpdateBuildingEffect chooses between repair, upgrade and no effect; the play methods ask
 * KeepEffect whether the running effect will do, and otherwise create one and hand it to
 * StartEffect. The dictionary holds at most one effect per facility, and an effect told to stop
 * keeps its entry until a delayed check destroys it or a new effect replaces it. Cranes are
 * switched on with the upgrade effect and are hidden at once or faded out when it no longer
 * applies.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class CityMapView
{
    private const string RepairEffectName = "RepairFacility";
    private const string UpgradeEffectName = "Update";
    private const string SmokeEmitterName = "Smoke";
    private const int StoppedEffectCheckMs = 6000;
    private const float CraneFadeSeconds = 0.3f;

    private readonly Dictionary<FacilityType, ParticleSystem> _facilityBuildingAnimation = [];
    private readonly UIView _mapEffects;

    /// <summary>The guide's own city is shown to a newcomer with these two facilities in ruins.</summary>
    private static bool IsStagedRuin(Tycoon owner, FacilityType type) =>
        owner.Type == TycoonType.BOT_FRIEND
        && TycoonHelper.MyTycoon.State != TycoonState.READY
        && type is FacilityType.EXHIBITION or FacilityType.BUILDERS;

    private static void ScaleToScreen(ParticleSystem repair)
    {
        // The emitter values hold for a HighDpiScale of 2, where the factor is 1; a scale of 3
        // gives 1.5. The root system is left out, and smoke has only its gravity scaled.
        var factor = HiDpiUtils.HighDpiScale / 2;
        foreach (var emitter in repair.Emitters.Where(emitter => emitter != repair))
        {
            emitter.Settings.GravityModifier *= factor;
            if (emitter.Name != SmokeEmitterName)
            {
                emitter.Settings.Angle *= factor;
                emitter.Settings.StartSpeed *= factor;
            }
        }
    }

    private void UpdateBuildingEffect(Tycoon owner, FacilityItem facility)
    {
        // The staged ruin overrides the facility's real state, so this comes first and returns
        // before the crane is considered.
        if (IsStagedRuin(owner, facility.Type))
        {
            PlayRepairingAnimation(facility.Type);
            return;
        }

        var awaitsMe = facility.CanFinalizeUpgrade && owner.IsMe;
        // An attack outranks an upgrade: a facility that is both attacked and upgrading shows the
        // repair effect.
        if (facility.UnderAttack)
        {
            PlayRepairingAnimation(facility.Type);
        }
        else if (awaitsMe || facility.IsUpgrading)
        {
            PlayUpgradingAnimation(facility.Type);
        }
        else
        {
            KillFacilityAnimation(facility.Type, immediately: false);
        }

        // The fade is skipped while building goes on, or while a finished upgrade awaits the
        // player and no attack is under way. A finished upgrade in someone else's city does not
        // count as waiting, so its crane fades.
        if (!facility.IsBuilding && (!awaitsMe || facility.UnderAttack))
        {
            FadeCraneOut(facility.Type);
        }
    }

    private void PlayRepairingAnimation(FacilityType facilityType)
    {
        if (!KeepEffect(facilityType, RepairEffectName))
        {
            var repair = AnimationManager.Instance.AddReparingParticleSystem(_mapEffects.Transform);
            // Scaling multiplies the settings in place, so it belongs here, once for a newly added
            // system. Repeating it on a kept effect would compound the factor.
            ScaleToScreen(repair);
            StartEffect(repair, facilityType);
        }
    }

    private void PlayUpgradingAnimation(FacilityType facilityType)
    {
        if (!KeepEffect(facilityType, UpgradeEffectName))
        {
            StartEffect(AnimationManager.Instance.AddUpgradeParticleSystem(_mapEffects.Transform), facilityType);
        }

        if (_facilitiesCranesMapIndex.TryGetValue(facilityType, out var crane))
        {
            // An earlier FadeCraneOut leaves the alpha at 0, so activating the crane alone would
            // show nothing.
            crane.SceneObject.GetOrAddComponent<CanvasGroup>().Alpha = 1;
            Activate(crane);
        }
    }

    /// <summary>Answers whether the facility's effect is a running one of this kind. Any other is destroyed.</summary>
    private bool KeepEffect(FacilityType facilityType, string name)
    {
        if (!_facilityBuildingAnimation.TryGetValue(facilityType, out var effect))
        {
            return false;
        }

        // A stopped effect that is still dying down has the right name but no longer emits, so it
        // is replaced rather than kept.
        if (effect.Name == name && effect.IsEmitting)
        {
            return true;
        }

        KillFacilityAnimation(facilityType, immediately: true);
        return false;
    }

    private void StartEffect(ParticleSystem effect, FacilityType facilityType)
    {
        // Callers go through KeepEffect first, which destroys an unsuitable effect; overwriting a
        // live entry here would leave its scene object behind.
        _facilityBuildingAnimation[facilityType] = effect;
        MoveToFacility(effect, facilityType);
        effect.Play();
    }

    private void MoveToFacility(ParticleSystem effect, FacilityType facilityType) =>
        effect.Transform.LocalPosition = _facilitiesView[facilityType].Rect.Center.ToVector3();

    private void KillFacilityAnimation(FacilityType facilityType, bool immediately)
    {
        // The crane goes even when the facility has no effect. PlayUpgradingAnimation therefore
        // activates the crane after KeepEffect, which may come through here.
        _facilitiesCranesMapIndex.GetValueOrDefault(facilityType)?.SceneObject.SetActive(false);
        if (!_facilityBuildingAnimation.TryGetValue(facilityType, out var effect))
        {
            return;
        }

        Log.Debug("Killing Facility Animation");
        if (immediately)
        {
            Log.Debug("Killing immidately");
            DestroyEffect(facilityType);
        }
        else
        {
            effect.Stop();
            // The effect stays registered while it fades, so LayoutFacility can still move it.
            // Repeated calls queue further checks, and those that find the entry gone do nothing.
            this.After(StoppedEffectCheckMs, () => DestroyStoppedEffect(facilityType, effect));
        }
    }

    private void DestroyStoppedEffect(FacilityType facilityType, ParticleSystem effect)
    {
        // The entry may have changed during the wait: if a new effect starts 2 seconds after the
        // stop, the check at 6 seconds finds a different one and leaves it running.
        if (_facilityBuildingAnimation.GetValueOrDefault(facilityType) == effect)
        {
            Log.Debug("Killing facility animation after 6 seconds");
            DestroyEffect(facilityType);
        }
    }

    private void DestroyEffect(FacilityType facilityType)
    {
        _facilityBuildingAnimation.Remove(facilityType, out var effect);
        effect?.SceneObject.Destroy();
    }

    private void FadeCraneOut(FacilityType facilityType)
    {
        // A crane that is missing or already hidden, for example by KillFacilityAnimation, gets no
        // tween.
        if (_facilitiesCranesMapIndex.GetValueOrDefault(facilityType)?.SceneObject is { ActiveInHierarchy: true } crane)
        {
            crane
                .GetOrAddComponent<CanvasGroup>()
                .TweenAlpha(0, CraneFadeSeconds)
                .OnComplete(() => crane.SetActive(false))
                .Play();
        }
    }
}
