namespace Gloamreach.Engine;

/// <summary>One playing of one clip. Touched only under the mixer's lock.</summary>
sealed class Voice
{
    // A change of gain takes about 5 ms, which is too short to hear and long enough not to click.
    const float GainStep = 1f / 220;

    double speed;
    float gain;
    bool loops;

    public SoundClip Clip { get; private set; } = null!;
    public SoundSource Source { get; private set; } = null!;
    public bool IsOneShot { get; private set; }
    public double Position { get; set; }

    /// <summary>Told to stop: it only lasts until it has faded.</summary>
    public bool IsReleased { get; set; }

    bool IsHeld => IsReleased || Source.IsPaused;
    float TargetGain => IsHeld ? 0 : Math.Clamp(Source.volume, 0, 1) * (Source.group ?? Mixer.Effects).Gain;
    int End => loops && Source.loopEnd > 0 ? Math.Min(Source.loopEnd, Clip.Length) : Clip.Length;
    int Restart => Source.loopStart < End ? Source.loopStart : 0;

    public void Begin(SoundSource source, SoundClip sound, bool oneShot, double pitch)
    {
        (Source, Clip, IsOneShot, speed) = (source, sound, oneShot, pitch);
        loops = source.loop && !oneShot;
        Position = 0;
        IsReleased = false;
        gain = TargetGain;
    }

    /// <summary>Moves on without making a sound. False once the voice is over.</summary>
    public bool Skip(double samples)
    {
        if (IsHeld)
            return !IsReleased;

        Position += samples * speed;
        if (loops && Position >= End)
            Position = Restart + (Position - End) % (End - Restart);
        return Position < End;
    }

    /// <summary>Adds the next stretch to an interleaved buffer. False once the voice is over.</summary>
    public bool MixInto(Span<float> output)
    {
        if (!Clip.IsReady)
        {
            Clip.Prepare();
            return !IsReleased;
        }

        var samples = Clip.Samples;
        var (end, restart, target, held) = (End, Restart, TargetGain, IsHeld);
        for (var i = 0; i < output.Length; i += 2)
        {
            if (held && gain == 0)
                return !IsReleased;

            if (Position >= end)
            {
                if (!loops)
                    return false;
                Position = restart + (Position - end) % (end - restart);
            }

            var at = (int)Position;
            var next = at + 1 < end ? at + 1 : loops ? restart : at;
            var blend = (float)(Position - at);
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            output[i] += float.Lerp(samples[at * 2], samples[next * 2], blend) * gain / short.MaxValue;
            output[i + 1] += float.Lerp(samples[at * 2 + 1], samples[next * 2 + 1], blend) * gain / short.MaxValue;
            Position += speed;
        }

        return true;
    }
}
