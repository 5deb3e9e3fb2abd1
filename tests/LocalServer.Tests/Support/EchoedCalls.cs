using Gloamreach.Database.Wire;

namespace Gloamreach.LocalServer.Tests.Support;

/// <summary>Calls of one length, each with arguments of its own, and the arguments that each answer repeats.</summary>
sealed class EchoedCalls
{
    readonly TestClient client;
    readonly List<string> sent = [];
    readonly List<(UpdateStatus Status, string Name)> heard = [];

    public EchoedCalls(TestClient client)
    {
        this.client = client;
        client.Link.Reducers.Answered += context =>
            heard.Add((context.Event!.Status, ((Reducer.SetAccountName)context.Event.Reducer!).AccountName));
    }

    public void Call()
    {
        sent.Add($"Name {sent.Count:D3}");
        client.Link.Call(new Reducer.SetAccountName(sent[^1]));
    }

    /// <summary>Calls every little while until <paramref name="done"/>.</summary>
    public void CallUntil(Func<bool> done)
    {
        while (!done())
        {
            Call();
            Thread.Sleep(20);
        }
    }

    /// <summary>Some failed to be saved, the last were saved, and each answer repeats its own call.</summary>
    public void AssertEachAnswerIsItsOwn()
    {
        for (var more = 0; more < 20; more++)
            Call();
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); heard.Count < sent.Count && waited.Elapsed.TotalSeconds < 30;)
            client.Pump();

        Assert.Equal(sent, heard.Select(answer => answer.Name));
        Assert.Contains(heard, answer => answer.Status == UpdateStatus.Failed);
        Assert.Equal(UpdateStatus.Committed, heard[^1].Status);
    }
}
