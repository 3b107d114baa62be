using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Economy.Gifts;
using Tandorela.Game.Look;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Social;
using Tandorela.Game.Versus.Voice;

namespace Tandorela.Game.Versus.Hud;

// What passes between the player and the opponent beside the moves.
public sealed partial class InGameUIManager
{
    private const float HandMovetime = 0.4f;

    /// <summary>Holds the emotes, gifts, voice chat and ping. The tutorial hides it.</summary>
    public required Node Extras { get; init; }

    public required EmoteBooth Emotes { get; init; }

    public required GiftBooth Gifts { get; init; }

    public required VoiceBooth Voice { get; init; }

    public required PingManager Ping { get; init; }

    public required Rematch Rematch { get; init; }

    public required PointingHand Hand { get; init; }

    /// <summary>Shows the opponent's swipe or, if both pieces are the same, their tap.</summary>
    public void MoveHand(Dot start, Dot target) =>
        Hand.Gesture(start.Node.ScreenPosition, target.Node.ScreenPosition, HandMovetime);

    /// <summary>
    /// Charges the player for something that the match has given them already, and shows what is left. A charge that fails is
    /// made again with the match's results.
    /// </summary>
    public async Task Pay(int gold)
    {
        await ModelContainer.Shared.RemoveGold(Me.player_id, gold, owed: true);
        SetGoldAndRankTexts();
    }
}
