namespace Gloamreach.Game.Mirror.Content;

/// <summary>The keys under which the heavy members of content, such as templates, are kept apart until they are read.</summary>
public static class ContentKeys
{
    public static string Member(int address, string member) => $"{address}.{member}";

    public static T? Find<T>(string key) where T : class => AssetStore.TryGet<T>(key, out var asset) ? asset : null;

    /// <summary>What was attached to this member of the content at this Address. It is built when first read.</summary>
    public static T? Attached<T>(int address, string member) where T : class => Find<T>(Member(address, member));
}
