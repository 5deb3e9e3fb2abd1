/*
 * Turns a note into the layers that imitate one instrument. Song calls these methods through the
 * Instrument delegate, renders the layers the first time a note is needed and reuses them for the
 * same instrument, pitch and number of steps. The result should therefore depend on the arguments
 * alone, since anything else would be frozen at the first call. Most voices add a tail to the
 * given seconds, so notes ring into the next, and Gain sets the balance between layers.
 */
using Gloamreach.Assets.Sound.Synthesis;
using static Gloamreach.Assets.Sound.Synthesis.Timbres;

namespace Gloamreach.Assets.Sound.Loops;

/// <summary>The layers that sound one note of the given pitch and length.</summary>
delegate Layer[] Instrument(float hertz, float seconds);

/// <summary>The band.</summary>
static class Instruments
{
    /// <summary>
    /// A long triangle is the string and a fixed 0.35 s saw is the pluck. The pluck's filter closes
    /// from the sixth harmonic to the fundamental, 1320 to 220 Hz for a note of 220, so its
    /// brightness follows the pitch.
    /// </summary>
    public static Layer[] Harp(float hertz, float seconds) =>
        [Triangle(hertz, hertz, seconds + 0.6f).Pan(-0.35f),
            Saw(hertz, hertz, 0.35f).LowPass(hertz * 6, hertz).Pan(-0.35f).Gain(0.4f)];

    /// <summary>
    /// The second partial is slightly sharp of the octave, 882.2 Hz instead of 880 for a note of
    /// 440, which gives a metallic colour. It dies after 0.7 s however long the note is.
    /// </summary>
    public static Layer[] Bell(float hertz, float seconds) =>
        [Sine(hertz, hertz, seconds + 1.1f).Ring(4, 0.8f).Pan(0.2f),
            Sine(hertz * 2.005f, hertz * 2.005f, 0.7f).Pan(-0.3f).Gain(0.25f)];

    /// <summary>
    /// Takes no notice of seconds: a struck bar cannot be held, so a long note sounds the same as a
    /// short one.
    /// </summary>
    public static Layer[] Marimba(float hertz, float seconds) =>
        [Sine(hertz, hertz, 0.45f).Pan(0.35f).Gain(1.2f), Sine(hertz * 4, hertz * 4, 0.09f).Pan(0.35f).Gain(0.35f)];

    public static Layer[] Harpsichord(float hertz, float seconds) =>
        [Saw(hertz, hertz, seconds + 0.3f).LowPass(5000, 1400).Pan(0.35f).Gain(0.6f),
            Square(hertz * 2, hertz * 2, 0.2f).LowPass(4000).Gain(0.2f)];

    /// <summary>
    /// The noise is the breath at the start, only 0.14 s long and centred an octave above the note.
    /// </summary>
    public static Layer[] Flute(float hertz, float seconds) =>
    [
        Triangle(hertz, hertz, seconds + 0.12f).Attack(0.05f).Hold(0.7f).Vibrato(5, 0.006f).Gain(0.85f),
        Noise(0.14f).BandPass(hertz * 2, q: 6).Swell(0.3f).Gain(0.2f),
    ];

    public static Layer[] Reed(float hertz, float seconds) =>
        [Square(hertz, hertz, seconds + 0.06f).LowPass(hertz * 4, hertz * 2.5f).Attack(0.015f).Hold(0.6f).Vibrato(5.5f, 0.005f)
            .Gain(0.45f)];

    public static Layer[] Brass(float hertz, float seconds) =>
        Chorus(Saw(hertz, hertz, seconds + 0.08f).LowPass(hertz * 6, hertz * 2.5f, 1.2f).Attack(0.03f).Hold(0.65f).Gain(0.55f),
            0.25f);

    /// <summary>
    /// The attack is a quarter of the note, 0.5 s for one of 2 s, so short notes still speak in
    /// time.
    /// </summary>
    public static Layer[] Strings(float hertz, float seconds) =>
        Chorus(Saw(hertz, hertz, seconds + 0.35f).LowPass(1700).Attack(seconds * 0.25f).Hold(0.65f).Vibrato(5, 0.003f)
            .Gain(0.55f), 0.7f);

