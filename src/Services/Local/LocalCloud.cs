/*
 * Answers the token endpoints from the signed-in account's own dictionary, keyed by the server
 * text given at construction. Saving and deleting go on to write the account file, while loading
 * returns early.
 */
namespace Gloamreach.Services.Local;

/// <summary>The "Validator" module: one server token per account and server, so that no server is shown another's.</summary>
sealed class LocalCloud(AccountFile file, LocalAuthentication authentication, string server, ServiceFaults faults)
    : ICloudFunctions
{
    public async Task<string> Call(string module, string endpoint, IReadOnlyDictionary<string, string> parameters)
    {
        await faults.Reach(Service.Cloud);
        // Throws NotSignedIn when there is no current account, whatever the endpoint.
        var tokens = authentication.Current.Tokens;
        switch (module, endpoint)
        {
            case ("Validator", "LoadToken"):
                // Empty, not null, when no token was saved for this server.
                return tokens.GetValueOrDefault(server, "");
            case ("Validator", "SaveToken"):
                tokens[server] = parameters["token"];
                break;
            case ("Validator", "DeleteToken"):
                tokens.Remove(server);
                break;
            default:
                throw new ServiceException(ServiceError.Unavailable, $"{module} has no endpoint {endpoint}.");
        }

        file.Save();
        return "OK";
    }
}
