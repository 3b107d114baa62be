namespace Tandorela.Game.Board.Pools;

/// <summary>
/// Marks the static method, without parameters, by which a class lists the pools of what it takes: a sequence of
/// <see cref="UIObjectPool"/> or of <see cref="GamePool"/>. <see cref="PoolCatalog"/> finds every such method by itself.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PoolListAttribute : Attribute;
