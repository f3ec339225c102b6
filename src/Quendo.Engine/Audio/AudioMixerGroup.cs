namespace Quendo.Engine.Audio;

/// <summary>A volume that applies to every source routed through it.</summary>
public sealed class AudioMixerGroup(string name)
{
    /// <summary>The level, in decibels, at and below which a group is silent.</summary>
    public const float Silence = -80;

    public string Name { get; } = name;

    /// <summary>From <see cref="Silence"/> to 0, which leaves the sounds as they are.</summary>
    public float Decibels
    {
        get;
        set => field = Math.Clamp(value, Silence, 0);
    }

    internal float Gain => Decibels > Silence ? MathF.Pow(10, Decibels / 20) : 0;
}
