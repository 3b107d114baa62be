using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;
using Tandorela.Game.SinglePlayer.Story.Levels;

namespace Tandorela.Game.SinglePlayer.Story.Flow;

/// <summary>Judges an attempt, celebrates or mourns it, saves the result and opens the end panel.</summary>
public sealed class SGMEndState(StoryGameManager manager) : BaseState<StoryGameManager>("SGMEndState", manager)
{
    private const float DelayLevelEnd = 1;
    private const float JingleVolume = 0.75f;

    private static PopupManager Popups => PopupManager.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    public override void StateEnter() => Machine.Run(Machine.Level.SavesADragon ? EndRescue() : EndStandard());

    private IEnumerator<Wait> EndStandard()
    {
        // The last move is judged only when all that it set off is over.
        do
        {
            yield return Wait.Until(() => Machine.BoardIsSettled);
            yield return Wait.Seconds(DelayLevelEnd);
        }
        while (!Machine.BoardIsSettled);

        var passed = Judge(Machine.GameEndConditionsCompleted);
        Announce(passed);
        if (passed)
        {
            yield return Wait.For(SetStandartLevelData(Machine.Level));
        }

        Finish(passed);
    }

    private IEnumerator<Wait> EndRescue()
    {
        var passed = Judge(Machine.SmGameTimeManager.SDLevelTime > 0);
        if (passed)
        {
            yield return Wait.For(Machine.UIManager.Rescue.ChainMachine.FreeTheDragon());
        }

        Announce(passed);
        yield return Wait.For(SetSaveTheDragonData(Machine.Level, passed));
        Machine.UIManager.Rescue.ChainMachine.Node.Hide();
        Finish(passed);
    }

    /// <summary>A won attempt owes no egg from the moment it is won, even if the game closes before it is saved.</summary>
    private bool Judge(bool passed)
    {
        if (passed)
        {
            Machine.KeepEgg();
        }

        return passed;
    }

    private void Announce(bool passed)
    {
        StoryMusic.StopLevel();
        if (passed)
        {
            Machine.UIManager.EndPanels.Celebrate();
            Audio.PlaySound(MixerName.SoundsMixer, AudioSourceName.StoryModeLevelPassedSound, JingleVolume);
        }
        else
        {
            Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.StoryModeLevelFailedSound, JingleVolume);
        }
    }

    private void Finish(bool passed)
    {
        Machine.ChangeState(Machine.StartState);
        Machine.UIManager.InitLevelStatuPanel(passed, Machine.Level.StarCount);
    }

    /// <summary>A replay is scored with the best stars so far, not with its own.</summary>
    private Task SetStandartLevelData(Level level)
    {
        var earned = StoryGameManager.LevelStarCount(level.MoveCount, Machine.CurrentMoveCount);
        var stars = Math.Max(earned, Machine.StoryModeData.LevelInfoData(level.LevelNumber)?.Star ?? 0);
        return Save(level, stars, (int)MathF.Ceiling(Machine.SmGameTimeManager.LevelScoreMultiplier * stars));
    }

    /// <summary>A lost rescue is recorded too, without stars, and opens the next level.</summary>
    private Task SetSaveTheDragonData(Level level, bool passed)
    {
        var stars = passed ? StoryGameManager.MostStars : 0;
        return Save(level, stars, level.ScoreMultiplier * stars);
    }

    /// <summary>A win's rewards are granted here, before the end panel shows them. A failure ends the save where it is.</summary>
    private async Task Save(Level level, int stars, int score)
    {
        var popups = Popups.Refresh(true);
        try
        {
            var best = Machine.StoryModeData.Record(level.LevelNumber, stars, score);
            level.SaveLevelStarData(best.Star, best.Score, isLocked: true);
            await StoryProgress.Save(Machine.StoryModeData);
            if (StoryProgress.IsOnline)
            {
                await BalanceSteps.Shared.Telling(() => ModelContainer.Shared.AddExperience(
                    Helper.SafeParseFloat(ModelContainer.Shared.GameSettings.story_mode_experience)));
            }

            if (stars > 0)
            {
                await Machine.RewardManager.GrantRewards(level.Rewards);
            }
        }
        catch (Exception failure)
        {
            DeveloperLog.Caught(level.SavesADragon ? DeveloperLog.RescueSave : DeveloperLog.LevelSave, failure);
        }
        finally
        {
            popups.Refresh(false);
        }
    }
}
