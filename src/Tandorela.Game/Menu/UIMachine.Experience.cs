using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;

namespace Tandorela.Game.Menu;

public sealed partial class UIMachine
{
    /// <summary>Each bar has its label at the same place in <see cref="experienceValueTMP"/>.</summary>
    public List<Slider> allExperienceSlider { get; } = [];

    public List<Label> experienceValueTMP { get; } = [];

    /// <summary>The player's row in the rank table, from 0 for Stone.</summary>
    public int index { get; private set; }

    /// <summary>How far the player is through the rank, on a scale from 0 to <see cref="maxExperience"/>.</summary>
    public float localExperience { get; private set; }

    /// <summary>The experience at which the next rank begins; in the last rank, that at which it began.</summary>
    public float maxExperience => Threshold(index + 1);

    private bool HasNextRank => index < Store.user_Ranks.Count - 1;

    /// <summary>The last rank has no end, so its bar is always full.</summary>
    private float BandValue => maxExperience > Threshold(index)
        ? MathF.Max(0, Map(Store.Player.player_experience, Threshold(index), maxExperience, 0, maxExperience))
        : maxExperience;

    public static float Map(float x, float in_min, float in_max, float out_min, float out_max) =>
        ((x - in_min) * (out_max - out_min) / (in_max - in_min)) + out_min;

    /// <summary>Finds the row of the rank that the backend has given the player.</summary>
    public void ExperienceIndexOf()
    {
        var row = Store.user_Ranks.FindIndex(rank => rank.RankName == Store.Player.player_rank);
        index = row < 0 ? index : row;
    }

    /// <summary>Works out the progress through the rank, and moves up by one rank if its end has been reached.</summary>
    public void UserExperience()
    {
        localExperience = BandValue;
        if (HasNextRank && localExperience >= maxExperience)
        {
            // The new rank's bar starts empty, whatever was earned past its threshold.
            index++;
            localExperience = 0;
            AllRankImages();
            ProfileFrames();
            ChangeHeaderForRank();
            RankUpMachine.RankControl();
        }

        RankTMP();
    }

    public void UserAllSliderExperience()
    {
        foreach (var (bar, label) in allExperienceSlider.Zip(experienceValueTMP))
        {
            bar.Max = maxExperience;
            bar.Value = BandValue;
            label.Text = $"{(int)localExperience} / {(int)maxExperience}";
        }
    }

    private static float Threshold(int row) =>
        Store.user_Ranks.ElementAtOrDefault(Math.Min(row, Store.user_Ranks.Count - 1))?.RankMaxExperience ?? 0;
}
