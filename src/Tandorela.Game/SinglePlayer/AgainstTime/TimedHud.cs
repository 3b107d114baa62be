/*
 * Copies the player's figures and the running score into the labels, icon and bar it is given.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Tables;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>The figures around the board.</summary>
public sealed class TimedHud
{
    private int shownScore;

    public required ClockFace Clock { get; init; }

    public required Label ScoreText { get; init; }

    public required Node ScoreStar { get; init; }

    /// <summary>The score bar.</summary>
    public required Slider TimeSlider { get; init; }

    public required Label GoldText { get; init; }

    public required Label RankText { get; init; }

    public required Image RankIcon { get; init; }

    public required Label BestText { get; init; }

    /// <summary>The banner that names a long match.</summary>
    public required Node GameStatusTextBackground { get; init; }

    public required Label GameStatusText { get; init; }

    /// <summary>
    /// Reads the player's model afresh but does not watch it, so it has to be called again after
    /// gold, rank or best score changes.
    /// </summary>
    public void ShowPlayer()
    {
        var player = ModelContainer.Shared.Player;
        GoldText.Text = $"{player.player_gold}";
        Avatars.Shared.ShowRankName(RankText, player.player_rank);
        RankIcon.Sprite = Avatars.Shared.CurrentRankIcon(player.player_rank);
        BestText.Text = $"{player.player_against_time_score:0}";
    }

    /// <summary>
    /// The bar follows the exact score, while the label shows the whole part and is rewritten only
    /// when that changes: 12.9 still reads 12. The shown score starts at 0, which matches the "0"
    /// the label is built with.
    /// </summary>
    public void ShowScore(float score)
    {
        TimeSlider.Value = score;
        if ((int)score != shownScore)
        {
            shownScore = (int)score;
            ScoreText.Text = $"{shownScore}";
        }
    }
}
