using Gloamreach.Reuse;

namespace Gloamreach.Engine;

/// <summary>
/// Sums everything that plays. With a device, the device's thread pulls samples through <see cref="Mix"/>; without one,
/// the frame moves the voices on in silence, so sounds still last as long as they would have.
/// </summary>
[Warm(Warming.Pages)]
public static class Mixer
{
    const float Ceiling = 0.92f;
    const float LimiterRecovery = 1f / (0.25f * SoundClip.SampleRate);

    static readonly Lock gate = new();
    // Room for a crowded fight's voices at once, made up front, as a list that grows in a fight is garbage.
    const int ManyVoices = 256;

    static readonly List<Voice> voices = new(ManyVoices);
    static readonly LockedPool<Voice> spare = new(4 * ManyVoices, room: ManyVoices);
    static readonly Dictionary<SoundClip, int> SceneOfLongClip = [];

    // Not the game's dice: hearing a run must not change it.
    static readonly Random detune = new(1);
    static float limiterGain = 1;

    /// <summary>The output was lost and opened anew.</summary>
    public static event Action? DeviceChanged;

    /// <summary>The group of every source that names no other.</summary>
    public static MixerGroup Effects { get; } = new();

    /// <summary>True while something calls <see cref="Mix"/>.</summary>
    public static bool HasDevice { get; set; }

    public static void NotifyDeviceChanged() => DeviceChanged?.Invoke();

    /// <summary>Fills a buffer with the next interleaved stereo samples. Safe on any thread.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(output))
                    Retire(i);
            }

            Limit(output);
        }
    }

    internal static void Advance(float seconds)
    {
        ForgetOldMusic();
        if (HasDevice)
            return;

        // One pass that keeps the survivors in order: a crowded fight ends dozens of voices a frame, and removing each
        // alone moved the whole list every time.
        lock (gate)
        {
            var kept = 0;
            for (var i = 0; i < voices.Count; i++)
            {
                var voice = voices[i];
                if (voice.Skip(seconds * SoundClip.SampleRate))
                    voices[kept++] = voice;
                else
                    spare.Give(voice);
            }

            voices.RemoveRange(kept, voices.Count - kept);
        }
    }

    internal static void Reset()
    {
        lock (gate)
            voices.Clear();
        DeviceChanged = null;
        Effects.Decibels = 0;
        limiterGain = 1;
    }

    internal static void Start(SoundSource source, SoundClip clip, bool oneShot)
    {
        if (HasDevice)
            clip.Prepare();

        lock (gate)
        {
            var voice = spare.TryTake() ?? new Voice();
            voice.Begin(source, clip, oneShot, 1 + clip.PitchSpread * (detune.NextDouble() * 2 - 1));
            voices.Add(voice);
            if (clip.IsLong)
                SceneOfLongClip[clip] = Scenes.Current;
        }
    }

    internal static void Release(SoundSource source, bool oneShotsToo)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.IsReleased |= voice.Source == source && (oneShotsToo || !voice.IsOneShot);
        }
    }

    internal static bool IsSounding(SoundSource source)
    {
        lock (gate)
            return Find(source, oneShotsToo: true) is not null;
    }

    internal static int PositionOf(SoundSource source)
    {
        lock (gate)
            return (int)(Find(source, oneShotsToo: false)?.Position ?? 0);
    }

    internal static void Seek(SoundSource source, int sample)
    {
        lock (gate)
            Find(source, oneShotsToo: false)?.Position = Math.Max(sample, 0);
    }

    static Voice? Find(SoundSource source, bool oneShotsToo)
    {
        foreach (var voice in voices)
        {
            if (voice.Source == source && !voice.IsReleased && (oneShotsToo || !voice.IsOneShot))
                return voice;
        }

        return null;
    }

    /// <summary>A long clip is kept while its scene lasts, and then until it has faded out.</summary>
    static void ForgetOldMusic()
    {
        lock (gate)
        {
            foreach (var (clip, scene) in SceneOfLongClip)
            {
                if (scene != Scenes.Current && !IsSounding(clip) && SceneOfLongClip.Remove(clip))
                    clip.Forget();
            }
        }
    }

    static bool IsSounding(SoundClip clip) => voices.Exists(voice => voice.Clip == clip);

    static void Retire(int index)
    {
        spare.Give(voices[index]);
        voices.RemoveAt(index);
    }

    // Ducks at once under a peak and recovers slowly, so that a crowded fight is loud but never clips.
    static void Limit(Span<float> output)
    {
        for (var i = 0; i < output.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(output[i]), MathF.Abs(output[i + 1]));
            limiterGain += (1 - limiterGain) * LimiterRecovery;
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            output[i] *= limiterGain;
            output[i + 1] *= limiterGain;
        }
    }
}
