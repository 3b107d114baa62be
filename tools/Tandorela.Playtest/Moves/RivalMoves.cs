namespace Tandorela.Playtest.Moves;

/// <summary>Visiting the menu's lists, and giving them something to show.</summary>
public static class RivalMoves
{
    extension(Pilot game)
    {
        /// <summary>Goes from anywhere in the menu to a screen of the side menu.</summary>
        public void Visit(string row)
        {
            game.GoHome();
            game.OpenFromSideMenu(row);
            game.Until(() => !game.Menu.HomeState.IsCurrent);
            game.Settle();
        }

        /// <summary>Records a finished match of the player's on the backend.</summary>
        public void AddMatch(int opponent, int own, int theirs, bool won, string status = "done", string computer = "") =>
            game.Await(async () =>
            {
                var store = game.Store;
                await store.AddMatch(game.PlayerId, opponent, computer.Length > 0 ? "ai" : "player", computer);
                var id = store.add_match_list!.responseData!.match_id;
                await store.UpdateMatch(id, own, theirs, won ? game.PlayerId : opponent, status);
            });
    }
}
