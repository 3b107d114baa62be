/*
 * Takes the match from the opponent found to the start of play. MatchFound records the kind of
 * opponent and runs Intro, a timed routine that has MeetComputer or MeetPlayer fill in the
 * opponent, RevealOpponent show it and StartDragonInit fly in both dragons.
 * Match.OtherPlayerDragonIndex and OtherPlayerDragonName must be set before the dragons start:
 * MeetComputer does so itself, while for a player they have to be there beforehand. The tweens run
 * on their own, so the waits between the steps are what keeps the order.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Computer;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Results;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Search;

// From the opponent found to the first turn.
public sealed partial class MatchFindUser
{
    private const int LongestDragonName = 8;
    private const float FoundPause = 1;
    private const float VersusTime = 0.75f;
    private const float HeaderFoundScale = 0.9f;
    private const float HeaderRecoverDelay = 0.8f;
    private const float FaceOffTime = 2;
    private const float DragonShowTime = 2.5f;
    private const float MoveTime = 1;
    private const float FadeTime = 0.6f;
    private const float DragonScale = 1.6f;

    /// <summary>Where the right-hand dragon shows itself. The other mirrors it.</summary>
    private static readonly Vector2 DragonPlace = new(265, 40);

    private static AudioManager Audio => AudioManager.Instance;

    private static AIManager Computer => AIManager.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>The ground of the search, which gives way to the dimmed arena.</summary>
    public required Node Background { get; init; }

    public required Node BlackArea { get; init; }

    /// <summary>The title and the clock.</summary>
    public required Node Header { get; init; }

    public required Node VersusImage { get; init; }

    public required Particles Clash { get; init; }

    public required Node Flock { get; init; }

    /// <summary>Holds the scoreboard's two dragons while they are introduced.</summary>
    public required Node DragonLayer { get; init; }

    private static GameManager Match => GameManager.Instance;

    private static InGameUIManager UI => InGameUIManager.Instance;

    /// <param name="AI">False for a player, whose name, id and dragon must have been handed over by now.</param>
    public void MatchFound(bool AI)
    {
        // Stops the search clock in MachineUpdate, and makes StartMatchCounter and AwaitGreeting
        // give up when their waits end. Without it the countdown could disconnect the server and
        // begin a second intro.
        Matched = true;
        Data.OpponentType = AI ? OpponentType.AI : OpponentType.RealPlayer;
        LeaveButton.Node.Hide();
        Popups.MiniClosePanel();
        Run(Intro(AI));
    }

    private IEnumerator<Wait> Intro(bool againstComputer)
    {
        yield return Wait.Seconds(FoundPause);
        // The method chosen does more than return the name: it also fills the portraits and, for
        // the computer, the match data that the steps below read. The one name goes to both the
        // banner and the scoreboard.
        Theirs.Name.Text = UI.Theirs.Name.Text = againstComputer ? MeetComputer() : MeetPlayer();
        RevealOpponent();
        yield return Wait.Seconds(FaceOffTime);

        Header.MoveYTo(Screen.Height, MoveTime).Ease(Ease.OutQuart);
        // Hidden only once the fade is over, or the ground would vanish at a stroke.
        Background.FadeTo(0, MoveTime).Then(Background.Hide);
        VersusImage.MoveYTo(-DragonPlace.X, MoveTime).Ease(Ease.OutCubic);
        VersusImage.ScaleTo(0.6f, MoveTime).Ease(Ease.OutCubic);
        var me = ModelContainer.Shared.Player;
        StartDragonInit(Mine, UI.Mine.Dragon, me.player_dragon, me.player_dragon_name, side: -1);
        StartDragonInit(Theirs, UI.Theirs.Dragon, Match.OtherPlayerDragonIndex, Match.OtherPlayerDragonName, side: 1);
        // Counted from the start of the flight, which takes MoveTime: of the 2.5 seconds, 1 goes
        // on flying in and 1.5 are left for the dragons to show themselves.
        yield return Wait.Seconds(DragonShowTime);

        VersusImage.ScaleTo(0, MoveTime / 2).Ease(Ease.InBack);
        Mine.SlideOut(MoveTime);
        Theirs.SlideOut(MoveTime);
        UI.Mine.Dragon.FlyHome(MoveTime);
        UI.Theirs.Dragon.FlyHome(MoveTime);
        yield return Wait.Seconds(MoveTime);

        BlackArea.FadeTo(0, FadeTime);
        yield return Wait.Seconds(FadeTime);
        // Both dragons have had the flight home (1 second) and the fade (0.6) to arrive before
        // they are settled.
        UI.Mine.Dragon.Settle();
        UI.Theirs.Dragon.Settle();
        if (againstComputer)
        {
            // The computer has no introduction to wait for, so play is entered directly.
            Match.EnterPlay();
        }
        else
        {
            // The other side may still be watching its introduction.
            ClientSend.GameReady();
            UI.GameStatusBackground.DropIn(LocaleSelector.GetKeyValue("start_match"), StatusBanner.RoundGradient);
        }

        Node.Hide();
    }

    private string MeetComputer()
    {
        if (!Data.AgainstFriend)
        {
            // Left out when AgainstFriend is set: MachineStart has then already put the name of
            // the computer player selected last on the banner.
            AIPlayerData.Shared.CleanAI();
        }

        var profile = AIPlayerData.Shared.SelectRandomIAPlayer(BoardData.Shared.GameType);
        Theirs.Avatar.OtherPlayerAI(profile.RankName, profile.Country, profile.ProfileImage);
        UI.Theirs.Avatar.OtherPlayerAI(profile.RankName, profile.Country, profile.ProfileImage);
        Match.OtherPlayerDragonIndex = profile.DragonIndex;
        // Cuts a long name and leaves a short one whole: "Thunderwing" becomes "Thunderw", and
        // "Ember" stays as it is.
        Match.OtherPlayerDragonName = string.Concat(profile.DragonName.Take(LongestDragonName));

        Data.InsertMatch = true;
        GameManager.SetMachData(ModelContainer.Shared.Player.player_id, BaseData.ComputerId, profile.Username);

        // One draw serves both the player's sliders and the computer's boost, so the two sides
        // collect the same element up to the same count.
        var quest = Quest.GetQuest();
        UI.InitBoostSliders(quest);
        Computer.BoostSO.InitBoost(quest);
        Computer.Enabled = true;
        UI.Ping.Run(UI.Ping.AIPingUpdate());
        UI.Mine.Score.BeginTurn(isOwn: true);
        return profile.Username;
    }

    private string MeetPlayer()
    {
        // Neither portrait is awaited, so the name is returned at once and the intro keeps its
        // timing however long they take.
        Theirs.Avatar.OtherPlayer(Data._opponentPlayerID).Forget();
        UI.Theirs.Avatar.OtherPlayer(Data._opponentPlayerID).Forget();
        return Data._opponentPlayerName;
    }

    private void RevealOpponent()
    {
        SetMusic(AudioSourceName.MatchSearchAudioSound, AudioManager.Silent);
        Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.MatchFound, AudioManager.EffectVolume);
        // The reel and the portrait share one seat, so the first has to go as the second appears.
        SlotAnimator.Hide();
        Theirs.Avatar.Node.Show();
        HeaderText.Key = "match_found";
        Header.ScaleTo(HeaderFoundScale, VersusTime);
        // The delay of 0.8 seconds is longer than the 0.75 of the shrinking above, so the two
        // tweens do not pull at the scale together. A shorter delay would make them overlap.
        Header.ScaleTo(1, VersusTime).Delay(HeaderRecoverDelay);
        VersusImage.ScaleTo(1, VersusTime).Ease(Ease.InOutBounce);
        Clash.Play();
        Flock.Show();
    }

    private void StartDragonInit(Contender contender, PerchedDragon dragon, int number, string name, int side)
    {
        // Given MoveTime, the name tag starts to grow 0.7 seconds in and is full size at 1, as the
        // dragon lands. An empty name leaves the tag at scale 0.
        contender.PresentDragon(name.ToUpperInvariant(), DragonLook.ByNumber[number].Palette, MoveTime);
        // Starts a whole screen width from the middle on its own side, and so out of sight.
        dragon.Body.At(side * Screen.Width, Screen.Height / 4).SetParent(DragonLayer);
        dragon.Appear(number);
        // Multiplying by the side mirrors just the X: side 1 lands at (265, 40) and side -1 at
        // (-265, 40). The cheer waits for the landing.
        dragon.FlyTo(DragonPlace * new Vector2(side, 1), DragonScale, MoveTime, Ease.OutCubic).Then(() => dragon.React("cheer"));
    }
}
