using System.Diagnostics.CodeAnalysis;
using Gloamreach.Game.Menu.Navigation;
using Gloamreach.Game.Run;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Menu.Arena;

public sealed partial class ArenaSelectionManager
{
    public const string NotReady = "The run could not be started. Please try again.";

    /// <summary>Starts a run in any arena, locked or not, by its campaign's address and mode.</summary>
    public static Signal<int, int> TryStartGame = new();

    static CampaignAsset? _selectedCampaign;

    /// <summary>The campaign of the current or last run, or else the one just embarked on.</summary>
    public static CampaignAsset? SelectedCampaign => GameStateController.CurrentCampaign ?? _selectedCampaign;

    public void EmbarkPlayGame()
    {
        // Offline, the menu goes home first; the embark goes on and is sent once the link is back.
        if (!SpacetimeService.IsConnected())
            GoHome();
        CampaignUtils.TryFindArena(currentTargetMode, GetIndex(), out var campaign, isTest: false);
        Depart(campaign?.Address, () => _selectedCampaign = campaign);
    }

    /// <summary>A staff or test start: it does not ask about the link, and leaves the chosen campaign as it was.</summary>
    public void EmbarkPlayGameDebug(int address, int mode) => Depart(address, departed: null);

    void Depart(int? address, Action? departed)
    {
        if (!CanDepart(address))
            return;

        embarkButton.Interactable = false;
        fader.onFadeActive = () => HandleTransition(address.Value, departed);
        fader.PlayGame();
    }

    /// <summary>A run without its arena, champion or instance would stay black, so it is not begun; the player is told.</summary>
    static bool CanDepart([NotNullWhen(true)] int? address)
    {
        var ready = address is { } arena && IsKnownArena(arena)
            && SelectedChampion.Find() is not null && SpacetimeMirror.Gateway.MyInstance is not null;
        if (!ready)
            MessageCanvas.SendText(NotReady);
        return ready;
    }

    // The arena scene needs both its looks and the server's rules for the arena, or it stays black.
    static bool IsKnownArena(int address) =>
        SpacetimeCollection.TryGet<CampaignAsset>(address, out _) && SpacetimeQuery.Find<CampaignEntry>(address) is not null;

    /// <summary>Runs once the screen is dark.</summary>
    static void HandleTransition(int address, Action? departed)
    {
        SpacetimeMirror.StartedTransition();
        SpacetimeMirror.PauseGame();
        Scenes.Load(SceneIndex.Arena);
        Log.Info($"Campaign Address: {address}");
        SpacetimeMirror.Embark(SpacetimeMirror.Gateway.MyInstance!, address, 0);
        departed?.Invoke();
    }
}
