/*
 * Checks how sounds are mixed, paused and ended, and how WAV files are read. Play starts a
 * one-second clip of constant level, so the expected output is a single number. Pull stands in for
 * the device: it reads a span of mixed samples, which also moves the sources on by that span.
 * Where a test makes no Pull, the sources move on with the engine clock through Run.
 */
using Quendo.Engine.Audio;

namespace Quendo.Engine.Tests.Services;

public sealed class AudioTests : ServiceTest
{
    private const int Rate = 24000;

    [Fact]
    public void Sources_are_summed_at_their_group_volume_and_resampled_to_the_device_rate()
    {
        var mixer = new AudioMixer("Mixer");
        var quiet = Play(0.5f, loop: true);
        quiet.Output = mixer.AddGroup("Music", "MusicVolume");
        mixer.SetDecibels("MusicVolume", -20);
        var once = Play(0.25f);

        // -20 dB is a factor of 0.1, so 0.5 * 0.1 + 0.25 = 0.3. The next pull ends at 1.01 s, when
        // the clip that does not loop is over, and leaves 0.05.
        Assert.Equal(0.3f, Pull(0.99)[^1], 0.001);
        Assert.Equal(0.05f, Pull(0.02)[^1], 0.001);
        Assert.Equal((true, false), (quiet.IsPlaying, once.IsPlaying));

        mixer.SetDecibels("MusicVolume", AudioMixerGroup.Silence);
        Assert.Equal(0, Pull(0.02)[^1]);
    }

    [Fact]
    public void A_pause_fades_without_a_click_and_keeps_the_place()
    {
        var source = Play(0.5f);
        Pull(0.5);

        source.Pause();
        var faded = Pull(2);
        Assert.Equal(0.5f, faded[0], 0.01);
        Assert.Equal(0, faded[^1]);

        source.Resume();
        // Half a second was used before the pause, so 0.4 s more stay within the clip. Had the two
        // paused seconds counted, it would be over.
        Assert.Equal(0.5f, Pull(0.4)[^1], 0.001);
        source.SceneObject.DestroyImmediately();
        Assert.Equal(0, Pull(0.02)[^1]);
    }

    [Fact]
    public void Without_a_device_sounds_end_on_the_clock()
    {
        var (once, looping) = (Play(0.5f), Play(0.5f, loop: true));

        Run(0.9);
        Assert.True(once.IsPlaying);
        Run(0.2);

        Assert.Equal((false, true), (once.IsPlaying, looping.IsPlaying));
    }

    [Fact]
    public void A_wav_file_is_read_past_chunks_it_does_not_know()
    {
        byte[] format = [16, 0, 0, 0, 1, 0, 2, 0, 0x40, 0x1F, 0, 0, 0, 0, 0, 0, 4, 0, 16, 0];
        byte[] file =
        [
            .. "RIFF....WAVEnote"u8,
            1,
            0,
            0,
            0,
            7,
            0,
            .. "fmt "u8,
            .. format,
            .. "data"u8,
            4,
            0,
            0,
            0,
            0,
            0x40,
            0,
            0xC0,
        ];

        // The unknown chunk has the odd length 1, so a padding byte follows its 7 and has to be
        // skipped too. The data chunk is one frame of two little-endian samples: 0x4000 / 32768 =
        // 0.5, and 0xC000 read as signed gives -0.5.
        var clip = AudioClip.FromWav("beep", file);

        Assert.Equal((8000, 1, 0.5f, -0.5f), (clip.SampleRate, clip.FrameCount, clip.Sample(0, 0), clip.Sample(0, 1)));
        // Byte 34 falls four bytes into the 16-byte body of the format chunk.
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("cut", file.AsMemory(0, 34)));
    }

    [Fact]
    public void A_wav_file_keeps_its_samples_on_disk_until_the_clip_is_first_played()
    {
        byte[] format = [16, 0, 0, 0, 1, 0, 1, 0, .. BitConverter.GetBytes(Rate), 0, 0, 0, 0, 2, 0, 16, 0];
        byte[] samples = [.. Enumerable.Repeat((short)(0.5f * 32768), Rate).SelectMany(BitConverter.GetBytes)];
        var path = Path.GetTempFileName();
        File.WriteAllBytes(
            path,
            [.. "RIFF....WAVEfmt "u8, .. format, .. "data"u8, .. BitConverter.GetBytes(samples.Length), .. samples]
        );
        try
        {
            var clip = AudioClip.ReadWav("level", path);
            Assert.Equal((Rate, false), (clip.FrameCount, clip.IsRead));

            var source = new SceneObject("Sound").AddComponent(new AudioSource { Clip = clip });
            source.Play();
            // The read runs in the background on real time, hence the wait. Nothing has been
            // pulled so far, so the whole second is still to come.
            Assert.True(SpinWait.SpinUntil(() => clip.IsRead, TimeSpan.FromSeconds(10)));
            Assert.Equal(0.5f, Pull(0.99)[^1], 0.001);
            Assert.Equal(0, Pull(0.02)[^1]);

            File.WriteAllBytes(path, [.. "RIFF....WAVEfmt "u8, 1, 0]);
            Assert.Throws<InvalidDataException>(() => AudioClip.ReadWav("cut", path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Plays one second of a constant level.</summary>
    private static AudioSource Play(float level, bool loop = false)
    {
        // The level has to stay below 1, because 32768 does not fit into a short.
        var clip = new AudioClip(
            "Level",
            Enumerable.Repeat((short)(level * 32768), Rate).SelectMany(BitConverter.GetBytes).ToArray(),
            1,
            Rate
        );
        var source = new SceneObject("Sound").AddComponent(new AudioSource { Clip = clip, Loop = loop });
        source.Play();
        return source;
    }

    private static float[] Pull(double seconds)
    {
        var samples = new float[(int)(seconds * AudioOutput.SampleRate) * AudioOutput.Channels];
        AudioOutput.Read(samples);
        return samples;
    }
}
