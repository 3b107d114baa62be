/*
 * Carries the menu from its opening to its end. OnCreate registers the menu with the shared
 * objects, clears what the last match left behind, follows a pending match link and fills the
 * labels. MachineStart then sets up the chat and the special offers, and each MachineUpdate polls
 * the chat and retries an invitation that could not be asked yet. OnDestroy removes the two signal
 * listeners, whose signals belong to shared objects and not to the menu.
 */
using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Economy.Gold;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Outreach;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Menu.Shell;
using Tandorela.Game.Online;
using Tandorela.Game.Versus;
using Tandorela.Game.Versus.Computer;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu;

/// <summary>The main menu. Each of its screens is a state with a view of its own; the machine holds what they share.</summary>
public sealed partial class UIMachine : StateMachine, ISingleton, IMenuLabels, IFriendMatchMenu
{
    public const float MusicVolume = 0.5f;
    /// <summary>
    /// A five-hundredth of MusicVolume: barely above nothing, yet not AudioManager.Silent.
    /// </summary>
    private const float MatchSearchVolume = 0.001f;

    public MenuShell Shell { get; }

    private static ModelContainer Store => ModelContainer.Shared;

    private static AudioManager Audio => AudioManager.Instance;

    private static GoldManager Gold => GoldManager.Instance;

    private static PreLoading Loading => PreLoading.Instance;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    private static GameModManager RunMode => GameModManager.Instance;

    private static ShareManager Sharing => ShareManager.Instance;

    void IMenuLabels.AllTeamNameTMP() => TeamState.DefaultTeamData();

    /// <summary>
    /// Refreshes the egg count and the egg slots; EggCountTMP refreshes the count alone.
    /// </summary>
    void IMenuLabels.EggsTMP()
    {
        AllDragonEggTMP();
        DateEggSlots();
    }

    void IMenuLabels.EggCountTMP() => AllDragonEggTMP();

    void IMenuLabels.TeamPanelsController() => TeamState.TeamPanelsController();

    protected override BaseState GetInitializeState() => HomeState;

    protected override void OnCreate()
    {
        Store.Menu = this;
        Sharing.Menu = this;
        // Must run before JoinPendingMatch, which may set VSType to SpesificOpponent for a pending
        // link. The other way round, this reset would turn that match into one against a random
        // opponent.
        ForgetLastGame();
        JoinPendingMatch();
        // The call above takes a link that is already there; this takes one that arrives while the
        // menu is open.
        RunMode.LinkArrived.Listen(JoinPendingMatch);
        BalanceSteps.Shared.DoneAfterAll.Listen(InboxMessage.ClaimedAfterAll);

        ExperienceIndexOf();
        RankUpMachine.CheckFirstLogin();
        UpdateAllTMP();
        DragonInit();
        SpinEventHomeControl();
        Gold.GoldAmount();
        CloseCircleState.WaitGPS();
        SetAudioLevels();
        SeedAdvertisementBudget();
    }

    protected override void MachineStart()
    {
        InitChat();
        LevelUpChangeRankImages();
        SpecialOffers.InitializeSpecialOfferSystem();
    }

    protected override void MachineUpdate()
    {
        PollChat();
        // Repeated here because an invitation that came while another question was open stays
        // waiting, and is asked on an update after that question has closed.
        AskWaitingInvitation();
        UnlimitedEggControl();
    }

    protected override void OnDestroy()
    {
        Store.Menu = null;
        // Goes through Live, which may be null, so that nothing is removed when the manager is
        // already gone.
        GameModManager.Live?.LinkArrived.Remove(JoinPendingMatch);
        BalanceSteps.Shared.DoneAfterAll.Remove(InboxMessage.ClaimedAfterAll);
    }

    /// <summary>
    /// Resets the match data that outlives the menu. ConfirmBetButton does not set VSType itself,
    /// so a bet relies on the RandomOpponent given here.
    /// </summary>
    private static void ForgetLastGame()
    {
        var match = GameData.Shared;
        match.AgainstFriend = false;
        match.MatchToken = "";
        match.VSType = VSType.RandomOpponent;
        AIPlayerData.Shared.CleanAI();
        Pools.ResetGamePool();
    }

    private static void SetAudioLevels()
    {
        Audio.SetVolume(MixerName.SoundsMixer, AudioSourceName.MenuBackgroundSoundAudioSource, MusicVolume);
        Audio.SetVolume(MixerName.EffectsMixer, AudioSourceName.CountDownAudioSource, AudioManager.Silent);
        Audio.SetVolume(MixerName.SoundsMixer, AudioSourceName.MatchSearchAudioSound, MatchSearchVolume);
    }

    /// <summary>
    /// Writes only what is missing, and checks each key by itself: a stored count of 2 is still 2
    /// after the menu opens again, even if the date has to be written.
    /// </summary>
    private void SeedAdvertisementBudget()
    {
        if (!World.Stored.HasKey(Helper.DragonAdsCountKey))
        {
            World.Stored.SetInt(Helper.DragonAdsCountKey, Helper.DailyDragonAds);
        }

        if (!World.Stored.HasKey(Helper.DragonAdsDateKey))
        {
            World.Stored.SetString(Helper.DragonAdsDateKey, DateText.Write(World.Clock.Now));
        }
    }
}
