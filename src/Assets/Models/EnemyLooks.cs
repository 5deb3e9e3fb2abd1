/*
 * Turns a row of the bestiary into the Look it is drawn with. For searches a table of path
 * fragments from top to bottom and takes the first one found in the row's name. An elite mob then
 * passes through Elite for its size and sigils, and mobs that are no boss through Perishing, which
 * ends their Death in a dissolve. The looks in the table are shared, so these steps make changed
 * copies of them.
 */
using Gloamreach.Assets.Models.Bosses;
using Gloamreach.Assets.Models.Mobs;
using static Gloamreach.Tables.SpacetimeRows.EnemyParametersModule;

namespace Gloamreach.Assets.Models;

/// <summary>Which look each row of the bestiary wears.</summary>
public static class EnemyLooks
{
    /// <summary>
    /// Goes to Sized alone; the sigils and motes in Elite have their own factors of Girth.
    /// </summary>
    const float EliteScale = 1.75f;

    /// <summary>The first entry whose text is in a row's path holds, so the particular comes before the general.</summary>
    static readonly (string Text, Look Look)[] ByPath =
    [
        ("Dummy", Curios.Dummy), ("Crystal", Curios.Crystal),
        // The brute of the generated rooms must fit between their pillars.
        ("Tomb Theme/Bosses/VoidBrute", TombLords.Oryctes.Sized(0.7f)),
        ("VoidBrute", TombLords.Oryctes), ("Conjurer.", TombLords.Moren), ("VoidWurm", TombLords.Ofiadon),
        ("Timberthane", GroveLords.Timberthane), ("Spider", GroveLords.Weaver), ("Dryad", GroveLords.Dryad),
        ("Wolfhound", GraveLords.GraveWolf), ("Spookshot", GraveLords.Spookshot),
        ("Ghouliath A", GraveLords.Butcher), ("Ghouliath B", GraveLords.Stoker),
        ("Leech", CastleLords.Leech), ("Strigoi", CastleLords.Strigoi), ("Nocthar", CastleLords.Nocthar),

        ("Tomb/Boss Support 1", TombMobs.BigCrawler), ("Tomb/Boss Support 2", TombMobs.Beetle),
        ("Tomb/Boss Support 3", TombMobs.Voidboi),
        ("Grove/Boss Support 1", GroveMobs.Crawler), ("Grove/Boss Support 2", GroveMobs.Husk),
        ("Grove/Boss Support 3", GroveMobs.VeteranCrawler),
        ("Grave/Boss Support 01", GraveMobs.Hound), ("Grave/Boss Supp 02", GraveMobs.Ghoul),
        ("Grave/Boss Support 03", CastleMobs.GreenThrall),
        ("Castle/Boss Support 01", CastleMobs.Guard), ("Castle/Boss Support 02", CastleMobs.RedThrall),
        ("Castle/Boss Support 03", CastleMobs.Cultist),

        ("GroveCrawlerVet", GroveMobs.VeteranCrawler), ("GroveCrawler", GroveMobs.Crawler),
        ("StumpyVet", GroveMobs.VeteranStumpy),
        ("Stump", GroveMobs.Stumpy), ("Husk", GroveMobs.Husk), ("07_ThePlant", GroveMobs.VeteranPlant),
        ("Plant", GroveMobs.Plant),
        ("Imploder", GroveMobs.Imploder), ("Zitploder", GroveMobs.Zitploder), ("Spore", GroveMobs.Spore),
        ("PixyVet", GroveMobs.VeteranPixy), ("pixy", GroveMobs.Pixy),

        ("Elite Crawler", TombMobs.EliteCrawler), ("CrawlerBig", TombMobs.BigCrawler), ("Crawler", TombMobs.Crawler),
        ("Beatle", TombMobs.Beetle), ("VoidboiVet", TombMobs.VeteranVoidboi), ("Voidbo", TombMobs.Voidboi),
        ("VoidgirlVet", TombMobs.VeteranVoidgirl), ("Voidgirl", TombMobs.Voidgirl), ("JellyVet", TombMobs.VeteranJelly),
        ("Jelly 02", TombMobs.VeteranJelly), ("Jelly Small", TombMobs.Jelly.Sized(0.75f)), ("Voideye", TombMobs.VoidEye),
        ("Jelly", TombMobs.Jelly), ("Drone Dart", TombMobs.Dart), ("DroneEgg", TombMobs.Egg), ("Drone", TombMobs.Drone),
        ("Turret", TombMobs.Turret),

        ("05 Zombie", CastleMobs.BloatedZombie), ("Zombie", CastleMobs.Zombie), ("SkeleTon AB", CastleMobs.Guard),
        ("Cultist Vet", CastleMobs.VeteranCultist), ("Cultist B", CastleMobs.VeteranCultist), ("Cultist", CastleMobs.Cultist),
        ("Mage 02", CastleMobs.VeteranMage), ("Mage", CastleMobs.Mage), ("07 Thrall Red", CastleMobs.RedThrall.Sized(1.2f)),
        ("Thrall Red", CastleMobs.RedThrall), ("Thrall", CastleMobs.GreenThrall), ("Special Skull 2", CastleMobs.VeteranSkull),
        ("Special Skull", CastleMobs.Skull), ("Castle/Skull", CastleMobs.Skull),

        ("SkeleUp", GraveMobs.SkeletonTorso), ("SkeleDown", GraveMobs.SkeletonLegs), ("SkeleTon", GraveMobs.Skeleton),
        ("Skelewheel", GraveMobs.Skelewheel), ("Hound", GraveMobs.Hound), ("Ghoul", GraveMobs.Ghoul),
        ("Poacher 2", GraveMobs.VeteranPoacher), ("Poacher", GraveMobs.Poacher), ("Skull Vet", GraveMobs.VeteranSkull),
        ("Skull", GraveMobs.Skull),
    ];

