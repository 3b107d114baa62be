using System.Globalization;
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Backend;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Online.Chat;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Game.Economy.Inbox;

/// <summary>
/// The claim of an inbox message's gifts, which the chat server grants: a balance step like a call of the backend, which
/// waits its turn and is kept with the others. The server's answer, the inbox as it stands after the claim, tells whether the
/// gifts were granted; a claim whose answer was lost is settled by the next read of the player.
/// </summary>
internal static class InboxClaim
{
    /// <summary>
    /// The chat server hangs up on a connection that it has heard nothing from for 30 s, so that by then a claim without an
    /// answer has been granted or never will be.
    /// </summary>
    private const float AnswerTime = 32;

    /// <summary>Claims the message's gifts, and tells whether the player has them.</summary>
    public static async Task<StepOutcome> Claim(SystemMessage_Master_Model message)
    {
        var form = new Form()
            .AddField("inbox_id", message.inbox_id.ToString(CultureInfo.InvariantCulture))
            .AddField("player_id", ModelContainer.Shared.Player.player_id.ToString(CultureInfo.InvariantCulture))
            .AddField("field_to_change", "gift");
        // The inbox tells the player of a claim that did not go through.
        var how = new StepSending(Repeats: true)
        {
            Grants = message.message_detail.inbox_gifts,
            Over = () => Ask(message.inbox_id),
            Tells = true,
        };
        var (_, outcome) = await BalanceSteps.Shared.Send<DB_Empty_Model>(StepEffects.InboxClaim, form, how);
        return outcome;
    }

    /// <summary>The pictures and amounts of a gift list, as the gift popup shows them.</summary>
    public static IReadOnlyList<(Sprite? Picture, int Amount)> Gifts(string gifts) =>
        [.. Gift.ParseList(gifts).Select(gift => (gift.Picture, gift.Amount))];

    private static async Task<StepOutcome> Ask(int inbox_id)
    {
        if (CHT_ClientSetup.Live is not { isConnected: true } chat)
        {
            return StepOutcome.NotDone;
        }

        // Both wait on the game's own thread, so that the outcome comes in the same frame on every run.
        var outcome = new TaskCompletionSource<StepOutcome>();
        Answered(CHT_ClientSend.SystemMessageShowed(inbox_id, "gift")).Forget();
        TimedOut().Forget();
        return await outcome.Task;

        async Task Answered(Task<SystemMessages_Model?> answer)
        {
            // An answer that the connection's end took away may have come for a claim that was granted.
            outcome.TrySetResult(await answer is { } inbox
                ? inbox.inbox_list.Find(entry => entry.inbox_id == inbox_id)?.message_detail.inbox_gifts_status == "true"
                    ? StepOutcome.Done
                    : StepOutcome.NotDone
                : StepOutcome.Unknown);
        }

        async Task TimedOut()
        {
            await World.Current.After(Wait.Seconds(AnswerTime));
            if (!outcome.Task.IsCompleted)
            {
                chat.HangUp();
                outcome.TrySetResult(StepOutcome.Unknown);
            }
        }
    }
}
