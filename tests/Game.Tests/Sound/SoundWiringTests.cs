/*
 * Checks that no object the game can show lacks a sound, and that the music follows what happens
 * in the arena. The first test walks the object graph by reflection from the scenes and the asset
 * collections, and gathers each empty sound field that Optional does not excuse. The second drives
 * a sandbox through elite, boss and death, and waits for the theme that belongs to each.
 */
using System.Collections;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Presentation.Audio;

namespace Gloamreach.Game.Tests.Sound;

public sealed class SoundWiringTests
{
    /// <summary>
    /// Second sounds for an occasion that already has one, sounds of moves that a champion does not have, and the footsteps
    /// of one who glides. A source's clip is given as it plays.
    /// </summary>
    static readonly string[] Optional =
    [
        "MortarProjectile.onDamageSFX of ", "MortarProjectile.onHitConfirmSFX of ", "MortarProjectile.onPreHitSFX of ",
        "PlayerAttack_Gravik.sfx_attack of ", "PlayerAttack_Gravik.sfx_hitConfirm of Gravik",
        "PlayerAttack_Gravik.sfx_stab of Vuzurir", "PlayerAttack_Gravik.sfx_stabHit of Vuzurir",
        "PlayerAttack_Gravik.sfx_swipe of Vuzurir", "PlayerAttack_Gravik.sfx_swipeHit of Vuzurir",
        "PlayerAnimation.sfx_walk of Vuzurir", "SoundSource.clip of ",
    ];

    [Fact]
    public void NoTemplateOrScreenLacksASound() => Play.InMenu(game =>
    {
        // Objects are told apart by reference, so two that compare as equal are both visited, and
        // a cycle ends at the first object met again. The sorted set names each silent place once.
        var (seen, silent) = (new HashSet<object>(ReferenceEqualityComparer.Instance), new SortedSet<string>());
        Visit(Scenes.FindAll<Behaviour>(includeInactive: true).ToList());
        game.Embark();
        // The second pass picks up the behaviours that exist only once a run has begun; those
        // already seen are skipped.
        Visit(Scenes.FindAll<Behaviour>(includeInactive: true).ToList());
        // Templates that have not been spawned are in no scene, so they are reached through their
        // collections.
        Visit(SpacetimeCollection.GetAll<EnemyParameters>().Where(enemy => enemy.Node.Get<EnemyEntity>() is not null));
        Visit(SpacetimeCollection.GetAll<CampaignAsset>());
        Visit(SpacetimeCollection.GetAll<PlayerCharacterData>().Select(champion => champion.characterTemplate));
        Visit(SpacetimeCollection.GetAll<SkillAsset>().Select(skill => skill.AbilityActorOverride));
        Assert.True(silent.Count == 0, string.Join('\n', silent));

        void Visit(object? thing)
        {
            // A string is enumerable and would otherwise be walked letter by letter.
            if (thing is null or string || !seen.Add(thing))
                return;

            // Splits the public instance fields in two: fields[true] hold sounds to check,
            // fields[false] may lead on to other objects.
            var fields = thing.GetType().GetFields().Where(field => !field.IsStatic).ToLookup(
                field => field.FieldType == typeof(SoundClip) || field.FieldType == typeof(SoundClip[]));
            // The order of the cases matters: a node leads to its behaviours and children, a
            // collection to its items, and only types from the assembly of Layers are followed
            // through their fields. Anything else ends the walk, which keeps it out of library
            // objects.
            var linked = thing switch
            {
                Node node => [.. node.Behaviours, .. node.Children],
                IEnumerable many => many.Cast<object?>(),
                _ when thing.GetType().Assembly == typeof(Layers).Assembly =>
                    fields[false].Select(field => field.GetValue(thing)),
                _ => [],
            };
            // Value types are boxed anew at each read, so the set of seen references could not
            // recognise them. A null passes this filter and is turned away inside Visit.
            foreach (var next in linked.Where(next => next is not ValueType))
                Visit(next);

            // "hitSFX" and "hitSFX_Array" are two ways to give one sound.
            foreach (var ways in fields[true].GroupBy(
                field => $"{thing.GetType().Name}.{field.Name}".Replace("SFX_Array", "SFX").Replace("SFXArray", "SFX")))
            {
                // Gives, for example, "PlayerAnimation.sfx_walk of " and then the node's path. For
                // a thing that is no behaviour the path stays empty.
                var place = $"{ways.Key} of {(thing as Behaviour)?.Node.Path}";
                // One filled field in the group is enough. An array counts as filled as soon as it
                // has an element, even a null one.
                var empty = ways.All(field => field.GetValue(thing) is null or SoundClip[] { Length: 0 });
                // The entries are compared as prefixes, so one that ends in " of " excuses the
                // field everywhere, and one that goes on with a name excuses it only on paths that
                // begin with that name.
                if (empty && !Optional.Any(place.StartsWith))
                    silent.Add(place);
            }
        }
    });

    [Fact]
    public void MusicFollowsTheArenaItsElitesAndItsBoss() => Play.InMenu(game =>
    {
        // Waits instead of asserting, because a theme takes over some time after its cause. The
        // name is compared by its beginning.
        void Hear(string loop) =>
            game.WaitUntil(() => game.Find<GameplayMusicManager>().Playing?.Name.StartsWith(loop) == true, what: loop);

        Hear("Hideout");
        var run = new Sandbox(game);
        Hear("Map_Theme_1");
        Assert.Equal("Ambience_Void", game.Find<GameplayAmbienceManager>().Playing?.Name);

        var elite = run.Spawn("Elite VoidJelly");
        Hear("Elite_Theme_1");
        // The elite has to die before the map's theme can return, so the boss below starts from
        // the map theme again.
        run.Slay(elite);
        Hear("Map_Theme_1");

        run.Spawn("Surv_VoidBrute");
        Hear("Boss_Theme_1");
        // The champion cannot be killed while it is invulnerable, so this is lifted before the
        // deadly hit.
        run.Champion.SetInvulnerable(run, false);
        run.Champion.Hit(1_000_000, 0);
        game.WaitUntil(() => game.Find<GameplayMusicManager>().JingleSource.IsPlaying);
        // While the closing jingle plays, the theme's bus must be silent.
        Assert.Equal(0, MainMixer.Theme.Gain);
    });
}
