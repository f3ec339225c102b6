namespace Quendo.QRV.UI;

/// <summary>Clones the game's effects under a parent. A clone is active, belongs to the caller and goes with its parent.</summary>
public sealed partial class AnimationManager : Behaviour
{
    private const float GrenadeBelow = 0.33f;
    private const float RoundBelow = 0.67f;

    private static AnimationManager? _instance;

    private readonly Dictionary<EffectTemplate, SceneObject> _templates = [];

    /// <summary>The one manager, created on first use.</summary>
    public static AnimationManager Instance =>
        _instance is { IsDestroyed: false } manager
            ? manager
            : new SceneObject(nameof(AnimationManager)).AddComponent<AnimationManager>();

    /// <summary>Brings the two parts of the confetti template from their authored scale to the screen's. Call it once.</summary>
    public void Init()
    {
        foreach (var part in GetTemplate(EffectTemplate.Confetti)?.Transform.SelfAndDescendants() ?? [])
        {
            if (part.Name is "Confetti1" or "Confetti2")
            {
                part.LocalScale = HiDpiUtils.ScaleValue(part.LocalScale / 2);
            }
        }
    }

    public ParticleSystem AddMatchSmokeParticlesSystem(RectTransform parent, int facilityLevel) =>
        AddParticles(
            facilityLevel switch
            {
                <= 4 => EffectTemplate.Match1SmokeParticles,
                <= 9 => EffectTemplate.Match2SmokeParticles,
                _ => EffectTemplate.Match3SmokeParticles,
            },
            parent
        );

    /// <summary>One of three explosions at random; a beginner always sees the grenade.</summary>
    public ParticleSystem AddPlayerAttackExplosionParticles(RectTransform parent) =>
        AddParticles(
            GameRandom.CreateGenerator().NextFloat() switch
            {
                var draw when draw < GrenadeBelow || TycoonHelper.Me() is { Level: 0 } =>
                    EffectTemplate.PlayerAttackExplosionGrenadePS,
                < RoundBelow => EffectTemplate.PlayerAttackExplosionRoundPS,
                _ => EffectTemplate.PlayerAttackExplosionSpikesPS,
            },
            parent
        );

    public ParticleSystem AddVandalizeParticleSystem(RectTransform parent, Item item) =>
        AddParticles(
            item.Id switch
            {
                2032 or 2035 or 2040 => EffectTemplate.VandalizeNukeExplosionGreenPS,
                2033 or 2034 or 2047 => EffectTemplate.VandalizeExplosionGrenedeColorPS,
                2046 => EffectTemplate.VandalizeExplosionDeathBluePS,
                _ => EffectTemplate.VandalizeNukeExplosionFirePS,
            },
            parent
        );

    /// <summary>A chest with the clips "idle", "charging" and "opening". A category without a model gets the kit's.</summary>
    public SceneObject AddChest(RectTransform parent, ChestCategoryType category) =>
        Add(
            category switch
            {
                ChestCategoryType.Gold => EffectTemplate.ChestGold,
                ChestCategoryType.Platinum => EffectTemplate.ChestPlatinum,
                ChestCategoryType.Money => EffectTemplate.ChestMoney,
                ChestCategoryType.Team => EffectTemplate.ChestTeam,
                ChestCategoryType.War => EffectTemplate.ChestWar,
                ChestCategoryType.Ultimate => EffectTemplate.ChestUltimate,
                _ => EffectTemplate.ChestKit,
            },
            parent
        );

    protected override void OnWake()
    {
        SceneObject.KeepAcrossScenes();
        if (_instance is { IsDestroyed: false })
        {
            SceneObject.Destroy();
        }
        else
        {
            _instance = this;
        }
    }

    private ParticleSystem AddParticles(EffectTemplate effect, RectTransform parent, bool active = true) =>
        Add(effect, parent, active).GetOrAddComponent<ParticleSystem>();

    private SceneObject Add(EffectTemplate effect, RectTransform parent, bool active = true)
    {
        // An effect is only decoration: when its template is missing, which the loader logs, the screen goes on without it.
        var clone = GetTemplate(effect)?.Clone(parent) ?? new SceneObject(effect.ToString(), parent);
        clone.SetActive(active);
        return clone;
    }

    private SceneObject? GetTemplate(EffectTemplate effect)
    {
        if (
            !_templates.TryGetValue(effect, out var template)
            && BuiltInResources.Load<SceneObject>(effect.ToString()) is { } loaded
        )
        {
            template = _templates[effect] = loaded;
        }

        return template;
    }
}
