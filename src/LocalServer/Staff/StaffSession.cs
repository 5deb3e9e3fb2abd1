using System.Security.Cryptography;
using System.Text;

namespace Gloamreach.LocalServer.Staff;

/// <summary>
/// The staff login of one connection. It ends with the connection, so a token alone never carries staff rights.
/// </summary>
/// <param name="address">Where the connection comes from, if it crossed a network.</param>
sealed class StaffSession(string? address = null)
{
    Guesses guesses;

    /// <summary>The one password stretched ahead of its call, off the server's thread.</summary>
    (string Password, byte[] Salt, int Rounds, byte[] Hash)? stretched;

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

    /// <summary>
    /// The stretching of a password that the call will need, to be done before it runs and away from the server's thread,
    /// where it would hold up every other connection. Null when the call needs none.
    /// </summary>
    public Action? StretchingFor(World world, Reducer? call)
    {
        if (call is not (Reducer.LoginStaff or Reducer.CreateStaffAccount) || MustWait(world, world.Options.Clock()))
            return null;

        var (password, salt, rounds) = call switch
        {
            Reducer.LoginStaff login => (login.Password, Find(world, login.UserName)?.Salt ?? world.DecoySalt,
                Find(world, login.UserName)?.Rounds ?? Tuning.StaffPasswordRounds),
            Reducer.CreateStaffAccount request when request.Password.Length >= Tuning.StaffPasswordLength
                && MayCreate(world, request) => (request.Password, RandomNumberGenerator.GetBytes(16), Tuning.StaffPasswordRounds),
            _ => (null!, null!, 0),
        };
        if (password is null)
            return null;

        return Stretching(password, salt, rounds);
    }

    // Apart, so that the closure is made only for a call that stretches, rather than at the start of every call's look.
    Action Stretching(string password, byte[] salt, int rounds) =>
        () => stretched = (password, salt, rounds, Stretch(password, salt, rounds));

    /// <summary>A wrong password is no refusal: its count has to be saved. The answer is the same whether the name exists.</summary>
    public void LogIn(Player player, string name, string password)
    {
        Refusal.Unless(name.Length <= Tuning.MaxNameLength, "That name cannot be used.");
        RequireTurn(player.World);
        LogOut();
        var account = Find(player.World, name);
        var hash = StretchOnce(password, account?.Salt ?? player.World.DecoySalt, account?.Rounds ?? Tuning.StaffPasswordRounds);
        if (account is null || !CryptographicOperations.FixedTimeEquals(hash, account.PasswordHash))
        {
            Missed(player, name);
            return;
        }

        (guesses, Tier) = (default, account.Tier);
        player.World.Guesses.Forgive(address);
        Answer(player, name, 0);
    }

    public void LogOut() => Tier = null;

    /// <summary>
    /// Takes the login of an admin of at least that tier, or the bypass code while there is no staff account at all. The new
    /// account is then logged in.
    /// </summary>
    public void CreateAccount(Player player, Reducer.CreateStaffAccount request)
    {
        var (world, name) = (player.World, request.UserName);
        Refusal.Unless(name.Length <= Tuning.MaxNameLength && !string.IsNullOrWhiteSpace(name), "That name cannot be used.");
        Refusal.Unless(Enum.IsDefined(request.Tier), "There is no such tier.");
        Refusal.Unless(request.Password.Length >= Tuning.StaffPasswordLength,
            $"A password has at least {Tuning.StaffPasswordLength} characters.");

        if (!IsAdminFor(request.Tier))
        {
            RequireTurn(world);
            if (!MayCreate(world, request))
            {
                Missed(player, name);
                return;
            }

            guesses = default;
            world.Guesses.Forgive(address);
        }

        Refusal.Unless(Find(world, name) is null, "That name is taken.");
        var salt = stretched is { } ready && ready.Password == request.Password ? ready.Salt : RandomNumberGenerator.GetBytes(16);
        var rounds = Tuning.StaffPasswordRounds;
        world.Tables.Staff.Put(
            new StaffAccount(world.NewId(), name, request.Tier, salt, rounds, StretchOnce(request.Password, salt, rounds)));
        Tier = request.Tier;
        Answer(player, name, 0);
    }

    bool IsAdminFor(StaffTier tier) => Tier >= StaffTier.Admin && Tier >= tier;

    bool MayCreate(World world, Reducer.CreateStaffAccount request) =>
        IsAdminFor(request.Tier) || (!world.Tables.Staff.Any() && Bypasses(world, request.Bypass));

    bool MustWait(World world, DateTimeOffset now) =>
        now < guesses.NextAllowed(Tuning.FreeGuessesPerConnection) || now < world.Guesses.NextAllowed(address);

    void RequireTurn(World world)
    {
        if (!MustWait(world, world.Now))
            return;

        world.Guesses.Refused(address, world.Now, world.Options.OnDoubt);
        throw new Refusal("Too many wrong guesses: wait a little before the next.");
    }

    void Missed(Player player, string name)
    {
        guesses = guesses.OneMore(player.World.Now);
        player.World.Guesses.Missed(address, player.World.Now);
        // The row counts this identity's failures since its last success or arrival. What the caller must wait for is the
        // server's own: its connection's and its address's waits, which a stranger's failures on another identity do not touch.
        var failed = player.Tables.StaffLoginAttempts.Of(player.Identity).SingleOrDefault()?.AttemptCount ?? 0;
        Answer(player, name, failed == int.MaxValue ? failed : failed + 1);
    }

    byte[] StretchOnce(string password, byte[] salt, int rounds)
    {
        var ready = stretched;
        stretched = null;
        return ready is { } done && done.Password == password && done.Salt.SequenceEqual(salt) && done.Rounds == rounds
            ? done.Hash
            : Stretch(password, salt, rounds);
    }

    static bool Bypasses(World world, string code) =>
        world.Options.StaffBypassCode is { Length: > 0 } expected
        && CryptographicOperations.FixedTimeEquals(Digest(code), Digest(expected));

    static StaffAccount? Find(World world, string name) =>
        world.Tables.Staff.FirstOrDefault(account => Names.Match(account.UserName, name));

    /// <summary>Each attempt gets a new row, so that the caller hears of it even when its count is the same as before.</summary>
    static void Answer(Player player, string name, int wrong)
    {
        var attempts = player.Tables.StaffLoginAttempts.Of(player.Identity);
        attempts.Clear();
        attempts.Put(new StaffLoginAttempt(player.World.NewId(), name, wrong, player.World.Timestamp));
    }

    static byte[] Stretch(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA512, 32);

    static byte[] Digest(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));
}
