namespace Quendo.Engine;

/// <summary>The places in a frame where systems run, in order.</summary>
public enum LoopPhase
{
    /// <summary>First of all: results of background work.</summary>
    Completions,

    Input,

    /// <summary>After the starts, the per-frame calls and the routines.</summary>
    Tweens,

    /// <summary>After the tweens: particles and keyframes.</summary>
    Animation,

    /// <summary>After the late updates and the destroys, just before drawing.</summary>
    EndOfFrame,
}

/// <summary>An engine service with one instance per loop, made on first use by <see cref="GameLoop.GetSystem{T}"/>.</summary>
public abstract class LoopSystem
{
    public virtual LoopPhase Phase => LoopPhase.Completions;

    /// <summary>True while work is under way on another thread; a headless run waits for it.</summary>
    public virtual bool IsBusy => false;

    /// <summary>Called once a frame.</summary>
    public virtual void Update() { }

    /// <summary>Called when the loop is disposed, after the scenes were destroyed.</summary>
    public virtual void Shutdown() { }
}
