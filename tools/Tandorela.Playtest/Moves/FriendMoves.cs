using Tandorela.Engine.Input;
using Tandorela.Engine.Scenes;
using Tandorela.Wire.Backend;

namespace Tandorela.Playtest.Moves;

/// <summary>Other players for a pilot's player to know, and the ways to them.</summary>
public static class FriendMoves
{
    extension(Pilot game)
    {
        public int PlayerId => game.Store.Player.player_id;

        /// <summary>Registers a player who has no game of their own, and returns their id.</summary>
        public int Stranger(string name, Action<DB_User_Data_Model>? record = null)
        {
            var store = game.Realm.Service.Store;
            return store.ChangePlayer(store.AddGuest(name, $"device-of-{name}").player_id, player =>
            {
                player.player_experience = player.player_id * 900;
                player.player_online_statu = player.player_id % 2 == 0 ? "online" : "offline";
                record?.Invoke(player);
            }).player_id;
        }

        /// <summary>A stranger who has asked for the player's friendship.</summary>
        public int Requester(string name, Action<DB_User_Data_Model>? record = null)
        {
            var id = game.Stranger(name, record);
            game.Realm.Service.Store.Run(db => db.Friends.Ask(id, game.PlayerId));
            return id;
        }

        public int Friend(string name, Action<DB_User_Data_Model>? record = null)
        {
            var id = game.Requester(name, record);
            game.Realm.Service.Store.Run(db => db.Friends.Accept(game.PlayerId, id));
            return id;
        }

        /// <summary>Puts direct messages on the chat server.</summary>
        public void Post(int writerId, int readerId, params IEnumerable<string> texts) =>
            game.Realm.Service.Store.Run(db => texts.ToList().ForEach(text => db.Inbox.Send(writerId, readerId, text)));

        public void OpenFriends()
        {
            game.OpenFromSideMenu("friends");
            game.Until(() => !game.Shows("list-loading"));
            game.Wait(1);
        }

        public void SearchPlayer(string name)
        {
            game.Fill("friend-name", name);
            game.Press(Key.Enter);
            game.Settle();
        }

        public void Say(string text)
        {
            game.Fill("message-text", text);
            game.Press(Key.Enter);
        }

        /// <summary>The rows of a list by their name, from the top, also those that are scrolled out of sight.</summary>
        public List<Node> Rows(string name) => [.. game.Present().Where(node => node.Name == name)];
    }
}
