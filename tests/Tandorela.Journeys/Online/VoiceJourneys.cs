using System.Globalization;
using Tandorela.Engine;
using Tandorela.Engine.Sound;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Platform.Local;
using Tandorela.Game.Versus.Hud;
using Tandorela.Playtest.Fakes;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Net;

namespace Tandorela.Journeys.Online;

public sealed class VoiceJourneys : IDisposable
{
    private readonly Duel duel = new Duel(record: player => player.player_date_of_birth = "1990-05-01").Search();

    public VoiceJourneys() => Array.ForEach(duel.Both, game => game.World.Stored.SetInt(LocalPermissions.MicrophoneKey, 1));

    private bool AnyMicrophoneIsOpen => duel.Both.Any(game => game.Microphone.IsOpen);

    public void Dispose() => duel.Dispose();

    [Fact]
    public void An_accepted_chat_carries_a_tone_is_paid_by_the_asker_and_closes_both_microphones_and_their_buttons_when_it_ends()
    {
        var (gold, fee) = (duel.One.OnBackend.player_gold, duel.One.Store.GameSettings.game_live_chat_fee);
        Ask(duel.One);
        duel.Two.Wait(1);
        Assert.False(AnyMicrophoneIsOpen);

        duel.Two.Tap("voice-yes");
        duel.Two.Wait(1);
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
        Assert.Equal((true, false), (duel.One.Targets().Contains("microphone"), duel.Two.Targets().Contains("microphone")));
    }

    [Fact]
    public void A_relay_that_never_greets_is_given_up_and_both_players_are_told()
    {
        var gold = duel.One.OnBackend.player_gold;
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

        Send(duel.One, new Packet(FromGameServer.StartVoiceChat).Write(0).Write("Client"));
        duel.One.Wait(1);
        Assert.False(duel.Two.Shows("voice-question") || duel.One.Read(() => InGameUIManager.Instance.Voice.Room.IsConnected));
    }

    [Fact]
    public void A_chat_at_the_match_end_counts_down_to_0_and_ends_eleven_seconds_after_the_result()
    {
        Ask(duel.One);
        duel.Two.Tap("voice-yes");
        duel.One.Until(() => duel.One.Microphone.IsOpen);
        Send(duel.One, new Packet(FromGameServer.MatchOver).Write(0).Write("Win"));
        duel.One.AwaitResultPanel();
        var (start, shown) = (duel.One.Time.GetUtcNow(), new List<string>());

        duel.One.Until(() =>
        {
            var text = InGameUIManager.Instance.Voice.VoiceChatCounter.Text;
            if (shown.LastOrDefault() != text)
            {
                shown.Add(text);
            }

            return !InGameUIManager.Instance.Voice.Room.IsConnected;
        }, seconds: 15);

        Assert.InRange((duel.One.Time.GetUtcNow() - start).TotalSeconds, 10.5, 11.5);
        Assert.Equal(
            ["Voice chat ends in 10 s.", "Voice chat ends in 0 s.", "Voice chat is over."], [shown[1], shown[^2], shown[^1]]);
    }

    [Fact]
    public void An_asker_who_was_declined_pays_nothing_when_they_later_accept()
    {
        var gold = duel.One.OnBackend.player_gold;
        Ask(duel.One);
        duel.Two.Tap("voice-no");
        duel.One.Until(() => duel.One.Shows("voice_chat_request_declined"));

        Ask(duel.Two);
        duel.One.Tap("voice-yes");
        duel.One.Wait(2);
        Assert.Equal((true, gold), (duel.One.Microphone.IsOpen, duel.One.OnBackend.player_gold));
    }

    /// <summary>A birthday that is no date, or none at all, is a child's.</summary>
    [Theory]
    [InlineData("{0}-01-01")]
    [InlineData("1-Ocak-{0}")]
    [InlineData("")]
    [InlineData("choose_day-choose_mounth-choose_year")]
    [InlineData("31-February-2000")]
    public void A_child_is_never_asked_and_no_message_opens_a_microphone_unasked(string birthday)
    {
        duel.Two.Store.Player.player_date_of_birth =
            string.Format(CultureInfo.InvariantCulture, birthday, duel.Two.Time.GetUtcNow().Year - 11);
        Ask(duel.One);
        duel.One.Until(() => duel.One.Shows("voice_chat_opponent_under_age"));

        Send(duel.Two, new Packet(FromGameServer.StartVoiceChatOtherPlayer).Write(0));
        Send(duel.One, new Packet(FromGameServer.StartVoiceChat).Write(0).Write("Client"));
        duel.One.Wait(2);
        Assert.False(AnyMicrophoneIsOpen || duel.Two.Shows("voice-question"));
    }

    private static void Send(Pilot game, Packet message) => game.Network.GameLine.Inject(message.WriteLength().ToArray());

    private static void Ask(Pilot game)
    {
        game.Tap("microphone");
        game.Tap("voice-yes");
    }

    /// <summary>Counts the rises through zero in a fifth of a second of what the speakers get, with all else muted.</summary>
    private static float PitchHeardBy(Pilot game)
    {
        game.Do(() => Array.ForEach(Enum.GetValues<MixerName>(), mixer => AudioManager.Instance.MuteSound(mixer, true)));
        var stereo = new float[2 * SoundSystem.SampleRate / 5];
        game.World.Sound.Mix(stereo.AsSpan(0, 512));
        game.World.Sound.Mix(stereo);
        return 5 * Enumerable.Range(1, (stereo.Length / 2) - 1).Count(i => stereo[2 * (i - 1)] < 0 && stereo[2 * i] >= 0);
    }
}
