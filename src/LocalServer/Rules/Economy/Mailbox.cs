/*
 * A mail and its attachments are separate rows, joined by the mail's ServerId. Deliver writes
 * both, and ProcessMail carries out what the client asks for: reading, collecting or deleting.
 * HasClaimableAttachments links these steps, as it is set on delivery when there are goods,
 * cleared by Collect, and has to be clear before a mail can be deleted.
 */
namespace Gloamreach.LocalServer.Rules;

/// <summary>Mail and its attachments.</summary>
static class Mailbox
{
    public const string Sender = "Vantrell Team";

    /// <summary>
    /// The client sends one of these as a number, so their order must match what it sends.
    /// </summary>
    enum Request
    {
        ClaimAttached,
        Delete,
        Read,
    }

    extension(Player player)
    {
        public void Deliver(MailEntry template) =>
            player.Deliver(template.SenderName, template.Subject, template.Content, template.Attachments, template.Address);

        public void Deliver(string sender, string subject, string body, IReadOnlyCollection<Goods> attachments, int template = 0)
        {
            var (world, owner) = (player.World, player.Identity);
            // The mail is stored first because each attachment needs its ServerId.
            var mail = player.Mail.Put(
                new Mail(world.NewId(), owner, default, sender, world.Timestamp, subject, body, false, false,
                    attachments.Count > 0, template));

            foreach (var goods in attachments)
                player.Attachments.Put(new Attachment(
                    world.NewId(), owner, mail.ServerId, (int)goods.Kind, 0, goods.Address, goods.AmountOrQuality, false));
        }

        public void ProcessMail(MailHandler request)
        {
            var mail = player.Mail.Require(request.MailId, "mail");
            switch ((Request)request.Behaviour)
            {
                case Request.Read:
                    player.Mail.Put(mail with { IsRead = true });
                    break;

                case Request.ClaimAttached:
                    player.Collect(mail);
                    break;

                case Request.Delete:
                    Refusal.Unless(!mail.HasClaimableAttachments, "Collect the attachments first.");
                    player.Attachments.RemoveWhere(attachment => attachment.MailId == mail.ServerId);
                    player.Mail.Remove(mail);
                    break;

                // Casting an unknown number to the enum does not fail, so it ends up here.
                default:
                    throw new Refusal("That cannot be done with mail.");
            }
        }

        // Collecting also marks the mail as read. The attachments stay, marked as claimed, until
        // the mail is deleted.
        void Collect(Mail mail)
        {
            Refusal.Unless(mail.HasClaimableAttachments, "There is nothing to collect.");
            player.Mail.Put(mail with { IsRead = true, HasClaimableAttachments = false });
            foreach (var attachment in player.Attachments.Where(attachment => attachment.MailId == mail.ServerId))
            {
                player.Grant(new Goods((AttachmentContext)attachment.Context, attachment.Address, attachment.Variable));
                player.Attachments.Put(attachment with { IsClaimed = true });
            }
        }
    }
}
