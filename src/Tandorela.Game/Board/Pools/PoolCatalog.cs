using Tandorela.Game.Board.Effects;
using Tandorela.Game.Economy.Gifts;
using Tandorela.Game.Economy.MoneyBox;
using Tandorela.Game.Frame.Emotes;
using Tandorela.Game.Menu.Friends;
using Tandorela.Game.Menu.LatestGames;
using Tandorela.Game.Menu.Leaderboards;
using Tandorela.Game.Menu.Mail;
using Tandorela.Game.Menu.Nearby;
using Tandorela.Game.Menu.News;
using Tandorela.Game.Menu.Teams;
using Tandorela.Game.SinglePlayer.Story.Boosts;
using Tandorela.Game.SinglePlayer.Story.Flow;
using Tandorela.Game.SinglePlayer.Story.Obstacles;
using Tandorela.Game.SinglePlayer.Story.Ranking;
using Tandorela.Game.Versus.Boosts;
using Tandorela.Game.Versus.Dragons;
using Tandorela.Game.Versus.Skills;

namespace Tandorela.Game.Board.Pools;

/// <summary>Every pool of the game, exactly one for each kind that is taken. Each area lists its own.</summary>
public static class PoolCatalog
{
    public static IReadOnlyList<UIObjectPool> UI() =>
    [
        .. TeamState.Pools(),
        .. NewsState.Pools(),
        .. LeaderboardState.Pools(),
        .. CloseCircleState.Pools(),
        .. LatestGameState.Pools(),
        .. ToastView.Pools(),
        .. FriendsView.Pools(),
        .. MessagesView.Pools(),
        .. CoinPile.Pools(),
        .. SMLeaderboardContainer.Pools(),
    ];

    public static IReadOnlyList<GamePool> Game() =>
    [
        .. EmoteShow.Pools(),
        .. DotView.Pools(),
        .. StoryTiles.Pools(),
        .. Obstacle.Pools(),
        .. BoostsView.Pools(),
        .. BoardEffectsView.Pools(),
        .. RocketBoost.Pools(),
        .. DragonStage.Pools(),
        .. GiftSystem.Pools(),
        .. ElementSkillTrail.Pools(),
    ];
}
