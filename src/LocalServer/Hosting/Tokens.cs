using System.Security.Cryptography;
using System.Text;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>Who a connection is, and the token to hand back to it.</summary>
sealed class Login(Identity identity, string token)
{
    public Identity Identity => identity;

    public string Token => token;
}

/// <summary>
/// A token is an identity, a dot and a secret. The server's own secret is the identity signed with its key, so its tokens open
/// their identity whether or not the account was ever saved, and no one else can make one. A token that came from elsewhere
/// opens only an identity that has saved its hash.
/// </summary>
static class Tokens
{
    public static string NewSecret() => RandomNumberGenerator.GetHexString(64);

    extension(World world)
    {
        public Login NewLogin()
        {
            var identity = Identity.FromHexString(NewSecret());
            return new(identity, $"{identity}.{world.Key.Sign(identity)}");
        }

        /// <summary>Makes a token from elsewhere valid, unless its identity is taken.</summary>
        public Login? Adopt(string token) =>
            IdentityIn(token) is { } identity && world.Tables.Credentials.Of(identity).Count == 0 ? new(identity, token) : null;

        public Login? LoginOf(string token)
        {
            if (IdentityIn(token) is not { } identity)
                return null;

            var secret = Encoding.ASCII.GetBytes(token[(token.IndexOf('.') + 1)..]);
            var signed = CryptographicOperations.FixedTimeEquals(secret, Encoding.ASCII.GetBytes(world.Key.Sign(identity)));
            return signed || world.Tables.Credentials.Of(identity).Any(credential => credential.TokenHash == Hash(token))
                ? new(identity, token)
                : null;
        }

        /// <summary>The hash goes with the account, so that its token still opens it with another key.</summary>
        public void Remember(Login login)
        {
            var credentials = world.Tables.Credentials.Of(login.Identity);
            if (credentials.Count == 0)
                credentials.Put(new Credential(Hash(login.Token)));
        }
    }

    static Identity? IdentityIn(string token) =>
        token.Split('.') is [var owner, _] && Identity.TryParse(owner, out var identity) && identity != Table.Shared
            ? identity
            : null;

    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
