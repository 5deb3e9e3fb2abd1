/*
 * Renders one Layer to mono samples, leaving its Level, Start and Side to Tape. Render works in
 * blocks: pitch, filter and loudness are set once for each, then every sample passes from
 * oscillator through distortion and filter to the envelope. The caller owns the Scratch it gets
 * and must dispose of it.
 */
namespace Gloamreach.Assets.Sound.Synthesis;

/// <summary>Turns a <see cref="Layer"/> into samples.</summary>
static class Synthesiser
{
    const int Rate = SoundClip.SampleRate;

    // Glides, envelopes and filter settings move slowly, so they are worked out once a block.
    const int Block = 16;

    public static int Samples(float seconds) => (int)(seconds * Rate);

    /// <summary>
    /// Noise and crackle draw from the caller's generator, so the order in which layers are
    /// rendered affects how they sound.
    /// </summary>
    public static Scratch Render(Layer layer, Random random)
    {
        var samples = new Scratch(Samples(layer.Seconds));
        var output = samples.Span;
        var filter = new SweptFilter();
        float phase = 0, overtonePhase = 0, level = 0, grain = 0;

        for (var first = 0; first < output.Length; first += Block)
        {
            var count = Math.Min(Block, output.Length - first);
            // Measured at the block's end, so progress reaches exactly 1 in the last block, even a
            // short one, and the sound ends at zero.
            var time = (float)(first + count) / Rate;
            var progress = (float)(first + count) / output.Length;
            // Cycles per sample, as phases are counted in turns from 0 to 1.
            var step = Glide(layer.From, layer.To, progress) * (1 + layer.Wobble.Depth * Sine(layer.Wobble.Rate * time)) / Rate;
            var ring = layer.Overtone.Depth * (1 - progress) * (1 - progress) / MathF.Tau;
            filter.Tune(Glide(layer.Filter.From, layer.Filter.To, progress), layer.Filter.Resonance);

            var target =
                Envelope(layer, time, progress) * (1 - layer.Flutter.Depth * (0.5f + 0.5f * Sine(layer.Flutter.Rate * time)));
            if (layer.Grains > 0)
            {
                // Chance per block, which averages Grains bursts a second. Between bursts the
                // level halves in about 11 blocks.
                grain = random.NextSingle() < layer.Grains * Block / Rate ? 0.6f + random.NextSingle() : grain * 0.94f;
                target *= grain;
            }

            // Loudness moves in a straight line across the block, since a jump at each border
            // would buzz.
            var slope = (target - level) / count;
            for (var i = first; i < first + count; i++)
            {
                phase = Fraction(phase + step);
                overtonePhase = Fraction(overtonePhase + step * layer.Overtone.Ratio);
                var sample =
                    Oscillate(layer.Wave, ring == 0 ? phase : Fraction(phase + ring * Sine(overtonePhase)), step, random);
                if (layer.Distortion > 0)
                    sample = MathF.Tanh(sample * layer.Distortion);
                level += slope;
                output[i] = filter.Pass(sample, layer.Filter.Band) * level;
            }
        }

        return samples;
    }

    static float Envelope(Layer layer, float time, float progress)
    {
        if (time < layer.AttackSeconds)
            return progress < 1 ? float.Lerp(0, 1, time / layer.AttackSeconds) : 0;

        // Clamping holds full level through the Sustain share. With Sustain 0.5, three quarters of
        // the way after the attack leaves 0.5, which Damping then bends.
        var afterAttack = (time - layer.AttackSeconds) / (layer.Seconds - layer.AttackSeconds);
        var left = Math.Clamp((1 - afterAttack) / (1 - layer.Sustain), 0, 1);
        return MathF.Pow(left, layer.Damping);
    }

    static float Oscillate(Wave wave, float phase, float step, Random random) => wave switch
    {
        Wave.Sine => Sine(phase),
        Wave.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
        Wave.Saw => 2 * phase - 1 - SoftEdge(phase, step),
        Wave.Square => (phase < 0.5f ? 1 : -1) + SoftEdge(phase, step) - SoftEdge(Fraction(phase + 0.5f), step),
        _ => random.NextSingle() * 2 - 1,
    };

    // Rounds a wave's jump over two samples (PolyBLEP); a sharp one would alias.
    static float SoftEdge(float phase, float step)
    {
        // Just after the jump. At phase 0 this is -1, which lifts a saw from -1 to 0, the middle
        // of its jump.
        if (phase < step)
            return -(1 - phase / step) * (1 - phase / step);
        return phase > 1 - step ? (1 + (phase - 1) / step) * (1 + (phase - 1) / step) : 0;
    }

    /// <summary>
    /// Moves by ratio, fastest at first: 100 to 400 Hz is at about 283 halfway. Equal ends return
    /// early, which also spares an unset filter from 0 / 0.
    /// </summary>
    static float Glide(float from, float to, float progress) =>
        from == to ? from : from * MathF.Pow(to / from, 1 - (1 - progress) * (1 - progress));

    static float Sine(float turns) => MathF.Sin(turns * MathF.Tau);

    static float Fraction(float value) => value - MathF.Floor(value);

    /// <summary>A state-variable filter, which stays stable while its cut-off moves.</summary>
    struct SweptFilter
    {
        float slope, damping, scale, first, second;

        public void Tune(float hertz, float resonance)
        {
            // The tangent shoots up as the cut-off nears half the sample rate, hence the cap.
            slope = MathF.Tan(MathF.PI * MathF.Min(hertz, 16000) / Rate);
            damping = 1 / MathF.Max(resonance, 0.1f);
            scale = 1 / (1 + slope * (slope + damping));
        }

        public float Pass(float input, Band band)
        {
            if (band == Band.All)
                return input;

            // All three bands come from the same two memories, which carry over between blocks, so
            // Tune can move the cut-off without a click.
            var middle = scale * (first + slope * (input - second));
            var low = second + slope * middle;
            first = 2 * middle - first;
            second = 2 * low - second;
            return band switch { Band.Low => low, Band.Middle => middle, _ => input - damping * middle - low };
        }
    }
}
