namespace Gloamreach.Assets.Sound.Synthesis;

enum Wave { Sine, Triangle, Saw, Square, Noise }

enum Band { All, Low, Middle, High }

/// <summary>One oscillator with its envelope and filter. Effects and instruments are stacks of these.</summary>
/// <param name="From">The pitch in hertz at the start; it glides to <paramref name="To"/>.</param>
sealed record Layer(Wave Wave, float From, float To, float Seconds)
{
    public float Start { get; init; }
    public float Level { get; init; } = 1;
    public float Side { get; init; }
    public float AttackSeconds { get; init; } = 0.003f;

    /// <summary>The share of the time after the attack that is spent at full level.</summary>
    public float Sustain { get; init; }

    /// <summary>How steeply the rest dies away: 1 is a straight line.</summary>
    public float Damping { get; init; } = 3;

    public (Band Band, float From, float To, float Resonance) Filter { get; init; }
    public (float Rate, float Depth) Wobble { get; init; }
    public (float Rate, float Depth) Flutter { get; init; }
    public (float Ratio, float Depth) Overtone { get; init; }
    public float Distortion { get; init; }

    /// <summary>Random bursts a second that chop the sound into crackle; 0 leaves it whole.</summary>
    public float Grains { get; init; }

    public float End => Start + Seconds;

    public Layer At(float seconds) => this with { Start = Start + seconds };

    public Layer Gain(float level) => this with { Level = Level * level };

    public Layer Pan(float side) => this with { Side = side };

    public Layer Attack(float seconds) => this with { AttackSeconds = seconds };

    public Layer Hold(float share) => this with { Sustain = share, Damping = 1.6f };

    public Layer Swell(float peakAt = 0.5f) => this with { AttackSeconds = Seconds * peakAt, Damping = 1.5f };

    public Layer LowPass(float from, float? to = null, float q = 0.8f) => this with { Filter = (Band.Low, from, to ?? from, q) };

    public Layer BandPass(float from, float? to = null, float q = 2) => this with { Filter = (Band.Middle, from, to ?? from, q) };

    public Layer HighPass(float from, float? to = null) => this with { Filter = (Band.High, from, to ?? from, 0.7f) };

    public Layer Vibrato(float rate, float depth) => this with { Wobble = (rate, depth) };

    public Layer Tremolo(float rate, float depth = 0.8f) => this with { Flutter = (rate, depth) };

    /// <summary>
    /// Frequency modulation that fades with the note: whole ratios sound like wood or glass, others like metal.
    /// </summary>
    public Layer Ring(float ratio, float depth) => this with { Overtone = (ratio, depth) };

    public Layer Drive(float amount) => this with { Distortion = amount };

    public Layer Crackle(float perSecond) => this with { Grains = perSecond };

    public Layer Transposed(float factor) => this with
    {
        From = From * factor,
        To = To * factor,
        Filter = Filter with { From = Filter.From * factor, To = Filter.To * factor },
    };
}
