using Gloamreach.Database.Wire;
using Gloamreach.Game.Tools.Definitions;
using SpacetimeDB.Types;

namespace Gloamreach.Game.Tools.Staff;

/// <summary>
/// The staff console: it logs in, sends commands and logs the server's answers. Rights are the server's to check. Passwords and
/// the bypass code pass straight through to the server and are kept nowhere.
/// </summary>
public sealed partial class ConsoleObject
{
    const int MaxAttempts = 5;
    const string Tag = "[AdminCommandReceiver]";

    readonly DbConnection connection;
    string pendingUserName = "";
    int unanswered;

    public ConsoleObject(DbConnection connection)
    {
        this.connection = connection;
        connection.Db.StaffLoginAttempt.OnInsert += (_, attempt) => LoginResultListener(attempt);
        connection.Db.StaffLoginAttempt.OnUpdate += (_, _, attempt) => LoginResultListener(attempt);
        connection.Db.ClientMessage.OnInsert += (_, message) => CommandListener(message);
        connection.Reducers.Answered += context => CountAnswer(context.Event!);
    }

    public enum State { NotLogged, Create, Contacting, LoggedIn }

    public State consoleState { get; private set; }

    /// <summary>The mail that the two send commands deliver.</summary>
    public MailComposer mailComposer { get; } = new();

    public bool IsWaiting => unanswered > 0 && connection.IsActive;

    /// <summary>The arguments that every command carries, whatever the line handed to <see cref="Receiver"/> says.</summary>
    public string? signature;

    /// <summary>How many calls the server has turned down.</summary>
    public int Refusals { get; private set; }

    /// <summary>The staff login. The password is held only while the login is sent.</summary>
    public string accountName = "", accountPassword = "";

    /// <summary>A staff account to create. The password and bypass code are held only while it is sent.</summary>
    public string _accountName = "", _accountPassword = "", bypass = "";

    public StaffTier tier;

    public bool clearOnLoginOrCreate;

    public void Login(string accountName, string password)
    {
        (this.accountName, accountPassword) = (accountName, password);
        Contact(accountName, new Reducer.LoginStaff(accountName, accountPassword));
        ClearCredentials();
    }

    public void CreateNew() => ChangeState(State.Create);

    public void Create(string accountName, string password, StaffTier tier, string bypass)
    {
        (_accountName, _accountPassword, this.tier, this.bypass) = (accountName, password, tier, bypass);
        Contact(accountName, new Reducer.CreateStaffAccount(_accountName, _accountPassword, this.tier, this.bypass));
        ClearCredentials();
    }

    public void LogOut()
    {
        if (connection.IsActive)
        {
            Log.Info("[AdminConsoleData] Logging out staff...");
            Call(new Reducer.LogoutStaff());
        }

        ChangeState(State.NotLogged);
    }

    public void ChangeState(State next)
    {
        if (next == State.NotLogged)
            SpacetimeDebug.Log("We are NOT listening For anything");
        else if (next == State.LoggedIn && clearOnLoginOrCreate)
            ClearCredentials();
        consoleState = next;
    }

    public void ClearCredentials() => (accountPassword, _accountPassword, bypass) = ("", "", "");

    /// <summary>
    /// Carries out the category and target of a line of the form <c>category : target &lt;...&gt;</c>, with
    /// <see cref="signature"/> as its arguments, unchecked: the prompt checks what is typed.
    /// </summary>
    public void Receiver(string cmd)
    {
        try
        {
            if (ReadLine(cmd) is not var (categoryName, name))
            {
                Log.Warning($"{Tag} Invalid command format: {cmd}");
                return;
            }

            var arguments = signature ?? "";
            Action<string, string>? handler = FindCategory(categoryName) switch
            {
                Category.GIVE => HandleGive,
                Category.TAKE => HandleTake,
                Category.CALL => HandleCall,
                Category.INFO => HandleInfo,
                Category.INSERT => HandleInsert,
                Category.DELETE => HandleDelete,
                Category.PING => HandlePing,
                Category.LOCAL => HandleLocalLine,
                _ => null,
            };
            if (handler is null)
                Log.Warning($"{Tag} Unknown command type: {categoryName}");
            else
                handler(name, arguments);
        }
        catch (Exception error)
        {
            Log.Error($"{Tag} Failed to parse command '{cmd}': {error.Message}");
        }
    }

