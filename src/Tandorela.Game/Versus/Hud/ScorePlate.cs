/*
 * Keeps a side's settled score and, on a badge, the points of the running turn. The score text
 * changes only through Write, which also stores the number in shown, and that is where CountTo
 * starts its next count. BeginTurn zeroes turnScore and scales the badge in or out, then AddToTurn
 * adds to it. The two totals are separate: adding to the turn leaves the score as it stands.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Versus.Hud;

/// <summary>A side's score as of its last turn, under a badge with the points of the running one.</summary>
public sealed class ScorePlate : IHasNode
{
    private const float ScoreIncreaseTime = 0.45f;
    private const float BadgeTime = 0.2f;

    private readonly Label scoreText;
    private readonly Label signText;
    private readonly Node sign;
    private int shown;
    private int turnScore;

    public ScorePlate(Palette palette)
    {
        scoreText = Kit.Value(Theme.Heading with { Size = 84, Wraps = false }, 160, 110, "0").At(0, 6);
        signText = Kit.Value(Theme.Caption with { Wraps = false, Outline = Theme.Gold.Outline }, 104, 54, "0").At(0, 3);
        sign = Kit.Picture(new SlabSprite(Theme.Gold, 30, Lip: 6), 124, 64).Node.Named("turn-score").At(0, 88).Scaled(0)
            .Holding(signText);
        Node = Kit.Slab(palette, 186, 150).Node.Holding(scoreText, sign);
    }

    public Node Node { get; }

    public void Show(int score)
    {
        // Stops a running count first, which would otherwise go on writing over this score.
        Node.CancelTweens();
        Write(score);
    }

    public void CountTo(int score)
    {
        // The cast drops the fraction: counting from 10 to 25, a value of 17.8 is written as 17.
        Node.TweenValue(shown, score, ScoreIncreaseTime, value => Write((int)value));
        scoreText.Bump();
    }

    /// <param name="time">How long the badge takes to show or to go.</param>
    public void BeginTurn(bool isOwn, float time = BadgeTime)
    {
        turnScore = 0;
        // On the other side's turn the old points stay readable while the badge shrinks away.
        if (isOwn)
        {
            signText.Text = "0";
        }

        sign.ScaleTo(isOwn ? 1 : 0, time).Ease(isOwn ? Ease.OutBack : Ease.InBack);
    }

    public void AddToTurn(int points)
    {
        // The badge shows the sum, not the last gain: 30 and then 20 read "+30" and "+50".
        turnScore += points;
        signText.Text = $"+{turnScore}";
        signText.Bump(1.4f);
    }

    private void Write(int score) => scoreText.Text = $"{shown = score}";
}
