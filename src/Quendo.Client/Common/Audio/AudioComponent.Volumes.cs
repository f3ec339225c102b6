/*
 * Turns the stored volume preferences, 0 to 100, into decibels on the mixer and decides when the
 * sounds must be loaded. At start-up the stored values are applied first, then one load is
 * requested if a volume is above zero. Later changes go through SetVolume, which can trigger that
 * load itself, and raising or muting the music also starts or stops the theme.
 */
namespace Quendo.Common.Audio;

public sealed partial class AudioComponent
{
    private const int MaxVolume = 100;
    private const string MusicVolume = "MusicVolume";
    private const string MatchAmbianceVolume = "MatchAmbianceVolume";
    private const string SfxVolume = "SFXVolume";

    public bool AudioEnabled =>
        PlayerPrefsUtil.MusicVolume > 0 || PlayerPrefsUtil.SfxVolume > 0 || PlayerPrefsUtil.StadiumSoundVolume > 0;

    /// <summary>
    /// The sounds load beside the pictures and the configuration, so that the login form does not wait for them
    /// afterwards; the volumes are set first, for the music that starts once they are there.
    /// </summary>
    public override void InitializeAsync()
    {
        // Storing the value just read leaves previous equal to volume, so these calls neither load
        // sounds nor start the theme.
        SetVolume(AudioMixerGroupEnum.MainThemeMixerGroup, PlayerPrefsUtil.MusicVolume);
        SetVolume(AudioMixerGroupEnum.SFXMixerGroup, PlayerPrefsUtil.SfxVolume);
        SetVolume(AudioMixerGroupEnum.MatchAmbianceMixerGroup, PlayerPrefsUtil.StadiumSoundVolume);
        if (AudioEnabled)
        {
            LoadAssets();
        }
    }

    /// <summary>Stores and applies a volume from 0 to 100; any other is ignored.</summary>
    public void SetVolume(AudioMixerGroupEnum group, int volume)
    {
        if (volume is < 0 or > MaxVolume)
        {
            return;
        }

        var previous = -1;
        switch (group)
        {
            case AudioMixerGroupEnum.SFXMixerGroup:
                (previous, PlayerPrefsUtil.SfxVolume) = (PlayerPrefsUtil.SfxVolume, volume);
                _mixer.SetDecibels(SfxVolume, LinearDecibels(volume));
                break;
            case AudioMixerGroupEnum.MatchAmbianceMixerGroup:
                (previous, PlayerPrefsUtil.StadiumSoundVolume) = (PlayerPrefsUtil.StadiumSoundVolume, volume);
                _mixer.SetDecibels(MatchAmbianceVolume, LinearDecibels(volume));
                break;
            case AudioMixerGroupEnum.MainThemeMixerGroup:
                (previous, PlayerPrefsUtil.MusicVolume) = (PlayerPrefsUtil.MusicVolume, volume);
                ApplyMusicVolume(previous, volume);
                break;
        }

        // The preference is already stored here, which LoadAssets relies on: it checks
        // AudioEnabled before loading.
        if (!AssetsLoaded && !_assetsLoading && volume != previous && volume > 0)
        {
            LoadAssets();
        }
    }

    private static float LinearDecibels(int volume) => (1 - (float)volume / MaxVolume) * AudioMixerGroup.Silence;

    /// <summary>
    /// Logarithmic to base 100: volume 100 gives 0 dB, 10 gives half of Silence. Max keeps 0 away
    /// from the logarithm, so 0 and 1 both give full Silence.
    /// </summary>
    private static float MusicDecibels(int volume) =>
        (1 - MathF.Log(Math.Max(1, volume), MaxVolume)) * AudioMixerGroup.Silence;

    private void ApplyMusicVolume(int previous, int volume)
    {
        _mixer.SetDecibels(MusicVolume, MusicDecibels(volume));
        if (previous > 0 && volume == 0)
        {
            MainTheme?.Stop();
        }
        else if (previous == 0 && volume > 0)
        {
            // Does nothing until the theme's source exists; AddAllAudioClips starts the music
            // after a load.
            PlayMainTheme();
        }
    }
}
