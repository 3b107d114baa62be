namespace Tandorela.Game.Backend;

/// <summary>What the main menu redraws from the store when a backend call has changed it.</summary>
public interface IMenuLabels
{
    void GoldTMP();

    /// <summary>The header's texts: user name, gold and experience.</summary>
    void UpdateAllTMP();

    void UserExperience();

    /// <summary>The nest's count and slots, as after a change that the player did not wait for.</summary>
    void EggsTMP();

    /// <summary>The egg count alone, which leaves the nest's slots and their timers as they are.</summary>
    void EggCountTMP();

    void AllTeamNameTMP();

    /// <summary>The team screen's panels, which differ for a player with a team and one without.</summary>
    void TeamPanelsController();
}
