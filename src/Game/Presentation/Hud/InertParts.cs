using Gloamreach.Game.Mirror.Content;

namespace Gloamreach.Game.Presentation.Hud;

/// <summary>A place in the HUD for the icons of card-set effects, which no effect fills.</summary>
public sealed class UIBuffEffectIcons : Behaviour
{
    public void GenerateSetEffect(CardSetAsset effect, int level) { }
}

/// <summary>Marks the HUD as the place of the run's interface events, which the hub carries.</summary>
public sealed class UIEventsManager : Behaviour;
