namespace Gloamreach.Engine;

/// <summary>
/// On a member: copy it with its behaviour, though it is not public or is an action. On a class: each copy gets an
/// instance of its own, where other plain objects are shared as assets.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>A public member that is running state: a copy starts with its initial value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FreshAttribute : Attribute;
