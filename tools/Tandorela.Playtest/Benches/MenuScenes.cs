using Tandorela.Game.Menu;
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
