namespace Gloamreach.Desktop.Gpu;

/// <summary>What has been uploaded, by the shared object that it was made from.</summary>
sealed class GpuCache<TSource, TUpload>(Func<TSource, TUpload> upload) where TSource : class where TUpload : IDisposable
{
    readonly Dictionary<TSource, TUpload> uploads = new(ReferenceEqualityComparer.Instance);

    public int Count => uploads.Count;

    public TUpload this[TSource source] => uploads.TryGetValue(source, out var found) ? found : uploads[source] = upload(source);

    public void Clear()
    {
        foreach (var uploaded in uploads.Values)
            uploaded.Dispose();

        uploads.Clear();
    }
}
