/*
 * Builds the menu's screens once each, in the constructor, and keeps them in get-only properties
 * through which the rest of the machine reaches them. The order matters, since each screen is
 * handed a machine that is only partly built: a property assigned further down is still null if a
 * screen's constructor reads it. The shell therefore comes first, and the shared reward and shop
 * managers come before the screens. CloseButton tells where to go by comparing the current and
 * previous states with these same instances.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Game.Economy.Advertisements;
using Tandorela.Game.Economy.Calendar;
using Tandorela.Game.Economy.Inbox;
using Tandorela.Game.Economy.MoneyBox;
using Tandorela.Game.Economy.Nest;
using Tandorela.Game.Economy.Offers;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Economy.Ranks;
using Tandorela.Game.Economy.Shop;
using Tandorela.Game.Economy.Wheel;
using Tandorela.Game.Look;
using Tandorela.Game.Menu.Bets;
using Tandorela.Game.Menu.ComingSoon;
using Tandorela.Game.Menu.Friends;
using Tandorela.Game.Menu.Home;
using Tandorela.Game.Menu.LatestGames;
using Tandorela.Game.Menu.Leaderboards;
using Tandorela.Game.Menu.Mail;
using Tandorela.Game.Menu.Nearby;
using Tandorela.Game.Menu.News;
using Tandorela.Game.Menu.Profile;
using Tandorela.Game.Menu.Settings;
using Tandorela.Game.Menu.Shell;
using Tandorela.Game.Menu.Skills;
using Tandorela.Game.Menu.Teams;

namespace Tandorela.Game.Menu;

public sealed partial class UIMachine
{
    /// <summary>Builds the shell and then every screen. A screen hangs its own view into the shell.</summary>
    public UIMachine()
    {
        // The shell receives the machine while the screen properties are still null, so its
        // constructor may keep the reference but cannot take a screen from it.
        Shell = new MenuShell(this);
        Shell.Root.With(Chat);
        ServerPopup = ServerPopupView.Build(Shell);

        // What several screens sell, show and reward with.
        RewardManager = RewardManager.Build();
        // Takes the reward manager made just above, so the shop and the machine's own property
        // share one instance.
        ShopManager = new ShopManager { RewardManager = RewardManager, Coins = Kit.CoinFountain().Hidden() };
        Shell.Root.With(new Rewarded()).With(ShopManager);
        // The popup layer holds the reward manager and the coin fountain, while the shop manager
        // itself hangs from the root.
        Shell.Popups.Holding(RewardManager, ShopManager.Coins);

        // The five pages.
        HomeState = new HomeState(this);
        EventState = new EventState(this);
        RankState = new RankState(this);
        TeamState = new TeamState(this);
        LeaderboardState = new LeaderboardState(this);

        // The player's own screens.
        ProfilePanel = new ProfilePanel(this);
        ProfileState = new ProfileState(this);
        EmotesState = new EmotesState(this);
        EditUsernameState = new EditUsernameState(this);
        SettingsState = new SettingsState(this);

        // Other players, and what is new.
        FriendState = new FriendState(this);
        MessagesState = new MessagesState(this);
        NewsState = new NewsState(this);
        CloseCircleState = new CloseCircleState(this);
        LatestGameState = new LatestGameState(this);
        ComingSoonState = new ComingSoonState(this);

        // Buying and collecting.
        PlayButtonState = new PlayButtonState(this);
        DragonNestState = new DragonNestState(this);
        MoneyBoxState = new MoneyBoxState(this);
        InboxMessage = new InboxMessage(this);
        RankUpMachine = Shell.Root.Add(new RankUpMachine(this));
        ShopState = new ShopState(this);
        SpinState = new SpinState(this);
        SpecialOffers = new SpecialOffers(this);
        // No property keeps the calendar. Built last, it can find each screen above already
        // assigned on the machine.
        CalendarView.Build(this);
    }

    /// <summary>
    /// The state that the machine starts in, and the one ReturnToPage falls back on when no page
    /// was added for the current State.
    /// </summary>
    public HomeState HomeState { get; }

    public EventState EventState { get; }

    public RankState RankState { get; }

    public TeamState TeamState { get; }

    public LeaderboardState LeaderboardState { get; }

    public CloseCircleState CloseCircleState { get; }

    public LatestGameState LatestGameState { get; }

    public NewsState NewsState { get; }

    /// <summary>The screen that the profile, friends and emotes tabs share.</summary>
    public ProfilePanel ProfilePanel { get; }

    /// <summary>
    /// When this is the previous state, CloseButton goes home, unless its IsReturnedTo is true and
    /// the screen being closed is not the messages.
    /// </summary>
    public ProfileState ProfileState { get; }

    public EmotesState EmotesState { get; }

    public EditUsernameState EditUsernameState { get; }

    public SettingsState SettingsState { get; }

    public FriendState FriendState { get; }

    public MessagesState MessagesState { get; }

    public ComingSoonState ComingSoonState { get; }

    public PlayButtonState PlayButtonState { get; }

    public DragonNestState DragonNestState { get; }

    public MoneyBoxState MoneyBoxState { get; }

    /// <summary>
    /// OnCreate has its ClaimedAfterAll listen to BalanceSteps, and OnDestroy removes it again.
    /// </summary>
    public InboxMessage InboxMessage { get; }

    public RankUpMachine RankUpMachine { get; }

    public ShopState ShopState { get; }

    public SpinState SpinState { get; }

    public ShopManager ShopManager { get; }

    public RewardManager RewardManager { get; }

    /// <summary>
    /// Only built by the constructor; MachineStart sets it going with InitializeSpecialOfferSystem.
    /// </summary>
    public SpecialOffers SpecialOffers { get; }
}
