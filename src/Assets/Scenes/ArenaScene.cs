/*
 * Fills a scene with the nodes that a run needs: services, camera, run state, enemies, hazards,
 * loot and screens. Most of it is independent, but a few pieces are built first because later ones
 * take references from them. The camera goes to the run, the run's state to the HUD, and the HUD's
 * interface to the offer screen and the practice arena.
 */
using Gloamreach.Assets.Champions;
using Gloamreach.Assets.Enemies.Waves;
using Gloamreach.Assets.Loot;
using Gloamreach.Assets.Models;
using Gloamreach.Assets.Screens.Hud;
using Gloamreach.Assets.Screens.Run;
using Gloamreach.Assets.Screens.Tools;
using Gloamreach.Game;
using Gloamreach.Game.Encounters.Hazards;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Enemies.Waves;
using Gloamreach.Game.Player;
using Gloamreach.Game.Presentation.Effects;
using Gloamreach.Game.Run;
using Gloamreach.Game.Run.Floor;
using Gloamreach.Game.Run.Loot;
using Gloamreach.Game.Run.Spawning;
using VellocLib;

namespace Gloamreach.Assets;

/// <summary>Everything that a run has, whatever its arena. The map and the champion are added by the run's controller.</summary>
static class ArenaScene
{
    /// <summary>
    /// Shared by the collider, the ring and the model. The ring runs from 13 to 13.5 and the model
    /// is sized to 13.25, so the visible edge lies just outside the wall that stops the player.
    /// </summary>
    const float BarrierRadius = 13;

    public static void Author(Node scene)
    {
        // These five steps depend on one another: the run needs the camera, the HUD needs the
        // run's state, and the offer screen needs the HUD's interface. Keep their order.
        var cameraRig = ArenaCamera.Build(out var camera);
        var run = Run(camera);
        var loot = LootTemplates.Build();
        var hud = new HudScreen(run.Require<GameStateController>());
        var offer = OfferScreen.Build(hud.Interface, out var testReroll);
        // The end screens look up a Canvas inside the offer and a GameplayResultsTracker inside
        // the loot, so both must go on containing one.
        scene.Holding(
            new Node("Services").With(new GameplayEventSystem(), new PoolManager(), new PoolManagerOld(), GhostWalk()),
            AudioRig.Build(),
            cameraRig,
            run,
            ShotEffects.Tables(),
            new Node("Enemies")
                .With(new EnemyManager(), new EnemySpawnManager { _config = Growth.Config() })
                .With(new EnemySpawner { scan_nearWallThreshold = 35 }),
            new Node("Boss Barrier").With(new BossBarrierManager { magicBarrierTemplate = Barrier() }),
            new Node("Hazards").With(new HazardManager(), new AFKTracker(), new SpawnerConfig(), new LivingBosses()),
            loot,
            offer,
            TargetMark(),
            new Node("Endless Floor") { Active = false }.With(new InfiniteTileSpawner()),
            new Node("Ground") { Layer = Layers.Floor }.With(new GroundCollider(), new FloorColliderController()),
            Firefly(),
            PracticeArena.Host(hud.Interface, testReroll),
            hud.Canvas.Node,
            EndScreens.Build(hud, offer.GetInChildren<Canvas>()!, loot.GetInChildren<GameplayResultsTracker>()!).Node,
            EndScreens.Fade().Node);
    }

    /// <summary>
    /// The motion control is added first and handed out, so that the state controller refers to the
    /// very component that sits on this node.
    /// </summary>
    static Node Run(Camera camera) => new Node("Run")
        .With(new PlayerMotionControl { playerCamera = camera }, out var motion)
        .With(new GameStateController { playerMotionControl = motion });

    static GlobalParameters GhostWalk() => new()
    {
        ghostWalkMaterial = Material.Ghost with { Wash = Palette.Frost.WithAlpha(0.7f) },
        ghostWalkTimerSprite = Icons.Named("ghost"),
        ghostWalk_SFX = Sfx.Champion.GhostWalk,
    };

    static Node Barrier()
    {
        // Collider and ring sit on the outer node and the model on a child of its own, so the
        // wobble turns the model and leaves the wall still.
        var barrier = new Node("Barrier") { Layer = Layers.Barrier }.With(WallCollider.Round(BarrierRadius))
            .Holding(Marks.Ring(BarrierRadius, BarrierRadius + 0.5f, color: Palette.Arcane));
        return barrier.Holding(Curios.Barrier.Sized(BarrierRadius + 0.25f).Create().With(new Rotate_Woble { rotation = 5 }));
    }

    static Node TargetMark()
    {
        // The same node is given to the pointer and held as its child, so the pointer works on the
        // mark that is seen and not on a spare.
        var reticle = Fx.Sigil(Patterns.Reticle, Palette.Hero.WithAlpha(0.55f), 0.85f, spin: 70);
        return new Node("Target Mark").With(new EnemyPointer { grafic = reticle }).Holding(reticle);
    }

    /// <summary>
    /// The pet's behaviour sits on the glow itself, so light and pet are one node. It starts at (1,
    /// 2.2, 0).
    /// </summary>
    static Node Firefly() => Fx.Glow(Palette.Gold.WithAlpha(0.6f), 0.45f, pulse: 0.3f).Called("Firefly").At(1, 2.2f, 0)
        .With(new PetEntity { timeToReposition = 0.8f, distanceFromPlayer = 2, speed = 4.5f, rotSpeed = 7 });
}
