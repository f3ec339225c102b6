namespace Quendo.Common.Audio;

/// <summary>The groups of sounds that have a volume setting each.</summary>
public enum AudioMixerGroupEnum
{
    MainThemeMixerGroup = 1,
    MatchAmbianceMixerGroup = 2,
    SFXMixerGroup = 3,
}
