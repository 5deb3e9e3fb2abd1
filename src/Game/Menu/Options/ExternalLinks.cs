namespace Gloamreach.Game.Menu.Options;

/// <summary>Where the menu's link buttons lead. A button whose address is empty is not shown.</summary>
public sealed record LinkAddresses(
    string Discord = "", string Twitter = "", string Telegram = "",
    string PrivacyPolicy = "", string Terms = "", string Website = "", string SupportMail = "");

/// <summary>Opens the game's community pages.</summary>
public static class ExternalLinksSocialMedia
{
    public static void DiscordExternalLink() => Shell.Desktop.OpenLink(Platform.Build.Links.Discord);

    public static void TwitterExternalLink() => Shell.Desktop.OpenLink(Platform.Build.Links.Twitter);

    public static void TelegramExternalLink() => Shell.Desktop.OpenLink(Platform.Build.Links.Telegram);
}

/// <summary>Opens the game's website, its legal pages and a mail to its support.</summary>
public static class ExternalURLLinks
{
    public static void PPButon() => Shell.Desktop.OpenLink(Platform.Build.Links.PrivacyPolicy);

    public static void ToSButton() => Shell.Desktop.OpenLink(Platform.Build.Links.Terms);

    public static void VisitButton() => Shell.Desktop.OpenLink(Platform.Build.Links.Website);

    public static void SupportButton()
    {
        var subject = MyEscapeURL($"Requesting Customer Support {Platform.Services.Authentication.PlayerId}");
        var body = MyEscapeURL($"Game Version: {Shell.Version}\r\nPlease describe your issue.");
        Shell.Desktop.OpenLink($"mailto:{Platform.Build.Links.SupportMail}?subject={subject}&body={body}");
    }

    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text);
}
