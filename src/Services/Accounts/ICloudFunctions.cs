namespace Gloamreach.Services;

/// <summary>Calls into the game's own cloud modules, as the signed-in player.</summary>
public interface ICloudFunctions
{
    Task<string> Call(string module, string endpoint, IReadOnlyDictionary<string, string> parameters);
}
