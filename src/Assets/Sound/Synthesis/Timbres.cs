/*
 * Describes sounds as layers: a wave with a starting frequency, an ending frequency and a length,
 * shaped by a chain of filters, envelopes and gains. Simple noises return one layer, while
 * composite ones return an array whose layers overlap or follow one another by start time. Throat
 * and Repeat branch several chains off one layer, so the shaping calls must leave the layer they
 * are called on unchanged.
 */
namespace Gloamreach.Assets.Sound.Synthesis;

/// <summary>The raw waves, and the everyday noises built from them, that sounds are written in.</summary>
static class Timbres
{
    public static Layer Sine(float from, float to, float seconds) => new(Wave.Sine, from, to, seconds);

    public static Layer Triangle(float from, float to, float seconds) => new(Wave.Triangle, from, to, seconds);

    public static Layer Saw(float from, float to, float seconds) => new(Wave.Saw, from, to, seconds);

    public static Layer Square(float from, float to, float seconds) => new(Wave.Square, from, to, seconds);

    public static Layer Noise(float seconds) => new(Wave.Noise, 1, 1, seconds);

    /// <summary>The pitch of a MIDI note number: 60 is middle C.</summary>
    public static float Hertz(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    public static Layer Thump(float hertz, float seconds) => Sine(hertz, hertz * 0.3f, seconds).Drive(1.8f);

    public static Layer Snap(float hertz, float seconds = 0.05f) => Noise(seconds).BandPass(hertz, hertz * 0.6f, 1.2f).Gain(1.4f);

    public static Layer Whoosh(float from, float to, float seconds) =>
        Noise(seconds).BandPass(from, to, 1.8f).Swell(0.35f).Gain(1.5f);

    public static Layer Rumble(float hertz, float seconds) => Noise(seconds).LowPass(hertz, hertz * 0.2f, 1.2f).Gain(3);

    public static Layer Debris(float hertz, float seconds) =>
        Noise(seconds).BandPass(hertz, hertz * 0.6f, 1).Crackle(70).Gain(1.5f);

    public static Layer Chime(int note, float seconds) => Sine(Hertz(note), Hertz(note), seconds).Ring(3, 0.9f);

    public static Layer Clang(float hertz, float seconds) => Sine(hertz, hertz, seconds).Ring(2.76f, 2.6f);

    public static Layer Bubble(float hertz, float seconds = 0.09f) => Sine(hertz, hertz * 2.4f, seconds);

    public static Layer Arc(float hertz, float seconds) =>
        Saw(hertz, hertz * 0.6f, seconds).Vibrato(73, 0.6f).HighPass(700).Crackle(260);

    /// <summary>
    /// Both cutoffs are multiples of the note's own pitch, so low and high notes keep a like
    /// brightness. Note 69 is 440 Hz, and its filter closes from 2640 to 1100 Hz.
    /// </summary>
    public static Layer Horn(int note, float seconds) =>
        Saw(Hertz(note), Hertz(note), seconds).LowPass(Hertz(note) * 6, Hertz(note) * 2.5f).Attack(0.03f).Hold(0.55f)
            .Vibrato(5.5f, 0.004f);

    /// <summary>
    /// A larger blast is deeper and longer, but its snap keeps its length. Size 4 starts the thump
    /// at 75 Hz for 1.4 s and rumbles for 2.4 s. Size must be above zero, since the pitch divides
    /// by its root.
    /// </summary>
    public static Layer[] Blast(float size) =>
        [Thump(150 / MathF.Sqrt(size), 0.35f * size), Rumble(2400, 0.6f * size), Snap(2200, 0.08f),
            Debris(1800, 0.6f * size).Gain(0.4f)];

    public static Layer[] Flames(float seconds) =>
        [Noise(seconds).LowPass(900, 500).Swell(0.2f).Tremolo(13, 0.35f).Gain(3), Debris(3200, seconds).Swell(0.3f).Gain(0.35f)];

    public static Layer[] Glass(int note) =>
        [Snap(5200, 0.1f), Debris(6500, 0.45f), .. Run(Chime, 0.03f, 0.3f, note + 7, note, note + 11, note + 4)];

    /// <summary>A rough throat: a buzz heard through the two resonances of a mouth that is closing.</summary>
    public static Layer[] Throat(float from, float to, float seconds, float mouth = 700, float rasp = 0.4f)
    {
        var buzz = Saw(from, to, seconds).Attack(seconds * 0.12f).Hold(0.35f).Vibrato(6, 0.025f).Tremolo(31, rasp);
        // Both resonances glide down as the mouth closes: 700 to 455 and 1260 to 910 by default.
        // Rasp sets the buzz's tremolo and also the loudness of the breath.
        return
        [
            buzz.BandPass(mouth, mouth * 0.65f, 4), buzz.BandPass(mouth * 1.8f, mouth * 1.3f, 5).Gain(0.5f),
            buzz.LowPass(from * 2).Gain(0.5f),
            Noise(seconds).BandPass(mouth * 2, mouth).Swell(0.2f).Gain(rasp),
        ];
    }

    /// <summary>Notes one after another, a gap apart.</summary>
    public static Layer[] Run(Func<int, float, Layer> voice, float gap, float seconds, params int[] notes) =>
        [.. notes.Select((note, i) => voice(note, seconds).At(i * gap).Pan(i % 2 == 0 ? -0.2f : 0.2f).Gain(0.5f))];

    /// <summary>
    /// Climb multiplies the pitch once more at each repeat, so 1.5 gives factors of 1, 1.5 and
    /// 2.25, and 1 keeps it level.
    /// </summary>
    public static Layer[] Repeat(Layer layer, int times, float gap, float climb = 1) =>
        [.. Enumerable.Range(0, times).Select(i => layer.Transposed(MathF.Pow(climb, i)).At(i * gap))];

    public static Layer[] After(float seconds, Layer[] layers) => [.. layers.Select(layer => layer.At(seconds))];
}
