namespace Gloamreach.Services;

public enum UpdateAvailability { None, Optional, Immediate, InProgress }

public interface IAppUpdates
{
    /// <summary>Where the player can get the newest version; empty when there is no such page.</summary>
    string StorePage { get; }

    Task<UpdateAvailability> Check();

    /// <summary>Hands the application over to the update. Fails if the update does, or the player cancels it.</summary>
    Task Update();
}
