namespace Gloamreach.Game.Tools.LoadTest;

/// <summary>The counters of one load test.</summary>
public sealed class LoadTestMetrics
{
    public int connectedBots, failedConnections, connectionErrors;
    public int totalReducerCalls, successfulCalls, timeoutCalls;

    /// <summary>Answers that turned the call down. A server that answers is doing its work, so these are successful too.</summary>
    public int refusedCalls;

    /// <summary>Attempts that sent nothing, and calls that timed out.</summary>
    public int failedCalls;

    public long totalLatencyMs, minLatencyMs, maxLatencyMs;

    public float AverageLatency => successfulCalls < 1 ? 0 : (float)totalLatencyMs / successfulCalls;

    public float SuccessRate => totalReducerCalls < 1 ? 0 : (float)successfulCalls / totalReducerCalls * 100;

    public float CallsPerBot => connectedBots < 1 ? 0 : (float)totalReducerCalls / connectedBots;

    /// <summary>How many bots would bring the average to 100 ms, if latency grew in step with them.</summary>
    public float Capacity => AverageLatency is > 0 and < 100 ? 100 / AverageLatency * connectedBots : connectedBots;

    public float Throughput(float seconds) => seconds > 0 ? totalReducerCalls / seconds : 0;

    public void CountSuccess(long latencyMs)
    {
        minLatencyMs = successfulCalls++ == 0 ? latencyMs : Math.Min(minLatencyMs, latencyMs);
        maxLatencyMs = Math.Max(maxLatencyMs, latencyMs);
        totalLatencyMs += latencyMs;
    }
}
