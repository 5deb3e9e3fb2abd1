using System.Runtime.CompilerServices;

namespace Gloamreach.Assets.Sound.Synthesis;

/// <summary>Wraps stacks of layers as clips, named after the property that holds them.</summary>
static class Clips
{
    // Levels in decibels. The more often a sound is heard, the further down this list it belongs.
    public const float Huge = -13, Loud = -16, Plain = -20, Soft = -25, Faint = -31;

    const float RoomTail = 0.7f;

    /// <param name="room">How much of it echoes.</param>
    public static SoundClip Effect(float level, Layer[] layers, float room = 0, [CallerMemberName] string name = "") =>
        OneShot(name, level, layers, room, pitchSpread: 0.06f);

    /// <summary>An effect made of notes, which therefore always plays in tune.</summary>
    public static SoundClip Tune(float level, Layer[] layers, float room = 0.3f, [CallerMemberName] string name = "") =>
        OneShot(name, level, layers, room, pitchSpread: 0);

    /// <summary>Three takes of one effect, at different pitches.</summary>
    public static SoundClip[] Takes(float level, Layer[] layers, float room = 0, [CallerMemberName] string name = "") =>
    [
        .. new[] { 1, 0.89f, 1.12f }.Select((pitch, take) =>
            OneShot($"{name} {take + 1}", level, [.. layers.Select(layer => layer.Transposed(pitch))], room, pitchSpread: 0.04f)),
    ];

    /// <summary>A steady sound for a looping source: the layers swell and fade in overlapping turns.</summary>
    public static SoundClip Hum(float level, Layer[] layers, [CallerMemberName] string name = "")
    {
        const float Turn = 1;
        var length = Synthesiser.Samples(2 * Turn);
        return new(name, length, () =>
        {
            using var tape = new Tape(length, looped: true, name);
            foreach (var layer in layers)
                tape.Record(
                    Timbres.Repeat(layer with { Seconds = 2 * Turn, AttackSeconds = Turn, Damping = 1, Sustain = 0 }, 2, Turn));
            return tape.Master(level, 2 * Turn);
        });
    }

    static SoundClip OneShot(string name, float level, Layer[] layers, float room, float pitchSpread)
    {
        var length = Synthesiser.Samples(layers.Max(layer => layer.End) + (room > 0 ? RoomTail : 0.05f));
        return new(name, length, Render) { PitchSpread = pitchSpread };

        short[] Render()
        {
            using var tape = new Tape(length, looped: false, name);
            tape.Record(layers);
            if (room > 0)
                tape.Reverberate(room, feedback: 0.66f);
            return tape.Master(level, stretchSeconds: 0.12f);
        }
    }
}
