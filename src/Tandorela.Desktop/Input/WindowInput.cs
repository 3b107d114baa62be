using SDL;
using Tandorela.Desktop.Sdl;
using Tandorela.Engine;
using Tandorela.Engine.Input;
using static SDL.SDL_EventType;

namespace Tandorela.Desktop.Input;

/// <summary>Hands the window's pointer, keys and focus to a world, and shows the cursor and text entry it wants.</summary>
internal sealed class WindowInput(Window window, World world)
{
    private readonly InputRouter input = world.Input;

    public void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(window.ToScreen(happening.motion.x, happening.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.MovePointer(window.ToScreen(happening.button.x, happening.button.y));
                input.PressPointer();
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.ReleasePointer();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(happening.wheel.y);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.LosePointer();
                break;
            case SDL_EVENT_KEY_DOWN:
                Press(happening.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(happening.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.Compose(happening.edit.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                world.SetFocus(happening.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED:
                world.SetPaused(happening.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
        }
    }

    /// <summary>Brings the window in line with what the last step left hovered and focused.</summary>
    public void Reflect()
    {
        window.ShowCursor(input.Cursor);
        window.TypeInto(input.Focus);
    }

    /// <summary>A held key repeats only in a text field, so that a long Escape does not close one panel after another.</summary>
    private void Press(in SDL_KeyboardEvent press)
    {
        if ((!press.repeat || input.Focus is not null) && KeyMap.Translate(press.key, press.mod) is { } key)
        {
            input.PressKey(key, KeyMap.HasShift(press.mod));
        }
    }
}
