/*
 * Raises Clicked on a click only if the control answers at that moment, and hands tasks started by
 * a click to Forget instead of awaiting them.
 */
using Tandorela.Engine.Input;

namespace Tandorela.Engine.Widgets;

public sealed class Button : Control, IClickHandler
{
    public Signal Clicked { get; } = new();

    /// <summary>Binds an action for good.</summary>
    public Button Does(Action action)
    {
        Clicked.Bind(action);
        return this;
    }

    public Button Does(Func<Task> operation) => Does(() => operation().Forget());

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Answers)
        {
            Clicked.Raise();
        }
    }
}
