namespace Gloamreach.Game.Economy.Mailbox;

/// <summary>The frame around the selected line, which grows and fades in, and goes out the same way.</summary>
public sealed class MailSelectionOverlay : Behaviour
{
    public float duration = 0.15f, startScale = 0.9f, endScale = 1;

    float presence, goal;

    public void PlayIntro() => goal = 1;

    public void PlayOutro() => goal = 0;

    protected override void AfterFrame()
    {
        presence += Math.Clamp(goal - presence, -Clock.Delta / duration, Clock.Delta / duration);
        Node.Require<Widget>().Alpha = presence;
        Node.LocalScale = new Vector3(float.Lerp(startScale, endScale, presence));
    }
}
