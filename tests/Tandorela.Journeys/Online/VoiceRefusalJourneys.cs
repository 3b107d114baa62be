/*
 * Covers the chats that must not open: a request that was declined, and one that involves a child.
 * Both clients are checked, since each guards its own microphone.
 */
using System.Globalization;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Net;

namespace Tandorela.Journeys.Online;

public sealed class VoiceRefusalJourneys : VoiceJourney
{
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
        // One asked first but was declined, so the fee belongs to Two, whose later request was
        // accepted.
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
        // The year is taken from the game's clock, so the child stays eleven at most: in 2030 the
        // first row reads 2019-01-01. Rows without a {0} pass through Format unchanged.
        duel.Two.Store.Player.player_date_of_birth =
            string.Format(CultureInfo.InvariantCulture, birthday, duel.Two.Time.GetUtcNow().Year - 11);
        Ask(duel.One);
        duel.One.Until(() => duel.One.Shows("voice_chat_opponent_under_age"));

        Send(duel.Two, new Packet(FromGameServer.StartVoiceChatOtherPlayer).Write(0));
        Send(duel.One, new Packet(FromGameServer.StartVoiceChat).Write(0).Write("Client"));
        duel.One.Wait(2);
        Assert.False(AnyMicrophoneIsOpen || duel.Two.Shows("voice-question"));
    }
}
