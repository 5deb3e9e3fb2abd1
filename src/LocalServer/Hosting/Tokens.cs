using System.Security.Cryptography;
using System.Text;

namespace Gloamreach.LocalServer.Hosting;

/// <summary>Who a connection is, and the token to hand back to it.</summary>
sealed class Login(Identity identity, string token)
{
    public Identity Identity => identity;

    public string Token => token;
}

/// <summary>A token is an identity, a dot and a random secret. Only its hash is saved.</summary>
static class Tokens
{
    public static string NewSecret() => RandomNumberGenerator.GetHexString(64);

    extension(World world)
    {
        public Login NewLogin() => world.Adopt($"{Identity.FromHexString(NewSecret())}.{NewSecret()}")!;

        /// <summary>Makes a token valid, unless its identity is taken.</summary>
        public Login? Adopt(string token)
        {
            if (IdentityIn(token) is not { } identity || world.Tables.Credentials.Of(identity).Count > 0)
                return null;

            world.Tables.Credentials.Of(identity).Put(new Credential(Hash(token)));
            return new(identity, token);
        }

        /// <summary>Whether the token is well formed, and no account has ever had its identity.</summary>
        public bool IsFree(string token) =>
            IdentityIn(token) is { } identity && world.Tables.Credentials.Of(identity).Count == 0;

        public Login? LoginOf(string token) =>
            IdentityIn(token) is { } identity
            && world.Tables.Credentials.Of(identity).Any(credential => credential.TokenHash == Hash(token))
                ? new(identity, token)
                : null;
    }

    static Identity? IdentityIn(string token) =>
        token.Split('.') is [var owner, _] && Identity.TryParse(owner, out var identity) && identity != Table.Shared
            ? identity
            : null;

    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
