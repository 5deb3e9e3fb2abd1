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
        public Login NewLogin()
        {
            var identity = Identity.FromHexString(NewSecret());
            var token = $"{identity}.{NewSecret()}";
            world.Tables.Credentials.Of(identity).Put(new Credential(Hash(token)));
            return new(identity, token);
        }

        public Login? LoginOf(string token) =>
            Identity.TryParse(token.Split('.')[0], out var identity)
            && world.Tables.Credentials.Of(identity).Any(credential => credential.TokenHash == Hash(token))
                ? new(identity, token)
                : null;
    }

    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
