using Quendo.Engine.Drawing;
using SkiaSharp;

namespace Quendo.Engine.Particles;

/// <summary>
/// An emitter that draws its particles in UI order. An effect is an emitter with more of them among its descendants;
/// playing, stopping and the state flags take those in. Deactivating the object clears the particles.
/// </summary>
public sealed partial class ParticleSystem : Graphic, IWorldRenderer
{
    private readonly ParticleMesh _mesh = new();
    private Rect _bounds;
    private bool _activated;
    private bool _stopRequested;

    public ParticleSystem() => IsTouchTarget = false;

    /// <summary>This emitter's own settings: a clone has a copy.</summary>
    public EmitterSettings Settings { get; set; } = new();

    /// <summary>The live particles of this emitter alone.</summary>
    public int ParticleCount => _particles.Count;

    /// <summary>This emitter and those below it, inactive ones too.</summary>
    public List<ParticleSystem> Emitters => SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true);

    /// <summary>More particles are still to come.</summary>
    public bool IsEmitting => Emitters.Exists(emitter => emitter.Emits);

    /// <summary>Particles are alive or still to come.</summary>
    public bool IsPlaying => Emitters.Exists(emitter => emitter.Emits || emitter.ParticleCount > 0);

    protected override Rect DrawBounds => _bounds;

    private bool Emits =>
        _emitting && SceneObject.ActiveInHierarchy && (Settings.EmissionRate > 0 || Settings.Bursts.Count > 0);

    /// <summary>Starts the effect. One that is still playing goes on, unless it was told to stop.</summary>
    public void Play()
    {
        if (_stopRequested || !IsPlaying)
        {
            Emitters.ForEach(emitter => emitter.BeginEmitting());
        }
    }

    /// <summary>Stops emitting. The live particles finish their lives, unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var emitter in Emitters)
        {
            (emitter._emitting, emitter._stopRequested) = (false, true);
            if (clear)
            {
                emitter.Clear();
            }
        }
    }

    protected internal override void Draw(SKCanvas canvas, in DrawContext context) =>
        _mesh.Draw(canvas, _particles, Settings, context with { Tint = Color * context.Tint });

    protected override void OnEnable()
    {
        if (!_activated && Settings.PlayOnActivation)
        {
            BeginEmitting();
        }

        _activated = true;
    }

    // Disabling the component alone only hides and holds the particles.
    protected override void OnDisable()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            _activated = _emitting = _hasRun = false;
            Clear();
        }
    }

    protected override void OnLateUpdate()
    {
        var hadParticles = ParticleCount > 0;
        Simulate(Time.DeltaTime);
        if (hadParticles || ParticleCount > 0)
        {
            _bounds = ParticleMesh.Bounds(_particles, Settings);
            MarkChanged();
        }
        else if (Settings.DestroyWhenDone && _hasRun && !IsPlaying)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnDestroy() => _mesh.Dispose();

    protected override void CopyFrom(Behaviour source, CloneMap map)
    {
        base.CopyFrom(source, map);
        Settings = ((ParticleSystem)source).Settings with { };
    }

    private void Clear()
    {
        _particles.Clear();
        MarkChanged();
    }
}
