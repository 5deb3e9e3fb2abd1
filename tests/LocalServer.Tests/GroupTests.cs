namespace Gloamreach.LocalServer.Tests;

/// <summary>Calls that arrive together are saved together, and their answers are sent once that is done.</summary>
public sealed class GroupTests : ServerTest
{
    [Fact]
    public void AGroupTooLargeToBeSentFromOneThreadAnswersEveryCallOfEachConnectionInTheOrderItWasMade()
    {
        const int Connections = 70, CallsEach = 3;
        var clients = Enumerable.Range(0, Connections).Select(_ => Join()).ToList();
        var heard = clients.Select(client =>
        {
            var names = new List<string>();
            client.Link.Reducers.Answered += context => names.Add(((Reducer.SetAccountName)context.Event!.Reducer!).AccountName);
            return names;
        }).ToList();
        for (var call = 0; call < CallsEach; call++)
        {
            for (var i = 0; i < Connections; i++)
                clients[i].Link.Call(new Reducer.SetAccountName($"id{i}||Ada {call}"));
        }

        // One step takes them all in as one group.
        Server.Step();
        clients.ForEach(client => client.Link.FrameTick());

        Assert.All(Enumerable.Range(0, Connections), i =>
            Assert.Equal(Enumerable.Range(0, CallsEach).Select(call => $"id{i}||Ada {call}"), heard[i]));
    }
}
