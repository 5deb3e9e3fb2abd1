/*
 * Writes the game's audio to WAV files: a file for each piece of music, one with the effects in a
 * row, and one with a recorded fight. RecordFight lets a bot play and collects what the mixer
 * produces tick by tick. Write puts a header before 16-bit samples and serves all three kinds. The
 * fight's peak and loudness go into the report.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Gloamreach.Assets.Sound;
using Gloamreach.Playtest.Bot;

namespace Gloamreach.Playtest.Gallery;

/// <summary><c>sound</c>: every loop and effect, and a minute of a fight as it is heard, as WAV files.</summary>
public static class SoundCommand
{
    const string Arena = "The Hive";
    const int Channels = 2, WarmUpSeconds = 120, RecordedSeconds = 60;

    public static Command Create()
    {
        var command = new Command("sound", "Writes the music, the effects and a minute of a fight as WAV files.") { Options.Out };
        command.SetAction(parsed => Report.Of(new PlaythroughOptions(), (game, report) =>
        {
            var folder = Directory.CreateDirectory(parsed.GetRequiredValue(Options.Out)).FullName;
            foreach (var clip in Music.All)
                Write(Path.Combine(folder, $"{clip.Name}.wav"), clip.Samples);
            Write(Path.Combine(folder, "Effects.wav"), [.. Sfx.All.SelectMany(clip => clip.Samples.ToArray())]);

            var mix = RecordFight(game);
            Write(Path.Combine(folder, "Fight.wav"), [.. mix.Select(sample => (short)(sample * short.MaxValue))]);
            report["fightPeak"] = mix.Max(MathF.Abs);
            // The mean square in decibels, where a constant full level of 1 gives 0 and one of 0.1
            // gives -20.
            report["fightDecibels"] = 10 * MathF.Log10(mix.Average(sample => sample * sample));
        }));
        return command;
    }

    static List<float> RecordFight(Playthrough game)
    {
        var bot = new BotPlayer(game.ToMenu());
        bot.Embark(Arena);
        bot.Fight(WarmUpSeconds);

        // Holds the sound of one tick, rounded to whole frames: a rate of 48000 and a step of 1/60
        // s would make 800 frames, or 1600 values for two channels.
        var (mix, frame) = (new List<float>(), new float[(int)(SoundClip.SampleRate * Clock.StepSeconds + 0.5f) * Channels]);
        Mixer.HasDevice = true;
        // Attached after the warm-up, so the fight is recorded once it is well under way. The
        // buffer is reused from tick to tick, and AddRange copies it out.
        game.Ticked += () =>
        {
            Mixer.Mix(frame);
            mix.AddRange(frame);
        };
        bot.Fight(RecordedSeconds);
        // Rounding may make the ticks add up to slightly more than the wanted length, which is cut
        // off; a shorter mix is kept whole.
        return mix[..Math.Min(mix.Count, RecordedSeconds * SoundClip.SampleRate * Channels)];
    }

    static void Write(string path, ReadOnlySpan<short> samples)
    {
        const short BytesPerFrame = Channels * sizeof(short);
        var data = MemoryMarshal.AsBytes(samples);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // The size leaves out the first 8 bytes of the file: of the 44 bytes of header, 36 count,
        // plus the data.
        file.Write(36 + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        // Marks the samples as plain PCM. The casts here matter, as BinaryWriter would write an
        // int as four bytes and shift all that follows.
        file.Write((short)1);
        file.Write((short)Channels);
        file.Write(SoundClip.SampleRate);
        file.Write(SoundClip.SampleRate * BytesPerFrame);
        file.Write(BytesPerFrame);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
