using Tandorela.Playtest.Moves;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Tests.Menu;

/// <summary>A test that plays in the main menu.</summary>
public abstract class MenuTest
{
    /// <summary>A player on the home screen, whose calls so far have been forgotten.</summary>
    protected static Pilot AtHome(Action<DB_User_Data_Model>? record = null, Action<Pilot>? arrange = null)
    {
        var game = Pilot.NewPlayer(player: new Newcomer { Record = record, Arrange = arrange });
        game.GoHome();
        game.Wait(1);
        game.Realm.TakeMethods();
        return game;
    }

    protected static int Calls(Pilot game, string method) => game.Realm.Requests.Count(request => request.Method == method);

    protected static void EnterHomeAgain(Pilot game) => game.Do(game.Menu.ReturnToPage);
}
