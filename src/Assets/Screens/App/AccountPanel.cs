/*
 * Lays out the account section of the settings, with its sign-in, sign-out and delete dialogs, and
 * a notice for guests. One LinkExternalAccount is passed through the section, and the builders
 * write their buttons and dialogs into its fields. The caller passes the sign-in button on to the
 * notice, which is why Build hands it out.
 */
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.App;

/// <summary>The settings' account section with its dialogs, and the notice that invites a guest to it.</summary>
public static class AccountPanel
{
    public static Widget Build(out Button signIn)
    {
        var account = new LinkExternalAccount();
        // Built before the panel because the delete button's handler captures it, and the panel
        // then holds the same dialog.
        var deletion = DeleteDialog(account);
        var panel = Column(
            Row(
                SecondaryButton("SIGN IN").Grow().As(out account.signInModalButton),
                SecondaryButton("SIGN OUT").Grow().As(out account.signOutModalButton)),
            DangerButton("DELETE ACCOUNT").OnClick(() => deletion.Shown = true),
            SignInDialog(account).As(out account.signInModal),
            SignOutDialog(account).As(out account.signOutModal),
            deletion,
            Blocker().As(out account.UIBlocker)).With(account);
        // Can be read only now, since the button is created while the panel is being put together.
        signIn = account.signInModalButton;
        return panel;
    }

    /// <summary>Shown once to a guest. Its button presses the given three in turn: home, settings and sign in.</summary>
    public static Node LinkNotice(Button home, Button settings, Button signIn)
    {
        // The shortcut must exist before the dialog, whose button is bound to its GoToLogin. The
        // dialog in turn is handed back once it is built.
        var controller = new LinkAccountController();
        var shortcut = new UnlinedAccountModal { mainMenu = home, settingsButton = settings, loginButton = signIn };
        var notice = Modal("Keep your progress", 820,
            CloseButton().Dismisses(),
            Body("You are playing as a guest. Link an account to open the store and keep what you earn."),
            PrimaryButton("LINK ACCOUNT").OnClick(shortcut.GoToLogin));
        // Both components get the same dialog: the controller as the one it links to, the shortcut
        // as the one to close.
        controller.linkModal = shortcut.modalToClose = notice;
        return new Node("LinkNotice").With(controller, shortcut).Holding(notice.Node);
    }

    /// <summary>
    /// The close button does not dismiss the dialog by itself. It is given to the account
    /// component, which has the say over closing.
    /// </summary>
    static Canvas SignInDialog(LinkExternalAccount account) => Modal("Sign in", 820,
        CloseButton().As(out account.backButton),
        Body("Link this guest account to keep it. If you already have an account, it takes this one's place."),
        PrimaryButton("USE THIS COMPUTER'S ACCOUNT").As(out account.signInButton),
        SecondaryButton("USE AN OLDER WEB ACCOUNT").As(out account.legacySignInButton));

    /// <summary>
    /// Escape is bound to STAY, so backing out by keyboard cannot sign the player out.
    /// </summary>
    static Canvas SignOutDialog(LinkExternalAccount account) => Modal("Sign out?", 820,
        Body("The game starts over from its title screen. Your progress stays with your account."),
        Row(
            SecondaryButton("STAY").Key(Key.Escape).Grow().As(out account.signOutBackButton),
            DangerButton("SIGN OUT").Grow().As(out account.signOutButton)));

    static Canvas DeleteDialog(LinkExternalAccount account)
    {
        // Shares one button with the account component: the countdown holds it as deleteButton and
        // the account as deleteAccountButton. KEEP IT closes the dialog by itself and answers to
        // Escape.
        var countdown = new DeleteAccountModal();
        return Modal("Delete your account?", 860,
            Body("Every champion, item, talent and ruby is lost for good. <b>This cannot be undone.</b>"),
            Bar(Theme.Bad, out countdown.timerImage, 18),
            Row(
                SecondaryButton("KEEP IT").Key(Key.Escape).Grow().Dismisses(),
                // Its place is kept while it is hidden, so that it never appears under a pointer aimed at the other button.
                Column(DangerButton("DELETE FOREVER").As(out account.deleteAccountButton).As(out countdown.deleteButton)).Grow()))
            .With(countdown);
    }
}
