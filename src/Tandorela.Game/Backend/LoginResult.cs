namespace Tandorela.Game.Backend;

/// <summary>How the attempt to sign in with a stored account ended.</summary>
public enum LoginResult
{
    SignedIn,

    /// <summary>The backend does not know the account.</summary>
    Refused,

    /// <summary>No answer came, so nothing is known about the account.</summary>
    NoAnswer,
}
