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

    public void Login(string accountName, string password) => Contact(accountName, new Reducer.LoginStaff(accountName, password));

    public void CreateNew() => consoleState = State.Create;

    public void Create(string accountName, string password, StaffTier tier, string bypass) =>
        Contact(accountName, new Reducer.CreateStaffAccount(accountName, password, tier, bypass));

    public void LogOut()
    {
        if (connection.IsActive)
            Log.Info("[AdminConsoleData] Logging out staff...");

        ReturnToNotLogged();
    }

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
            if (FindCategory(categoryName) is not { } category)
                Log.Warning($"{Tag} Unknown command type: {categoryName}");
            else if (FindTarget(category, name) is { } target)
                Dispatch(category, target, arguments);
            else if (category is Category.GIVE or Category.TAKE or Category.CALL or Category.INSERT)
                Log.Warning($"{Tag} Unknown {categoryName} target: {name}");
            else
                Dispatch(category, name, arguments);
        }
        catch (Exception error)
        {
            Log.Error($"{Tag} Failed to parse command '{cmd}': {error.Message}");
        }
    }

    void Dispatch(Category category, string target, string signature)
    {
        switch (category, target)
        {
            case (Category.INSERT, _):
                new ContentUploader(Send).Upload(Enum.Parse<InsertReducers>(target), int.Parse(Unbracketed(signature)));
                break;

            case (Category.CALL, nameof(CallReducers.SendMail) or nameof(CallReducers.SendMailGroup)):
                Send(BuildCommand(category, target, $"{signature}, {ComposeMail()}"));
                break;

            case (Category.LOCAL, nameof(LocalReducers.Embark)):
                Log.Error(EmbarkNeedsMenu);
                break;

            default:
                Send(BuildCommand(category, CheatName(target), signature));
                if (category == Category.PING)
                    Log.Info($"{Tag} Ping sent to server.");

                break;
        }
    }

    string ComposeMail()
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
        (pendingUserName, consoleState) = (accountName, State.Contacting);
        Call(attempt);
    }

    /// <summary>The server is told too: after a refused attempt it would still honour the login before it.</summary>
    void ReturnToNotLogged()
    {
        if (connection.IsActive)
            Call(new Reducer.LogoutStaff());
        consoleState = State.NotLogged;
        SpacetimeDebug.Log("We are NOT listening For anything");
    }

    void CountAnswer(ReducerEvent answer)
    {
        unanswered--;
        if (answer.Status == UpdateStatus.Committed)
            return;

        Refusals++;
        if (consoleState != State.Contacting || answer.Reducer is not (Reducer.LoginStaff or Reducer.CreateStaffAccount))
            return;

        // The server's message of it is dropped while nobody is logged in, so the reason is told here.
        Log.Info(answer.Error);
        ReturnToNotLogged();
    }

    void LoginResultListener(StaffLoginAttempt attempt)
    {
        if (consoleState != State.Contacting || attempt.UserName != pendingUserName)
            return;

        if (attempt.AttemptCount == 0)
        {
            consoleState = State.LoggedIn;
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
            ReturnToNotLogged();
        }
    }

    /// <summary>Answers are shown without a login too, or a refusal for the lack of one could not be read.</summary>
    void CommandListener(ClientMessage message)
    {
        if (consoleState != State.LoggedIn && message.MessageType != (int)MessageType.StaffResponse)
            return;

        Log.Info(message.PayloadJson);
        Call(new Reducer.MessageRecieved([new(message.ServerId)]));
    }
}
