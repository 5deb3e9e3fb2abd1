namespace Gloamreach.Game.App;

/// <summary>What the ghost walk looks and sounds like in this arena. The server's numbers are in <see cref="GlobalParams"/>.</summary>
public sealed class GlobalParameters : SceneSingleton<GlobalParameters>
{
    public Color ghostWalkTint = Color.White;
    public Sprite? ghostWalkTimerSprite;
    public SoundClip[] ghostWalk_SFX = [];
}
