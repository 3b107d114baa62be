/*
 * Turns button presses, server messages and room events into one exchange. The asking side passes
 * its own checks and sends a request; the other side refuses by itself or puts the question to its
 * player. The answer "Client" makes the asker connect, the created room is announced through the
 * server, and that message lets the accepter connect too. requestSender and hasAccepted record
 * which role this player took, and both handlers that connect test them first.
 */
using Tandorela.Game.Frame.Settings;
using Tandorela.Game.Online.Match;
using Tandorela.Game.Versus;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Online.Voice;

/// <summary>
/// The microphone button, and the agreeing of a voice chat: one side asks and pays, the other accepts. Nothing that the server
/// says opens the microphone of a player who did neither.
/// </summary>
public sealed class VoiceBooth : Component
{
    private const int YoungestAge = 12;
    private const int CountdownSeconds = 10;
    private const int CountdownWarning = 5;

    /// <summary>
    /// Set once a request goes out; cleared by a refusal, by the start of the chat or by its end.
    /// It decides who connects first and who pays.
    /// </summary>
    private bool requestSender;
    private bool hasAccepted;
    /// <summary>
    /// Set when a chat starts and not cleared afterwards; from then on the button offers to stop
    /// the chat instead of requesting one.
    /// </summary>
    private bool chatted;

    public required VoiceChatManager Room { get; init; }

    public required Button MicButton { get; init; }

    /// <summary>The glow of the button while the microphone is on.</summary>
    public required Node MicParticle { get; init; }

    public required MatchQuestion Question { get; init; }

    public required Label VoiceChatCounter { get; init; }

    private static DB_User_Data_Model Me => ModelContainer.Shared.Player;

    private static int Fee => ModelContainer.Shared.GameSettings.game_live_chat_fee;

    /// <summary>
    /// The limit itself is old enough: 11 is under age, 12 is not.
    /// </summary>
    private static bool IsUnderAge => Helper.CalculateAge(Me.player_date_of_birth) < YoungestAge;

    /// <summary>
    /// Any value but the exact text "false" counts as a ban, an empty or missing one included.
    /// </summary>
    private static bool IsBanned => Me.player_voice_chat_ban_status != "false";

    private static bool MayRecord => GameHost.Current.Permissions.IsGranted(Permission.Microphone);

    /// <param name="overlays">Takes the popups and the countdown, which must also show over the result panel.</param>
    public static VoiceBooth Build(Node overlays)
    {
        var booth = new VoiceBooth
        {
            Room = new VoiceChatManager(),
            MicButton = Kit.IconButton("microphone", "icons/microphone", size: 96),
            MicParticle = Kit.Glow(230, Theme.Green.Top).Pulsing(0.15f, 0.9f).Hidden().Node,
            Question = new MatchQuestion("voice", "voice_chat", "icons/microphone"),
            VoiceChatCounter = Kit.Value(Theme.Caption, Theme.ContentWidth, 60).At(0, -890),
        };
        booth.MicButton.Does(booth.RequestVoiceChatPopup);
        overlays.Holding(booth.VoiceChatCounter, booth.Question);
        return new Node("voice-booth").At(110, MatchLayout.Boosts).Holding(booth.MicParticle, booth.MicButton).With(booth.Room).Add(booth);
    }

    public void VoiceChatRequestReceived()
    {
        // The first reason that applies is sent, so an under-age player who is also banned is
        // reported as "underage". Null means that the player may be asked.
        var refusal = IsUnderAge ? "underage" : IsBanned ? "ban" : SoundSetting.VoiceRequests.IsOn && MayRecord ? null : "chat_request_settings";
        if (refusal is not null)
        {
            ClientSend.VoiceChatErrorResponse(refusal);
            return;
        }

        var text = $"{GameData.Shared._opponentPlayerName} {LocaleSelector.GetKeyValue("other_player_request_voice_chat_info")}";
        // The answer is stored before it is sent, because StartVoiceChatOtherPlayerReceived
        // connects only if hasAccepted is set.
        Question.Ask(text, accepted => ClientSend.VoiceChatResponse(hasAccepted = accepted));
    }

    public void StartVoiceChatReceived(string answer)
    {
        if (requestSender && answer == "Client" && !Room.IsConnected)
        {
            Connect();
        }
        else if (requestSender && answer == "Decline")
        {
            Refused("voice_chat_request_declined");
        }
    }

