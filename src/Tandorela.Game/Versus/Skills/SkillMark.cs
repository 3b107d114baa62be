namespace Tandorela.Game.Versus.Skills;

/// <summary>A pooled picture that a show puts on the board. It stays until the show, or the end of the match, gives it back.</summary>
public sealed class SkillMark : Component, IPooled
{
    public required GamePoolType PoolType { get; init; }

    protected override void OnDisable() => this.CancelTweens();
}
