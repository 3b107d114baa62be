namespace Tandorela.Engine.Input;

/// <summary>The keys that do something other than type. The host turns its platform's shortcuts into the last four.</summary>
public enum Key
{
    Enter,
    Escape,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>A clipboard that reaches no other program.</summary>
public sealed class LocalClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
