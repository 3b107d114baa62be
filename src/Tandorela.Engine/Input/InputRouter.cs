using Tandorela.Engine.Widgets;

namespace Tandorela.Engine.Input;

/// <summary>Takes the host's pointer and keyboard events, and hands them to the scene at the start of the next frame.</summary>
public sealed partial class InputRouter
{
    private readonly World world;
    private readonly Queue<Action> events = new();
    private readonly HashSet<Key> keysPressed = [];

    internal InputRouter(World world) => this.world = world;

    public IClipboard Clipboard { get; set; } = new LocalClipboard();

    /// <summary>The field that gets the keyboard. While there is one, the host keeps its text entry open.</summary>
    public TextField? Focus { get; internal set; }

    /// <summary>Whether a key went down this frame with no text field to take it.</summary>
    public bool WasPressed(Key key) => keysPressed.Contains(key);

    public void PressKey(Key key, bool shift = false) => events.Enqueue(() =>
    {
        if (Focus is { } field)
        {
            field.Press(key, shift);
        }
        else
        {
            keysPressed.Add(key);
        }
    });

    public void Type(string text) => events.Enqueue(() => Focus?.Insert(text));

    /// <summary>The text that an input method is still putting together.</summary>
    public void Compose(string text) => events.Enqueue(() => Focus?.Compose(text));

    internal void Dispatch()
    {
        keysPressed.Clear();
        (WentDown, WentUp, WheelNotches) = (false, false, 0);
        while (events.TryDequeue(out var next))
        {
            world.Faults.Guard("Handling input", next);
        }

        UpdateHover();
    }
}
