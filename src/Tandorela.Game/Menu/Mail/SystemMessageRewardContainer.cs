/*
 * Shows a waiting gift's message and its age in a pooled row, and hands the whole inbox entry on
 * when tapped. MessagesState fills the rows from the inbox, leaving out gifts that are taken or
 * being claimed.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Game.Frame;
using Tandorela.Game.Look;
using static Tandorela.Wire.Chat.CHT_Models;

namespace Tandorela.Game.Menu.Mail;

/// <summary>The row of a message from the game whose gift is still to be taken.</summary>
internal sealed class SystemMessageRewardContainer : Component
{
    /// <summary>
    /// Leaves 680 of the row's 960 for text; the gift's box and the arrow take 194 of the rest.
    /// </summary>
    private const float TextWidth = MessagesView.RowWidth - 280;

    private readonly Label SystemMessageContent = Kit.PlayerText(Theme.Strong.Left with { Size = 34 }, TextWidth, 96);
    private readonly Label date = Kit.Value(Theme.Body.Left with { Size = 30, Wraps = false }, TextWidth, 42);
    /// <summary>
    /// Starts as an empty entry, so the field is not null before the row is first filled.
    /// </summary>
    private SystemMessage_Master_Model message = new();

    private static UIMachine Menu => UIMachine.Instance;

    public Node Build() => Kit.ListButton("inbox-gift", MessagesView.RowWidth, 176, Theme.GiltPaper,
        Kit.Box(130, 130).Holding(Kit.Picture("icons/gift", 124).Floating(5)),
        Kit.Column(0, SystemMessageContent, date),
        Kit.Picture("icons/next", 64)).Does(SystemMessageDetail).Node.With(this);

    public void SystemMessageContainerInitialize(SystemMessage_Master_Model entry)
    {
        // Replaced on each filling, so a reused row raises the entry it shows now.
        message = entry;
        SystemMessageContent.Text = entry.message_detail.inbox_message;
        date.Text = Helper.CalculateRelativeTime(Helper.DateTimeTMP(entry.message_detail.detail_date));
    }

    private void SystemMessageDetail() => Menu.SystemMessageDetail.Raise(message);
}
