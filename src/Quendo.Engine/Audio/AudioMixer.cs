namespace Quendo.Engine.Audio;

/// <summary>Named groups of sounds, each with a volume that is set through a named parameter.</summary>
public sealed class AudioMixer(string name)
{
    private readonly Dictionary<string, AudioMixerGroup> _groupsByParameter = [];

    public string Name { get; } = name;

    public AudioMixerGroup AddGroup(string groupName, string volumeParameter)
    {
        var group = new AudioMixerGroup(groupName);
        _groupsByParameter.Add(volumeParameter, group);
        return group;
    }

    public void SetDecibels(string volumeParameter, float decibels) =>
        _groupsByParameter[volumeParameter].Decibels = decibels;
}
