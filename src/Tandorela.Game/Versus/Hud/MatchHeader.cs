/*
 * Lays out the header row of the match screen and fills it from the player's backend record. The
 * constructor builds the widgets and keeps the ones that change; Show rewrites gold and rank from
 * the record it is given, while the round markers are driven through their own Show.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Versus.Hud;

/// <summary>The top of the match screen: the player's gold, the rounds, the player's rank and the way out.</summary>
public sealed class MatchHeader : IHasNode
{
    private readonly Label GoldText;
    private readonly Label RankText;
    private readonly Image RankIcon;

    public MatchHeader()
    {
        var gold = Kit.Counter("gold", "items/gold", 290, 66).At(-350, 0);
        GoldText = gold.Caption;
        // Has no sprite until the first Show picks one for the player's rank.
        RankIcon = Kit.Picture(null, 76).At(226, 16);
        RankText = Kit.Value(Theme.Small with { MinSize = 20, Wraps = false }, 124, 40).At(226, -36);
        ExitButton = Kit.IconButton("match-exit", "icons/exit", size: 96).At(342, 0).Does(InGameUIManager.ReturnMainMenuButton);
        ExitButton.Interactable = false;
        Node = new Node("header")
            .Holding(gold, Rounds.At(-10, -14), RankIcon, RankText, ExitButton);
    }

    public Node Node { get; }

    /// <summary>
    /// Initialised before the constructor's body runs, which puts its node into the header.
    /// </summary>
    public RoundMarkers Rounds { get; } = new();

    /// <summary>Answers from the first move until the result.</summary>
    public Button ExitButton { get; }

    public void Show(DB_User_Data_Model player)
    {
        GoldText.Text = $"{player.player_gold}";
        Avatars.Shared.ShowRankName(RankText, player.player_rank);
        RankIcon.Sprite = Avatars.Shared.CurrentRankIcon(player.player_rank);
    }
}
