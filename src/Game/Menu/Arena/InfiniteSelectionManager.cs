using Gloamreach.Game.Menu.Frame;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Menu.Arena;

/// <summary>An embark button that sets the server up for an infinite run and fades out.</summary>
public sealed class InfiniteSelectionManager : Behaviour
{
    public Button embarkButton = null!;
    public LoadingFader fader = null!;

    public void EmbarkPlayGame()
    {
        embarkButton.Interactable = false;
        Bootstrapper.SetGameMode(GameMode.Infinite);
        SpacetimeOps.Queue(new BootConfigData((int)BootProperty.DifficultyOverride, 0));
        fader.PlayGame();
    }
}
