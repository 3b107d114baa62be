namespace Tandorela.Service.Http;

/// <summary>One call of the backend as it arrived.</summary>
/// <param name="Method">The method's name, without its path parameter or surrounding space.</param>
/// <param name="PathId">What follows the name in "SetPlayerData/7"; otherwise empty.</param>
/// <param name="Picture">The file uploaded as "player_image".</param>
/// <param name="KeptPicture">The name under which that file has been kept, before the call's own transaction.</param>
public sealed record BackendRequest(
    string Method, string PathId, IReadOnlyDictionary<string, string> Fields, byte[]? Picture, string? KeptPicture = null);

/// <summary>What <see cref="LocalService.Filter"/> decides to do with a call.</summary>
public enum RequestFate
{
    Serve,

    /// <summary>Answer with an error envelope, as when the rules forbid the call.</summary>
    Refuse,

    /// <summary>Answer with HTTP status 500.</summary>
    Fail,

    /// <summary>Close the connection without doing anything.</summary>
    Drop,

    /// <summary>Do what the call asks, and then answer with HTTP status 500.</summary>
    LoseAnswer,

    /// <summary>Do what the call asks, and then close the connection without answering.</summary>
    DropAfterActing,

    /// <summary>
    /// Say nothing until the client gives up, and then act, as a service held up past the client's time limit would: the call
    /// finds its client gone, and nothing is done.
    /// </summary>
    Stall,
}
