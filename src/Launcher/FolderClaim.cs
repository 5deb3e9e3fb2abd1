namespace Gloamreach.Launcher;

/// <summary>
/// One game's hold on its save's folder, through a lock file that it keeps open. A start that cannot go on withdraws it,
/// taking back the lock file and the folder if claiming made them, so that the folder is left as the player had it.
/// </summary>
sealed class FolderClaim(FileStream held, bool madeLock, string? madeFolder) : IDisposable
{
    public void Withdraw()
    {
        // Windows deletes no file that is open; elsewhere it goes while still held, so no other game can take it between.
        if (!OperatingSystem.IsWindows())
            Forget();
        held.Dispose();
        if (OperatingSystem.IsWindows())
            Forget();
        if (madeFolder is not null && !Directory.EnumerateFileSystemEntries(madeFolder).Any())
            Directory.Delete(madeFolder);
    }

    public void Dispose() => held.Dispose();

    void Forget()
    {
        if (madeLock)
            File.Delete(held.Name);
    }
}
