using System.Buffers;

namespace Gloamreach.LocalServer.Storage;

/// <summary>A commit's rows encoded on the pool's threads beside the writer's own, with nothing made for each commit.</summary>
sealed partial class SaveFile
{
    /// <summary>Below this many rows, encoding them on other threads costs more than it saves.</summary>
    const int WorthSharing = 64;

    Encoding? encoding;

    void EncodeAll(int count)
    {
        if (count < WorthSharing)
        {
            for (var i = 0; i < count; i++)
                Encode(i);
            return;
        }

        (encoding ??= new(this)).Run(count);
    }

    void Encode(int i)
    {
        if (pending[i].Change.After is not { } row)
            return;

        // Into a borrowed array, given back once the commit is over.
        var writer = BsatnWriter.Take();
        pending[i].Change.Table.Write(row, writer);
        pending[i].Data = ArrayPool<byte>.Shared.Rent(writer.Length);
        pending[i].Length = writer.Length;
        writer.Written.CopyTo(pending[i].Data);
        writer.Release();
    }

    /// <summary>
    /// Hands out the rows a few at a time to the writer and to helpers queued on the pool, which may start late: between
    /// commits the next row is far past any count, so a helper of an earlier commit finds nothing to do.
    /// </summary>
    sealed class Encoding(SaveFile save) : IThreadPoolWorkItem
    {
        const int Idle = int.MaxValue / 2;

        // Rows taken at once: one at a time, every thread waited on the others for the counters.
        const int Share = 16;

        readonly ManualResetEventSlim done = new();
        int next = Idle, count, encoded;
        Exception? fault;

        public void Run(int rows)
        {
            (count, encoded, fault) = (rows, 0, null);
            done.Reset();
            Interlocked.Exchange(ref next, 0);
            for (var helper = Math.Min(Environment.ProcessorCount - 1, rows / WorthSharing); helper > 0; helper--)
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);

            Execute();
            done.Wait();
            Interlocked.Exchange(ref next, Idle);
            if (fault is { } error)
                throw new AggregateException(error);
        }

        public void Execute()
        {
            int first;
            while ((first = Interlocked.Add(ref next, Share) - Share) < count)
            {
                var end = Math.Min(first + Share, count);
                try
                {
                    for (var row = first; row < end; row++)
                        save.Encode(row);
                }
                catch (Exception error)
                {
                    Interlocked.CompareExchange(ref fault, error, null);
                }

                if (Interlocked.Add(ref encoded, end - first) == count)
                    done.Set();
            }
        }
    }
}
