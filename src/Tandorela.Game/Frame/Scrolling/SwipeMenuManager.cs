using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;

namespace Tandorela.Game.Frame.Scrolling;

/// <summary>Lays full-screen pages side by side under its node and moves between them. It starts on the middle page.</summary>
public sealed class SwipeMenuManager : Component, ISingleton
{
    private Vector2 menuLocation;

    public required IReadOnlyList<SwipeMenu> Menus { get; init; }

    /// <summary>The shortest swipe that changes the page, as a share of the screen.</summary>
    public float MoveThreshold { get; init; } = 0.15f;

    /// <summary>The pages follow a drag only this far.</summary>
    public float SwipeThreshold { get; init; } = Screen.Width;

    /// <summary>The page shown. It changes at the end of a move.</summary>
    public int CurrentIndex { get; private set; }

    /// <summary>False while the pages move by themselves.</summary>
    public bool canSwipe { get; private set; } = true;

    public Signal<int> OnMenuSwipeStart { get; } = new();

    public Signal<int> OnMenuSwipe { get; } = new();

    /// <summary>Raised with the new page once it has arrived, by a swipe or by a button.</summary>
    public Signal<int> OnMenuSwipeEnd { get; } = new();

    /// <summary>The node that holds the pages.</summary>
    public Node Content { get; } = new("Content");

    /// <summary>The direction in which higher pages lie.</summary>
    internal Vector2 Axis => Vector2.UnitX;

    /// <summary>Moves straight to a page, unless it is shown or a move is under way.</summary>
    public void MenuButtonControl(int index)
    {
        if (canSwipe && index != CurrentIndex)
        {
            Run(MenuButtonMovement(index, pace: Menus[index]));
        }
    }

    /// <summary>Lets the pages follow a drag, which is positive towards the next page.</summary>
    internal void Follow(float difference)
    {
        if (canSwipe && MathF.Abs(difference) < SwipeThreshold && HasPageTowards(difference))
        {
            Content.Position = menuLocation - (Axis * difference);
            OnMenuSwipe.Raise(CurrentIndex);
        }
    }

    /// <summary>Ends a drag that went this share of the screen towards the next page.</summary>
    internal void MenuSwipe(float percentage)
    {
        if (!canSwipe)
        {
            return;
        }

        if (HasPageTowards(percentage) && MathF.Abs(percentage) >= MoveThreshold)
        {
            Run(MenuButtonMovement(CurrentIndex + MathF.Sign(percentage), pace: Menus[CurrentIndex]));
        }
        else if (Content.Position != menuLocation)
        {
            Run(GoBack());
        }
    }

    protected override void OnAttach() => InitMenus();

    private void InitMenus()
    {
        CurrentIndex = Menus.Count / 2;
        var step = Axis * Screen.Size;
        for (var i = 0; i < Menus.Count; i++)
        {
            Content.Holding(Menus[i].Sized(Screen.Size).At(step * (i - CurrentIndex)));
        }

        Content.Size = Screen.Size + (step * (Menus.Count - 1));
        Content.Pivot = ((Screen.Size / 2) + (step * CurrentIndex)) / Content.Size;
        Node.Holding(Content.Blocking().With(new SwipeController(this)));
    }

    private bool HasPageTowards(float difference) =>
        (difference < 0 && CurrentIndex > 0) || (difference > 0 && CurrentIndex < Menus.Count - 1);

    private IEnumerator<Wait> MenuButtonMovement(int targetIndex, SwipeMenu pace)
    {
        yield return Glide(-Menus[targetIndex].Node.Position, pace.MenuChangeSpeed, pace.CurrentMenuLeanTweenType);
        InitNewValuesAfterMenuChange(targetIndex);
    }

    private IEnumerator<Wait> GoBack()
    {
        yield return Glide(menuLocation, Menus[CurrentIndex].MenuGoBackSpeed, Menus[CurrentIndex].GoBackLeanTweenType);
        Rest();
    }

    private Wait Glide(Vector2 newLocation, float seconds, Ease ease)
    {
        Content.TakesHits = canSwipe = false;
        Content.MoveTo(newLocation, seconds).Ease(ease);
        return Wait.WhileTweening(Content);
    }

    /// <summary>Listeners hear of the page while the menu still counts as moving, so none can start another move.</summary>
    private void InitNewValuesAfterMenuChange(int targetCurrentMenuIndex)
    {
        CurrentIndex = targetCurrentMenuIndex;
        OnMenuSwipeEnd.Raise(CurrentIndex);
        Rest();
    }

    private void Rest()
    {
        Content.Position = menuLocation = -Menus[CurrentIndex].Node.Position;
        Content.TakesHits = canSwipe = true;
    }
}
