/*
 * Follows the voice counter of one client from an injected match result to the closing of the
 * voice room, and checks both the texts and the time taken.
 */
using Tandorela.Engine;
using Tandorela.Game.Versus.Hud;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Net;

namespace Tandorela.Journeys.Online;

public sealed class VoiceCountdownJourneys : VoiceJourney
{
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
            // Each check adds the text only if it differs from the last, so a text that stands for
            // many frames is listed once. The first entry is whatever stood there before the
            // countdown, hence shown[1] below.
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
}
