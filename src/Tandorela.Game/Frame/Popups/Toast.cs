using Tandorela.Engine;
using Tandorela.Engine.Drawing;

namespace Tandorela.Game.Frame.Popups;

/// <summary>The two toasts at their usual timings. The text is shown as it is given.</summary>
public static class Toast
{
    private const float UsualCloseTime = 4;
    private const float UsualOpenTime = 0.5f;

    public static void Failure(string text, float closeTime = UsualCloseTime, float openTime = UsualOpenTime) =>
        PopupManager.Live?.ShowWarningApi(Color.Red, text, true, closeTime, openTime);

    public static void Success(string text, float closeTime = UsualCloseTime, float openTime = UsualOpenTime) =>
        PopupManager.Live?.ShowWarningApi(Color.Green, text, true, closeTime, openTime);
}
