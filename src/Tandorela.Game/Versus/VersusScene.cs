using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Rules;
using Tandorela.Game.Versus.Search;

namespace Tandorela.Game.Versus;

/// <summary>
/// The scene of a basic or a bet match. Whoever loads it first sets the game's type, the opponent's choice and the fee.
/// </summary>
public static class VersusScene
{
    public static Node Build() => new Node().Holding(
        MatchView.Build(new VersusMode()),
        new Node("game-client").With(new ClientSetup()),
        SearchView.Build(),
        PreLoadingView.Build(),
        PopupView.Build());
}
