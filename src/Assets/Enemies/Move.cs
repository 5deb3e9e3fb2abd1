using Gloamreach.Game.Enemies;

namespace Gloamreach.Assets.Enemies;

/// <summary>One of a creature's clips in the making, with what is shown along the way.</summary>
public sealed class Move(Creature creature, string name, Clip clip)
{
    const float BlowSeconds = 0.15f;

    public string Name => name;

    public Clip Clip { get; private set; } = clip;

    /// <summary>Acts out a gesture other than the one of the move's own name, or lands it at another moment.</summary>
    public Move As(string gesture, float? strike = null) => With(Clip.As(gesture, strike));

    public Move Raising(float at, string eventName) => With(Clip.Events((at, eventName)));

    public Move Sounding(float at, SoundClip[] takes) => With(Clip.Call(at, _ => Sounds.Play(takes)));

    /// <summary>Makes a part that much larger for the blow.</summary>
    public Move Swelling(Node part, float scale) => With(Clip
        .Call(Clip.Strike, root => root.Find(part.Name)!.LocalScale = new Vector3(scale))
        .Call(Clip.Strike + BlowSeconds, root => root.Find(part.Name)!.LocalScale = Vector3.One));

    /// <summary>Shows an effect, by default from the blow to the end.</summary>
    public Move Showing(Node effect, float? from = null, float? until = null) =>
        With(Clip.Show(creature.Part(effect).Name, from ?? Clip.Strike, until ?? Clip.Length));

    /// <summary>Switches a zone on for the blow, where the behaviour leaves that to the clip.</summary>
    public Move Striking(ContactDamage zone, float? until = null) =>
        With(Clip.Show(zone.Node.Name, Clip.Strike, until ?? Clip.Strike + BlowSeconds));

    Move With(Clip changed)
    {
        Clip = changed;
        return this;
    }
}
