using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Menu.Profile;

/// <summary>A state that shows one tab of the profile screen.</summary>
public abstract class ProfileTabState(string stateName, UIMachine machine, ProfileTab tab) : MenuState(stateName, machine)
{
    /// <summary>The node for the tab's view, which keeps to <see cref="ProfilePanel.Room"/>.</summary>
    protected Node Page => ui.ProfilePanel.PageOf(tab);

    protected sealed override Node Panel => ui.ProfilePanel.Node;

    public override void StateEnter()
    {
        ui.ProfilePanel.ProfileTopPanel(tab);
        base.StateEnter();
    }
}
