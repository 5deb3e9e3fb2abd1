using SpacetimeDB.Types;

namespace Gloamreach.Game.Tests.Link;

/// <summary>The calls that the server has answered on the present connection, each with the whole second of its answer.</summary>
static class CallLog
{
    public static List<(Reducer Reducer, int Second)> Start()
    {
        var (calls, start) = (new List<(Reducer, int)>(), Clock.Time);
        SpacetimeService.Conn!.Reducers.Answered += reply =>
            calls.Add((reply.Event!.Reducer!, (int)MathF.Round(Clock.Time - start)));
        return calls;
    }

    public static IEnumerable<(int Second, int Records)> Sizes<T>(this List<(Reducer Reducer, int Second)> calls,
        Func<T, int> count)
        where T : Reducer => calls.Where(call => call.Reducer is T).Select(call => (call.Second, count((T)call.Reducer)));
}
