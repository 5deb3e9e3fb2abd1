/*
 * Waits for the signal that the level is over, shows its node, and two seconds later reveals the
 * content together with the victory animation. ContinueToCounter then replaces the animation with
 * the currency counter.
 */
namespace Gloamreach.Game.Presentation.Results;

/// <summary>A plainer victory screen, for a scene that has no <see cref="UIGameOverScene"/>.</summary>
public sealed class UI_SurvivedScreen : Behaviour
{
    const float RevealSeconds = 2;

    public Node Content = null!, VictoryAnimation = null!;
    public CurrencyCounterUI currencyCounter = null!;

    public void EnableME()
    {
        Node.Active = true;
        EnableGameOverContent();
    }

    public void EnableGameOverContent() => RunAfter(RevealSeconds, () => Content.Active = VictoryAnimation.Active = true);

    /// <summary>
    /// Only the animation gives way here; the content node stays active behind the counter.
    /// </summary>
    public void ContinueToCounter()
    {
        (currencyCounter.Node.Active, VictoryAnimation.Active) = (true, false);
        currencyCounter.InitializeCounter();
    }

    protected override void WhenCreated()
    {
        Listen(Hub.Gameplay.OnSurvivorLevelOver, EnableME);
        Node.Active = Content.Active = VictoryAnimation.Active = currencyCounter.Node.Active = false;
    }
}
