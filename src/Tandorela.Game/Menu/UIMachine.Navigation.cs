using Tandorela.Game.Frame;

namespace Tandorela.Game.Menu;

/// <summary>The five pages that the player swipes between, from left to right.</summary>
public enum State
{
    RANK,
    EVENT,
    HOME,
    TEAM,
    LEADERBOARD,
}

public sealed partial class UIMachine
{
    private readonly Dictionary<State, PageState> pages = [];

    /// <summary>The page in sight, or under the open screen.</summary>
    public State state { get; private set; } = State.HOME;

    /// <summary>Slides the pages. The page's state is entered when it has arrived.</summary>
    public void ShowPage(State page) => Shell.Swipe.MenuButtonControl((int)page);

    /// <summary>Hears of every page that has arrived, by a swipe or by the bottom bar.</summary>
    public void NextState(int page)
    {
        if (!Enum.IsDefined((State)page))
        {
            return;
        }

        state = (State)page;
        Helper.ButtonClickAndVibration();
        ReturnToPage();
        Shell.Bar.Select(page);
    }

    /// <summary>
    /// The way back from most screens. It looks one step into the past and no further. The messages go back to the bets, home,
    /// the nest or the change of name if they came from there, and home from anywhere else.
    /// </summary>
    public void CloseButton()
    {
        var previous = PreviousState;
        if (CurrentState == MessagesState && previous != EventState && previous != HomeState && previous != DragonNestState
            && previous != EditUsernameState)
        {
            GoHome();
        }
        else if (previous is MenuState { IsReturnedTo: true } screen)
        {
            ChangeState(screen);
        }
        else if (previous == ProfileState)
        {
            GoHome();
        }
        else
        {
            ReturnToPage();
        }
    }

    /// <summary>Slides the pages home and enters the home screen, whatever lies under the open one.</summary>
    public void GoHome()
    {
        ShowPage(State.HOME);
        ChangeState(HomeState);
    }

    /// <summary>Leaves whatever screen is open for the page that lies under it.</summary>
    public void ReturnToPage() => ChangeState(pages.GetValueOrDefault(state, HomeState));

    internal void AddPage(State page, PageState screen) => pages.Add(page, screen);
}
