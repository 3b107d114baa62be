/*
 * Draws one finished match as a card with a player on either side and the verdict between them.
 * Build assembles the nodes once for a pooled row, and Show then overwrites their content for each
 * match the row is given. Show works out the result from the own player's point of view, then
 * translates it to sides A and B, since the own player may be either. Side holds what both halves
 * share, while ShowSideB chooses how the right portrait is filled.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;
using Tandorela.Game.Versus.Computer;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Menu.LatestGames;

/// <summary>One past match: both players with their scores, its date, and how it went for the own player.</summary>
internal sealed class LatestGamesContainer : Component
{
    private const float Width = 960;
    private const float Height = 270;

    private readonly Side playerA = new();
    private readonly Side playerB = new();
    private readonly Image winLosePanelImage = Kit.Picture(null, 300, 70);
    private readonly Label verdict = Kit.Value(Theme.Caption, 260, 54);
    private readonly Image EmoteImage = Kit.Picture(null, 110);
    private readonly Label gamesDateTimeTMP = Kit.Value(Theme.Body with { Size = 30, Wraps = false }, 380, 44);

    public void Show(DB_Match_List match)
    {
        var ownId = ModelContainer.Shared.Player.player_id;
        var (isWon, isLeft) = (match.win_player_id == ownId, match.match_status == "left");
        // True if A won, whichever side the own player has. Own player A and won: true == true
        // gives true. Own player B and lost: false == false gives true. Own player B and won: true
        // == false gives false.
        var isWonByA = isWon == (match.player_a_id == ownId);
        // In a match that was left, the mark goes to the side that did not win, so at most one
        // side carries it.
        playerA.Show(match.player_a_username, match.player_a_score, hasLeft: isLeft && !isWonByA);
        playerA.Avatar.OtherPlayer(
            match.player_a_id, match.player_a_rank, match.player_a_country, match.player_a_image, match.player_a_auth_type);
        // ShowSideB also fills B's portrait before it returns the name.
        playerB.Show(ShowSideB(match), match.player_b_score, hasLeft: isLeft && isWonByA);

        winLosePanelImage.Sprite = new SlabSprite(isWon ? Theme.Green : Theme.Red, Radius: 30, Lip: 6);
        verdict.Key = isWon ? "latest_won" : "latest_lost";
        EmoteImage.Sprite = isWon ? "emotes/with-glasses" : "emotes/sad";
        // A date that cannot be read leaves a dash rather than the date of the row's previous
        // match.
        gamesDateTimeTMP.Text = DateText.Read(match.match_date) is { } played ? LocaleSelector.Current.ShortDateTime(played) : "-";
    }

    public Node Build() => Kit.Card(Width, Height).Named("past-match").PoppingIn(0.85f, 0.65f, Ease.OutBounce)
        .Holding(playerA.Place(-1)).Holding(playerB.Place(1))
        .Holding(winLosePanelImage.At(0, 85).Holding(verdict.At(0, 3)), EmoteImage.At(0, -12), gamesDateTimeTMP.At(0, -92))
        .With(this);

    /// <returns>The name to show. The backend knows a computer opponent only by that.</returns>
    private string ShowSideB(DB_Match_List match)
    {
        if (match.match_type != "ai")
        {
            playerB.Avatar.OtherPlayer(
                match.player_b_id, match.player_b_rank, match.player_b_country, match.player_b_image, match.player_b_auth_type);
            return match.player_b_username;
        }

        // Only the name from the match is trimmed, and the comparison is case-sensitive. If no
        // profile fits, the first rank, the default country, no picture and a dash stand in.
        var profile = AIPlayerData.Shared.AIUsers.FirstOrDefault(user => user.Username == match.ai_player_name.Trim());
        playerB.Avatar.OtherPlayerAI(
            profile?.RankName ?? RankLadder.Names[0],
            profile?.Country ?? Avatars.DefaultCountry,
            profile is null ? null : (Sprite)profile.ProfileImage);
        return profile?.Username ?? "-";
    }

    /// <summary>
    /// The avatar is exposed because the card fills it in two ways, as a person or as a computer
    /// player.
    /// </summary>
    private sealed class Side
    {
        private readonly Label name = Kit.PlayerText(Theme.Strong with { Size = 36, Wraps = false }, 250, 50);
        private readonly Label score = Kit.Value(Theme.Title with { Size = 64, Wraps = false }, 150, 84);

        public PlayerFrameImgManager Avatar { get; } = PortraitView.Other(170);

        /// <summary>
        /// The side is -1 for left or 1 for right and mirrors each x: the avatar stands at -340 or
        /// 340, the score at -155 or 155.
        /// </summary>
        public IHasNode[] Place(int side) =>
            [Avatar.At(side * 340, 32), name.At(side * 340, -86), Kit.Well(170, 96).At(side * 155, -12).Holding(score)];

        public void Show(string username, int points, bool hasLeft) =>
            (name.Text, score.Text, Avatar.LeftGamePanel.Active) = (username, $"{points}", hasLeft);
    }
}
