/*
 * Pictures card abilities and hazards, each in a run of its own so that nothing carries over from
 * the one before. The command filters both groups by the same names and passes them to InARun,
 * which opens a sandbox, lets ShowAbility or ShowHazard do the filming, and returns to the menu.
 * An ability is caught a set delay after a hit or a cue, a hazard at three moments after it starts
 * to play.
 */
using System.CommandLine;
using Gloamreach.Assets.Hazards;
using Gloamreach.Game.App;
using Gloamreach.Game.Encounters.Hazards;
using Gloamreach.Game.Encounters.Hazards.Creatures;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Mirror;
using Gloamreach.Game.Run.Loot;
using SpacetimeDB.Types;

namespace Gloamreach.Playtest.Gallery;

/// <summary><c>powers</c>: pictures of each card ability at three levels, and of each hazard as it warns and acts.</summary>
static class PowersCommand
{
    /// <summary>Each with the seconds after its first hit at which it looks its best.</summary>
    static readonly (string Card, float Delay)[] Abilities =
    [
        ("Netherfield", 0.6f), ("Bladestorm", 0.3f), ("Electromoth", 0.3f), ("Fireball", 0.15f), ("Glacial Shard", 0.2f),
        ("Summon Orb", 0.1f), ("Tornado", 0.4f), ("Thundershot", 0.06f), ("Soulbomb", 1.2f), ("Chain Lightning", 0.25f),
        ("Reflect Damage", 0.1f), ("Runic Shield", 0.3f), ("Deathblast", 0.45f),
    ];

    public static Command Create()
    {
        var names = new Argument<string[]>("names") { Description = "Only these cards or hazards" };
        var command = new Command("powers", "Takes pictures of card abilities and hazards.") { names, Options.Out };
        command.SetAction(parsed => Report.Of(new() { Shots = parsed.GetValue(Options.Out) }, (game, report) =>
        {
            // With no names given the pattern does not match and everything is wanted. Otherwise a
            // name has to be given in full and in the same case.
            bool Wanted(string name) => parsed.GetValue(names) is not [_, ..] only || only.Contains(name);

            report["pictures"] = game.ShotsTaken;
            foreach (var (card, delay) in Abilities.Where(ability => Wanted(ability.Card)))
                InARun(game, run => ShowAbility(game, run, card, delay));

            var hazards = HazardSets.For(new() { GameMode = GameMode.Infinite }).hazards;
            foreach (var hazard in hazards.Where(hazard => Wanted(hazard.hazardName)))
                InARun(game, run => ShowHazard(game, run, hazard));
            if (game.ShotsTaken.Count == 0)
                throw new PlaytestException("No card ability or hazard goes by that name.");
        }));
        return command;
    }

    /// <summary>
    /// Leaves the run on the server's side first and gives that half a second to take effect before
    /// the menu scene is loaded for the next sandbox.
    /// </summary>
    static void InARun(Playthrough game, Action<Sandbox> stage)
    {
        stage(new Sandbox(game.ToMenu()));
        SpacetimeMirror.Disembark();
        game.Run(0.5f);
        Scenes.Load(SceneIndex.Menu);
    }

    static void ShowAbility(Playthrough game, Sandbox run, string card, float delay)
    {
        // These work through the champion's own shots, so the champion must go on firing. For the
        // others fire is held, so that ordinary shots do not set off wasHit.
        var isShot = card is "Thundershot" or "Soulbomb" or "Chain Lightning";
        var targets = Surround(run, "Practice/Test Dummy");
        var wasHit = false;
        // The handlers stay on for all three levels and share the one flag.
        targets.ForEach(target => target.OnHurt += (_, _, _, _) => wasHit = true);
        foreach (var level in (int[])[1, 3, 5])
        {
            // Cards are given in order from level 1 up to the wanted one, and again from 1 in the
            // next round: 1, then 1 to 3, then 1 to 5.
            for (var next = 1; next <= level; next++)
                game.GiveCard(card, next);
            if (!isShot)
                run.HoldFire();
            game.Run(3);
            // The assignment also clears hits from the three seconds before. An ability that acts
            // by itself starts from false and waits for a fresh hit; one that was given its cue is
            // pictured without waiting.
            wasHit = Provoke(run, card, targets[0]);
            game.RunUntil(() => wasHit, seconds: 12);
            game.Shot($"{card}-{level}", settle: delay);
        }
    }

    /// <summary>Gives an ability that only answers something its cue. False for those that act by themselves.</summary>
    static bool Provoke(Sandbox run, string card, EnemyEntity enemy)
    {
        if (card == "Reflect Damage")
            Hub.Gameplay.OnPlayerDamagedFromSource.Invoke(enemy.Node);
        if (card == "Deathblast")
            run.Slay(run.Spawn("Grave/04 Hound", x: 2, z: -3));
        // Runic Shield gets no cue above, but still counts as ready, so its picture does not wait
        // for an enemy to be hurt.
        return card is "Reflect Damage" or "Deathblast" or "Runic Shield";
    }

    static void ShowHazard(Playthrough game, Sandbox run, HazardSO hazard)
    {
        run.HoldFire();
        if (hazard.hazardName == "Totems")
            Surround(run, "Grave/04 Hound");
        LootSpawner.Instance!.SpawnExperience(new(4, 0, 2), 40);
        game.Run(2);
        HazardManager.ForceHazard(HazardTriggers.None, hazard);
        game.WaitUntil(() => HazardManager.Instance!.State == HazardManager.HazardState.Playing);
        // If this hazard brings a stalker, its attack is the thing to see, so the pictures wait
        // for that rather than for the start of play.
        if (Scenes.Find<Stalker>() is { } stalker)
            game.WaitUntil(() => stalker.animator.animator.StateName == "Attack", seconds: 30);
        if (hazard.hazardName == "Barrage")
            game.Run(2.2f);

        // The waits add up to pictures at 0.9, 1.7 and 2.5 s from here.
        foreach (var (moment, seconds) in new[] { ("1-warning", 0.9f), ("2-action", 0.8f), ("3-later", 0.8f) })
            game.Shot($"{hazard.hazardName}-{moment}", settle: seconds);
    }

    /// <summary>
    /// Spawns eight in a ring, 45 degrees apart: even ones at distance 4, odd ones, on the
    /// diagonals, at 2.2. The first is at heading 0.
    /// </summary>
    static List<EnemyEntity> Surround(Sandbox run, string path) =>
    [
        .. Enumerable.Range(0, 8).Select(i => Vector3.FromHeading(45 * i) * (i % 2 == 0 ? 4 : 2.2f))
            .Select(place => run.Spawn(path, place.X, place.Z)),
    ];
}
