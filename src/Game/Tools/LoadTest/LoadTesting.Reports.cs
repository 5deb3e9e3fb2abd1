namespace Gloamreach.Game.Tools.LoadTest;

// What the tester writes to the log, one entry a line.
public sealed partial class LoadTesting
{
    public void ClearMetrics()
    {
        metrics = new();
        Log.Info("[LoadTest] Metrics cleared.");
    }

    public void PrintCurrentMetrics() => PrintMetricsReport();

    static void Print(string lines) => Array.ForEach(lines.Split('\n'), Log.Info);

    void PrintBanner() => Print($"""
        [LoadTest] ═══════════════════════════════════════
        [LoadTest] Starting load test with {numberOfBots} bots
        [LoadTest] Duration: {testDurationSeconds}s
        [LoadTest] Target: {selectedReducer} (Random: {randomizeReducers})
        [LoadTest] Interval: {reducerCallInterval}s | Timeout: {callTimeoutSeconds}s
        [LoadTest] ═══════════════════════════════════════
        """);

    void PrintMetricsReport() => Print($"""
        ━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━
        [LoadTest] INTERIM REPORT @ {Duration:F1}s
        ━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━
          Bots:       {metrics.connectedBots}/{numberOfBots}
          Calls:      {metrics.totalReducerCalls}
          Success:    {metrics.successfulCalls}
          Failed:     {metrics.failedCalls}
          Timeouts:   {metrics.timeoutCalls}
          Pending:    {bots.Count(bot => bot.pending is not null)}
          Rate:       {metrics.SuccessRate:F2}%
          Throughput: {metrics.Throughput(Duration):F2} calls/sec
          Latency:    {metrics.AverageLatency:F2}ms (min:{metrics.minLatencyMs} max:{metrics.maxLatencyMs})
          Conn Errs:  {metrics.connectionErrors}
        ━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━━
        """);

    void PrintFinalReport()
    {
        Print($"""

            ╔═══════════════════════════════════════════════════════════╗
            ║           LOAD TEST FINAL REPORT                          ║
            ╠═══════════════════════════════════════════════════════════╣
            ║ Duration:        {Duration:F2}s
            ║ Reducer:         {selectedReducer} (Random: {randomizeReducers})
            ╠═══════════════════════════════════════════════════════════╣
            ║ CONNECTIONS                                               ║
            ╠═══════════════════════════════════════════════════════════╣
            ║ Total Bots:      {numberOfBots}
            ║ Connected:       {metrics.connectedBots}
            ║ Failed:          {metrics.failedConnections}
            ║ Conn Errors:     {metrics.connectionErrors}
            ╠═══════════════════════════════════════════════════════════╣
            ║ REDUCER CALLS (Callback-Based Acknowledgment)            ║
            ╠═══════════════════════════════════════════════════════════╣
            ║ Total:           {metrics.totalReducerCalls}
            ║ Successful:      {metrics.successfulCalls}
            ║ Failed:          {metrics.failedCalls}
            ║ Timeouts:        {metrics.timeoutCalls}
            ║ Success Rate:    {metrics.SuccessRate:F2}%
            ║ Throughput:      {metrics.Throughput(Duration):F2} calls/sec
            ╠═══════════════════════════════════════════════════════════╣
            ║ LATENCY (True Round-Trip)                                 ║
            ╠═══════════════════════════════════════════════════════════╣
            ║ Average:         {metrics.AverageLatency:F2}ms
            ║ Minimum:         {metrics.minLatencyMs}ms
            ║ Maximum:         {metrics.maxLatencyMs}ms
            ╠═══════════════════════════════════════════════════════════╣
            ║ CAPACITY RECOMMENDATIONS                                  ║
            ╠═══════════════════════════════════════════════════════════╣
            ║ Calls per Bot:   {metrics.CallsPerBot:F2}
            ║ Est. Capacity:   ~{metrics.Capacity:F0} bots/node (target <100ms)
            """);
        if (metrics.AverageLatency > 200)
            Print("║ ⚠ WARNING: High latency! Consider horizontal scaling     ║");

        if (metrics.SuccessRate < 95)
            Print("║ ⚠ WARNING: Low success rate! Check server logs           ║");

        Print("╚═══════════════════════════════════════════════════════════╝\n");
    }
}
