/*
 * Takes a voice chat from the request to its end between two grown-ups who are already in a match,
 * and checks the microphones, the buttons and who pays the fee. The base class starts the match
 * and grants both devices the microphone. Ask taps the request and its confirmation, the other
 * player answers, and Send injects server messages that the server itself has not sent.
 */
using Tandorela.Engine;
using Tandorela.Game.Versus.Hud;
using Tandorela.Playtest.Fakes;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Net;

namespace Tandorela.Journeys.Online;

public sealed class VoiceJourneys : VoiceJourney
{
    [Fact]
    public void An_accepted_chat_carries_a_tone_is_paid_by_the_asker_and_closes_both_microphones_and_their_buttons_when_it_ends()
    {
        var (gold, fee) = (duel.One.OnBackend.player_gold, duel.One.Store.GameSettings.game_live_chat_fee);
        Ask(duel.One);
        duel.Two.Wait(1);
        Assert.False(AnyMicrophoneIsOpen);

        duel.Two.Tap("voice-yes");
        duel.Two.Wait(1);
        // The pitch is counted over a fifth of a second and multiplied by 5, so 88 rises read as
        // 440. The tolerance of 15 allows for three rises more or less.
        Assert.Equal(FakeMicrophone.Pitch, PitchHeardBy(duel.Two), tolerance: 15);
        Assert.Equal([gold - fee, gold], duel.Both.Select(game => game.OnBackend.player_gold));

        duel.Two.Tap("microphone-on");
        duel.Two.Tap("voice-yes");
        duel.One.Until(() => duel.One.Shows("voice_chat_stop"));
        Assert.False(AnyMicrophoneIsOpen);
        Assert.All(duel.Both, game => Assert.DoesNotContain("microphone", game.Targets()));
    }

    [Fact]
    public void A_chat_whose_relay_drops_one_player_tells_both_closes_both_microphones_and_lets_that_player_ask_again()
    {
        Ask(duel.One);
        duel.Two.Tap("voice-yes");
        duel.One.Until(() => duel.Both.All(game => game.Microphone.IsOpen));

        duel.One.Network.VoiceLine.Inject(null);
        duel.One.Until(() => duel.One.Shows("voice_chat_connection_lost") && duel.Two.Shows("voice_chat_stop"));
        Assert.False(AnyMicrophoneIsOpen || duel.One.Shows("microphone-on"));
        // Only the player whose line dropped gets the button back. The other, for whom the chat
        // was stopped, can't ask again.
        Assert.Equal((true, false), (duel.One.Targets().Contains("microphone"), duel.Two.Targets().Contains("microphone")));
    }

    [Fact]
    public void A_relay_that_never_greets_is_given_up_and_both_players_are_told()
    {
        var gold = duel.One.OnBackend.player_gold;
        // The stall of 30 seconds outlasts the 15 allowed below, so the chat must be given up
        // before the relay could greet. No fee is due for it.
        duel.One.Network.StallNextLine = TimeSpan.FromSeconds(30);
        Ask(duel.One);
        duel.Two.Tap("voice-yes");

        duel.One.Until(() => duel.One.Shows("voice_chat_connection_lost") && duel.Two.Shows("voice_chat_stop"), 15);
        Assert.Equal((false, gold), (AnyMicrophoneIsOpen, duel.One.OnBackend.player_gold));
    }

    [Fact]
    public void When_both_ask_and_accept_at_once_one_fee_is_paid_and_either_can_stop_the_chat()
    {
        var (gold, fee) = (duel.One.OnBackend.player_gold, duel.One.Store.GameSettings.game_live_chat_fee);
        // With both lines delayed, the requests and the answers cross. Either player may end up
        // paying, so the gold of both is added up: two equal purses less one fee.
        duel.One.Network.Delay = duel.Two.Network.Delay = 1;
        Array.ForEach(duel.Both, Ask);
        Array.ForEach(duel.Both, game => game.Tap("voice-yes"));

        duel.One.Until(() => duel.Both.All(game => game.Microphone.IsOpen && game.Shows("microphone-on")));
        duel.One.Wait(2);
        Assert.Equal((2 * gold) - fee, duel.Both.Sum(game => game.OnBackend.player_gold));
    }

    [Fact]
    public void A_request_that_is_unanswered_when_the_match_ends_lapses()
    {
        Ask(duel.One);
        duel.Two.Until(() => duel.Two.Shows("voice-question"));
        Array.ForEach(duel.Both, game => Send(game, new Packet(FromGameServer.MatchOver).Write(0).Write("Win")));
        Array.ForEach(duel.Both, game => game.AwaitResultPanel());

        // This start arrives after the result, as a late answer would, and must not open a room.
        Send(duel.One, new Packet(FromGameServer.StartVoiceChat).Write(0).Write("Client"));
        duel.One.Wait(1);
        Assert.False(duel.Two.Shows("voice-question") || duel.One.Read(() => InGameUIManager.Instance.Voice.Room.IsConnected));
    }
}
