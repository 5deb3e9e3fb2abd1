using System.Security.Cryptography;
using Gloamreach.Database.Wire;
using Gloamreach.LocalServer.Staff;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>One connection, through either door.</summary>
sealed class Session(Compression compression, string? address = null)
{
    const int WorthCompressing = 1024;

    public ITransport Transport { get; set; } = null!;

    /// <summary>Asks the server to attend to this connection again.</summary>
    public Action Wake { get; set; } = () => { };

    /// <summary>Where the connection comes from, if it crossed a network.</summary>
    public string? Address => address;

    /// <summary>Only connections through the network are held to a rate: the game's own is trusted.</summary>
    public FrameRate? Rate { get; } = address is null ? null : new();

    /// <summary>Set while the connection is in the server's queue, so that it is there once however often it is woken.</summary>
    public int Queued;

    /// <summary>Set while a wake is due after the connection has used up its rate.</summary>
    public int Resting;

    /// <summary>A call that waits for work done off the server's thread, and that work.</summary>
    public (ClientFrame Frame, Task Work)? Held { get; set; }

    /// <summary>Decides who this is when the server first attends to it. Null turns the connection away.</summary>
    public required Func<World, Login?> Identify { get; init; }

    public Identity Identity { get; set; }

    public ConnectionId Id { get; } = new(BitConverter.ToUInt128(RandomNumberGenerator.GetBytes(16)));

    /// <summary>Null until the connection has been greeted.</summary>
    public StaffSession? Staff { get; set; }

    public bool HasEnded { get; set; }

    public HashSet<Table> Subscribed { get; } = [];

    public void Send(ServerFrame message)
    {
        var plain = message.Encode();
        Transport.Send(compression != Compression.None && plain.Length >= WorthCompressing ? message.Encode(compression) : plain);
    }

    /// <summary>What this connection may see of a transaction, table by table in the order that the client relies on.</summary>
    public List<TableUpdate> ViewOf(IEnumerable<RowChange> changes) =>
    [
        .. from change in changes
           where Subscribed.Contains(change.Table) && (change.Table.Audience == Audience.Everyone || change.Owner == Identity)
           orderby change.Table.Id, change.After is not Item { ItemContext: (int)ItemContext.Currency }
           group change by change.Table into table
           select TableUpdate.Of(
               table.Key.Id, table.Key.Name,
               table.Select(change => change.Before).OfType<IBsatn>(), table.Select(change => change.After).OfType<IBsatn>()),
    ];
}
