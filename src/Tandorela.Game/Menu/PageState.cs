using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Menu;

/// <summary>One of the five swiped pages. It is entered when it has slid into sight, and when a screen over it closes.</summary>
public abstract class PageState : MenuState
{
    protected PageState(string stateName, UIMachine machine, State page) : base(stateName, machine)
    {
        Page = machine.Shell.Swipe.Menus[(int)page].Node;
        machine.AddPage(page, this);
    }

    /// <summary>The node for the page's view, which keeps to <see cref="MenuKit.PageRoom"/>.</summary>
    protected Node Page { get; }

    protected sealed override Node? Panel => null;
}
