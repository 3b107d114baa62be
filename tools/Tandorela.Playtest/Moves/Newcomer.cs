using Tandorela.Wire.Backend;

namespace Tandorela.Playtest.Moves;

/// <summary>Who a pilot's player is when the game starts.</summary>
public sealed record Newcomer
{
    /// <summary>Without one, the player gets a name that nobody in the realm has.</summary>
    public string? Name { get; init; }

    public bool TutorialPlayed { get; init; } = true;

    /// <summary>Whether the version's news, the link-account menu, the welcome and today's gift have been seen to.</summary>
    public bool NoticesSeen { get; init; } = true;

    /// <summary>Changes the player's record on the backend before the game reads it.</summary>
    public Action<DB_User_Data_Model>? Record { get; init; }

    /// <summary>Arranges anything else while the splash screen shows: stored settings, the service, the fakes.</summary>
    public Action<Pilot>? Arrange { get; init; }
}
