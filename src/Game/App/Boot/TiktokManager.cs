/*
 * Tries up to three times to initialize the attribution service, then raises a static flag that
 * says the trying is over. WhenCreated launches StartUp unless the flag is already up, and
 * GameSceneLoader waits on the flag before it loads a scene. Tracking starts only after the flag
 * is raised, and only if an attempt succeeded.
 */
namespace Gloamreach.Game.App;

/// <summary>Starts the attribution service. The boot waits for it to finish, but not for it to succeed.</summary>
public sealed class TiktokManager : Behaviour
{
    const int MaxAttempts = 3;
    const float AttemptSeconds = 5, PauseSeconds = 2;

    public static bool TTSETUPCOMPLETE { get; private set; }

    protected override void WhenCreated()
    {
        if (!TTSETUPCOMPLETE)
            StartUp().Forget();
    }

    /// <summary>
    /// Lowered with the object, so that the next one created runs its own start-up.
    /// </summary>
    protected override void WhenDestroyed() => TTSETUPCOMPLETE = false;

    static async Task StartUp()
    {
        await Clock.NextFrame();
        var (build, attempts) = (Platform.Build, new List<Task>());

        // A success that comes after its attempt timed out still counts.
        bool Succeeded() => attempts.Exists(attempt => attempt.IsCompletedSuccessfully);
        // If each attempt times out, the loop lasts about 3 × 5 + 2 × 2 = 19 seconds, since no
        // pause follows the last attempt.
        while (attempts.Count < MaxAttempts && !Succeeded())
        {
            Log.Info($"TikTok SDK Initialization attempt {attempts.Count + 1} of {MaxAttempts}...");
            var attempt = Platform.Services.Attribution.Initialize(
                build.AttributionSecret, build.AttributionAppId, build.AttributionNetworkAppId);
            attempts.Add(attempt);
            // A timeout ends only the waiting. The task is not cancelled and stays in the list,
            // where Succeeded may still find it completed during a later attempt or pause.
            if (!await Clock.Until(() => attempt.IsCompleted, AttemptSeconds))
                Log.Warning($"TikTok SDK attempt {attempts.Count} timed out waiting for server response.");
            else if (attempt.Exception?.InnerException is { } failure)
                Log.Error($"TikTok SDK initialization failed (Attempt {attempts.Count}): "
                    + $"code={failure.HResult}, message={failure.Message}");
            if (attempts.Count < MaxAttempts && !Succeeded())
                await Clock.Delay(PauseSeconds);
        }

        // Raised before the outcome is looked at, so that failure releases the waiting boot just
        // as success does.
        TTSETUPCOMPLETE = true;
        if (!Succeeded())
        {
            Log.Error("TikTok SDK failed to initialize after maximum retries. Proceeding with game launch anyway.");
            return;
        }

        Log.Info("TikTok App Events SDK initialized successfully");
        Platform.Services.Attribution.StartTracking();
    }
}
