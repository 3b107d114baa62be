using System.Numerics;
using Tandorela.Engine.Layout;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Look;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Hud;

/// <summary>All that the match screen shows of one side. The opponent's mirrors the player's.</summary>
public sealed class SideView : IHasNode
{
    private const float AvatarSize = 112;
    private const float NameWidth = 240;

    public SideView(bool isMine)
    {
        var (side, palette) = isMine ? (-1, Theme.Blue) : (1, Theme.Red);
        var nameStyle = Theme.Caption with { Wraps = false, Align = isMine ? Align.Start : Align.End };

        Dragon = new PerchedDragon(new Vector2(side * 360, MatchLayout.Dragons), palette, facesRight: isMine);
        Score = new ScorePlate(palette).Named("score").At(side * 98, MatchLayout.Scores);
        Moves = new MovePips(palette).At(side * 98, MatchLayout.Scores - 112);
        Timer = new TurnTimer(isMine ? Theme.Green : Theme.Red).At(0, MatchLayout.Timers).Hidden();
        Boost = new BoostGauge(palette, isMine).At(side * 335, MatchLayout.Boosts).Hidden();
        Avatar = (isMine ? PortraitView.Own(AvatarSize) : PortraitView.Other(AvatarSize)).At(side * 445, MatchLayout.Names + 8);
        Name = Kit.PlayerText(nameStyle, NameWidth, 60).Named("name").At(side * 255, MatchLayout.Names);
        Node = new Node(isMine ? "mine" : "theirs").Holding(Dragon, Score, Moves, Timer, Boost, Avatar, Name);
    }

    public Node Node { get; }

    public PerchedDragon Dragon { get; }

    public ScorePlate Score { get; }

    public MovePips Moves { get; }

    /// <summary>Both sides' timers lie in one place; only that of the side whose turn it is shows.</summary>
    public TurnTimer Timer { get; }

    public BoostGauge Boost { get; }

    public PlayerFrameImgManager Avatar { get; }

    public Label Name { get; }

    /// <param name="isOwn">Whether the turn that begins is this side's.</param>
    public void BeginTurn(bool isOwn, int round)
    {
        Moves.Show(GameData.MovesPerTurn);
        Score.BeginTurn(isOwn);
        Dragon.Spotlight(isOwn);
        Timer.Node.Active = isOwn;
        Timer.Pulses = round == GameManager.DoublesRound;
    }

    /// <summary>It is nobody's turn any more.</summary>
    public void Rest()
    {
        Score.BeginTurn(isOwn: false);
        Dragon.Spotlight(false);
        Timer.Empty();
    }
}
