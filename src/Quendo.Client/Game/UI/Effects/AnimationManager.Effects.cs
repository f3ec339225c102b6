/*
 * Offers callers a method for each effect, so that they need not know the templates. Nearly all
 * hand a template and the caller's parent to AddParticles, which clones the template under the
 * parent and returns the clone's particle system. Each call makes a new clone, so asking twice
 * under one parent shows the effect twice. The template itself is loaded on first use and kept for
 * later calls.
 */
namespace Quendo.QRV.UI;

public sealed partial class AnimationManager
{
    /// <summary>
    /// The result is not null even when the template is missing: an empty object then takes its
    /// place and is given a particle system of its own.
    /// </summary>
    public ParticleSystem AddReparingParticleSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.RepairFacility, parent);

    public ParticleSystem AddUpgradeParticleSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.Upgrade, parent);

    /// <summary>
    /// Init rescales two parts of the shared template, so it has to run before the first confetti
    /// is cloned.
    /// </summary>
    public ParticleSystem AddConfettiParticleSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.Confetti, parent);

    public ParticleSystem AddQuestRedParticleSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.QuestRedParticles, parent);

    public ParticleSystem AddQuestBlueParticleSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.QuestBlueParticles, parent);

    public ParticleSystem AddSplashSmoke(RectTransform parent) =>
        AddParticles(EffectTemplate.SplashSmokeParticles, parent);

    public ParticleSystem AddSplashShineParticles(RectTransform parent) =>
        AddParticles(EffectTemplate.SplashShineParticles, parent);

    public ParticleSystem AddItemSmokeParticlesSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.ItemSmokeParticles, parent);

    public ParticleSystem AddItemBarGlowParticlesSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.ItemBarGlowParticles, parent);

    public ParticleSystem AddLevelUpSparksParticlesSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.LevelUpSparksParticles, parent);

    /// <summary>
    /// Brings the particles only; the chest model is a separate clone made by AddChest.
    /// </summary>
    public ParticleSystem AddChestAnimationParticlesSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.ChestAnimationParticles, parent);

    public ParticleSystem AddPlayerFlashesParticlesSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.PlayerFlashesParticles, parent);

    public ParticleSystem AddPlayerItemGlowParticlesSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.PlayerItemGlowParticles, parent);

    public ParticleSystem AddChestGlowParticlesSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.ChestGlowParticles, parent);

    public ParticleSystem AddXPShineParticlesSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.XPShineParticles, parent);

    /// <summary>The clone is left inactive, for the caller to start.</summary>
    public ParticleSystem AddPlayerProfileConfettiParticlesSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.PlayerProfileConfettiParticles, parent, active: false);

    public ParticleSystem AddRewardSparklingTrailParticlesSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.RewardSparklingTrailParticles, parent);

    /// <summary>
    /// Nothing here ties this to the trail above: a caller that wants both makes two calls and
    /// times them itself.
    /// </summary>
    public ParticleSystem AddRewardSparklingExplosionParticlesSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.RewardSparklingExplosionParticles, parent);

    public ParticleSystem AddSpecialItemShineParticlesSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.SpecialItemShineParticles, parent);

    public ParticleSystem AddPlayerLevelUpParticles(RectTransform parent) =>
        AddParticles(EffectTemplate.PlayerLevelUpParticles, parent);

    public ParticleSystem AddCelebrationGlowParticles(RectTransform parent) =>
        AddParticles(EffectTemplate.CelebrationGlowParticles, parent);

    public ParticleSystem AddPlayerImproveSparksParticles(RectTransform parent) =>
        AddParticles(EffectTemplate.PlayerImproveSparksParticles, parent);

    public ParticleSystem AddPlayerImproveSparksRectangleParticles(RectTransform parent) =>
        AddParticles(EffectTemplate.PlayerImproveSparksRectangleParticles, parent);

    /// <summary>
    /// The name of a template member is also the name under which its resource is loaded, so
    /// renaming this one without the resource would leave the effect empty.
    /// </summary>
    public ParticleSystem AddFireworksGreenParticles(RectTransform parent) =>
        AddParticles(EffectTemplate.FireworksGreenPS, parent);

    public ParticleSystem AddPlayerImproveRaysParticles(RectTransform parent) =>
        AddParticles(EffectTemplate.PlayerImproveRaysParticles, parent);

    /// <summary>
    /// Separate from the sparks of AddLevelUpSparksParticlesSystem; neither call brings the other.
    /// </summary>
    public ParticleSystem AddLevelUpMistParticlesSystem(RectTransform parent) =>
        AddParticles(EffectTemplate.LevelUpMistParticles, parent);

    /// <summary>
    /// Calls Add directly and returns the cloned object itself, without adding a particle system.
    /// If the template is missing, the caller gets an empty object named after it, so parts
    /// expected inside the clone may not be there.
    /// </summary>
    public SceneObject GetScoutAnimation(RectTransform parent) => Add(EffectTemplate.ScoutAnimation, parent);
}
