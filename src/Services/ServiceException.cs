namespace Gloamreach.Services;

public enum ServiceError { Unavailable, NotSignedIn, AlreadyLinked, NoSuchAccount }

/// <summary>How every service refuses or fails.</summary>
public sealed class ServiceException(ServiceError error, string message) : Exception(message)
{
    public ServiceError Error => error;
}
