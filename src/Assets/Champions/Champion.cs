using Gloamreach.Assets.Abilities;
using Gloamreach.Game;
using Gloamreach.Game.Enemies;
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Attack;
using Gloamreach.Game.Player.Skills;
using Gloamreach.Game.Player.Skills.Invoker;
using Gloamreach.Game.Presentation.Health;

namespace Gloamreach.Assets.Champions;

/// <summary>What sets one champion apart, and the frame that makes an arena template and a menu figure of it.</summary>
public abstract class Champion
{
    static readonly Vector3 BookPlace = new(0.75f, 0, 0.95f);

    public string Name => GetType().Name;

    public abstract Look Look { get; }

    public Sprite Portrait => field ??= new Bust(Look.Mesh);

    /// <summary>The colour of its magic.</summary>
    protected abstract Color Accent { get; }

    protected abstract StateMachine Moves { get; }

    protected virtual Look? Book => null;

    /// <summary>The champion as it stands in the menu.</summary>
    public Node Figure()
    {
        var figure = new Node(Name).Holding(Look.Create());
        return Book is null ? figure : figure.Holding(Book.Create("Book").At(0.85f, 1.25f, 0.35f).Angled(-35));
    }

    public Node Template()
    {
        var entity = new PlayerEntity { rotationSpeed = 0.55f, sfx_damaged = Sfx.Champion.Hurt };
        var animation = new PlayerAnimation
        {
            spawnEffect = Fx.Shockwave(Accent, 3).Holding(Fx.Blessing(Accent, 1.3f)),
            sfx_spawn = Sfx.Champion.Spawn, sfx_death = Sfx.Champion.Death, sfx_walk = Sfx.Champion.Footsteps,
            sfx_dash = Sfx.Champion.Dash, sfx_skill = Sfx.Champion.Skill,
        };
        var graphic = new Node("Graphic").With(new Animator(Moves), animation)
            .Holding(Look.Create(out var body).With(new EasedTurning())).Holding(Flourishes());
        body.ShowsThrough = true;
        var root = new Node(Name) { Layer = Layers.Player }
            .With(entity, new DiscCollider { Radius = 0.45f }, new Body { Mass = 6 }, new DamagableHealthBar { isPlayer = true })
            .Holding(
                graphic,
                AbilityTemplates.Holder(),
                entity.projSpawnPoint = new Node("Muzzle").At(0, 1, 0.3f).With(new PlayerProjectileSpawn()),
                new Node("Weapon").At(0, 1.7f, 0.4f).With(new PlayerWeaponRoot()),
                entity.lvlUpFx = Fx.Blessing(Palette.Gold, 1.5f, Patterns.Star).Lasting(1.5f).SwitchedOff(),
                (entity.healEffect = Fx.Blessing(Palette.Heal, 1, Patterns.Plus).OnCue()).Node);
        entity.damageColorRenderer = [body];
        Arm(graphic, animation);
        return root;
    }

    public abstract Node DashActor();

    public abstract Node SkillActor();

    /// <summary>Adds the attack to the node that has the animator, and sets how the champion's moves sound.</summary>
    protected abstract void Arm(Node graphic, PlayerAnimation animation);

    protected static Node Actor(PlayerAbilityActor actor, params Node[] hiddenParts) => new Node().With(actor)
        .Holding([.. hiddenParts.Append(actor.rangeIndicator).Append(actor.targetIndicator).OfType<Node>()
            .Select(part => part.SwitchedOff())]);

    protected Node Reach() => Marks.Reach(1, Accent);

    protected Node Target() => Marks.Disc(1, color: Accent).Holding(Fx.Sigil(Patterns.Reticle, Accent, 0.8f, spin: 60));

    /// <summary>A reach with a lane that points along the aim.</summary>
    protected Node Pointer() => Reach().Holding(Marks.Lane(0.18f, 1, color: Accent));

    /// <summary>The champion's likeness in light.</summary>
    protected Node Phantom(float strength = 0.75f) =>
        (Look with { Material = Material.Ghost with { Wash = Accent.WithAlpha(strength) }, Girth = 0 }).Create();

    protected PlayerAttack Shooting(Node flight, SoundClip[] shots, SoundClip[] hits)
    {
        var shot = new BaseProjectile
        {
            collisionMask = Masks.Enemies | Masks.Walls, isPoolable = true, hitSFX_Array = hits,
            effectHolder = new Node("Modifiers"),
            hitEffect = Fx.Impact(Accent, 1.2f), homingTurnSpeed = 60, homingLevelSpeed = 45,
        };
        new Node($"{Name} Shot").With(shot).Holding(flight, shot.effectHolder).SwitchedOff();
        return new PlayerAttack
        {
            projectileTemplate = shot, sfx_attack = shots,

            // A shot starts inside the champion, so that it finds what is pressed against it; its flash is at the weapon's tip.
            projectileCast = new Node("Cast").Holding(Fx.Muzzle(Accent, 0.9f).At(0.15f, 0, 0.85f)),
        };
    }

    /// <summary>The book's own node stays on the champion, where its shots begin; only its model floats to one side.</summary>
    protected void CarryBook(Node graphic, PlayerAnimation animation, PlayerAttack attack, float secondsPerCast) =>
        graphic.Parent!.AddChild(new Node("Book").At(0, 1, 0).Holding(Book!.Create().At(BookPlace).With(new EasedTurning())).With(
            new Animator(ChampionClips.Book(secondsPerCast)),
            new InvokerBookAttack(),
            new InvokerBookAnimationHelper { plAttack = attack, plAnimation = animation, sfx_attack = attack.sfx_attack }));

    protected IllusionClone Illusion()
    {
        var strike = Clip.Once(0.5f, (0.25f, nameof(IllusionClone.AttackTarget)), (0.5f, nameof(IllusionClone.DisableIllusion)));
        return new Node("Illusion").With(new Animator(StateMachine.Playing(strike.As("Thrust"))), new ArenaProp())
            .Holding(Phantom()).SwitchedOff().Add<IllusionClone>();
    }

    /// <summary>What the clips show and hide, by name.</summary>
    Node[] Flourishes() =>
    [
        Fx.Sigil(Patterns.Ring, Accent.WithAlpha(0.55f), 0.8f).Called(ChampionClips.Ring),
        Fx.Of(ChampionClips.Dust, Fx.Smoke(Palette.Dust, 3, 0.7f) with { Life = 0.7f }).OnCue().Node,
        Fx.Puff(Accent, 1.1f).Called(ChampionClips.Kickoff).SwitchedOff(),
        Fx.Blessing(Accent, 1.2f).Holding(Fx.Motes(Accent, 0.9f)).Called(ChampionClips.Soul).SwitchedOff(),
    ];
}
