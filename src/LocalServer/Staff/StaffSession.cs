using System.Security.Cryptography;
using System.Text;

namespace Gloamreach.LocalServer.Staff;

/// <summary>
/// The staff login of one connection. It ends with the connection, so a token alone never carries staff rights.
/// </summary>
sealed class StaffSession
{
    /// <summary>Guesses at names that have no account, counted so that the answer does not tell which names exist.</summary>
    Guesses strayGuesses;

    public StaffTier? Tier { get; private set; }

    /// <summary>A call that holds secrets, without them: the reply repeats a call's arguments.</summary>
    public static Reducer? WithoutSecrets(Reducer? reducer) => reducer switch
    {
        Reducer.LoginStaff login => login with { Password = "" },
        Reducer.CreateStaffAccount request => request with { Password = "", Bypass = "" },
        _ => null,
    };

    public void Require(StaffTier tier)
    {
        Refusal.Unless(Tier is not null, "That needs a staff login.");
        Refusal.Unless(Tier >= tier, $"That needs the {tier} tier.");
    }

    /// <summary>A wrong password is no refusal: its count has to be saved.</summary>
    public void LogIn(Player player, string name, string password)
    {
        var (accounts, now) = (player.Tables.Staff, player.World.Now);
        Refusal.Unless(name.Length <= Tuning.MaxNameLength, "That name cannot be used.");
        LogOut();
        if (Find(player, name) is not { } account)
        {
            Answer(player, name, strayGuesses = strayGuesses.OneMore(now));
            return;
        }

        var admitted = !account.Guesses.IsLocked(now)
            && CryptographicOperations.FixedTimeEquals(Stretch(password, account.Salt, account.Rounds), account.PasswordHash);
        account = accounts.Put(account with { Guesses = admitted ? default : account.Guesses.OneMore(now) });
        Tier = admitted ? account.Tier : null;
        Answer(player, name, account.Guesses);
    }

    public void LogOut() => Tier = null;

    /// <summary>
    /// Takes the bypass code, or the login of an admin of at least that tier. The new account is then logged in.
    /// </summary>
    public void CreateAccount(Player player, Reducer.CreateStaffAccount request)
    {
        var (world, name) = (player.World, request.UserName);
        Refusal.Unless(name.Length <= Tuning.MaxNameLength && !string.IsNullOrWhiteSpace(name), "That name cannot be used.");
        Refusal.Unless(Enum.IsDefined(request.Tier), "There is no such tier.");
        Refusal.Unless(request.Password.Length >= Tuning.StaffPasswordLength,
            $"A password has at least {Tuning.StaffPasswordLength} characters.");

        if (!(Tier >= StaffTier.Admin && Tier >= request.Tier) && !Bypasses(world, request.Bypass))
        {
            world.State = world.State with { BypassGuesses = world.State.BypassGuesses.OneMore(world.Now) };
            Answer(player, name, world.State.BypassGuesses);
            return;
        }

        Refusal.Unless(Find(player, name) is null, "That name is taken.");
        var (salt, rounds) = (RandomNumberGenerator.GetBytes(16), Tuning.StaffPasswordRounds);
        world.Tables.Staff.Put(
            new StaffAccount(world.NewId(), name, request.Tier, salt, rounds, Stretch(request.Password, salt, rounds)));
        Tier = request.Tier;
        Answer(player, name, default);
    }

    static bool Bypasses(World world, string code) =>
        world.Options.StaffBypassCode is { Length: > 0 } expected && !world.State.BypassGuesses.IsLocked(world.Now)
        && CryptographicOperations.FixedTimeEquals(Digest(code), Digest(expected));

    static StaffAccount? Find(Player player, string name) =>
        player.Tables.Staff.FirstOrDefault(account => Names.Match(account.UserName, name));

    /// <summary>Each attempt gets a new row, so that the caller hears of it even when its count is the same as before.</summary>
    static void Answer(Player player, string name, Guesses guesses)
    {
        var attempts = player.Tables.StaffLoginAttempts.Of(player.Identity);
        attempts.Clear();
        attempts.Put(new StaffLoginAttempt(player.World.NewId(), name, guesses.Wrong, player.World.Timestamp));
    }

    static byte[] Stretch(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA512, 32);

    static byte[] Digest(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));
}
