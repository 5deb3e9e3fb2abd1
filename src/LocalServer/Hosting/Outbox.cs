using Gloamreach.Database.Wire;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>What a group of calls says, held in order until the group is saved.</summary>
sealed class Outbox
{
    // Below this many, handing the packing to other threads costs more than it saves.
    const int WorthSharing = 16;

    readonly List<Letter> letters = [];

    /// <param name="Frame">Null to close the connection.</param>
    readonly record struct Letter(Session Session, ServerFrame? Frame, Exception? Error = null);

    public int Count => letters.Count;

    public void Add(Session session, ServerFrame frame) => letters.Add(new(session, frame));

    public void Close(Session session, Exception? error) => letters.Add(new(session, null, error));

    /// <summary>
    /// The group's changes were undone: answers say that their calls failed, updates are never heard of, and whoever was
    /// shown rows that no longer exist starts over.
    /// </summary>
    public void Unsaved()
    {
        var lost = new IOException("The server could not save its changes.");
        for (var i = 0; i < letters.Count; i++)
        {
            var (session, frame, _) = letters[i];
            letters[i] = frame switch
            {
                null or TransactionUpdate { Status: UpdateStatus.Failed } => letters[i],
                TransactionUpdate answer => new(session, answer with
                {
                    Status = UpdateStatus.Failed, Error = "The server could not do that.", Tables = [],
                }),
                TransactionUpdateLight => default,
                _ => new(session, null, lost),
            };
        }
    }

    /// <summary>Packs every letter, on as many threads as there are letters to share, and sends them in order.</summary>
    public void Deliver()
    {
        var packed = new byte[letters.Count][];
        void Pack(int i) => packed[i] = letters[i].Frame is { } frame ? letters[i].Session.Pack(frame) : [];
        if (letters.Count >= WorthSharing)
            Parallel.For(0, letters.Count, Pack);
        else
        {
            for (var i = 0; i < letters.Count; i++)
                Pack(i);
        }

        for (var i = 0; i < letters.Count; i++)
        {
            if (letters[i] is { Session: { } session } letter)
            {
                if (letter.Frame is null)
                    session.Transport.Close(letter.Error);
                else
                    session.Transport.Send(packed[i]);
            }
        }

        letters.Clear();
    }
}
