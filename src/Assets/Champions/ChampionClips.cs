/*
 * Builds the clips and state machines that time a champion's moves and its book. A clip carries
 * events, named after PlayerAnimation or PlayerAttack methods, at set seconds, and As ties it to a
 * gesture whose strike falls at a given second. Champions make their attack, dash and skill clips
 * here and hand them to Machine, which adds the common states and the triggers.
 */
using Gloamreach.Game.Player;
using Gloamreach.Game.Player.Attack;

namespace Gloamreach.Assets.Champions;

/// <summary>The timing of a champion's moves. Every attack, dash and skill ends with the event that frees the champion.</summary>
static class ChampionClips
{
    // The names of the effects under a champion's animator. Only some champions have a wind-up.
    public const string Ring = "Ring", Dust = "Dust", Kickoff = "Kickoff", Soul = "Soul", WindUp = "Wind-up";

    /// <summary>
    /// Blend time into attacks, dashes and skills, kept short because an attack's blow may fall
    /// soon after its start.
    /// </summary>
    const float Quick = 0.04f;

    /// <summary>The book finishes a cast before it heeds anything, so a change of target never costs a shot.</summary>
    public static StateMachine Book(float seconds) => new StateMachine()
        .State("Spawn", Clip.Once(1.2f, (1.2f, "SpawnEndCallback")), then: "Idle")
        .State("Idle", Clip.Loop(1))
        .State("Attack",
            Clip.Once(seconds, (0.14f, "AttackCallback"), (seconds, "AttackEndCallback")).As("Attack", strike: 0.14f),
            then: "Idle", speed: ChampionTriggers.AttackSpeed, blend: Quick)
        .On(ChampionTriggers.Spawn, to: "Spawn")
        .On(ChampionTriggers.BookAttack, to: "Attack", "Idle");

    /// <param name="blow">The event that deals it; none for an attack that is only a gesture.</param>
    public static Clip Attack(float seconds, float strike, string? blow = nameof(PlayerAttack.PlayerAttack_Attack))
    {
        // Attack(0.6f, 0.25f) deals its blow at 0.25 and frees the champion at 0.6. With a null
        // blow only the end event is left, but strike still times the gesture.
        var end = (seconds, nameof(PlayerAnimation.EndAttackCallback));
        return (blow is null ? Clip.Once(seconds, end) : Clip.Once(seconds, (strike, blow), end)).As("Attack1", strike);
    }

    /// <summary>
    /// Without a strike the gesture peaks halfway: at 0.2 for a dash of 0.4 seconds. The kickoff
    /// puff, switched off at rest, shows for the whole dash.
    /// </summary>
    public static Clip Dash(float seconds, float? strike = null) =>
        Clip.Once(seconds, (seconds, nameof(PlayerAnimation.EndDashCallback))).As("Dash", strike ?? seconds / 2)
            .Show(Kickoff, 0, seconds);

    public static Clip Skill(float seconds, float strike) =>
        Clip.Once(seconds, (seconds, nameof(PlayerAnimation.AbilityOnEndCallback))).As("Skill", strike);

    public static StateMachine Machine(Clip attack, Clip dash, Clip skill, Clip? secondAttack = null)
    {
        // The ring under the champion goes out at once, and the soul appears at 0.5, when the body
        // is already falling.
        var fall = Clip.Once(1.2f).Switch(0, Ring, on: false).Switch(0.5f, Soul, on: true);
        var arrival = Clip.Once(1.5f, (0.5f, nameof(PlayerAnimation.SpawnEffectCallback)),
            (1.5f, nameof(PlayerAnimation.EndSpawnCallback)));
        // Without a second attack the first one's events and strike serve again, but under the
        // gesture name Attack2, so the two can still look different.
        secondAttack ??= attack;
        // No trigger below leads to Aloft. Its clip stretches the Spawn gesture over 1000 seconds,
        // which keeps the champion high up until the Spawn trigger brings it down. There the
        // strike and the spawn effect share second 0.5, so the shockwave meets the landing.
        return new StateMachine()
            .State("Aloft", Clip.Once(1000).As("Spawn"))
            .State("Spawn", arrival.As("Spawn", strike: 0.5f), then: "Idle")
            .State("Idle", Clip.Loop(1))
            .State("Run", Clip.Loop(0.44f).Footfall(0.1f).Footfall(0.32f), speed: ChampionTriggers.RunSpeed)
            .State("Attack1", attack, then: "Idle", speed: ChampionTriggers.AttackSpeed, blend: Quick)
            .State("Attack2", secondAttack.As("Attack2", secondAttack.Strike), then: "Idle",
                speed: ChampionTriggers.AttackSpeed, blend: Quick)
            .State("Dash", dash, then: "Idle", blend: Quick)
            .State("Skill", skill, then: "Idle", blend: Quick)
            .State("Death", fall, final: true)
            .State("Victory", Clip.Loop(1), final: true)
            .On(ChampionTriggers.Death, to: "Death")
            .On(ChampionTriggers.Finish, to: "Victory")
            .On(ChampionTriggers.Spawn, to: "Spawn")
            .On(ChampionTriggers.Dash, to: "Dash")
            .On(ChampionTriggers.Ability, to: "Skill")
            .On(ChampionTriggers.Attack1, to: "Attack1")
            .On(ChampionTriggers.Attack2, to: "Attack2")
            .On(ChampionTriggers.Run, to: "Run")
            .On(ChampionTriggers.Idle, to: "Idle");
    }

    /// <summary>
    /// Sound and dust share one moment. Run calls this at 0.1 and 0.32, which is 0.22 apart, half
    /// of the 0.44 loop, so the steps stay even across the seam. Without a dust node only the sound
    /// is left.
    /// </summary>
    static Clip Footfall(this Clip run, float at) => run.Events((at, nameof(PlayerAnimation.WalkSoundCallback)))
        .Call(at, graphic => graphic.Find(Dust)?.Require<Particles>().Play());
}