    public static Layer[] Choir(float hertz, float seconds)
    {
        // One source feeds both filters in the next statement, so they share pitch, attack and
        // vibrato and are heard as one singer.
        var voice = Saw(hertz, hertz, seconds + 0.45f).Attack(seconds * 0.3f).Hold(0.6f).Vibrato(4.6f, 0.006f);
        // The bands stay at 620 and 1100 Hz whatever the note, which keeps the vowel the same
        // across the range. The lower one is doubled to the sides and the upper stays single.
        return [.. Chorus(voice.BandPass(620, q: 2.5f).Gain(0.45f), 0.7f), voice.BandPass(1100, q: 5).Gain(0.2f)];
    }

    /// <summary>
    /// Stacks the first four harmonics. The remainder puts odd ranks at 0.5 and even ones at -0.5
    /// in the stereo field, and dividing by the rank weakens the higher ones: 0.55, 0.275, 0.18,
    /// 0.14.
    /// </summary>
    public static Layer[] Organ(float hertz, float seconds) =>
    [
        .. new[] { 1, 2, 3, 4 }.Select(rank => Sine(hertz * rank, hertz * rank, seconds + 0.08f)
            .Attack(0.02f).Hold(0.85f).Tremolo(5.5f, 0.15f).Pan(rank % 2 - 0.5f).Gain(0.55f / rank)),
    ];

    public static Layer[] Pulse(float hertz, float seconds) =>
        [Saw(hertz, hertz, seconds + 0.1f).LowPass(hertz * 8, hertz, 2.5f).Pan(-0.4f).Gain(0.8f)];

    public static Layer[] RoundBass(float hertz, float seconds) =>
        [Sine(hertz, hertz, seconds + 0.05f).Hold(0.4f).Attack(0.008f),
            Saw(hertz, hertz, seconds + 0.05f).LowPass(600, 200).Hold(0.2f).Gain(0.5f)];

    /// <summary>
    /// Drive comes before the filter so that the harmonics it adds are tamed by it. The clean sine
    /// keeps the fundamental firm beneath.
    /// </summary>
    public static Layer[] GrowlBass(float hertz, float seconds) =>
        [Saw(hertz, hertz, seconds + 0.02f).Drive(2.5f).LowPass(1400, 260, 1.8f).Hold(0.45f).Gain(0.7f),
            Sine(hertz, hertz, seconds).Hold(0.5f).Gain(0.5f)];

    /// <summary>Kick, snare, hat, open hat, low and high tom, and a wood block, by their letters in a drum line.</summary>
    public static Layer[] Drum(char letter) => letter switch
    {
        'K' => [Sine(135, 42, 0.26f).Drive(1.6f), Snap(2500, 0.015f).Gain(0.3f)],
        'S' => [Noise(0.2f).BandPass(2600, 1700, 0.7f).Gain(1.3f), Triangle(230, 160, 0.11f).Gain(0.6f)],
        'h' => [Noise(0.05f).HighPass(7500).Pan(0.3f).Gain(0.22f)],
        'o' => [Noise(0.24f).HighPass(6500).Pan(0.3f).Gain(0.18f)],
        'T' => [Sine(120, 68, 0.45f).Pan(-0.25f).Gain(0.85f), Snap(700, 0.05f).Gain(0.5f)],
        't' => [Sine(200, 125, 0.25f).Pan(0.25f).Gain(0.6f), Snap(1100, 0.04f).Gain(0.4f)],
        'w' => [Sine(880, 820, 0.06f).Ring(1.6f, 1).Pan(-0.4f).Gain(0.3f)],
        _ => throw new ArgumentException($"No drum is written '{letter}'."),
    };

    /// <summary>
    /// Doubles a layer a little flat on one side and a little sharp on the other. At 440 Hz the
    /// copies are about 438.7 and 441.3, so they beat slowly, and a greater width sets them further
    /// apart.
    /// </summary>
    static Layer[] Chorus(Layer layer, float width) =>
        [layer.Transposed(0.997f).Pan(-width), layer.Transposed(1.003f).Pan(width)];
}
