using Gloamreach.Game.Enemies;

namespace Gloamreach.Game.Run;

/// <summary>The looks of the five elements: on a shot, and on whatever suffers from them.</summary>
public sealed class GlobalVFXReferenceManager : SceneSingleton<GlobalVFXReferenceManager>
{
    public Dictionary<ProjectileEffectType, Node> projectileEffects = [];
    public Dictionary<ProjectileEffectType, OverTimeVFXController> overTimeEffects = [];

    public Node? ProjectileEffect(ProjectileEffectType type) => projectileEffects.GetValueOrDefault(type);

    public OverTimeVFXController? DOTVFX(ProjectileEffectType type) => overTimeEffects.GetValueOrDefault(type);
}
