using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tandorela.Desktop.Sdl;
using Tandorela.Game.Platform;
using static SDL.SDL3;

namespace Tandorela.Desktop.Platform;

/// <summary>Picks a picture with the system's own file dialog.</summary>
/// <param name="log">Where it says why the dialog could not open. It is written from the dialog's thread.</param>
internal sealed unsafe class FileDialog(Window window, TextWriter log) : IPicturePicker
{
    /// <summary>The dialog reads its filter for as long as it is open, so the filter is never moved or freed.</summary>
    private static readonly SDL_DialogFileFilter* Filter = PictureFilter();

    private Request? open;

    /// <summary>While a dialog is open, a second request picks nothing.</summary>
    public Task<string> Pick()
    {
        if (open is { Answer.Task.IsCompleted: false })
        {
            return Task.FromResult("");
        }

        open = new Request(log);
        SDL_ShowOpenFileDialog(&OnAnswer, GCHandle.ToIntPtr(GCHandle.Alloc(open)), window.Handle, Filter, 1, (byte*)null, false);
        return open.Answer.Task;
    }

    /// <summary>Called on any thread, with no list after an error and an empty one after a cancellation.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAnswer(nint request, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(request);
        var answered = (Request)handle.Target!;
        if (files is null)
        {
            answered.Log.WriteLine($"The file dialog could not open: {SDL_GetError()}");
        }

        answered.Answer.SetResult(files is null ? "" : Marshal.PtrToStringUTF8((nint)files[0]) ?? "");
        handle.Free();
    }

    private static SDL_DialogFileFilter* PictureFilter()
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8("PNG, JPEG, GIF, WebP, BMP");
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8("png;jpg;jpeg;gif;webp;bmp");
        return filter;
    }

    private sealed class Request(TextWriter log)
    {
        public TextWriter Log => log;

        public TaskCompletionSource<string> Answer { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
