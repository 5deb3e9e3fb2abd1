using Gloamreach.Game.Menu;
using Gloamreach.Game.Menu.Arena;
using Gloamreach.Game.Menu.Frame;

namespace Gloamreach.Game.App;

/// <summary>The sign-in scene: prepares the menu behind the scenes and hands over to it once the server is ready.</summary>
public sealed class AuthFlow : Behaviour
{
    const float VersionNoticeSeconds = 5;

    // The splash is nearly opaque by then, and the collection's pause is spent inside the fade's own second.
    const float CollectAtAlpha = 0.9f;

    public Widget splashes = null!;
    public Label connect = null!;
    public EndtoEndMaintenanceModal templateMaint = null!;
    public int connectionAttemptsBeforeNotice = 3;

    int connectingCounter;

    static bool IsConnected => SpacetimeService.Connectivity == ConnectionState.Connected;

    /// <summary>Shows the game's version beside the server's, then starts the application over.</summary>
    public void DelayClose(float av)
    {
        connect.Text = $"AV: {av} \nSV: {GlobalParams.globalServerVersion}";
        RunAfter(VersionNoticeSeconds, SpacetimeService.ResetAll);
    }

    protected override void WhenCreated()
    {
        splashes.Alpha = 0;
        Listen(SpacetimeService.OnAfterStateChange, ListenForConnection);
    }

    protected override void WhenStarted()
    {
        StartRoutine(StartTransition(Scenes.Load(SceneIndex.Menu, hold: true)));

        // Begun now, as the menu reads the save in the fade's first frame, which is long already.
        Occasions.MenuWarming.RehearseAside().Forget();
    }

    void ListenForConnection(SpacetimeService service)
    {
        if (IsConnected)
            connectingCounter = 0;
        if (SpacetimeService.Connectivity != ConnectionState.Connecting || ++connectingCounter < connectionAttemptsBeforeNotice)
            return;
        connectingCounter = 0;
        MessageCanvas.SendText("Failed to connect , try restarting the app and verify your connection.");
    }

    IEnumerator<Wait> StartTransition(SceneLoad menu)
    {
        // The link is ready in the middle of a frame, often after this has looked; looking again at its end saves a frame.
        while (!IsConnected)
            yield return Wait.EndOfFrame;
        templateMaint.Copy().Setup();
        yield return Wait.While(() => EndtoEndMaintenanceModal.IsServerClosed);

        yield return Wait.Until(() => Platform.Services.Wallets.IsInitialized);
        ThirdWebService.InitWallet().Forget();
        yield return Wait.Until(SpacetimeMirror.Initialized);
        var collected = false;

        // The arenas' likenesses take the frames left before the collection, which then takes in what authoring them left.
        Queue<Action>? likenesses = null;
        var (compiling, rehearsals) = (Task.CompletedTask, new Queue<Action>());
        for (var frame = 0; ; frame++)
        {
            splashes.Alpha = MathF.Min(1, splashes.Alpha + Clock.Delta);

            // Dark now, the menu comes in at this frame's end rather than the next: its fader opens on the same dark.
            if (splashes.Alpha >= 1)
                break;
            yield return Wait.Frame;

            // Not in the frame that connected, which was long already, and the pages' rehearsals a frame apart, so that
            // none is long, and once the menu's code is compiled, so that each compiles only what just running makes.
            if (frame == 0)
                (compiling, rehearsals) = PrepareMenu(menu);
            else if ((compiling.IsCompleted || splashes.Alpha >= CollectAtAlpha) && rehearsals.TryDequeue(out var rehearsal))
                rehearsal();
            else if (!collected && splashes.Alpha >= CollectAtAlpha)
                collected = Collect();
            else if (!collected
                && (likenesses ??= ArenaLikenesses.AroundRemembered(GameMode.Survivor)).TryDequeue(out var likeness))
                likeness();
        }

        SpacetimeMirror.StartedTransition();
        while (rehearsals.TryDequeue(out var rehearsal))
            rehearsal();
        if (!collected)
            Collect();
        menu.Held = false;
    }

    /// <summary>
    /// What the menu's first frames would do, and need the mirror for, is begun under the fade: the player's save is read,
    /// the meshes and floors of the menu, its champion and its arena are built on other threads, and the menu's code is
    /// compiled there, the champions' pages first, as the player opens them next. The champions' portraits are painted
    /// once, small, so that their painters' code, compiled only when first run, is ready for the menu's first frame and
    /// the roster's.
    /// </summary>
    /// <returns>The compiling, and what is to be run on this thread once it is done, a frame apart.</returns>
    static (Task, Queue<Action>) PrepareMenu(SceneLoad menu)
    {
        _ = SaveManager.RequestCurrentData;
        menu.PrepareAhead();
        var champion = SelectedChampion.Find()?.ClientData;
        Ahead.Prepare(champion?.menuAppearance);
        var portraits = SpacetimeMirror.Roster.Champions.Where(owned => owned.IsOwned)
            .Select(owned => owned.ClientData?.characterPortrait).Prepend(champion?.characterPortrait)
            .Select(sprite => sprite is null ? null : Picture.Of(sprite)).OfType<Picture>().Distinct().ToList();
        Task.Run(() => portraits.ForEach(picture => picture.Paint(4, 4, 1))).Forget();
        var compiling = menu.CompileAhead(Occasions.MenuWarming, first: menu.Find<MainCharacterMenuUI>()?.Node);
        compiling.Forget();
        if (CampaignUtils.TryFindArena(GameMode.Survivor, Bootstrapper.GetCurrentArenaIndex(GameMode.Survivor), out var arena))
            Ahead.Prepare(arena.parallaxTemplate);
        return (compiling, new(Occasions.MenuWarming.Rehearsals));
    }

    static bool Collect()
    {
        Collections.BeforeMenu();
        return true;
    }
}
