namespace Tandorela.Wire.Net;

/// <summary>What a client sends to the voice relay. It leaves its room by closing the connection.</summary>
public enum ToVoiceRelay
{
    /// <summary>The room's name (ASCII), then the options for a new room: most players (int) and open to others (bool).</summary>
    JoinOrCreateRoom = 1,

    /// <summary>One Opus packet, as raw bytes to the end of the frame.</summary>
    Audio = 2,
}

/// <summary>What the voice relay sends. Only <see cref="Audio"/> has a payload.</summary>
public enum FromVoiceRelay
{
    Connected = 1,

    /// <summary>Another player's Opus packet, as raw bytes to the end of the frame.</summary>
    Audio = 2,
    RoomCreated = 3,
    RoomJoined = 4,

    /// <summary>The room is full or closed.</summary>
    JoinFailed = 5,
    PlayerEntered = 6,
    PlayerLeft = 7,
}
