using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Settings;
using Tandorela.Game.Look;
using Tandorela.Game.Platform;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Versus.Voice;

/// <summary>
/// The microphone button, and the agreeing of a voice chat: one side asks and pays, the other accepts. Nothing that the server
/// says opens the microphone of a player who did neither.
/// </summary>
public sealed class VoiceBooth : Component
{
    private const int CountdownSeconds = 10;
    private const int CountdownWarning = 5;
    private const float ButtonSize = 96;
    private const float PopupCloseTime = 1.25f;
    private const float PopupOpenTime = 1.75f;

    private bool requestSender;
    private bool hasAccepted;

    /// <summary>Whether the opponent has asked in this match. Their button asks once, so what follows is not theirs to ask.</summary>
    private bool theyAsked;

    private static InGameUIManager UI => InGameUIManager.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    private static GameManager Match => GameManager.Instance;

    public required VoiceChatManager Room { get; init; }

    public required Button MicButton { get; init; }

    /// <summary>Takes the place of <see cref="MicButton"/>, green and glowing, for as long as the chat runs.</summary>
    public required Node MicOn { get; init; }

    public required MatchQuestion Question { get; init; }

    public required Label VoiceChatCounter { get; init; }

    private static DB_User_Data_Model Me => ModelContainer.Shared.Player;

    private static int Fee => ModelContainer.Shared.GameSettings.game_live_chat_fee;

    private static bool IsUnderAge => Helper.IsChild(Me.player_date_of_birth);

    private static bool IsBanned => Me.player_voice_chat_ban_status != "false";

    private static bool MayRecord => GameHost.Current.Permissions.IsGranted(Permission.Microphone);

    /// <param name="overlays">Takes the popups and the countdown, which must also show over the result panel.</param>
    public static VoiceBooth Build(Node overlays)
    {
        var stopButton = Kit.IconButton("microphone-on", "icons/microphone", Theme.Green, ButtonSize);
        var booth = new VoiceBooth
        {
            Room = new VoiceChatManager(),
            MicButton = Kit.IconButton("microphone", "icons/microphone", size: ButtonSize),
            MicOn = new Node("talking").Hidden().Holding(Kit.Glow(230, Theme.Green.Top).Pulsing(0.15f, 0.9f), stopButton),
            Question = new MatchQuestion("voice", "voice_chat", "icons/microphone"),
            VoiceChatCounter = Kit.Value(Theme.Caption, Theme.ContentWidth, 60).At(0, -890),
        };
        booth.MicButton.Does(booth.RequestVoiceChatPopup);
        stopButton.Does(booth.StopVoiceChatPopupControl);
        overlays.Holding(booth.VoiceChatCounter, booth.Question);
        return new Node("voice-booth").At(110, MatchLayout.Boosts)
            .Holding(booth.MicButton, booth.MicOn).With(booth.Room).Add(booth);
    }

    public void VoiceChatRequestReceived()
    {
        if (theyAsked)
        {
            return;
        }

        theyAsked = true;
        var refusal = IsUnderAge ? "underage"
            : IsBanned ? "ban"
            : !SoundSetting.VoiceRequests.IsOn || !MayRecord ? "chat_request_settings"
            : null;
        if (refusal is not null)
        {
            ClientSend.VoiceChatErrorResponse(refusal);
        }
        else if (!Match.GameEnd)
        {
            var info = LocaleSelector.GetKeyValue("other_player_request_voice_chat_info");
            Question.Ask($"{GameData.Shared._opponentPlayerName} {info}", VoiceChatResponse);
        }
    }

    public void StartVoiceChatReceived(string answer)
    {
        if (requestSender && answer == "Client")
        {
            Connect();
        }
        else if (requestSender && answer == "Decline")
        {
            Refused("voice_chat_request_declined");
        }
    }

    public void VoiceChatErrorResponseReceived(string error) => Refused(error switch
    {
        "ban" => "voice_chat_opponent_banned",
        "underage" => "voice_chat_opponent_under_age",
        _ => "voice_chat_opponent_settings",
    });

    /// <summary>If both have asked, the one who opened the room pays.</summary>
    public void StartVoiceChatOtherPlayerReceived()
    {
        if (hasAccepted)
        {
            requestSender = false;
            Connect();
            VoiceChatStarted();
        }
    }

    /// <summary>The other player has ended the chat, and this one asks for no other.</summary>
    public void EndVoiceChatReceived()
    {
        if (Room.IsConnected || hasAccepted)
        {
            Withdraw();
            EndVoiceChat();
            Popup("voice_chat_stop");
        }
    }

