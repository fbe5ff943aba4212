namespace Kolbi.Platform;

/// <summary>The services' error codes. Below 100 they are the client's own, and below 1000 an HTTP status.</summary>
public enum ServiceError
{
    Unreachable = 0,
    Unreadable = 1,
    NotSignedIn = 2,

    /// <summary>A player is signed in already, or a sign-in is under way.</summary>
    AlreadySignedIn = 3,

    Invalid = 400,
    RateLimited = 429,
    SessionRefused = 1001,
    ProviderTokenRefused = 1002,

    /// <summary>The provider's account belongs to another player.</summary>
    AlreadyLinked = 1003,

    /// <summary>The player has another account of that provider.</summary>
    ProviderInUse = 1004,

    NotLinked = 1005,
    UnknownName = 1006,
    WrongPassword = 1007,
    WeakPassword = 1008,
    InvalidKey = 7002,
    NoSuchFile = 7007,
}
