using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;

namespace Tandorela.Game.Board.Pieces;

/// <summary>What a piece is drawn from. Its effects are hidden until needed, and play when their node is shown.</summary>
public sealed class DotParts
{
    public required Image ElementImage { get; init; }

    /// <summary>The tail of a piece that the player moves.</summary>
    public required Node Trail { get; init; }

    /// <summary>The tail of a piece that the wind dragon carries off.</summary>
    public required Node SkillTrail { get; init; }

    /// <summary>The halo of a piece that gathers into a special element.</summary>
    public required Image SurroundImage { get; init; }

    public required Particles SurroundParticle { get; init; }

    /// <summary>The sparks behind a piece that flies onto the board.</summary>
    public required Particles SpecialElementSkillTrail { get; init; }

    public required Particles WindDragonParticle { get; init; }

    /// <summary>The rays behind a special element.</summary>
    public Node? SpecialElementImage { get; init; }

    public Particles? SpecialElementParticle { get; init; }

    /// <summary>Puts back the look of a piece at rest.</summary>
    public void Reset()
    {
        ReadOnlySpan<IHasNode?> effects =
        [
            Trail, SkillTrail, SurroundImage, SurroundParticle,
            SpecialElementSkillTrail, WindDragonParticle, SpecialElementParticle,
        ];
        foreach (var effect in effects)
        {
            effect?.Node.Hide();
        }

        ElementImage.Scaled(1).Faded(1).CancelTweens();
        SpecialElementImage?.Scaled(1).CancelTweens();
    }
}
