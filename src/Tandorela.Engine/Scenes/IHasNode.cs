namespace Tandorela.Engine.Scenes;

/// <summary>A node, or a component on one. Builders and tweens take either.</summary>
public interface IHasNode
{
    Node Node { get; }
}