    public void HandleGive(string target, string signature) => SendKnown(Category.GIVE, target, signature);

    public void HandleTake(string target, string signature) => SendKnown(Category.TAKE, target, signature);

    public void HandleCall(string target, string signature)
    {
        if (target is "send_mail" or "send_mail_group")
            Send($"call : {target} <{signature}, {MailArguments()}>");
        else
            SendKnown(Category.CALL, target, signature);
    }

    /// <summary>The mail goes out with the send commands, from <see cref="mailComposer"/>, so these have nothing to do.</summary>
    public static void ComposeMail(string category, string target, string signature) { }

    public static void UpdateMail() { }

    // These three pass any target through to the server, as it was received.
    public void HandleInfo(string target, string signature) => Send($"info : {target} <{signature}>");

    public void HandleDelete(string target, string signature) => Send($"delete : {target} <{signature}>");

    public void HandlePing(string target, string signature)
    {
        Send($"ping : {target} <{signature}>");
        Log.Info($"{Tag} Ping sent to server.");
    }

    /// <summary>Uploads the definition whose Address the signature holds.</summary>
    public void HandleInsert(string target, string signature)
    {
        if (FindTarget(Category.INSERT, target) is { } known)
            TryInsert(signature, address => Upload(Enum.Parse<InsertReducers>(known), address, Send));
        else
            Log.Warning($"{Tag} Unknown insert target: {target}");
    }

    public static void TryInsert(string signature, Action<int> insert) => insert(int.Parse(Unbracketed(signature)));

    /// <summary>The typed cheats go out on the console's own link.</summary>
    void HandleLocalLine(string target, string signature)
    {
        if (target == "embark")
            Log.Error(EmbarkNeedsMenu);
        else
            Send($"local : {CheatName(target)} <{signature}>");
    }

    /// <summary>The give, take and call targets are the wire names, compared exactly.</summary>
    void SendKnown(Category category, string target, string signature)
    {
        if (FindTarget(category, target) is null)
            Log.Warning($"{Tag} Unknown {category.ToString().ToLowerInvariant()} target: {target}");
        else
            Send($"{category.ToString().ToLowerInvariant()} : {target} <{signature}>");
    }

    string MailArguments()
    {
        var mail = mailComposer;
        mail.OnValidate();
        return UploadText.Of(
            UploadText.Quoted(mail.senderName), UploadText.Quoted(mail.subject), UploadText.Quoted(mail.content),
            mail.attachedItems, mail.itemQuantity, mail.attachedChampions, mail.qualities);
    }

    void Send(string command) => Call(new Reducer.StaffFunction(command));

    void Call(Reducer call)
    {
        connection.Call(call);
        unanswered++;
    }

    void Contact(string accountName, Reducer attempt)
    {
        pendingUserName = accountName;
        ChangeState(State.Contacting);
        Call(attempt);
    }

    void CountAnswer(ReducerEvent answer)
    {
        unanswered--;
        if (answer.Status != UpdateStatus.Committed)
            Refusals++;
    }

    void LoginResultListener(StaffLoginAttempt attempt)
    {
        if (consoleState != State.Contacting || attempt.UserName != pendingUserName)
            return;

        if (attempt.AttemptCount == 0)
        {
            ChangeState(State.LoggedIn);
            return;
        }

        // The server keeps a failed attempt, so its call stands; to the terminal it is a refusal all the same.
        Refusals++;
        if (attempt.AttemptCount >= MaxAttempts)
        {
            Log.Info("Your failure attempts have reached their maximum, please wait 5 hours.");
        }
        else
        {
            Log.Info($"You have failed to log in {MaxAttempts - attempt.AttemptCount} attempts remaining");
            ChangeState(State.NotLogged);
        }
    }

    void CommandListener(ClientMessage message)
    {
        if (consoleState != State.LoggedIn)
            return;

        Log.Info(message.PayloadJson);
        Call(new Reducer.MessageRecieved([new(message.ServerId)]));
    }
}