    /// <summary>
    /// Maps the codes that VoiceChatRequestReceived sends on the other side;
    /// "chat_request_settings" and unknown codes share the last text.
    /// </summary>
    public void VoiceChatErrorResponseReceived(string error) => Refused(error switch
    {
        "ban" => "voice_chat_opponent_banned",
        "underage" => "voice_chat_opponent_under_age",
        _ => "voice_chat_opponent_settings",
    });

    public void StartVoiceChatOtherPlayerReceived()
    {
        if (hasAccepted && !Room.IsConnected)
        {
            Connect();
            VoiceChatStarted();
        }
    }

    public void EndVoiceChatReceived()
    {
        if (Room.IsConnected)
        {
            Room.LeaveRoom();
            Popup(Color.Red, "voice_chat_stop");
        }
    }

    /// <summary>Once the result is up, a running chat has ten seconds left.</summary>
    public IEnumerator<Wait> CountDown()
    {
        yield return Wait.Seconds(1);
        // Counts 10 down to 1, a second each, with the sound at 5, and stops early if the chat
        // ends meanwhile.
        for (var counter = CountdownSeconds; counter > 0 && Room.IsConnected; counter--)
        {
            VoiceChatCounter.Text = LocaleSelector.GetKeyValue("ingameleavepopup", ("counter", counter));
            if (counter == CountdownWarning)
            {
                AudioManager.Instance.PlayEffect("effects/voice-chat-counter");
            }

            yield return Wait.Seconds(1);
        }

        // Text is there only if the countdown showed a number, so without a running chat no
        // closing message appears.
        VoiceChatCounter.Key = VoiceChatCounter.Text.Length > 0 ? "voice_chat_stop_end_game" : null;
        Room.LeaveRoom();
    }

    protected override void OnCreate()
    {
        // Announcing the room once it exists is what brings the accepting side in.
        Room.RoomCreated.Bind(ClientSend.VoiceChatStartOtherPlayer);
        Room.PlayerEntered.Bind(VoiceChatStarted);
        Room.RoomLeft.Bind(VoiceChatEnded);
    }

    private static void Popup(Color color, string key) =>
        PopupManager.Instance.ShowWarningApi(color, LocaleSelector.GetKeyValue(key), true, closeTime: 1.25f, openTime: 1.75f);

    private void RequestVoiceChatPopup()
    {
        if (chatted)
        {
            Question.Ask(LocaleSelector.GetKeyValue("stop_voice_chat_info"), yes: Room.LeaveRoom);
        }
        else
        {
            Question.Ask(LocaleSelector.GetKeyValue("request_voice_chat"), yes: VoiceChatRequest, price: Fee);
        }
    }

    /// <summary>A player gets one try in a match.</summary>
    private void VoiceChatRequest()
    {
        // Switched off before the checks, so a failed check uses up the try as well. A chat that
        // starts switches it on again.
        MicButton.Interactable = false;
        // The first obstacle wins. Gold is merely compared here; the fee is taken in
        // VoiceChatStarted, so a declined request costs nothing.
        var obstacle = !GameManager.IsOnline ? "voice_chat_opponent_settings"
            : Me.player_gold < Fee ? "insufficient_gold"
            : IsUnderAge ? "voice_chat_under_age"
            : IsBanned ? "voice_chat_banned"
            : !MayRecord ? "microphone_permission_ingame"
            : null;
        if (obstacle is not null)
        {
            Popup(Color.Red, obstacle);
            return;
        }

        requestSender = true;
        ClientSend.RequestVoiceChat();
    }

    private void Refused(string key)
    {
        requestSender = false;
        Popup(Color.Red, key);
    }

    private void Connect()
    {
        MicButton.Interactable = false;
        // Silences the narrator during the chat; VoiceChatEnded applies the player's setting
        // again.
        AudioManager.Instance.MuteSound(MixerName.NarratorMixer, true);
        Room.ConnectToVoiceServer().Forget();
    }

    private void VoiceChatStarted()
    {
        Popup(Color.Green, "voice_chat_started");
        chatted = MicButton.Interactable = MicParticle.Active = true;
        if (requestSender)
        {
            InGameUIManager.Instance.Pay(Fee).Forget();
        }

        // Cleared after the payment, so that another PlayerEntered does not charge the fee twice.
        requestSender = hasAccepted = false;
    }

    private void VoiceChatEnded()
    {
        // Runs when the room is left, and tells the server; EndVoiceChatReceived ignores that
        // message on a side that is no longer connected.
        requestSender = MicButton.Interactable = MicParticle.Active = false;
        SoundSetting.Narrator.ApplyToMixer();
        ClientSend.EndVoiceChat();
    }
}
