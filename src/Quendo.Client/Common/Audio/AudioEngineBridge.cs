namespace Quendo.Common.Audio;

/// <summary>Marks the one scene object that carries the audio sources.</summary>
public sealed class AudioEngineBridge : Behaviour
{
    private static AudioEngineBridge? _instance;

    /// <summary>The bridge, created on first use.</summary>
    public static AudioEngineBridge Init()
    {
        if (_instance is null or { IsDestroyed: true })
        {
            var owner = new SceneObject(nameof(AudioComponent));
            owner.KeepAcrossScenes();
            _instance = owner.AddComponent<AudioEngineBridge>();
        }

        return _instance;
    }
}
