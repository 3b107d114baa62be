namespace Tandorela.Wire.Backend;

/// <summary>The answer of a call that carries no data.</summary>
public sealed class DB_Empty_Model
{
    public bool IsSuccess { get; set; }
    public string ErrorText { get; set; } = "";
}
