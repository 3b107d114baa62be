namespace Tandorela.Wire.Backend;

/// <summary>The fixed names of the backend's HTTP protocol.</summary>
public static class BackendProtocol
{
    /// <summary>A client whose version differs from the backend's <c>game_version</c> is asked to update.</summary>
    public const string GameVersion = "1.0.0";

    public const string AuthorizationHeader = "AUTHORIZATION";
    public const string TokenHeader = "LOCK-TOKEN-API-KEY";

    public const string ProfileImagePath = "/assets/images/profile_images/";
    public const string NewsImagePath = "/assets/images/news/";

    /// <summary>The <c>player_image</c> of a player who has no picture.</summary>
    public const string NoImage = "none.jpg";

    /// <summary>The size of the largest picture that may be uploaded or downloaded.</summary>
    public const int MaxImageBytes = 4 * 1024 * 1024;

    /// <summary>The longest side, in pixels, of a picture that may be uploaded or downloaded; none is shown larger.</summary>
    public const int MaxImageSide = 2048;
}
