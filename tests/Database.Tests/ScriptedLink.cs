/*
 * Puts a DbConnection on an in-process transport whose far end the test holds, so that a test can
 * feed it encoded frames and read what it reported. The constructor passes itself as the
 * connector, Connect keeps the server half in Server, and the event handlers write lines into
 * Diary. Receive sends a frame, ticks the connection and returns the lines that the tick added.
 */
using System.Text.Json;

namespace Gloamreach.Database.Tests;

/// <summary>A real connection whose server is the test, with a diary of everything the connection reported.</summary>
sealed class ScriptedLink : IConnector
{
    public ScriptedLink(bool welcomed = true)
    {
        Connection = DbConnection.Builder()
            .WithConnector(this)
            .OnConnect((_, identity, token) => Diary.Add($"connected {identity} {token}"))
            .OnConnectError(error => Diary.Add($"refused {error.GetType().Name}"))
            .OnDisconnect((_, error) => Diary.Add($"disconnected {error?.GetType().Name}"))
            .Build();
        var items = Connection.Db.Item;
        items.OnInsert += (_, row) => Diary.Add($"+{row.ServerId}");
        items.OnUpdate += (_, old, row) => Diary.Add($"{row.ServerId}: {old.Quantity} to {row.Quantity}");
        items.OnDelete += (_, row) => Diary.Add($"-{row.ServerId}");
        // Whatever this first recorded frame makes the connection report is in Diary before the
        // constructor returns.
        if (welcomed)
            Receive(Recorded("serverToClient")[0]);
    }

    public DbConnection Connection { get; }

    /// <summary>
    /// Null until Connect runs, which has to happen during Build because the constructor may call
    /// Receive right after it.
    /// </summary>
    public ITransport Server { get; private set; } = null!;

    public List<string> Diary { get; } = [];

    /// <summary>Frames that a standard client sent or accepted.</summary>
    public static byte[][] Recorded(string direction) =>
    [
        .. JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "wire-frames.json")))
            .RootElement.GetProperty(direction).EnumerateArray()
            .Select(frame => Convert.FromHexString(frame.GetProperty("hex").GetString()!)),
    ];

    public static byte[] Changes(params TableUpdate[] tables) => new TransactionUpdateLight(0, tables).Encode();

    public static TableUpdate Items(Item[] deletes, Item[] inserts) => TableUpdate.Of(0, "item", deletes, inserts);

    public ITransport Connect(ConnectRequest request)
    {
        (var client, Server) = InProcessTransport.Pair();
        return client;
    }

    /// <summary>Delivers a frame and returns what the connection reported for it.</summary>
    public List<string> Receive(byte[] frame)
    {
        var known = Diary.Count;
        Server.Send(frame);
        // Sending alone must report nothing: events wait for FrameTick, so handlers run when the
        // caller ticks.
        Assert.Equal(known, Diary.Count);
        Connection.FrameTick();
        return Diary[known..];
    }
}
