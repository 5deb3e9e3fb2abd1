/*
 * Spawns tornadoes on a timer below the top level and looks after a single lasting one at the
 * ultimate. Configure stores damage and size in fields, and Act passes them to each tornado it
 * spawns, so a new level shows from the next one on. For the ultimate, Configure creates one
 * TornadoEntity, keeps it in ultiTornado and arms it again on each later call. The enable, disable
 * and destroy hooks carry this ability's state over to that entity.
 */
namespace Gloamreach.Game.Player.Abilities.Thrown;

/// <summary>Sends tornadoes at the champion's target. At the top level they give way to one that never ends.</summary>
public sealed class TornadoAbility : AbilityBehaviour
{
    public int baseDamage = 30;
    public float spawnDelay = 3, levelDamageMult = 0.5f, areaWeight = 0.1f;
    public TornadoProjectile tornadoNormalTemplate = null!;
    public TornadoEntity tornadoUltiTemplate = null!;
    public SoundClip[] sfx_cast = [];

    TornadoEntity? ultiTornado;
    float tornadoSpawnTimer, tornadoSize;
    int currentDamage;

    protected override Action<bool> PauseHandler => PauseTornados;

    public void PauseTornados(bool state) => isPaused = state;

    protected override void Configure()
    {
        // With the default values each level adds half the base: at level 3 with no elemental
        // bonus, (1 + 0 + 0.5 * 2) * 30 = 60, which the ultimate doubles below.
        currentDamage = Maths.FloorToInt((1 + Stats.ElementalBonus + levelDamageMult * (currentLevel - 1)) * baseDamage);
        tornadoSize = DamageUtil.Rescale(1, 0.01f, currentLevel, Stats.Area, areaWeight);
        if (!IsUltimate)
            return;

        currentDamage *= 2;
        ultiTornado ??= tornadoUltiTemplate.Copy(Node.Position, Node.Rotation);
        ultiTornado.SetTornado(currentDamage, Champion, Stats.CritChance, Stats.CritDamage, tornadoSize);
    }

    protected override void Act()
    {
        tornadoSpawnTimer += Clock.Delta;
        if (IsTopLevel || tornadoSpawnTimer <= Stats.Interval(spawnDelay))
            return;

        tornadoSpawnTimer = 0;
        // Without a target the tornado leaves in the direction this node faces.
        var heading = Champion.currentEnemyTarget is { } target ? (target.Node.Position - Node.Position).Heading : Node.Heading;
        var tornado = tornadoNormalTemplate.Copy(Node.Position, Quaternion.FromHeading(heading));
        LevelledLook.Show(tornado.Node, currentLevel);
        tornado.SetTornado(currentDamage, Champion, Stats.CritChance, Stats.CritDamage, tornadoSize);
        Sounds.Play(sfx_cast);
    }

    // The lasting tornado is not a child of the champion, so it has to be told.
    protected override void WhenEnabled() => ultiTornado?.Node.Active = true;

    protected override void WhenDisabled()
    {
        if (ultiTornado.Exists())
            ultiTornado.Node.Active = false;
    }

    protected override void WhenDestroyed()
    {
        if (ultiTornado.Exists())
            ultiTornado.Node.Destroy();
    }
}
