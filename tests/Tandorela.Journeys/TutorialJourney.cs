using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Journeys;

/// <summary>A first launch of the game, which begins with the tutorial.</summary>
public abstract class TutorialJourney
{
    protected static string Skills(DB_User_Data_Model player) =>
        string.Join(' ', ItemKeys.Skills.Select(key => player.CountOf(key)));
}
