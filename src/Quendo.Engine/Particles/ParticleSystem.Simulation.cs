/*
 * Runs the emitter's clock, moves its particles and gives birth to new ones. Each late update
 * calls Simulate, which first catches up on a pending prewarm and then advances by the frame.
 * Advance moves the old particles before it emits, because Spawn already ages newborns by their
 * share of the frame, and removes the dead last.
 */
using System.Runtime.InteropServices;

namespace Quendo.Engine.Particles;

public sealed partial class ParticleSystem
{
    private const float PrewarmStep = 0.1f;
    private const float ShortestPass = 0.01f;

    private readonly List<Particle> _particles = [];
    private readonly RandomGenerator _random = GameRandom.CreateGenerator();
    private Matrix3x2? _lastLocalToWorld;
    private bool _emitting;
    private bool _hasRun;
    private bool _needsPrewarm;
    private double _time;
    /// <summary>
    /// The fraction of a particle left over from earlier frames, so that low rates still emit.
    /// </summary>
    private float _owed;

    private void BeginEmitting()
    {
        _emitting = _hasRun = true;
        _stopRequested = false;
        _needsPrewarm = Settings.Prewarm && ParticleCount == 0;
        _lastLocalToWorld = null;
        // Below zero while the delay lasts; Emit clamps it, so nothing is born until it passes
        // zero.
        _time = -Settings.StartDelay;
        _owed = 0;
    }

    private void Simulate(float seconds)
    {
        // Not done when play starts, because whoever makes an effect tunes it right afterwards.
        for (var warmed = 0f; _needsPrewarm && warmed < Settings.StartLifetime.Max; warmed += PrewarmStep)
        {
            Advance(PrewarmStep, Vector2.Zero);
        }

        _needsPrewarm = false;
        Advance(seconds, Settings.WorldSpace ? LeaveParticlesBehind() : Vector2.Zero);
    }

    /// <summary>Undoes the emitter's movement for its particles, and answers where its pivot was a frame ago.</summary>
    private Vector2 LeaveParticlesBehind()
    {
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var worldToLocal))
        {
            return Vector2.Zero;
        }

        // Leads from last frame's local space through the world to the present one: an emitter
        // that moved 10 to the right shifts its particles 10 to the left. On the first frame the
        // product is null and nothing moves.
        var oldToNew = _lastLocalToWorld * worldToLocal ?? Matrix3x2.Identity;
        _lastLocalToWorld = Transform.LocalToWorld;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Position = Vector2.Transform(particle.Position, oldToNew);
        }

        return oldToNew.Translation;
    }

    private void Advance(float seconds, Vector2 lastPivot)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Advance(Settings, seconds);
        }

        if (_emitting)
        {
            Emit(seconds, lastPivot);
        }

        _particles.RemoveAll(static particle => !particle.IsAlive);
    }

    private void Emit(float seconds, Vector2 lastPivot)
    {
        // The lower bound keeps the burst arithmetic from dividing by a duration of zero.
        var pass = Math.Max(Settings.Duration, ShortestPass);
        var end = Settings.Loop ? double.PositiveInfinity : pass;
        var from = Math.Max(0, _time);
        _time += seconds;
        var to = Math.Clamp(_time, 0, end);
        _emitting = _time < end;

        // A steady stream is spread over the frame, so that it does not come in clumps.
        _owed += Settings.EmissionRate * (float)(to - from);
        var count = (int)_owed;
        _owed -= count;
        for (var i = count - 1; i >= 0; i--)
        {
            // With four due, the first is three quarters of a frame old and as far back towards
            // the old pivot; the last is born now, at the pivot.
            Spawn(lastPivot * i / count, seconds * i / count);
        }

        for (var i = 0; i < Settings.Bursts.Count; i++)
        {
            var burst = Settings.Bursts[i];
            // Counts the burst times from the frame's start up to, but not including, its end. For
            // a pass of 1 and a burst at 0.5, the frame from 0.4 to 0.6 gives 1 - 0 = 1, and the
            // next gives 1 - 1 = 0.
            var due = (int)(Math.Ceiling((to - burst.Time) / pass) - Math.Ceiling((from - burst.Time) / pass));
            for (var left = due * burst.Count; left > 0; left--)
            {
                Spawn(Vector2.Zero, age: 0);
            }
        }
    }

    private void Spawn(Vector2 offset, float age)
    {
        // Births beyond the limit are dropped, not made up for later.
        if (ParticleCount < Settings.MaxParticles)
        {
            var particle = Particle.Create(Settings, _random);
            particle.Position += offset;
            particle.Advance(Settings, age);
            _particles.Add(particle);
        }
    }
}
