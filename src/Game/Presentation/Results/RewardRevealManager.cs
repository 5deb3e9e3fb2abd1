/*
 * Leaves the currency counter alone on show, with the overview and the doubling offer hidden, and
 * switches its node on before its count is started.
 */
namespace Gloamreach.Game.Presentation.Results;

/// <summary>Begins the showing of what a run has earned.</summary>
public sealed class RewardRevealManager : Behaviour
{
    public CurrencyCounterUI currencyCounter = null!;
    public ResourcesOverView_UI resourcesOverview = null!;
    public DoubleRewardsUI doubleRewards = null!;

    public void Initialize()
    {
        (resourcesOverview.Node.Active, doubleRewards.Node.Active, currencyCounter.Node.Active) = (false, false, true);
        currencyCounter.InitializeCounter();
    }
}
