/*
 * Moves a runner in a straight line for the skill's duration, trailing an effect. Two callers
 * share Sprint: Play runs the champion, with control taken away and a speed buff at the end, while
 * PlayFor runs another caster from the figures in its pack and then switches the actor off. When
 * TryAdvance fails, only the run is cut short; the steps after Sprint still happen.
 */
using Gloamreach.Game.Run.Loot;

namespace Gloamreach.Game.Player.Skills.Flash;

/// <summary>Flash Dash: an untouchable sprint that ends in a burst of speed. The stalker uses it to get away.</summary>
public sealed class FlashDashOverride : DashActor
{
    const float ChampionBoost = 4;
    const float StalkerBoost = 2;

    public Node dashVFX = null!;
    public TimedBuffEffect speedTimedBuff = null!;

    /// <summary>Taken from the skill at each dash.</summary>
    public float duration;

    public override string GetName() => $"FlashDashOverride|{Node.Name}";

    public override void Execute(AbilityCastPack pack) => StartRoutine(PlayFor(pack));

    protected override IEnumerator<Wait> Play()
    {
        Possess(true);
        Hub.Gameplay.OnRequestSpawnerReset.Invoke();
        yield return Wait.For(Sprint(Champion, AimedDirection, plEntity.WalkingSpeed * ChampionBoost, skillRef, logged: false));
        Hub.Gameplay.OnTimedBuffItemPicked.Invoke(speedTimedBuff);
        Possess(false);
    }

    IEnumerator<Wait> PlayFor(AbilityCastPack pack)
    {
        var speed = pack.MoveSpeed * GlobalParams.globalMoveSpeedUnits * StalkerBoost;
        yield return Wait.For(Sprint(pack.Caster, pack.Direction, speed, pack.Asset, logged: true));
        Node.Active = false;
    }

    IEnumerator<Wait> Sprint(Node runner, Vector3 direction, float speed, SkillAsset skill, bool logged)
    {
        duration = skill.skillDuration;
        Show(dashVFX, runner.Position, runner.Rotation);
        // The 1e-4 margin absorbs rounding: ten steps of 0.02 from 0.2 may leave a sliver above
        // zero, which would otherwise cost an eleventh step.
        for (var left = duration; left > 1e-4f;)
        {
            yield return Wait.Step;
            left -= Clock.Delta;
            if (logged)
                SpacetimeDebug.Log($"Flash Dash Timer: {left} : {duration}");
            // The runner may have gone during the wait, so its existence is tested before it is
            // moved or read.
            if (!runner.Exists() || !TryAdvance(runner, direction, speed))
                break;
            dashVFX.Position = runner.Position;
        }

        Hide(dashVFX);
    }
}
