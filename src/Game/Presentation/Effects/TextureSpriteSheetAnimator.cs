namespace Gloamreach.Game.Presentation.Effects;

/// <summary>Plays the pattern of its node's renderer as a flip-book.</summary>
public sealed class TextureSpriteSheetAnimator : Behaviour
{
    public int rows = 1, collumns = 1, framesPerSecond = 10;
    public bool startAtRandomFrame;

    Renderer sheet = null!;
    float currentTime;
    int currentFrame;

    protected override void WhenCreated()
    {
        sheet = Node.Require<Renderer>();
        sheet.TextureScale = new(1f / rows, 1f / collumns);
        // So it reads: a random start when the switch is clear.
        currentFrame = startAtRandomFrame ? 0 : Dice.Cosmetic.Next(rows * collumns);
    }

    protected override void EachStep()
    {
        currentTime += Clock.Delta;
        if (currentTime <= 1f / framesPerSecond)
            return;

        (currentTime, currentFrame) = (0, (currentFrame + 1) % (rows * collumns));
        sheet.TextureOffset = new Vector2(currentFrame / collumns, currentFrame % collumns) * sheet.TextureScale;
    }
}
