using Gloamreach.Game.Presentation.Effects;

namespace Gloamreach.Assets.Enemies.Bosses;

/// <summary>What every boss has: an icon, an entrance with a cry, and a long death.</summary>
static class BossBody
{
    public static Creature Of(EnemyRow row, string icon, SoundClip[] cry)
    {
        var boss = new Creature(row);
        (boss.Parameters.EnemyIcon, boss.Parameters.sfx_death) = (new Sprite(icon), Sfx.Boss.Death);
        boss.Parameters.DissolveMaterial = boss.Look.Material with { Edge = Palette.Elite };

        // One Ghouliath ranks as a mob in Infinite runs.
        boss.Root.Require<Body>().Mass = 100;
        boss.Add("Spawn", 1.4f, 0.7f, (0, "EventSpawnStart"), (1.4f, "EventSpawnEnd"))
            .Showing(Fx.Quake(Palette.Ember, boss.Radius * 2.5f), from: 0).Sounding(0.4f, cry);
        boss.Add("Death", 1.8f, 0.9f, (0, "EventDeathEffect"))
            .Showing(Fx.Burst(Palette.Elite, boss.Radius * 2).At(0, 1, 0), from: 0)
            .Showing(Fx.Shockwave(Palette.Elite, boss.Radius * 4));
        return boss;
    }

    extension(Creature boss)
    {
        public SoundSource Voice() => boss.Root.Add(new SoundSource());

        /// <summary>A disc of that radius just in front of its body.</summary>
        public Reach Ahead(float radius) => Reach.Disc(radius, ahead: boss.Radius + radius * 0.6f);

        public Node DashTrail() => boss.Part(Fx.Trail(Palette.Danger, boss.Radius * 1.8f, 0.4f).At(0, 0.8f, 0).Holding(
            Fx.Of("Skid", Fx.Stain(Patterns.Cracks, Palette.Ink, boss.Radius * 3, 1) with { Attached = true })
                .At(0, -0.8f, 0).With(new PositionIndipendent { dependancy = boss.Root })));

        public Node Whirl(Reach reach) =>
            Fx.Sigil(Patterns.Swirl, Palette.Ember, reach.Radius, spin: 900).At(0, 0.5f, 0);
    }
}
