namespace Quendo.Common.Audio;

/// <summary>Plays the music, the stadium ambience and the effects. The sounds are loaded only once a volume is above zero.</summary>
public sealed partial class AudioComponent : ComponentBase
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(AudioComponent));

    private readonly SceneObject _gameObject = AudioEngineBridge.Init().SceneObject;
    private readonly Dictionary<AudioEnum, AudioSource> _audioSourceDictionary = [];
    private readonly AudioMixer _mixer = new("AudioMixer");
    private readonly AudioMixerGroup _mainThemeMixerGroup;
    private readonly AudioMixerGroup _matchAmbianceMixerGroup;
    private readonly AudioMixerGroup _sfxMixerGroup;
    private bool _assetsLoading;

    public AudioComponent()
    {
        _mainThemeMixerGroup = _mixer.AddGroup(nameof(AudioMixerGroupEnum.MainThemeMixerGroup), MusicVolume);
        _matchAmbianceMixerGroup = _mixer.AddGroup(
            nameof(AudioMixerGroupEnum.MatchAmbianceMixerGroup),
            MatchAmbianceVolume
        );
        _sfxMixerGroup = _mixer.AddGroup(nameof(AudioMixerGroupEnum.SFXMixerGroup), SfxVolume);
    }

    /// <summary>True once the load has ended, even when it failed.</summary>
    public bool AssetsLoaded { get; private set; }

    private AudioSource? MainTheme => _audioSourceDictionary.GetValueOrDefault(AudioEnum.main_theme);

    /// <summary>Raises <see cref="AudioAssetsLoadedEventArgs"/> when the sounds are there, or at once when none are needed.</summary>
    public void LoadAssets()
    {
        Log.InfoFormat("Loading sounds [Loaded: {0}] [Loading: {1}]", AssetsLoaded, _assetsLoading);
        if (_assetsLoading)
        {
            return;
        }

        if (AssetsLoaded || !AudioEnabled)
        {
            QuendoContext.Context.Invoke(this, new AudioAssetsLoadedEventArgs());
            return;
        }

        _assetsLoading = true;
        AssetsBundleExtensions.LoadAllAssetsAsync(Assets.AudioBundleName, AddAllAudioClips);
    }

    public void PlayMainTheme()
    {
        if (MainTheme is { IsPlaying: false } theme)
        {
            Play(theme, _mainThemeMixerGroup, loop: true);
        }
    }

    /// <summary>Resumes or pauses the music.</summary>
    public void ToggleMainTheme(bool toggle)
    {
        if (toggle)
        {
            MainTheme?.Resume();
        }
        else
        {
            MainTheme?.Pause();
        }
    }

    /// <summary>Starts or stops the stadium ambience, during which the music plays on unheard.</summary>
    public void PlayMatchAmbiance(bool play)
    {
        if (!_audioSourceDictionary.TryGetValue(AudioEnum.match_ambience, out var ambience))
        {
            return;
        }

        if (MainTheme is { IsPlaying: true })
        {
            _mixer.SetDecibels(
                MusicVolume,
                play ? AudioMixerGroup.Silence : MusicDecibels(PlayerPrefsUtil.MusicVolume)
            );
        }

        if (play)
        {
            Play(ambience, _matchAmbianceMixerGroup, loop: true);
        }
        else
        {
            ambience.Stop();
        }
    }

    /// <summary>Plays an effect from its start, so it never overlaps itself. A volume of 0 or less keeps the sound's own.</summary>
    public void PlaySFX(AudioEnum audio, int volume = -1, bool loop = false)
    {
        if (_audioSourceDictionary.TryGetValue(audio, out var source))
        {
            source.Volume = volume > 0 ? volume : source.Volume;
            Play(source, source.Output, loop);
        }
    }

    /// <summary>Plays any clip at the music's volume, on a source of its own, which is returned so that it can be stopped.</summary>
    public AudioSource? PlayAudio(AudioClip clip, bool loop)
    {
        if (!AssetsLoaded)
        {
            return null;
        }

        var source = _gameObject.AddComponent(new AudioSource { Clip = clip });
        Play(source, _mainThemeMixerGroup, loop);
        return source;
    }

    /// <summary>The clip of a sound; null while the sounds are not loaded.</summary>
    public AudioClip? GetClip(AudioEnum audio) => _audioSourceDictionary.GetValueOrDefault(audio)?.Clip;

    public void StopAudio(AudioEnum audio) => _audioSourceDictionary.GetValueOrDefault(audio)?.Stop();

    private static void Play(AudioSource source, AudioMixerGroup? group, bool loop)
    {
        source.Output = group;
        source.Loop = loop;
        source.Play();
    }

    private void AddAllAudioClips(LoadedAsset[]? objects, bool success)
    {
        Log.DebugFormat("Loaded all audio clips [Success: {0}] [Count: {1}]", success, objects?.Length ?? 0);
        foreach (var (name, value) in objects ?? [])
        {
            var audio = Assets.SoundAssets.GetValueOrDefault(name);
            if (audio != AudioEnum.none && value is AudioClip clip)
            {
                _audioSourceDictionary[audio] = _gameObject.AddComponent(
                    new AudioSource { Clip = clip, Output = _sfxMixerGroup }
                );
            }
            else
            {
                Log.WarnFormat(
                    "Loaded invalid audio clip [Name: {0}] [Type: {1}] [Enum: {2}]",
                    name,
                    value.GetType(),
                    audio
                );
            }
        }

        _assetsLoading = false;
        AssetsLoaded = true;
        if (PlayerPrefsUtil.MusicVolume > 0)
        {
            PlayMainTheme();
        }

        QuendoContext.Context.Invoke(this, new AudioAssetsLoadedEventArgs());
    }
}
