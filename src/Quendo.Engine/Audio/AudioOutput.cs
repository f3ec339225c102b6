namespace Quendo.Engine.Audio;

/// <summary>
/// The mix of everything that plays, for an audio device to pull. As long as no device has pulled, sounds run their course
/// silently on the engine's clock.
/// </summary>
public static class AudioOutput
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private static readonly List<Voice> Voices = [];
    private static readonly Lock Gate = new();
    private static bool _hasDevice;

    /// <summary>Fills the buffer with the next interleaved stereo samples, from -1 to 1. Any thread may call.</summary>
    public static void Read(Span<float> samples)
    {
        samples.Clear();
        lock (Gate)
        {
            _hasDevice = true;
            if (Application.IsPaused)
            {
                return;
            }

            foreach (var voice in Voices)
            {
                voice.MixInto(samples);
            }
        }

        foreach (ref var sample in samples)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    internal static void Add(Voice voice)
    {
        GameLoop.Current.GetSystem<Clock>();
        lock (Gate)
        {
            Voices.Add(voice);
        }
    }

    private static void Update(float seconds)
    {
        lock (Gate)
        {
            if (!_hasDevice)
            {
                foreach (var voice in Voices)
                {
                    voice.Skip(seconds);
                }
            }

            Voices.RemoveAll(voice => voice.IsOver);
        }
    }

    private static void Reset()
    {
        lock (Gate)
        {
            Voices.Clear();
            _hasDevice = false;
        }
    }

    private sealed class Clock : LoopSystem
    {
        public override LoopPhase Phase => LoopPhase.EndOfFrame;

        public override void Update() => AudioOutput.Update(Time.UnscaledDeltaTime);

        public override void Shutdown() => Reset();
    }
}
