/*
 * Drives the game's AudioComponent from stored volumes to the samples that come out of
 * AudioOutput. The constructor registers short beeps under names the component loads, plus one it
 * does not know. Tests set the stored volumes before Initialize and LoadAssets, since these decide
 * whether anything is loaded, then wait for AssetsLoaded and measure the result with Gain.
 */
using static Quendo.Common.Audio.AudioMixerGroupEnum;

namespace Quendo.Client.Tests.Loading;

public sealed class AudioComponentTests : LoadingTest
{
    private static readonly byte[] Beep =
    [
        .. "RIFF....WAVEfmt "u8,
        .. Convert.FromHexString("10000000010001000100000002000000" + "02001000"),
        .. "data"u8,
        .. Convert.FromHexString("0200000000" + "40"),
    ];

    public AudioComponentTests()
    {
        foreach (var name in new[] { "Essence2", "match_ambience", "goal", "stranger" })
        {
            AddAsset("audio", name, "audio", Beep);
        }
    }

    private static AudioComponent Audio => Context.AudioComponent;

    [Fact]
    public void A_muted_game_loads_no_sounds_until_a_volume_is_raised()
    {
        PlayerPrefsUtil.MusicVolume = PlayerPrefsUtil.SfxVolume = PlayerPrefsUtil.StadiumSoundVolume = 0;
        var loaded = Capture<AudioAssetsLoadedEventArgs>();
        Audio.Initialize();
        Audio.LoadAssets();
        // A volume of 101 does not count as raising it, so nothing loads. The loaded event has
        // still come once, so whoever waits for it is not held up by a muted game.
        Audio.SetVolume(SFXMixerGroup, 101);
        Assert.Equal((1, false, false), (loaded.Count, Audio.AssetsLoaded, Audio.AudioEnabled));

        Audio.SetVolume(SFXMixerGroup, 75);
        RunUntil(() => Audio.AssetsLoaded);
        // Raising the volume loads the clips but starts none of them, so the output is still
        // silent.
        Assert.Equal(0, Gain());
        var goal = Audio.GetClip(AudioEnum.match_event_goal)!;
        Assert.False(goal.IsRead);
        Audio.PlaySFX(AudioEnum.match_event_goal);
        Audio.PlaySFX(AudioEnum.match_event_goal);
        Audio.PlaySFX(AudioEnum.slap);

        // A sound is read from its file when it is first played.
        RunUntil(() => goal.IsRead);

        // Volume 75 comes out as a gain of 0.1, so the scale is not linear.
        Assert.Equal(0.1f, Gain(), 0.001);
        Assert.Contains(LogLines, line => line.Contains("Loaded invalid audio clip [Name: stranger]"));
    }

    [Fact]
    public void The_music_follows_its_volume_and_yields_to_the_stadium()
    {
        (PlayerPrefsUtil.MusicVolume, PlayerPrefsUtil.StadiumSoundVolume) = (10, 100);
        Audio.Initialize();
        Audio.LoadAssets();
        RunUntil(() => Audio.AssetsLoaded);
        // Clips are read on first play, and the steps below measure straight after each action
        // without running frames. Both clips are therefore read beforehand.
        foreach (var clip in new[] { AudioEnum.main_theme, AudioEnum.match_ambience }.Select(Audio.GetClip))
        {
            clip!.Read();
            RunUntil(() => clip.IsRead);
        }

        (Action Step, float Gain)[] steps =
        [
            (() => Audio.PlayMatchAmbiance(true), 1),
            (() => Audio.PlayMatchAmbiance(false), 0.01f),
            (() => Audio.ToggleMainTheme(false), 0),
            (() => Audio.ToggleMainTheme(true), 0.01f),
            (() => Audio.SetVolume(MainThemeMixerGroup, 0), 0),
            (() => Audio.SetVolume(MainThemeMixerGroup, 100), 1),
        ];
        // The steps build on each other, so their order matters: the ambience silences the music,
        // and stopping it brings the music back at volume 10, heard as 0.01. Assert.All goes on
        // after a failed step, so a later failure may only follow from an earlier one.
        Assert.All(
            steps,
            expected =>
            {
                expected.Step();
                Assert.Equal(expected.Gain, Gain(), 0.001);
            }
        );
    }

    /// <summary>What a device hears, as a share of the beep: one second at half level.</summary>
    private static float Gain()
    {
        var samples = new float[2000];
        AudioOutput.Read(samples);
        // The beep sits at half level, so a sample of 0.5 doubled gives 1 for full volume.
        return samples[^1] * 2;
    }
}
