/*
 * Lays out statistic cards in two columns and fills them from a player record. The constructor
 * builds the cards, and each card stores its value label beside the function that reads its
 * figure. Show then runs through those pairs, so another player can be shown without building the
 * grid again. How scores and the win rate are written is left to the caller.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Game.Look;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Players;

/// <summary>The eight cards that tell how a player has played.</summary>
public sealed class StatisticsGrid : IHasNode
{
    private const float Spacing = 16;
    private const float IconRoom = 126;

    private readonly List<(Label Label, Func<DB_User_Data_Model, string> Read)> figures = [];
    private readonly float cardWidth;

    /// <param name="score">Writes the total and the average score.</param>
    /// <param name="winRate">Writes the share of games won.</param>
    public StatisticsGrid(float width, Func<float, string> score, Func<float, string> winRate)
    {
        // Must be set before the cards are built, since Statistic reads it. A width of 1016 gives
        // (1016 - 16) / 2 = 500.
        cardWidth = (width - Spacing) / 2;
        Node = Kit.Grid(2, Spacing,
            Statistic("icons/star", "stat_total_score", player => score(player.player_total_score)),
            Statistic("icons/scroll", "stat_average_score", player => score(player.player_average_score)),
            Statistic("icons/swords", "stat_games_played", player => $"{player.player_games_played}"),
            Statistic("icons/trophy", "stat_games_won", player => $"{player.player_games_wined}"),
            Statistic("emotes/sad", "stat_games_lost", player => $"{player.player_games_losed}"),
            Statistic("icons/crown", "stat_win_rate", player => winRate(player.player_win_rate)),
            Statistic("icons/flag", "stat_games_left", player => $"{player.player_left_game}"),
            Statistic("icons/stopwatch", "stat_timed_score", player => $"{player.player_against_time_score}"));
    }

    public Node Node { get; }

    public void Show(DB_User_Data_Model player) => figures.ForEach(figure => figure.Label.Text = figure.Read(player));

    private Node Statistic(Sprite icon, string key, Func<DB_User_Data_Model, string> read)
    {
        var words = cardWidth - IconRoom - Spacing;
        // Positions count from the card's centre. On a card 500 wide, words is 500 - 126 - 16 =
        // 358 and middle is 55, so the text runs from -124, where the icon's room ends, to 234,
        // which leaves 16 before the right edge.
        var middle = (IconRoom - Spacing) / 2;
        var value = Kit.Value(Theme.Strong.Left with { Size = 46, Wraps = false }, words, 60).Named(key.Replace('_', '-'));
        figures.Add((value, read));
        return Kit.Card(cardWidth, 128).Holding(
            Kit.Picture(icon, 88).At((IconRoom - cardWidth) / 2, 5),
            Kit.Text(key, Theme.Body.Left with { Size = 30, MinSize = 26, Wraps = false }, words, 44).At(middle, 32),
            value.At(middle, -14));
    }
}
