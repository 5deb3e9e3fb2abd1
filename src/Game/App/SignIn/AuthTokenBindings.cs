using Gloamreach.Services;

namespace Gloamreach.Game.App;

/// <summary>The cloud store of the signed-in player's server token.</summary>
public sealed class AuthTokenBindings(ICloudFunctions service)
{
    public Task<string> SaveToken(string token) => Call("SaveToken", new() { ["token"] = token });

    /// <summary>Empty when none is stored.</summary>
    public Task<string> LoadToken() => Call("LoadToken", []);

    public Task<string> DeleteToken() => Call("DeleteToken", []);

    Task<string> Call(string endpoint, Dictionary<string, string> parameters) => service.Call("Validator", endpoint, parameters);
}
