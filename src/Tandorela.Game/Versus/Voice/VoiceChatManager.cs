/*
 * Holds at most one connection to the voice relay and turns its messages into signals and sound.
 * ConnectToVoiceServer opens the link, the relay's greeting makes Handle ask for the room, and the
 * arrival of a second player creates the Talk with its codecs and buffers. From then on OnUpdate
 * sends microphone frames and Handle plays those that come in. Disconnect clears link and talk
 * together, whether the player leaves, the relay drops out or the component is disabled.
 */
using Concentus;
using Concentus.Enums;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Sound;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame;
using Tandorela.Game.Online;
using Tandorela.Game.Online.Net;
using Tandorela.Game.Platform;
using Tandorela.Wire.Net;

namespace Tandorela.Game.Versus.Voice;

/// <summary>Carries the two players' voices, as Opus, through the relay's room that is named by the match's token.</summary>
public sealed class VoiceChatManager : Component
{
    private const int SampleRate = 16000;
    /// <summary>
    /// 16000 / 50 = 320 samples, which is 20 ms of sound in each packet sent.
    /// </summary>
    private const int FrameSamples = SampleRate / 50;
    /// <summary>
    /// 16000 * 120 / 1000 = 1920 samples, or 120 ms, the longest that one Opus packet can last.
    /// </summary>
    private const int LongestFrameSamples = SampleRate * 120 / 1000;
    /// <summary>
    /// In bytes. At fifty packets a second, this caps the voice at 160 kbit/s.
    /// </summary>
    private const int LongestPacket = 400;
    private const int roomMaxPlayers = 2;
    private const bool roomIsOpen = true;

    /// <summary>How long the relay may take to greet a new connection, as a game server may.</summary>
    private const float GreetingTime = 10;

    private ServerLink? link;
    /// <summary>
    /// The link on which the relay last said Connected. It is only compared with a particular link,
    /// so an old value left here does no harm.
    /// </summary>
    private ServerLink? greeted;
    private Talk? talk;
    private ServerAddress relay;

    /// <summary>This client was the first in the room.</summary>
    public Signal RoomCreated { get; } = new();

    public Signal PlayerEntered { get; } = new();

    public Signal RoomLeft { get; } = new();

    /// <summary>The relay could not be reached, or dropped this client, without anybody leaving the room.</summary>
    public Signal Lost { get; } = new();

    /// <summary>
    /// True from the start of an attempt, before the relay has answered, which keeps VoiceBooth
    /// from starting a second one meanwhile.
    /// </summary>
    public bool IsConnected => link is not null;

    private static IMicrophone Microphone => GameHost.Current.Microphone;

    public async Task ConnectToVoiceServer()
    {
        var settings = ModelContainer.Shared.GameSettings;
        // The link is stored before the await, so that a failed attempt counts as connected and
        // Dropped reports it.
        var connecting = link = new ServerLink(Handle, Dropped);
        relay = new ServerAddress(settings.voice_server_connect, (int)Helper.SafeParseFloat(settings.voice_server_port));
        switch (await connecting.Connect(relay))
        {
            case false:
                Dropped();
                break;
            case true:
                Run(AwaitGreeting(connecting));
                break;
        }
    }

    public void LeaveRoom()
    {
        // RoomLeft is raised only if there was a link, so leaving twice tells the listeners once.
        if (Disconnect())
        {
            RoomLeft.Raise();
        }
    }

    /// <summary>A relay that takes the connection and then says nothing is as good as none.</summary>
    private IEnumerator<Wait> AwaitGreeting(ServerLink connecting)
    {
        yield return Wait.Seconds(GreetingTime);
        // The player may have left or reconnected during the wait; then link is another one or
        // null, and this timer does nothing.
        if (link == connecting && greeted != connecting)
        {
            Dropped();
        }
    }

    private void Dropped()
    {
        if (IsConnected)
        {
            // Leaving comes first: RoomLeft's listeners tidy up before Lost is raised, and a
            // second call finds no link and stays silent.
            LeaveRoom();
            Lost.Raise();
        }
    }

