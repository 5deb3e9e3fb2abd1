/*
 * Defines the champion Rezuzode: a dash that leaves a mine, a skill that throws a dark hole, and a
 * shooting attack. The actor methods build a skill component, then pass the nodes from its fields
 * to Actor so that both refer to the same instances. Arm adds the shot and a charging effect whose
 * name ties it to the skill clip.
 */
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Skills.Gunner;

namespace Gloamreach.Assets.Champions;

/// <summary>The gunner: short of range, fast of trigger, and fond of traps.</summary>
sealed class Rezuzode : Champion
{
    public override Look Look => ChampionLooks.Rezuzode;

    protected override Color Accent => Palette.Frost;

    /// <summary>
    /// The wind-up effect is shown from 0 to 0.65, the same mark that the skill clip is given, so
    /// keep the two numbers equal.
    /// </summary>
    protected override StateMachine Moves => ChampionClips.Machine(
        ChampionClips.Attack(0.36f, 0.1f), ChampionClips.Dash(0.64f),
        ChampionClips.Skill(0.8f, 0.65f).Show(ChampionClips.WindUp, 0, 0.65f));

    public override Node DashActor()
    {
        var mine = new GunnerMine
        {
            mineModel = CompanionLooks.Mine.Create(), mineAreaExplosion = Marks.Disc(1, color: Accent).Require<Renderer>(),
            explodeVFX = Fx.Burst(Accent, 2).Holding(Fx.Quake(Accent, 2)).SwitchedOff(), explodeSFX = Sfx.Ability.Explosion[0],
        };
        // Attaches the mine to a node with its model, area disc and explosion beneath it. The node
        // itself is not kept: the dodge reaches it through its mine field.
        new Node("Mine").With(mine).Holding(mine.mineModel, mine.mineAreaExplosion.Node, mine.explodeVFX);
        // One disc serves as the pointer's child and as MineRange, so it follows the pointer while
        // the dodge can still address it.
        var blast = Marks.Disc(1, color: Accent);
        return Actor(new GunnerDodge
        {
            rangeIndicator = Pointer().Holding(blast), targetIndicator = Target(), MineRange = blast, mine = mine,
            mine_SFX = Sfx.Champion.PlaceMine,
        });
    }

    public override Node SkillActor()
    {
        // Additive is 0 because a dark tint blended additively would add next to no light, and the
        // black centre would not show.
        var core = new Node("Core")
            .With(new Billboard { Pattern = Patterns.Dot, Tint = Palette.Ink, Size = new(1.5f), Additive = 0 });
        // The trajectory rises from 0 to 1 at half the flight and falls back to 0, an arc with its
        // peak in the middle. Portal and reach mark share the size 4.
        var grenade = new GunnerGrenade
        {
            rangeIndicator = Reach(), targetIndicator = Target(), cast = Fx.Muzzle(Palette.Arcane, 1.8f),
            darkHole = Fx.Portal(Palette.Arcane.WithAlpha(0.45f), 4)
                .Holding(Marks.Reach(4, Palette.Arcane), Fx.Shield(Palette.Arcane, 0.9f).At(0, 1, 0).Holding(core)),
            trajectory = Curve.Smooth((0, 0), (0.5f, 1), (1, 0)),
            sfx_blackHole = new SoundSource { clip = Sfx.Champion.BlackHole },
        };
        return Actor(grenade, grenade.darkHole, grenade.cast).With(grenade.sfx_blackHole);
    }

    protected override void Arm(Node graphic, PlayerAnimation animation)
    {
        graphic.Add(Shooting(Fx.Orb(Accent, 0.32f), Sfx.Champion.GunShot, Sfx.Champion.ArrowHit));
        // Switched off until the skill clip shows it by the name WindUp; under another name it
        // would stay hidden.
        graphic.AddChild(Fx.Gather(Palette.Arcane, 0.6f, 1).At(0.2f, 1.7f, 1).Called(ChampionClips.WindUp).SwitchedOff());
    }
}
