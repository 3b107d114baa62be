namespace Tandorela.Game.Board.Machines;

/// <summary>Holds the shared data assets for the whole run.</summary>
public sealed class SOC : Component, IPersistentSingleton
{
    public ModelContainer modelContainer => World.Data<ModelContainer>();

    public BoardData boardData => World.Data<BoardData>();
}
