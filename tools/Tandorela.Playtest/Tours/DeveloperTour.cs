/*
 * Signs in a game in developer mode with a bare backdrop as its scene, makes backend calls before
 * the console is opened, and photographs the console after them.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game;
using Tandorela.Game.Look;
using Tandorela.Game.Online;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Playtest.Tours;

public sealed class DeveloperTour : ITour
{
    public string Name => "developer";

    public void Walk(Album album)
    {
        using var game = Pilot.Launch(album.Options with { RunMode = GameModType.DeveloperMode, Scene = Backdrop }).SignedIn();
        game.Do(() => GameModManager.Instance.GameServerAddress());
        // Set before the call is made, so that it fails while the gold call is not affected.
        game.Realm.Treat("GetFriendList", RequestFate.Fail);
        game.Await(game.Store.GetFriendList);
        game.Await(() => game.Store.RemoveGold(game.Store.Player.player_id, 100_000));
        game.Tap("console");
        album.Take(game, "console");

        static Node Backdrop() => new Node().Holding(Kit.Backdrop("backdrops/dusk"));
    }
}
