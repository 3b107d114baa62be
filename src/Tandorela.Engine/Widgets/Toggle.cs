namespace Tandorela.Engine.Widgets;

public sealed class Toggle() : ValueControl<bool>(false), IClickHandler
{
    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Answers)
        {
            Value = !Value;
        }
    }
}
