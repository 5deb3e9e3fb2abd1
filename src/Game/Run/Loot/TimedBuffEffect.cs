/*
 * Resolves each value of a timed buff through its properties, which ask the asset first and fall
 * back to the effect's own field. Readers should use the properties, since the fields alone ignore
 * the asset.
 */
using Gloamreach.Game.Player;

namespace Gloamreach.Game.Run.Loot;

/// <summary>A timed buff as a pickup or a skill carries it. Its asset's values win over its own.</summary>
public sealed class TimedBuffEffect() : SpacetimePOCO
{
    [SpacetimeSerialize] public TimedBuffAsset? asset;
    [SpacetimeSerialize] public StatEffector? effector;
    public float duration;
    public Sprite? icon;
    public string message = "";

    public TimedBuffEffect(StatEffector? effector, float duration, object? source, Sprite? icon, string message) : this() =>
        (this.effector, this.duration, this.icon, this.message) = (effector, duration, icon, message);

    public StatEffector? Effector => asset?.effector ?? effector;

    /// <summary>
    /// Falls back only without an asset: an asset with duration 0 gives 0, even if the effect's own
    /// is 10.
    /// </summary>
    public float Duration => asset?.duration ?? duration;

    public Sprite? Icon => asset?.icon ?? icon;

    public string Message => string.IsNullOrEmpty(asset?.message) ? message : asset.message;

    /// <summary>
    /// Changes only the effect's own effector, so an asset that has one still decides what Effector
    /// returns.
    /// </summary>
    public void SetTimedEffector(StatEffector replacement) => effector = replacement;

    public void SetTimedEffector(int stat, int value, bool isPercent) =>
        effector = new StatEffector { statType = (PlayerStatistic)stat, value = value, isPercent = isPercent };

    public override string GetName() => $"TimedBuffEffect|Duration={Duration}|Message={Message}|Effector={Effector?.GetName()}";
}
