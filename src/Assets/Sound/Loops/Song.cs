using Gloamreach.Assets.Sound.Synthesis;

namespace Gloamreach.Assets.Sound.Loops;

/// <summary>Eight bars: a chord for each, as scale degrees, and a melody in quavers. Both repeat to fill the eight.</summary>
sealed record Section(string Chords, string Melody);

/// <summary>
/// A piece of music, written as lines of characters. A note is a degree of the scale (1 to 9, then a to c; 0 is the note below
/// 1), '-' holds it, '.' rests and spaces only part the bars. The bass and the figure count from each bar's chord, and they and
/// the drums go in semiquavers.
/// </summary>
/// <param name="Key">The MIDI note of the melody's first degree.</param>
sealed record Song(int Tempo, int Key, int[] Scale)
{
    const int BarsInSection = 8, StepsInBar = 16;
    const float Level = -22;
    const string Fill = "........t.t.T.TT";

    public required Section Verse { get; init; }
    public required Section Chorus { get; init; }
    public required Instrument Lead { get; init; }
    public required Instrument Pad { get; init; }
    public required (Instrument Instrument, string Line) Bass { get; init; }
    public required (Instrument Instrument, string Line) Figure { get; init; }
    public string[] Drums { get; init; } = [];

    /// <summary>Whether the melody waits out a first verse. Fights with a single foe are too short for that.</summary>
    public bool HasIntro { get; init; } = true;

    float StepSeconds => 15f / Tempo;

    Section[] Form => HasIntro ? [Verse with { Melody = "." }, Verse, Chorus, Verse] : [Verse, Chorus];

    public SoundClip ToClip(string name)
    {
        var length = Synthesiser.Samples(Form.Length * BarsInSection * StepsInBar * StepSeconds);
        return new(name, length, () =>
        {
            using var tape = new Tape(length, looped: true, name);
            using var players = new Players(tape, StepSeconds);
            var form = Form;
            for (var i = 0; i < form.Length; i++)
                PlayTunes(players, form[i], i * BarsInSection, isLast: i == form.Length - 1);
            tape.Reverberate(0.4f, feedback: 0.8f);

            // The low end stays out of the reverberation, where it would turn to mud.
            for (var i = 0; i < form.Length; i++)
                PlayRhythm(players, form[i], i * BarsInSection);
            return tape.Master(Level, float.Round(length / (float)SoundClip.SampleRate));
        });
    }

    static int Degree(char note) => note >= 'a' ? note - 'a' + 9 : note - '1';

    // A chord high in the scale is played an octave down, so the accompaniment stays in one register.
    static int Root(Section section, int bar) => (Degree(section.Chords[bar % section.Chords.Length]) + 2) % 7 - 2;

    static IEnumerable<(char Note, int Step, int Steps)> Read(string line, int bar, int stepsPerNote = 1)
    {
        var notes = line.Replace(" ", "");
        var perBar = StepsInBar / stepsPerNote;
        for (var i = 0; i < perBar; i++)
        {
            var at = (bar * perBar + i) % notes.Length;
            if (notes[at] is not ('.' or '-'))
                yield return (notes[at], i * stepsPerNote,
                    (1 + notes.Skip(at + 1).TakeWhile(next => next == '-').Count()) * stepsPerNote);
        }
    }

    int Pitch(int degree, int octave) => Key + Scale[(degree + 7) % 7] + 12 * ((degree + 7) / 7 - 1 + octave);

    void PlayTunes(Players players, Section section, int firstBar, bool isLast)
    {
        for (var bar = 0; bar < BarsInSection; bar++)
        {
            var (start, root) = ((firstBar + bar) * StepsInBar, Root(section, bar));
            for (var third = 0; third < 3; third++)
                players.Play(Pad, Pitch(root + third * 2, -1), start, StepsInBar, 0.2f);

            foreach (var (note, step, steps) in Read(Figure.Line, bar))
                players.Play(Figure.Instrument, Pitch(root + Degree(note), 0), start + step, steps, step % 4 == 0 ? 0.3f : 0.22f);

            foreach (var (note, step, steps) in Read(section.Melody, bar, stepsPerNote: 2))
            {
                players.Play(Lead, Pitch(Degree(note), 0), start + step, steps, 0.62f);
                if (isLast)
                    players.Play(Instruments.Bell, Pitch(Degree(note), 1), start + step, steps, 0.17f);
            }
        }
    }

    void PlayRhythm(Players players, Section section, int firstBar)
    {
        for (var bar = 0; bar < BarsInSection; bar++)
        {
            var start = (firstBar + bar) * StepsInBar;
            foreach (var (note, step, steps) in Read(Bass.Line, bar))
                players.Play(Bass.Instrument, Pitch(Root(section, bar) + Degree(note), -2), start + step, steps, 0.45f);

            string[] lines = bar == BarsInSection - 1 && Drums.Length > 1 ? [.. Drums, Fill] : Drums;
            foreach (var (drum, step, _) in lines.SelectMany(line => Read(line, bar)))
                players.Strike(drum, start + step, step % 4 == 0 ? 0.7f : 0.55f);
        }
    }

    /// <summary>Plays notes on to a tape, synthesising each different note only once.</summary>
    sealed class Players(Tape tape, float stepSeconds) : IDisposable
    {
        readonly Dictionary<object, (Layer Layer, Scratch Samples)[]> rendered = [];

        public void Play(Instrument instrument, int pitch, int step, int steps, float level) =>
            Record((instrument, pitch, steps), () => instrument(Timbres.Hertz(pitch), steps * stepSeconds), step, level);

        public void Strike(char drum, int step, float level) => Record(drum, () => Instruments.Drum(drum), step, level);

        void Record(object note, Func<Layer[]> layers, int step, float level)
        {
            if (!rendered.TryGetValue(note, out var parts))
                rendered[note] = parts = [.. layers().Select(layer => (layer, Synthesiser.Render(layer, tape.Random)))];

            var touch = 0.92f + 0.16f * tape.Random.NextSingle();
            foreach (var (layer, samples) in parts)
                tape.Record(layer, samples.Span, step * stepSeconds, level * touch);
        }

        public void Dispose()
        {
            foreach (var parts in rendered.Values)
            {
                foreach (var (_, samples) in parts)
                    samples.Dispose();
            }
        }
    }
}
