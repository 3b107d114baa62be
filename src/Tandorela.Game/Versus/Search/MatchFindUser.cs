using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Computer;
using Tandorela.Game.Versus.Hud;

namespace Tandorela.Game.Versus.Search;

/// <summary>The overlay that opens the match scene: it searches for an opponent, and falls back on the computer.</summary>
public sealed partial class MatchFindUser : StateMachine, ISingleton
{
    /// <summary>The length of a search when the backend's settings are not loaded.</summary>
    private const float MatchWaitTime = 5;
    private const float betMatchNotFoundWaitTime = 3.1f;
    private const float SearchVolume = 1.1f;
    private const float EntranceTime = 0.65f;

    /// <summary>A game server greets a connection at once; one that has said nothing by then is taken for gone.</summary>
    private const float GreetingTime = 10;

    private float searchTime;
    private int shownSeconds = -1;
    private Routine? counter;
    private Routine? greeting;

    private static GameModManager RunMode => GameModManager.Instance;

    private static ClientSetup GameServer => ClientSetup.Instance;

    public required Label HeaderText { get; init; }

    public required Label TimerText { get; init; }

    public required Contender Mine { get; init; }

    public required Contender Theirs { get; init; }

    /// <summary>The faces that run through the opponent's place, under a magnifying glass.</summary>
    public required Node SlotAnimator { get; init; }

    public required Button LeaveButton { get; init; }

    /// <summary>Whether an opponent was found.</summary>
    public bool Matched { get; private set; }

    private static GameData Data => GameData.Shared;

    private static bool IsBet => BoardData.Shared.GameType == GameType.Bet;

    private static float matchMakingTime => ModelContainer.Shared.game_Data is { HasData: true, responseData: var settings }
        ? IsBet ? settings.game_bet_game_ai_wait_time : settings.game_match_making_wait_time
        : MatchWaitTime;

    /// <summary>Starts a random search's countdown, unless it runs already. A search by link has no limit.</summary>
    public void LimitRandomSearch() => counter ??= Data.VSType == VSType.RandomOpponent ? Run(StartMatchCounter()) : null;

    /// <summary>
    /// Without a game server a random search counts down as one that finds nobody, while a search by link, which would wait
    /// for ever, ends as a lost connection does.
    /// </summary>
    public void ServerUnreachable()
    {
        Greeted();
        if (Data.VSType == VSType.RandomOpponent)
        {
            LimitRandomSearch();
        }
        else if (!Matched)
        {
            LeaveButton.Node.Hide();
            Match.ServerConnectionLost();
        }
    }

    /// <summary>The game server has answered the connection.</summary>
    public void Greeted() => greeting?.Stop();

    /// <summary>After it a basic game is played against the computer, and a bet is called off.</summary>
    private IEnumerator<Wait> StartMatchCounter()
    {
        yield return Wait.Seconds(matchMakingTime);
        if (Matched || Match.IsClosed)
        {
            yield break;
        }

        ClientSend.MatchNotFound();
        GameServer.Disconnect();
        Data.OpponentType = OpponentType.AI;
        if (!IsBet)
        {
            MatchFound(AI: true);
            yield break;
        }

        LeaveButton.Node.Hide();
        Toast.Failure(LocaleSelector.GetKeyValue("match_not_found"), closeTime: 2, openTime: 1);
        yield return Wait.Seconds(betMatchNotFoundWaitTime);
        MainMenu().Forget();
    }

    public void ExitButton() => LeaveQuestion.Ask(LocaleSelector.GetKeyValue("leave_search_description"), MainMenu);

    protected override void OnCreate()
    {
        GameHost.Current.Device.KeepScreenOn();
        SetMusic(AudioSourceName.MenuBackgroundSoundAudioSource, AudioManager.Silent);
        SetMusic(AudioSourceName.MatchSearchAudioSound, SearchVolume);
        Mine.Name.Text = ModelContainer.Shared.Player.player_username;
        Mine.SlideIn(EntranceTime);
        Theirs.SlideIn(EntranceTime);
        EnterFrom(Header, Screen.Height);
        EnterFrom(LeaveButton.Node, -Screen.Height);
    }

    /// <summary>Brings a part of the overlay in from above or below the screen to where it rests.</summary>
    private static void EnterFrom(Node node, float startY)
    {
        var restY = node.Y;
        node.Y = startY;
        node.MoveYTo(restY, EntranceTime).Ease(Ease.OutQuart);
    }

    /// <summary>An outdated game cannot meet other players, and so only plays the computer.</summary>
    protected override void MachineStart()
    {
        if (Helper.VersionChecker())
        {
            Data.AgainstFriend = false;
            MatchFound(AI: true);
        }
        else if (Data is { AgainstFriend: true, OpponentType: OpponentType.AI })
        {
            // The opponent of the last match is named while it is found again.
            Theirs.Name.Text = AIPlayerData.Shared.selectedRandomAI?.Username ?? Theirs.Name.Text;
            MatchFound(AI: true);
        }
        else if (!InitGameServer())
        {
            ServerUnreachable();
        }
        else
        {
            greeting = Run(AwaitGreeting());
        }
    }

    /// <summary>Tells the match's client where its server is and connects it, unless it is passive. Answers whether it tries.</summary>
    private static bool InitGameServer()
    {
        var client = GameServer;
        client.Server = RunMode.GameServerAddress();
        var isActive = RunMode._GameServerStatus == GameServerStatus.GameServerActive;
        if (isActive)
        {
            client.ConnectToServer().Forget();
        }

        return isActive;
    }

    protected override void MachineUpdate()
    {
        searchTime += Matched ? 0 : DeltaTime;
        if ((int)searchTime != shownSeconds)
        {
            shownSeconds = (int)searchTime;
            TimerText.Text = $"{shownSeconds / 60}:{shownSeconds % 60:00}";
        }
    }

    protected override void OnDestroy() => SetMusic(AudioSourceName.MatchSearchAudioSound, AudioManager.Silent);

    private static void SetMusic(AudioSourceName music, float volume) =>
        AudioManager.Live?.SetVolume(MixerName.SoundsMixer, music, volume);

    private IEnumerator<Wait> AwaitGreeting()
    {
        yield return Wait.Seconds(GreetingTime);
        if (!Matched && !Match.IsClosed)
        {
            GameServer.Disconnect();
            ServerUnreachable();
        }
    }

    private Task MainMenu()
    {
        StopRoutines();
        RunMode.deeplinkURL = "";
        return Match.GoToMainMenu();
    }
}
