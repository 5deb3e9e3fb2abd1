using Gloamreach.Game.Server.Connection;
using Gloamreach.Services;

namespace Gloamreach.Game.App;

/// <summary>The boot scene: starts the online services, checks for an update, and moves on to the sign-in scene.</summary>
public sealed class GameSceneLoader : SceneSingleton<GameSceneLoader>
{
    const float UpdateCheckSeconds = 5, TitleLatestSeconds = 0.5f;

    /// <summary>Made by the first loader of the process; a reloaded boot scene finds it and makes none.</summary>
    public static NetworkManager? NetworkManager;

    public int connectionTimeOut;
    public float waitTime = 2;

    /// <summary>
    /// Shown when the boot's own wait begins. Its first frame is the longest of all, laid out and drawn from nothing, and
    /// drawn at once it would hold back the steps before that wait by as much.
    /// </summary>
    public Widget? title;
    public Node updateModal = null!;
    public Button updateButton = null!;
    public DebugLogManager? logManager;

    public ServerTarget.Environment serverState;

    /// <summary>Loads a scene once the update check and the attribution start-up allow; null until the start-up publishes it.</summary>
    public static Action<int>? OnLoadScene;

    public void PresentUpdatePrompt()
    {
        updateModal.Active = true;
        updateButton.Clicked = GoToPlayStore;
    }

    public void GoToPlayStore() => Shell.Desktop.OpenLink(Platform.Services.Updates.StorePage);

    protected override void WhenFirstCreated()
    {
        serverState = SpacetimeService.Environment;
        if (NetworkManager?.Node.IsLive != true)
        {
            var holder = new Node("SpacetimeNetworkManager").With(NetworkManager = new NetworkManager());
            Scenes.Add(holder);
            holder.Persist();
        }

        logManager?.Node.Active = serverState != ServerTarget.Environment.Production;
    }

    // A reloaded boot scene publishes its own; until then nothing may reach the one that is gone.
    protected override void WhenDestroyed()
    {
        if (OnLoadScene == (Action<int>)HandleLoadScene)
            OnLoadScene = null;
    }

    protected override void WhenStarted()
    {
        Boot().Forget();

        // A boot held up on its way to the wait in any other way shows the title all the same.
        RunAfter(TitleLatestSeconds, ShowTitle);
    }

    void ShowTitle() => title?.Shown = true;

    /// <summary>Says whether the game must update before it goes on.</summary>
    static async Task<bool> CheckForUpdate()
    {
        var check = Platform.Services.Updates.Check();
        await Clock.Until(() => check.IsCompleted, UpdateCheckSeconds);
        return check is { IsCompletedSuccessfully: true, Result: UpdateAvailability.Immediate or UpdateAvailability.InProgress };
    }

    async Task Boot()
    {
        GameAnalyticsService.Initialize();

        // A failure here ends the boot: nothing after it runs, and no scene is asked for.
        if (!Platform.Services.Core.IsInitialized)
            await Platform.Services.Core.Initialize();
        SpacetimeMirror.FinishedTransition();
        OnLoadScene = HandleLoadScene;
        GameAnalyticsService.Enqueue(new AnalyticEvent.GameLaunch());
        Shell.Desktop.KeepScreenOn();
    }

    void HandleLoadScene(int scene) => LoadAfterUpdateCheck(scene).Forget();

    async Task LoadAfterUpdateCheck(int scene)
    {
        if (await CheckForUpdate())
        {
            ShowTitle();
            await Update();
            return;
        }

        await Clock.Until(() => TiktokManager.TTSETUPCOMPLETE);
        ShowTitle();
        await Clock.Delay(waitTime);
        GameAnalyticsService.Enqueue(new AnalyticEvent.SplashCompleted());
        SpacetimeMirror.StartedTransition();
        Scenes.Load(scene);
    }

    async Task Update()
    {
        try
        {
            await Platform.Services.Updates.Update();
        }
        catch (ServiceException)
        {
            Log.Warning("Update failed or was cancelled.");
            PresentUpdatePrompt();
        }
    }
}
