using Tandorela.Wire.Economy;

namespace Tandorela.Service.Content;

/// <summary>The numbers of tuning.json, which only the service needs.</summary>
public sealed record Tuning(NewPlayerTuning NewPlayer, int EggRefillMinutes, int EggRequestHours, SeasonTuning Season);

/// <summary>What a new player starts with, and what waits in their inbox.</summary>
public sealed record NewPlayerTuning(
    int Gold, int EachSkill, int EachBoost, string Country, string WelcomeText, Gift[] WelcomeGifts);

/// <summary>The length of a season and how its money box is shared.</summary>
public sealed record SeasonTuning(int Days, int MoneyBoxStart, int[] MoneyBoxPercents, string MoneyBoxText);
