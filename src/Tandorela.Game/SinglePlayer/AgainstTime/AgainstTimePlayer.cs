using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Play;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Settings;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>The board, the moves and the clock of a run against time.</summary>
public sealed class AgainstTimePlayer : BoardPlayer, ISingleton
{
    private const float MusicVolume = 0.3f;

    /// <summary>A special element dragged in the race sounds a little softer than an ordinary swap.</summary>
    private const float SpecialMoveVolume = 0.7f;

    private AgainstTimeMode? mode;

    private static AgainstTimeUIManager RaceUI => AgainstTimeUIManager.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    public AgainstTimePlayer() => (PlayerStart, PlayerPlay, PlayerEnd) = (new(this), new(this), new(this));

    public required BoardView BoardView { get; init; }

    /// <summary>Where the stars of popped pieces fly.</summary>
    public required Node AgaintsTimeStarTargetPosition { get; init; }

    public ATPlayerStart PlayerStart { get; }

    public ATPlayerPlay PlayerPlay { get; }

    public ATPlayerEnd PlayerEnd { get; }

    public static float GameTime => ModelContainer.Shared.GameSettings.game_race_against_time_counter;

    /// <summary>The seconds left.</summary>
    public float Timee { get; set; }

    /// <summary>The whole seconds left, as the clock shows them.</summary>
    public int SecondsLeft => Math.Max((int)Timee, 0);

    /// <summary>Whether the clock runs.</summary>
    public bool DecreaseTimer { get; set; }

    /// <summary>A move that ends after the time has run out must not open the board again.</summary>
    public override bool TakesMoves => CanPlay && DecreaseTimer;

    /// <summary>Freezes the clock and the board for good, wherever they are.</summary>
    public void Halt()
    {
        DecreaseTimer = false;
        StopRoutines();
    }

    protected override void OnCreate()
    {
        if (SoundSetting.Music.IsOn)
        {
            Audio.SetVolume(MixerName.SoundsMixer, AudioSourceName.MenuBackgroundSoundAudioSource, MusicVolume);
        }

        Timee = GameTime;
        Board.GameType = GameType.AgainstTime;
        BoardView.Open(mode = new AgainstTimeMode(this, RaceUI));
        ChangeOnlineStatus("online");
        GameHost.Current.Device.KeepScreenOn();
    }

    protected override float SpecialSwapVolume => SpecialMoveVolume;

    protected override void OnDestroy() => Board.Vacate(mode);

    protected override BaseState GetInitializeState() => PlayerStart;

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            ChangeOnlineStatus("online");
        }
    }

    /// <summary>Quitting pauses the game first, so a player who closes the window is offline too.</summary>
    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            ChangeOnlineStatus("offline");
        }
    }

    private static void ChangeOnlineStatus(string status) =>
        ModelContainer.Shared.SetPlayerData("player_online_statu", status, getData: false).Forget();
}
