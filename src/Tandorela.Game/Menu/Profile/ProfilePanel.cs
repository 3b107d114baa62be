using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Profile;

/// <summary>The tabs of the profile screen, from left to right.</summary>
public enum ProfileTab
{
    Profile,
    Friends,
    Emotes,
}

/// <summary>The screen that three states share, one for each of its tabs.</summary>
public sealed class ProfilePanel
{
    private readonly TabBar tabs;
    private readonly Node[] profileMainPage = [new("profile-tab"), new("friends-tab"), new("emotes-tab")];

    public ProfilePanel(UIMachine ui)
    {
        tabs = Kit.Tabs("profile-tabs", Theme.ContentWidth,
            ("tab-profile", "profile", ui.RightMenuProfileButton.Raise),
            ("tab-friends", "friends", ui.RightMenuFriendButton.Raise),
            ("tab-emotes", "emotes", () => ui.EmotesState.Enter()));
        ui.NeedsServer(tabs.Tabs[(int)ProfileTab.Friends]).Holding(PlayerViews.Dots(ui.HaveFriendRequestNotify).At(140, 40));

        Node = MenuKit.FullScreen("profile", "profile", ui.ReturnToPage, [.. profileMainPage, tabs.At(0, 700)]);
        ui.Shell.Screens.Holding(Node);
    }

    /// <summary>What a tab's page has under the row of tabs.</summary>
    public static Rect Room => MenuKit.ScreenRoom with { Max = new Vector2(500, 620) };

    public Node Node { get; }

    public Node PageOf(ProfileTab tab) => profileMainPage[(int)tab];

    public void ProfileTopPanel(ProfileTab tab)
    {
        tabs.Select((int)tab);
        foreach (var page in profileMainPage)
        {
            page.Active = page == PageOf(tab);
        }
    }
}
