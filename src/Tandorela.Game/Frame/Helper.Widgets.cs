using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;

namespace Tandorela.Game.Frame;

public static partial class Helper
{
    /// <summary>Lets a button answer only once enough is typed.</summary>
    /// <param name="child">A picture on the button that shows only while it answers.</param>
    public static void ButtonInteractable(int textLength, string? inputFieldText, Control interactButton, IHasNode? child = null)
    {
        interactButton.Interactable = !string.IsNullOrEmpty(inputFieldText) && inputFieldText.Length >= textLength;
        child?.Node.Active = interactButton.Interactable;
    }

    /// <summary>Shows one text on several labels. An empty text changes nothing.</summary>
    public static void TMPControl(IEnumerable<Label?> arrayTMP, string? systemMessage)
    {
        foreach (var label in string.IsNullOrEmpty(systemMessage) ? [] : arrayTMP)
        {
            label?.Text = systemMessage!;
        }
    }

    /// <summary>Marks one choice with the second sprite and the others with the first, and closes their menu.</summary>
    public static void ChangeButtonImage(Node? closePanel, IReadOnlyList<Image?> array, IReadOnlyList<Sprite> sprite, int index)
    {
        for (var i = 0; i < array.Count; i++)
        {
            array[i]?.Sprite = sprite[i == index ? 1 : 0];
        }

        closePanel?.Hide();
    }

    /// <summary>The screen's left and bottom edges count as inside, the other two as outside.</summary>
    public static int CountCornersVisibleFrom(IHasNode rectTransform)
    {
        var (min, max) = rectTransform.Node.Rect;
        var count = 0;
        foreach (var corner in (ReadOnlySpan<Vector2>)[min, new(min.X, max.Y), max, new(max.X, min.Y)])
        {
            var point = rectTransform.Node.ToScreen(corner);
            count += Vector2.GreaterThanOrEqualAll(point, Screen.Rect.Min) && Vector2.LessThanAll(point, Screen.Rect.Max) ? 1 : 0;
        }

        return count;
    }

    public static bool IsFullyVisibleFrom(IHasNode rectTransform) => CountCornersVisibleFrom(rectTransform) == 4;

    /// <summary>Whether the node lies wholly between the bottom and the top of the screen, however far to the side.</summary>
    public static bool CheckRectAllCornersMiddle(IHasNode rect) =>
        rect.Node.ScreenRect is var (min, max) && min.Y > Screen.Rect.Min.Y && max.Y < Screen.Rect.Max.Y;

    /// <summary>Moves the first objects of a list onto an ellipse, clockwise from one step past its top.</summary>
    public static void CreateCirclePoints(
        int segments, int currentCount, IReadOnlyList<IHasNode> moveableObjectList, float xRadius, float yRadius, float moveTime)
    {
        for (var i = 0; i < currentCount; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 1) * MathF.Tau / segments);
            moveableObjectList[i].MoveTo(new Vector2(sin * xRadius, cos * yRadius), moveTime);
        }
    }
}