    protected override void OnUpdate()
    {
        // Sends every full frame that is waiting, so three waiting frames become three packets in
        // one update.
        while (talk is not null && Microphone.TryRead(talk.Samples.AsSpan(0, FrameSamples)))
        {
            var length = talk.Encoder.Encode(talk.Samples, FrameSamples, talk.Packet, LongestPacket);
            // The range copies just the bytes that the encoder wrote, since the next frame
            // overwrites the buffer.
            link?.SendData(new Packet(ToVoiceRelay.Audio).Write(talk.Packet[..length]));
        }
    }

    /// <summary>
    /// Closes everything without raising RoomLeft, unlike LeaveRoom.
    /// </summary>
    protected override void OnDisable() => Disconnect();

    private bool Disconnect()
    {
        var wasConnected = IsConnected;
        link?.Disconnect();
        // The microphone is open only while there is a talk, so a link that never got that far has
        // nothing to close.
        if (talk is not null)
        {
            Microphone.Close();
            World.Sound.Stream = null;
        }

        (link, talk) = (null, null);
        return wasConnected;
    }

    private void Handle(Packet packet)
    {
        var id = (FromVoiceRelay)packet.ReadInt();
        // The room is named by the match's token, which is a secret, and so is not written.
        var line = id switch
        {
            FromVoiceRelay.Audio => null,
            FromVoiceRelay.Connected => $"Voice: {id} {relay.IpAddress}:{relay.Port}",
            FromVoiceRelay.PlayerEntered or FromVoiceRelay.PlayerLeft => $"Voice: {id} {GameData.Shared._opponentPlayerName}",
            _ => $"Voice: {id}",
        };
        if (line is not null)
        {
            DeveloperLog.Write(line, id == FromVoiceRelay.JoinFailed ? Color.Red : Color.Magenta, line);
        }

        // The first client in the room starts talking on PlayerEntered, the second on RoomJoined.
        // The guards on talk keep a repeated message from opening the microphone again and drop
        // audio that comes too early.
        switch (id)
        {
            case FromVoiceRelay.Connected:
                greeted = link;
                JoinOrCreateRoom(GameData.Shared.MatchToken);
                break;
            case FromVoiceRelay.RoomCreated:
                RoomCreated.Raise();
                break;
            case FromVoiceRelay.RoomJoined when talk is null:
                StartTalking();
                break;
            case FromVoiceRelay.PlayerEntered when talk is null:
                StartTalking();
                PlayerEntered.Raise();
                break;
            case FromVoiceRelay.Audio when talk is not null:
                Hear(talk, packet.ReadBytes(packet.UnreadLength()));
                break;
        }
    }

    private void JoinOrCreateRoom(string roomName) =>
        link?.SendData(new Packet(ToVoiceRelay.JoinOrCreateRoom).Write(roomName).Write(roomMaxPlayers).Write(roomIsOpen));

    /// <summary>The microphone opens only once there is somebody to hear it.</summary>
    private void StartTalking()
    {
        talk = new Talk();
        World.Sound.Stream = talk.Speaker;
        Microphone.Open(SampleRate);
    }

    private static void Hear(Talk talk, byte[] packet)
    {
        try
        {
            // Decode returns how many samples it wrote, and only those are played. A packet that
            // cannot be decoded is logged and skipped, and the chat goes on.
            talk.Speaker.Push(talk.Samples.AsSpan(0, talk.Decoder.Decode(packet, talk.Samples, LongestFrameSamples)));
        }
        catch (Exception damaged) when (damaged is OpusException or ArgumentException)
        {
            DeveloperLog.Log($"Voice: {damaged.Message}");
        }
    }

    /// <summary>
    /// Made anew for each chat, because Opus codecs carry state from one frame to the next.
    /// </summary>
    private sealed class Talk
    {
        public IOpusEncoder Encoder { get; } =
            OpusCodecFactory.CreateEncoder(SampleRate, 1, OpusApplication.OPUS_APPLICATION_VOIP);

        public IOpusDecoder Decoder { get; } = OpusCodecFactory.CreateDecoder(SampleRate, 1);

        public SoundStream Speaker { get; } = new(SampleRate);

        /// <summary>
        /// Shared by both directions: OnUpdate fills the first 320 samples and Hear up to 1920, so
        /// neither may expect its contents to last until its next call.
        /// </summary>
        public float[] Samples { get; } = new float[LongestFrameSamples];

        public byte[] Packet { get; } = new byte[LongestPacket];
    }
}
