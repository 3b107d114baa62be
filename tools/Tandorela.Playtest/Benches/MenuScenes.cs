using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.Menu;
using Tandorela.Game.Versus;
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Benches;

public sealed class IdleHome : IBenchScene
{
    public string Name => "menu-home";

    public Pilot Prepare(PilotOptions options)
    {
        var game = Pilot.NewPlayer(options);
        game.GoHome();
        game.Wait(2);
        return game;
    }
}

public sealed class SlidingPages : IBenchScene
{
    private const int FramesOnAPage = 40;

    public string Name => "menu-pages";

    public Pilot Prepare(PilotOptions options) => new IdleHome().Prepare(options);

    public void Act(Pilot game, int frame)
    {
        if (frame % FramesOnAPage == 0)
        {
            game.Do(() => game.Menu.ShowPage(game.Menu.state == State.HOME ? State.EVENT : State.HOME));
        }
    }
}

/// <summary>
/// The menu built anew in every frame, as a player comes back from a match with winnings: each frame's step and drawing
/// is one build of the whole menu and its first picture, once the pictures and texts it shows have been painted.
/// </summary>
public sealed class RebuiltMenu : IBenchScene
{
    public string Name => "menu-build";

    public Pilot Prepare(PilotOptions options) => new IdleHome().Prepare(options);

    public void Act(Pilot game, int frame) => game.Do(() =>
    {
        EventData.Shared.feeAmount = 150;
        game.World.Scenes.Load(GameScenes.MainMenu);
    });
}
