/*
 * Holds the background music as plain data: five scales, and a table that pairs each theme's name
 * with a tempo, a key, a scale, melodies and instruments. Nothing here makes a sound. Music goes
 * through the table once, calls ToClip on each song with its key as the name, and joins the
 * results with those of Soundscape in one dictionary. A theme added to the table is therefore
 * found by Music.Loop with no further step, though a hideout also needs its name in Music's own
 * list before AnyHideout can pick it. The scales stand above the table because its initialiser
 * reads them.
 */
using static Gloamreach.Assets.Sound.Loops.Instruments;

namespace Gloamreach.Assets.Sound.Loops;

/// <summary>The score. <see cref="Song"/> explains the notation.</summary>
static class Songs
{
    /// <summary>
    /// Semitones above the key note, one for each of the seven steps of the scale, rising from 0
    /// and staying below the octave at 12. Counted from 65, the key of the treasure room, they give
    /// 65, 67, 69, 70, 72, 74 and 76. The third step at 4 rather than 3 is what makes it sound
    /// bright, and it is the only scale here that has it.
    /// </summary>
    static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    /// <summary>
    /// The natural minor, and the easiest one to compare the three below with, since each of them
    /// changes a single step of it. Counted from 67, as in the fields theme, it gives 67, 69, 70,
    /// 72, 74, 75 and 77. Songs in the same scale are handed the same array, so an element must not
    /// be written to for the sake of one song.
    /// </summary>
    static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    /// <summary>
    /// Minor with the seventh step raised from 10 to 11. That leaves one semitone below the octave,
    /// which pulls strongly back to the key note, and a gap of three semitones between 8 and 11,
    /// which gives the eastern colour. From 57 the steps are 57, 59, 60, 62, 64, 65 and 68. Themes
    /// from the maps, elites and bosses share it, so a change here is heard in all three groups.
    /// </summary>
    static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    /// <summary>
    /// Minor with the sixth step raised from 8 to 9, which lightens it without turning it major, as
    /// the third stays at 3. From 62 the steps are 62, 64, 65, 67, 69, 71 and 72. The castle
    /// hideout, the grove and the second elite theme use it, so their tunes keep a common colour
    /// even though their tempos run from 84 to 148.
    /// </summary>
    static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    /// <summary>
    /// Minor with the second step lowered from 2 to 1, so that it leans on the key note from a
    /// semitone above and sounds dark. From 60 the steps are 60, 61, 63, 65, 67, 68 and 70. Static
    /// fields are initialised from top to bottom: were a scale moved below the table, the songs
    /// would be given null in its place.
    /// </summary>
    static readonly int[] Phrygian = [0, 1, 3, 5, 7, 8, 10];