    public static Look For(EnemyParametersEntry row)
    {
        // The search is case-sensitive and matches anywhere in the name, so the order of ByPath
        // decides: a name with "StumpyVet" also holds "Stump" and would get the plain Stumpy if
        // that entry came first. With no match, FirstOrDefault yields a tuple whose Look is null,
        // which leads to the exception. A new kind of row needs an entry above any shorter text
        // that its name also contains.
        var look = ByPath.FirstOrDefault(entry => row.name.Contains(entry.Text)).Look
            ?? throw new ArgumentException($"{row.prefabName} has no look.", nameof(row));
        // A boss is returned as the table holds it, even if it is also marked elite. Perishing
        // adds its dissolve to the look's own Death with +, so the fall is posed first and the
        // burn, from 0.15 to 0.95 of the gesture, is set after it. A mob's look must therefore
        // have a Repertoire with a Death in it.
        return row.isBoss ? look : Perishing(row.isElite ? Elite(look) : look);
    }

    /// <summary>A mob burns away as it falls. A boss lies for a while, and is dissolved by its behaviour.</summary>
    static Look Perishing(Look look) => look with
    {
        Material = look.Material with { Edge = look.Hue.Lighter(0.3f) },
        Repertoire = look.Repertoire!.Once(
            "Death", look.Repertoire["Death"]!.Apply + ((pose, t) => pose.Dissolve = Timing.Ramp(t, 0.15f, 0.95f))),
    };

    /// <summary>
    /// Girth is read from the look before it is enlarged: 0.42 gives 1.05 for the reticle, about
    /// 1.18 for the glow and 0.63 for the motes.
    /// </summary>
    public static Look Elite(Look look) => look.Sized(EliteScale).Wearing(() => new Node("Elite").Holding(
        Fx.Sigil(Patterns.Reticle, Palette.Elite, look.Girth * 2.5f, spin: 50),
        Fx.Sigil(Pattern.Glow, Palette.Elite.WithAlpha(0.45f), look.Girth * 2.8f, additive: 1),
        Fx.Motes(Palette.Elite, look.Girth * 1.5f, rate: 5).Scaled(0.7f)));
}
