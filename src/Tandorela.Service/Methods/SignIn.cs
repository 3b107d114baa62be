namespace Tandorela.Service.Methods;

/// <summary>A way to sign in: its <c>player_auth_type</c>, and the field of the record that holds its id.</summary>
internal sealed record SignIn(string AuthType, string IdField)
{
    public static SignIn Guest { get; } = new("none", "player_device_id");
    public static SignIn Facebook { get; } = new("facebook", "player_facebook_id");
    public static SignIn Google { get; } = new("google", "player_google_id");
    public static SignIn Apple { get; } = new("ios", "player_apple_id");

    public static IReadOnlyList<SignIn> All { get; } = [Guest, Facebook, Google, Apple];
}
