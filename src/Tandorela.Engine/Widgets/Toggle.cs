using Tandorela.Engine.Input;

namespace Tandorela.Engine.Widgets;

public sealed class Toggle() : ValueControl<bool>(false), IClickHandler
{
    /// <summary>Raised when the player flips it, before the value changes.</summary>
    public Signal Clicked { get; } = new();

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Answers)
        {
            Clicked.Raise();
            Value = !Value;
        }
    }
}
