using System.Numerics;
using SDL;
using Tandorela.Engine;
using Tandorela.Engine.Input;
using Tandorela.Engine.Widgets;
using static SDL.SDL3;

namespace Tandorela.Desktop.Sdl;

internal sealed unsafe partial class Window
{
    private readonly Dictionary<Cursor, nint> cursors = [];
    private Cursor shownCursor;
    private TextField? typedInto;
    private Rect typingArea;

    public static bool TryTakeEvent(out SDL_Event next)
    {
        fixed (SDL_Event* target = &next)
        {
            return SDL_PollEvent(target);
        }
    }

    public void ShowCursor(Cursor cursor)
    {
        if (cursor == shownCursor)
        {
            return;
        }

        if (!cursors.TryGetValue(cursor, out var made))
        {
            cursors[cursor] = made = (nint)SDL_CreateSystemCursor(ShapeOf(cursor));
        }

        SDL_SetCursor((SDL_Cursor*)made);
        shownCursor = cursor;
    }

    /// <summary>Keeps text entry open for a field, with an input method's candidates beside it. Null closes it.</summary>
    public void TypeInto(TextField? field)
    {
        if (field != typedInto)
        {
            // Closing also drops what an input method had put together for the previous field.
            SDL_StopTextInput(Handle);
            (typedInto, typingArea) = (field, default);
        }

        if (field is null)
        {
            return;
        }

        var area = field.Node.ScreenRect.Transformed(Viewport.ScreenToPixels * Matrix3x2.CreateScale(1 / PixelsPerPoint));
        if (area != typingArea)
        {
            typingArea = area;
            var points = new SDL_Rect { x = (int)area.Min.X, y = (int)area.Min.Y, w = (int)area.Width, h = (int)area.Height };
            SDL_SetTextInputArea(Handle, &points, cursor: 0);
        }

        if (!SDL_TextInputActive(Handle))
        {
            SDL_StartTextInput(Handle);
        }
    }

    private static SDL_SystemCursor ShapeOf(Cursor cursor) => cursor switch
    {
        Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
        Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
        _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
    };
}
