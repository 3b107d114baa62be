<<<<<<< HEAD
using Tandorela.Game.Frame.Emotes;
=======
using Tandorela.Game.Board.Effects;
>>>>>>> 2ef994e (Draw the board, its fifteen pieces and their effects)

namespace Tandorela.Game.Board.Pools;

/// <summary>Every pool of the game, exactly one for each kind that is taken. Each area lists its own.</summary>
public static class PoolCatalog
{
    public static IReadOnlyList<UIObjectPool> UI() =>
    [
        .. ToastView.Pools(),
    ];

    public static IReadOnlyList<GamePool> Game() =>
    [
<<<<<<< HEAD
        .. EmoteShow.Pools(),
=======
        .. DotView.Pools(),
        .. BoardEffectsView.Pools(),
>>>>>>> 2ef994e (Draw the board, its fifteen pieces and their effects)
    ];
}