    /// <summary>
    /// Keys are asset names, matched by exact case. A key repeated here silently replaces the
    /// earlier song, whereas one that clashes with a soundscape makes ToDictionary throw while
    /// Music is being initialised. Music copies the entries once, so a later addition to this
    /// dictionary would not reach it. The scores keep a regular shape: four chord symbols to a
    /// section, melodies of four or eight groups with eight symbols in each, and patterns for bass,
    /// figure and drums that are 4, 8 or 16 symbols long. The elite and boss themes turn the intro
    /// off; the others leave HasIntro at its default.
    /// </summary>
    public static Dictionary<string, Song> ByName { get; } = new()
    {
        // The menu: a slow court dance.
        ["Hideout_Castle"] = new(Tempo: 84, Key: 62, Dorian)
        {
            Verse = new("1734", "5--38-75 7--42--. 3-57a-98 8--64--. 5--38-9a 9-7-4-7- a-987-5- 6-4-1---"),
            Chorus = new("3741", "a--9a-c- b-9-7--. 8-6-4-68 5-----.. a--9a-c- b-9-b-9- 8-b-a-98 8-----.."),
            Lead = Flute,
            Pad = Strings,
            Bass = (RoundBass, "1-------5---1---"),
            Figure = (Harp, "1.5.8.5.a.8.5.3."),
            Drums = ["T.......w...w..."],
        },

        ["Hideout_Cavefall"] = new(Tempo: 72, Key: 64, Minor)
        {
            Verse = new("1637", "8---5--- 6--8a--- a-7-5--- 4---7--. 8---a-9- 8--63--- 5-7-a-7- 9-----.."),
            Chorus = new("4165", "b---8-6- 5---8--- a-8-6-8- 7---5--. 6-8-b--- a-8-5--- 6--8a-8- 9---7--."),
            Lead = Bell,
            Pad = Choir,
            Bass = (RoundBass, "1---------------"),
            Figure = (Marimba, "1..5..8...5..3.."),
        },

        ["Hideout_TreasureRoom"] = new(Tempo: 100, Key: 65, Major)
        {
            Verse = new("1645", "3.585.3. 6.8a8.6. 4.686.8. 9.7.5... 3.58a.8. a.8.6.8. b.a.8.6. 5.7.9..."),
            Chorus = new("4536", "8.8.b.8. 9.9.c.9. a.7.5.7. 8.6.3... 468.b.8. 579.c.9. a.c.a.7. 8.a.8..."),
            Lead = Marimba,
            Pad = Strings,
            Bass = (RoundBass, "1--.....5--...1."),
            Figure = (Harp, "1358a853"),
            Drums = ["..h...h.w.h...h."],
        },

        // The tomb: old, hollow and a little eastern.
        ["Map_Theme_1"] = new(Tempo: 112, Key: 62, HarmonicMinor)
        {
            Verse = new("1165", "5--65-3- 1-35--.. 6--86-3- 5-765--. 8--78-a- 8-5-3-5- 6-8-a-86 7-5-2--."),
            Chorus = new("4165", "8-b-8-6- 5--38--. a-8-6-8a 9--75--. b-a-8-68 a--85--. 6-86a-86 7-9-7-5-"),
            Lead = Reed,
            Pad = Choir,
            Bass = (RoundBass, "1--1--1-1--1--5-"),
            Figure = (Harp, "1.5.8.5.3.5.8.5."),
            Drums = ["K.....K.K.......", "....t.......t..t", "..h...h...h...h."],
        },

        // The grove: a folk tune over hand drums.
        ["Map_Theme_2"] = new(Tempo: 118, Key: 64, Dorian)
        {
            Verse = new("1714", "1-35-58- 7-4-2-4- 5-35-8-7 6-4---.. 8-a8-5-3 4-7-9-7- 8-5-3-53 4-6-4--."),
            Chorus = new("3741", "a-7-5-7a 9--7-4-. 8-6-8-b- a-85--.. 7-a-c-a- b-9-7-9- 8-64-6-7 8-----.."),
            Lead = Flute,
            Pad = Strings,
            Bass = (RoundBass, "1--...1.5--.8-5-"),
            Figure = (Marimba, "1.35.58.5.35.83."),
            Drums = ["K.....K...K.....", "....t..w....t.w.", "h.hh"],
        },

        // The grave: a limping dance of bones.
        ["Map_Theme_3"] = new(Tempo: 104, Key: 60, Phrygian)
        {
            Verse = new("1217", "8-5-8-a- 9--64--. 5-8-5-32 2-4-7--. 8-a-c-a8 b-9-6-9- a-8-5-8- 7-4-2--."),
            Chorus = new("4621", "b--8-6-8 a--8-6-. 9-b-9-6- 8---5--. 4-6-8-b- a-8-a-c- b-9-6-9- 8-----.."),
            Lead = Bell,
            Pad = Organ,
            Bass = (RoundBass, "1-..5-..1-..5-1-"),
            Figure = (Harpsichord, "..35..35..58..53"),
            Drums = ["K.......K.K.....", "....S.......S...", "..w...w...w..ww."],
        },

        // The castle: a march.
        ["Map_Theme_4"] = new(Tempo: 124, Key: 60, HarmonicMinor)
        {
            Verse = new("1645", "1--35-8- 8--6a--. b-a-8-6- 7--95--. 8--58-a- a--86-8- 6-8-b-a- 9-7-5--."),
            Chorus = new("4156", "b--b8-b- a--85--. 9--97-9- a-8-6--. 8-b-8-6- 5-8-a-c- c-9-7-9- a-8-6-7-"),
            Lead = Brass,
            Pad = Strings,
            Bass = (RoundBass, "1-.11-.11-.15-5-"),
            Figure = (Harpsichord, "1535853515358535"),
            Drums = ["K...K...K...K...", "....S..S....S.SS", "..h."],
        },

        // Endless runs.
        ["Map_Theme_Corridor"] = new(Tempo: 132, Key: 59, Phrygian)
        {
            Verse = new("1127", "8---5-8- a-8-5--. 9---6-9- 7-9-b--. c-a-8-a- 8-5-3-5- 6-9-b-9- 7---4--."),
            Chorus = new("6721", "a--a8-6- b--b9-7- b-9-6-9- 8-----.. 6-8-a-8- 7-9-b-9- 9-6-4-2- 5-8---.."),
            Lead = Reed,
            Pad = Choir,
            Bass = (GrowlBass, "1-1-1-1-1-1-8-1-"),
            Figure = (Pulse, "1.81.81.5.85.8.5"),
            Drums = ["K...K...K...K...", "....S.......S...", "..o."],
        },

        ["Map_Theme_Fields"] = new(Tempo: 108, Key: 67, Minor)
        {
            Verse = new("1637", "1---3-5- 6---3--- 5---7-5- 4---2--- 3---5-8- 8---6-3- 5-3-7-5- 4-----.."),
            Chorus = new("6741", "8---a-8- 7---9-7- 6-8-6-4- 5-----.. 6-8-a--- 9-7-4-7- 8-6-4-6- 5-3-1---"),
            Lead = Strings,
            Pad = Choir,
            Bass = (RoundBass, "1-----1-5-----1-"),
            Figure = (Harp, "158a8585"),
            Drums = ["T.....T...T.....", "....S.......S...", "h.h."],
        },

        // Elites: each arena's mode, in a hurry.
        ["Elite_Theme_1"] = new(Tempo: 142, Key: 62, HarmonicMinor)
        {
            Verse = new("1165", "8-78-5-3 5-65-3-1 6-86-a-8 7-5-7-9-"),
            Chorus = new("4515", "b-8b-8-6 9-79-c-9 a-8a-8-5 7-9-765-"),
            Lead = Brass,
            Pad = Choir,
            Bass = (GrowlBass, "1-11-11-1-11-15-"),
            Figure = (Harp, "8535"),
            Drums = ["K..K..K.K..K....", "....S.......S...", "h.h."],
            HasIntro = false,
        },

        ["Elite_Theme_2"] = new(Tempo: 148, Key: 64, Dorian)
        {
            Verse = new("1741", "8585a-8- 74749-7- 6468b-86 5-358--."),
            Chorus = new("3714", "a-ca-7a- 9-b9-79- 8-a8-58a b-8-6-4-"),
            Lead = Flute,
            Pad = Strings,
            Bass = (GrowlBass, "1-.1-.1-1-.1-.8-"),
            Figure = (Marimba, "1585a585"),
            Drums = ["K.....K.K.....K.", "..t.S..t..t.S.t.", "hh.h"],
            HasIntro = false,
        },

        ["Elite_Theme_3"] = new(Tempo: 138, Key: 60, Phrygian)
        {
            Verse = new("1212", "8-8-5-89 9-6-9--. a-8-5-8a b-9-6-9-"),
            Chorus = new("4721", "b--8-b-8 9--7-9-b 9-6-4-69 8-5-8--."),
            Lead = Organ,
            Pad = Choir,
            Bass = (GrowlBass, "1-1-.1-.1-1-.15-"),
            Figure = (Harpsichord, "8.53"),
            Drums = ["K.K.....K.K.....", "....S.......S..S", "w.h.h.w."],
            HasIntro = false,
        },

        ["Elite_Theme_4"] = new(Tempo: 152, Key: 65, HarmonicMinor)
        {
            Verse = new("1645", "1-1358-5 6-68a-8- 4-468-6- 5-7-9-7-"),
            Chorus = new("6451", "a--8-6-8 8--6-4-6 7-9-7-5- 8-5-3-1-"),
            Lead = Brass,
            Pad = Organ,
            Bass = (GrowlBass, "1-111-111-115-55"),
            Figure = (Harpsichord, "1358"),
            Drums = ["K...K...K...K.K.", "....S.SS....S...", "..o."],
            HasIntro = false,
        },

        // Bosses: the fastest and heaviest.
        ["Boss_Theme_1"] = new(Tempo: 156, Key: 57, HarmonicMinor)
        {
            Verse = new("1165", "8---5-8- a-9-8-5- a---8-6- 7-9-c--. c---a-8- a-8-5-8- 6-8-a-8- 9-7-5-7-"),
            Chorus = new("4145", "b--b--8- a--a--8- b-8-6-8b c---9-7-"),
            Lead = Brass,
            Pad = Choir,
            Bass = (GrowlBass, "1-1-11-11-1-8-5-"),
            Figure = (Pulse, "8c8a8c8a"),
            Drums = ["K..K..K.K.K..K..", "....S.......S...", "h.hh", "T..............."],
            HasIntro = false,
        },

        ["Boss_Theme_2"] = new(Tempo: 160, Key: 62, Minor)
        {
            Verse = new("1767", "5-8-8-a8 9-7-4-7- 8-a-a-ca b-9-7-9- c--a-8-a b--9-7-9 a-8-6-8- 9---7--."),
            Chorus = new("4637", "8-b-8-68 a--8-6-. 7-a-c-a7 9-b-9-7-"),
            Lead = Reed,
            Pad = Strings,
            Bass = (GrowlBass, "1--1--1-1--1--8-"),
            Figure = (Marimba, "18a85885"),
            Drums = ["K..K..K.K..K..K.", "....S..t....S.tt", "..h.", "T.....T........."],
            HasIntro = false,
        },

        ["Boss_Theme_3"] = new(Tempo: 168, Key: 59, Phrygian)
        {
            Verse = new("1121", "88c8a898 88c8a-5- 99b9b969 a-8-5-8-"),
            Chorus = new("6712", "a8a8c-a- b9b97-9- ca8ac-8- b-9-6-9-"),
            Lead = Pulse,
            Pad = Organ,
            Bass = (GrowlBass, "11.111.111.18.1."),
            Figure = (Harpsichord, "8.5.a.5."),
            Drums = ["K...K...K...K.KK", "....S.......S...", "hhoh"],
            HasIntro = false,
        },

        ["Boss_Theme_4"] = new(Tempo: 146, Key: 61, HarmonicMinor)
        {
            Verse = new("1451", "8-78a-8- b-ab8-6- 9-89c-97 8---5--. c-bca-8- b-8-6-8b 9-7-5-79 8-----.."),
            Chorus = new("6415", "a---8-a- b---8-6- 5-8-a-c- c-9-7-9-"),
            Lead = Organ,
            Pad = Choir,
            Bass = (GrowlBass, "1-1-1-111-1-5-55"),
            Figure = (Pulse, "a8588585"),
            Drums = ["K.K...K.K.K...K.", "....S.......S.S.", "h.o.", "T.......T..T...."],
            HasIntro = false,
        },
    };
}