    /// <summary>Once the result is up, a running chat has ten seconds left, and no other starts.</summary>
    public IEnumerator<Wait> CountDown()
    {
        Withdraw();
        yield return Wait.Seconds(1);
        for (var counter = CountdownSeconds; counter >= 0 && Room.IsConnected; counter--)
        {
            VoiceChatCounter.Text = LocaleSelector.GetKeyValue("ingameleavepopup", ("counter", counter));
            if (counter == CountdownWarning)
            {
                Audio.PlayEffect("effects/voice-chat-counter");
            }

            yield return counter > 0 ? Wait.Seconds(1) : Wait.NextFrame;
        }

        // The chat ends as the count reaches 0, which stays on screen until the next frame.
        EndVoiceChat();
        VoiceChatCounter.Key = VoiceChatCounter.Text.Length > 0 ? "voice_chat_stop_end_game" : null;
    }

    protected override void OnCreate()
    {
        Room.RoomCreated.Bind(ClientSend.VoiceChatStartOtherPlayer);
        Room.PlayerEntered.Bind(VoiceChatStarted);
        Room.RoomLeft.Bind(VoiceChatEnded);
        Room.Lost.Bind(() => Popup("voice_chat_connection_lost"));
    }

    private static void Popup(string key, float closeTime = PopupCloseTime, float openTime = PopupOpenTime) =>
        Toast.Failure(LocaleSelector.GetKeyValue(key), closeTime, openTime);

    private void RequestVoiceChatPopup() =>
        Question.Ask(LocaleSelector.GetKeyValue("request_voice_chat"), yes: VoiceChatRequest, price: Fee);

    private void StopVoiceChatPopupControl() =>
        Question.Ask(LocaleSelector.GetKeyValue("stop_voice_chat_info"), yes: EndVoiceChat);

    /// <summary>A player who ends the chat, whose opponent or match has ended it, asks for no other.</summary>
    private void EndVoiceChat()
    {
        MicButton.Interactable = false;
        Room.LeaveRoom();
    }

    /// <summary>One try at a time; after a chat, only one that the relay dropped may be tried again.</summary>
    private void VoiceChatRequest()
    {
        MicButton.Interactable = false;
        var obstacle = !GameManager.IsOnline ? "voice_chat_opponent_settings"
            : Me.player_gold < Fee ? "insufficient_gold"
            : IsUnderAge ? "voice_chat_under_age"
            : IsBanned ? "voice_chat_banned"
            : !MayRecord ? "microphone_permission_ingame"
            : null;
        switch (obstacle)
        {
            case null:
                requestSender = true;
                ClientSend.RequestVoiceChat();
                break;
            case "voice_chat_opponent_settings" or "microphone_permission_ingame":
                Popup(obstacle, closeTime: 1.5f, openTime: 0.75f);
                break;
            default:
                Popup(obstacle);
                break;
        }
    }

    private void VoiceChatResponse(bool requestResponse)
    {
        hasAccepted = requestResponse;
        ClientSend.VoiceChatResponse(requestResponse);
    }

    private void Refused(string key)
    {
        requestSender = false;
        Popup(key);
    }

    /// <summary>A yes is good for one chat. This takes back every request and consent that is still open.</summary>
    private void Withdraw()
    {
        requestSender = hasAccepted = false;
        Question.Node.Hide();
    }

    private void Connect()
    {
        if (!Room.IsConnected)
        {
            MicButton.Interactable = false;
            Audio.MuteSound(MixerName.NarratorMixer, true);
            Room.ConnectToVoiceServer().Forget();
        }
    }

    private void ShowTalking(bool talking) => (MicOn.Active, MicButton.Node.Active) = (talking, !talking);

    /// <summary>From now on the microphone button works again, should the relay drop the chat.</summary>
    private void VoiceChatStarted()
    {
        Toast.Success(LocaleSelector.GetKeyValue("voice_chat_started"), PopupCloseTime, PopupOpenTime);
        ShowTalking(true);
        MicButton.Interactable = true;
        if (requestSender)
        {
            UI.Pay(Fee).Forget();
        }

        Withdraw();
    }

    private void VoiceChatEnded()
    {
        Withdraw();
        ShowTalking(false);
        SoundSetting.Narrator.ApplyToMixer();
        ClientSend.EndVoiceChat();
    }
}
