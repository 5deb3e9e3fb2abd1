/*
 * Builds the looped ambience of each kind of place from a short recipe. ToClip wraps the work in a
 * delegate that records overlapping swells of wind and drone on a looped tape, scatters the
 * details over them, adds the echo and then sets the level. Each random choice comes from the
 * tape's own generator, so the order of the draws is part of the result.
 */
using Gloamreach.Assets.Sound.Synthesis;
using static Gloamreach.Assets.Sound.Synthesis.Timbres;

namespace Gloamreach.Assets.Sound.Loops;

/// <summary>The air of a place: wind and a drone that swell in turns, and small sounds scattered over them.</summary>
/// <param name="Wind">The wind's pitch in hertz.</param>
/// <param name="Drone">MIDI notes, in the key of the music that they lie under.</param>
sealed record Soundscape(float Wind, int[] Drone, params (int Times, Layer[] Sound)[] Details)
{
    const float Seconds = 32, Level = -32;
    /// <summary>
    /// One swell starts every 32 / 8 = 4 seconds.
    /// </summary>
    const int Swells = 8;

    public static Dictionary<string, Soundscape> ByName { get; } = new()
    {
        ["Ambience_Confined"] = new(Wind: 220, Drone: [36, 48, 55],
            (14, [Bubble(900, 0.06f).Gain(0.5f)]),
            (3, [Saw(60, 85, 0.9f).BandPass(500, 800, 7).Tremolo(19).Swell().Gain(0.4f)]),
            (5, [Debris(2800, 3).Swell().Gain(0.15f)])),

        ["Ambience_Death"] = new(Wind: 520, Drone: [36, 43, 51],
            (2, [Clang(131, 5).Gain(0.6f)]),
            (3, [.. Throat(520, 410, 0.22f, mouth: 1400, rasp: 0.9f).SelectMany(caw => Repeat(caw.Gain(0.2f), 2, 0.35f))]),
            (4, [Sine(392, 311, 3).Vibrato(5, 0.02f).Swell().Gain(0.15f)])),

        ["Ambience_Forest"] = new(Wind: 1100, Drone: [52, 59],
            (12, Repeat(Sine(2300, 3300, 0.08f).Swell().Gain(0.25f), 3, 0.12f, 1.05f)),
            (9, [Sine(4300, 4300, 1.4f).Tremolo(24, 1).Swell().Gain(0.08f)]),
            (3, Repeat(Sine(392, 370, 0.4f).Swell(0.3f).Gain(0.4f), 2, 0.55f))),

        ["Ambience_Industrial"] = new(Wind: 160, Drone: [35, 47, 54],
            (7, Repeat(Clang(310, 0.9f).Gain(0.35f), 2, 0.45f)),
            (4, [Noise(1.6f).HighPass(3500).Swell(0.1f).Gain(0.15f)]),
            (6, Repeat(Thump(90, 0.3f).Gain(0.5f), 4, 0.45f))),

        ["Ambience_Void"] = new(Wind: 330, Drone: [38, 45, 50, 57],
            (8, [Chime(86, 4).Swell(0.4f).Gain(0.1f)]),
            (4, [Sine(180, 70, 4).Ring(1.5f, 2).Swell().Gain(0.3f)])),
    };

    public SoundClip ToClip(string name) => new(name, Synthesiser.Samples(Seconds), () =>
    {
        // A looped tape wraps what runs past its end, so the last swell, from 28 to 38 seconds,
        // fades out over the first six.
        using var tape = new Tape(Synthesiser.Samples(Seconds), looped: true, name);
        const float Turn = Seconds / Swells;
        for (var i = 0; i < Swells; i++)
        {
            // Lasting two and a half turns, each swell overlaps its neighbours, and the air never
            // falls silent between them.
            var gust = Noise(Turn * 2.5f).BandPass(Wind * Between(0.7f, 1.4f), Wind * Between(0.7f, 1.4f), 3).Gain(0.6f);
            var drone = Drone.Select(note => Triangle(Hertz(note), Hertz(note), Turn * 2.5f).Gain(Between(0.05f, 0.16f)));
            tape.Record(drone.Append(gust).Select(layer => layer.Swell().At(i * Turn).Pan(Between(-0.7f, 0.7f))));
        }

        foreach (var (times, sound) in Details)
        {
            for (var i = 0; i < times; i++)
            {
                // Each repeat stays in its own slot: with 4 in 32 seconds, the second starts
                // between 8 and 14.4. Drawn once for the whole stack, the values keep its layers
                // together.
                var (at, side, pitch) = ((i + Between(0, 0.8f)) * Seconds / times, Between(-0.9f, 0.9f), Between(0.94f, 1.06f));
                tape.Record(sound.Select(layer => layer.Transposed(pitch).At(at).Pan(side)));
            }
        }

        // The echo needs the finished recording, and Master must come last to measure the echo
        // too.
        tape.Reverberate(0.8f, feedback: 0.85f);
        return tape.Master(Level, Seconds);

        float Between(float low, float high) => float.Lerp(low, high, tape.Random.NextSingle());
    });
}
