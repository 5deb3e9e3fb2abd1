/*
 * Builds the mail window around one MailController. The controller starts with a line template and
 * a fixed set of attachment cells; the listing and the letter are then built as separate parts
 * that fill in its fields, and the modal joins them. The list's parent column is left empty, ready
 * for lines made from the template.
 */
using Gloamreach.Assets.Screens.Menu;
using Gloamreach.Game.Economy.Mailbox;
using static Gloamreach.Assets.UI.Kit;

namespace Gloamreach.Assets.Screens.Economy;

/// <summary>The mailbox: its listing on the left, the open letter on the right.</summary>
public static class MailScreen
{
    const int AttachmentCells = 6;

    public static Widget Build()
    {
        var mail = new MailController
        {
            lineTemplate = Line(),
            textAttachments = [.. Enumerable.Range(0, AttachmentCells).Select(_ => ItemWidgets.ItemCell())],
        };
        var listing = Column(
            Scroll(Column().Gap(12).As(out mail.mailListParent)).As(out mail.listScroll),
            Row(
                SecondaryButton("DELETE ALL").Pad(10, 0).Grow().As(out mail.deleteAllMail),
                ConfirmButton("COLLECT ALL").Pad(10, 0).Grow().As(out mail.collectAllAttached)));
        // Subject, sender and body are marked Verbatim because their text comes with the letter,
        // while the date is not. The cells shown are the very ones in textAttachments, in the same
        // order; six of 124 with five gaps of 14 take 814 across.
        var letter = Well(
            Heading().FontSize(42).Left().Verbatim().As(out mail.textTitle),
            Row(Quiet().Left().Verbatim().Wrapping(false).Grow().As(out mail.textSender),
                Quiet().Wrapping(false).As(out mail.textDate)),
            Divider(),
            Scroll(Column(Body().Left().Top().Verbatim().As(out mail.textBody))),
            Row(mail.textAttachments.Select(cell => cell.button.Size(124))).Gap(14).As(out mail.attachmentArea),
            Row(
                IconButton("ui-up").Named("Previous Mail").Tip("Previous", Anchor.Top).As(out mail.previousMail),
                IconButton("ui-down").Named("Next Mail").Tip("Next", Anchor.Top).As(out mail.nextMail),
                Spacer(),
                PrimaryButton("COLLECT").Width(340).As(out mail.collectAttached),
                DangerButton("DELETE", "trash-can").Width(280).As(out mail.deleteMail)).Height(92));

        // The letter and the empty note stand side by side in one row, and both grow into the
        // space left by the listing, so they are meant as alternatives. The blocker comes last so
        // that it lies over everything else.
        return Modal("Mail", 1600,
                CloseButton().Dismisses(),
                Row(
                    listing.Width(600),
                    letter.Pad(30).Gap(16).Grow().As(out mail.mailContentDisplay),
                    EmptyNote("mailbox", "You have no mail.").As(out mail.noNewMessage)).Gap(26).Height(720),
                Blocker().As(out mail.UIBlocker))
            .With(mail);
    }

    static MailSlot Line()
    {
        // The overlay object is created here because the Highlight below attaches it by reference
        // before the line itself is attached.
        var line = new MailSlot { selectionOverlay = new() };
        // The present and the envelope have the same size and place, so one covers the other if
        // both show. The tick and the unread dot are further layers of that square.
        Tappable(
                Stack(
                    Icon("present", 66).Tint(Theme.Gold).As(out line.hasAttachmentIcon),
                    Icon("envelope", 66).Tint(Theme.QuietText).As(out line.mailIcon),
                    Icon("ui-check", 34).Tint(Theme.Good).At(Anchor.BottomRight, -4, -4).As(out line.readOverlay),
                    Badge().As(out line.unreadDot)).Size(72),
                Column(
                    Caption().FontSize(30).Left().Verbatim().As(out line.subjectTitle),
                    Row(
                        Quiet().FontSize(24).Left().Verbatim().Wrapping(false).Grow().As(out line.senderName),
                        Quiet().FontSize(24).Wrapping(false).As(out line.dateSent))).Gap(2).Pack().Grow(),
                Highlight(20).Cover(-2).With(line.selectionOverlay))
            .Named("Letter").Surface(Theme.Card).Across().Gap(20).Pad(20, 0).Height(112).Enters().As(out line.button).With(line);
        return line;
    }
}
