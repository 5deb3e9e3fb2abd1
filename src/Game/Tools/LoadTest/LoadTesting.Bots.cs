using Gloamreach.Database.Wire;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tools.LoadTest;

// A bot's life: connecting, calling, and having its calls answered or timed out.
public sealed partial class LoadTesting
{
    static readonly string[] StockingCheats = ["money", "champions", "items"];

    IEnumerator<Wait> ConnectBots()
    {
        Log.Info($"[LoadTest] Connecting {numberOfBots} bots...");
        var settingUp = numberOfBots;
        for (var index = 0; index < numberOfBots; index++)
            StartRoutine(CreateBot(Open(index), done: () => settingUp--));

        yield return Wait.While(() => settingUp > 0);
        bots.AddRange(opened.Where(bot => bot.isConnected));
        Log.Info($"[LoadTest] Successfully connected {bots.Count}/{numberOfBots} bots");
        (metrics.connectedBots, metrics.failedConnections) = (bots.Count, numberOfBots - bots.Count);
    }

    BotConnection Open(int index)
    {
        var bot = new BotConnection(index);
        bot.connection = DbConnection.Builder().WithUri(serverUrl).WithModuleName(moduleName).WithConnector(connector)
            .OnConnect((connection, identity, _) =>
            {
                Detail($"Bot {index} connected. Identity: {identity}");
                connection.SubscriptionBuilder()
                    .OnApplied(_ => bot.stage = BotConnection.Stage.Subscribed)
                    .OnError((_, error) => Lose(bot, $"subscription error: {error.Message}"))
                    .SubscribeToReadSet();
            })
            .OnConnectError(error => Lose(bot, $"connection error: {error.Message}"))
            .OnDisconnect((_, error) =>
            {
                bot.stage = BotConnection.Stage.Lost;
                if (error is not null)
                    Detail($"Bot {index} disconnected: {error.Message}", LogLevel.Warning);
            })
            .Build();
        RegisterCallbackHandlers(bot);
        opened.Add(bot);
        return bot;
    }

    static void Lose(BotConnection bot, string why)
    {
        Log.Error($"[LoadTest] Bot {bot.botId} {why}");
        bot.stage = BotConnection.Stage.Lost;
        bot.connection.Disconnect();
    }

    IEnumerator<Wait> CreateBot(BotConnection bot, Action done)
    {
        // No limit of its own: the connection's callbacks say how it went, and a stop ends the wait.
        yield return Wait.While(() => bot.stage == BotConnection.Stage.Connecting);

        if (bot.isConnected)
        {
            Detail($"Bot {bot.botId} subscription applied");
            bot.Call(new Reducer.EnterGame());
            yield return Wait.Seconds(1);
        }

        foreach (var cheat in StockingCheats.Where(_ => openAdmin && bot.isConnected))
        {
            bot.Call(new Reducer.StaffFunction($"local : {cheat} <>"));
            yield return Wait.Seconds(PassPause);
        }

        if (openAdmin && bot.isConnected)
            Detail($"Bot {bot.botId} initialized with resources");

        done();
    }

    IEnumerator<Wait> BotReducerLoop(BotConnection bot)
    {
        while (true)
        {
            var isWaiting = bot.isConnected && bot.pending is not null;
            if (!bot.isConnected)
                metrics.connectionErrors++;
            else if (!isWaiting)
                Attempt(bot, randomizeReducers ? Dice.Pick(Enum.GetValues<ReducerType>()) : selectedReducer);

            yield return Wait.Seconds(isWaiting ? reducerCallInterval / 2 : reducerCallInterval);
        }
    }

    void Attempt(BotConnection bot, ReducerType kind)
    {
        metrics.totalReducerCalls++;
        if (CallReducer(bot, kind))
            bot.pending = new(kind, bot.CallsMade, Clock.RealTime);
        else
            metrics.failedCalls++;
    }

    /// <returns>Whether a call went out.</returns>
    public bool CallReducer(BotConnection bot, ReducerType kind)
    {
        if (bot.entityId == 0)
        {
            Detail($"Bot {bot.botId} has no entity yet", LogLevel.Warning);
        }
        else if (!BotCalls.IsImplemented(kind))
        {
            Detail($"Reducer {kind} not implemented in load test", LogLevel.Warning);
        }
        else
        {
            try
            {
                if (new BotCalls(bot).Build(kind) is not { } call)
                    return false;

                bot.Call(call);
                return true;
            }
            catch (Exception error)
            {
                Detail($"Error calling reducer {kind}: {error.Message}", LogLevel.Error);
            }
        }

        return false;
    }

    /// <summary>
    /// A call is acknowledged by the server's answer to it: any row change would also take a refusal, or another bot's call,
    /// for success, and a ping changes no row at all.
    /// </summary>
    public void RegisterCallbackHandlers(BotConnection bot) =>
        bot.connection.Reducers.Answered += context => OnBotDataChanged(bot, context.Event!);

    public void OnBotDataChanged(BotConnection bot, ReducerEvent answer)
    {
        if (answer.Caller != bot.identity || ++bot.CallsAnswered != bot.pending?.Number)
            return;

        var (call, latency) = (bot.pending, (long)((Clock.RealTime - bot.pending.SentAt) * 1000));
        bot.pending = null;
        metrics.CountSuccess(latency);
        if (answer.Status == UpdateStatus.Committed)
        {
            Detail($"Bot {bot.botId} - {call.Reducer} ACK in {latency}ms");
        }
        else
        {
            metrics.refusedCalls++;
            Detail($"Bot {bot.botId} - {call.Reducer} refused in {latency}ms: {answer.Error}");
        }
    }

    IEnumerator<Wait> TimeoutCheckerLoop()
    {
        while (true)
        {
            foreach (var bot in bots.Where(bot => Clock.RealTime - bot.pending?.SentAt > callTimeoutSeconds))
            {
                Detail($"Bot {bot.botId} - {bot.pending!.Reducer} TIMEOUT ({callTimeoutSeconds}s)", LogLevel.Warning);
                bot.pending = null;
                metrics.timeoutCalls++;
                metrics.failedCalls++;
            }

            yield return Wait.Seconds(1);
        }
    }
}
