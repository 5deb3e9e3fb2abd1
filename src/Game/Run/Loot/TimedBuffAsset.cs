/*
 * Keeps the values of a timed buff in an asset that a TimedBuffEffect can refer to; the effect
 * then reads them from here before it looks at its own.
 */
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run.Loot;

/// <summary>A stat change that holds for a number of seconds.</summary>
public sealed class TimedBuffAsset : SpacetimeClientData
{
    [SpacetimeSerialize] public StatEffector? effector;
    public float duration;
    public Sprite? icon;
    public string message = "";

    public StatEffector? Effector => effector;

    public float Duration => duration;

    public Sprite? Icon => icon;

    public string Message => message;

    public override string GetName() => $"TimedBuffAsset|Duration={duration}|Message={message} | {effector?.GetName()}";
}
