namespace Gloamreach.Assets.Sound.Synthesis;

/// <summary>
/// A stereo recording under construction. On a looped tape whatever runs past the end, echo included, continues at the
/// beginning, so the join cannot be heard.
/// </summary>
sealed class Tape(int length, bool looped, string name) : IDisposable
{
    const float Knee = 0.6f, Ceiling = 0.9f;

    static readonly int[] EchoDelays = [1557, 1867, 2213, 2683, 3109];

    readonly Scratch left = new(length), right = new(length);

    /// <summary>Seeded by the name, so a sound is the same every time it is made.</summary>
    public Random Random { get; } = new(name.Aggregate(17, (hash, letter) => hash * 31 + letter));

    public void Record(IEnumerable<Layer> layers)
    {
        foreach (var layer in layers)
        {
            using var samples = Synthesiser.Render(layer, Random);
            Record(layer, samples.Span);
        }
    }

    public void Record(Layer layer, ReadOnlySpan<float> samples, float offset = 0, float level = 1)
    {
        Span<float> left = this.left.Span, right = this.right.Span;
        var angle = (layer.Side + 1) * MathF.PI / 4;
        var (toLeft, toRight) = (MathF.Cos(angle) * layer.Level * level, MathF.Sin(angle) * layer.Level * level);
        var at = Synthesiser.Samples(layer.Start + offset);
        foreach (var sample in samples)
        {
            if (at >= length && !looped)
                return;
            if (at >= length)
                at %= length;
            left[at] += sample * toLeft;
            right[at++] += sample * toRight;
        }
    }

    public void Reverberate(float amount, float feedback)
    {
        Reverberate(left.Span, amount, feedback, 0);
        Reverberate(right.Span, amount, feedback, 89);
    }

    /// <summary>
    /// Scales the tape so that its loudest stretch of the given length has the given level, and rounds off peaks.
    /// </summary>
    public short[] Master(float decibels, float stretchSeconds)
    {
        var gain = MathF.Pow(10, decibels / 20) / LoudestStretch(Math.Min(length, Synthesiser.Samples(stretchSeconds)));
        var output = new short[length * 2];
        Span<float> left = this.left.Span, right = this.right.Span;
        for (var i = 0; i < length; i++)
        {
            var fade = looped ? 1 : MathF.Min(1, (length - 1 - i) / 2000f);
            output[i * 2] = Quantise(left[i] * gain * fade);
            output[i * 2 + 1] = Quantise(right[i] * gain * fade);
        }

        return output;
    }

    static short Quantise(float sample)
    {
        var size = MathF.Abs(sample);
        if (size > Knee)
            size = Knee + (Ceiling - Knee) * MathF.Tanh((size - Knee) / (Ceiling - Knee));
        return (short)(MathF.CopySign(size, sample) * short.MaxValue);
    }

    public void Dispose()
    {
        left.Dispose();
        right.Dispose();
    }

    float LoudestStretch(int stretch)
    {
        Span<float> left = this.left.Span, right = this.right.Span;
        double energy = 0, most = 1e-12;
        for (var i = 0; i < length; i++)
        {
            energy += Energy(left, right, i) - (i >= stretch ? Energy(left, right, i - stretch) : 0);
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / stretch / 2);
    }

    static double Energy(Span<float> left, Span<float> right, int at) => left[at] * left[at] + right[at] * right[at];

    void Reverberate(Span<float> channel, float amount, float feedback, int spread)
    {
        var echoes = Array.ConvertAll(EchoDelays, delay => new Echo(delay + spread, feedback));
        for (var i = looped ? Math.Max(0, length - Synthesiser.Samples(4)) : length; i < length; i++)
            Wet(channel[i]);

        for (var i = 0; i < length; i++)
            channel[i] += Wet(channel[i]) * amount / 3;

        float Wet(float dry)
        {
            var sum = 0f;
            foreach (var echo in echoes)
                sum += echo.Pass(dry);
            return sum;
        }
    }

    /// <summary>A delay line that feeds on its own output, a little duller each time round.</summary>
    sealed class Echo(int delay, float feedback)
    {
        readonly float[] line = new float[delay];
        float dulled;
        int head;

        public float Pass(float input)
        {
            dulled += (line[head] - dulled) * 0.45f;

            // The tiny constant keeps a dying echo out of the denormal range, where arithmetic is very slow.
            line[head] = input + dulled * feedback + 1e-15f;
            head = head + 1 == line.Length ? 0 : head + 1;
            return dulled;
        }
    }
}
