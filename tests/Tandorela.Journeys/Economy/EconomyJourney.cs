/*
 * Gives the economy tests a common start and common measurements. A test opens a tile through
 * `At`, keeps `OnBackend` as the record before it acts, and hands that record to `GainedSince`
 * afterwards, so a grant is judged by the backend's counts and not by the screen.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Tables;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Journeys.Economy;

/// <summary>A journey that compares what the player is shown with what the backend granted.</summary>
public abstract class EconomyJourney
{
    protected static Pilot At(string tile, PilotOptions? options = null, Action<DB_User_Data_Model>? record = null)
    {
        var game = Pilot.NewPlayer(options ?? new PilotOptions(), new Newcomer { Record = record });
        game.GoHome();
        game.Tap($"home-{tile}");
        game.Wait(1);
        return game;
    }

    /// <summary>What the player holds on the backend now, beyond an earlier record.</summary>
    protected static List<Gift> GainedSince(Pilot game, DB_User_Data_Model before)
    {
        var now = game.OnBackend;
        // Looks just at the keys in `ItemKeys.Rewards`. Only a zero difference is dropped, so a
        // loss stays in as a negative amount: 500 before and 400 now gives -100.
        return [.. ItemKeys.Rewards.Select(key => new Gift(key, now.CountOf(key) - before.CountOf(key))).Where(IsChange)];

        static bool IsChange(Gift gift) => gift.Amount != 0;
    }

    protected static (Sprite? Picture, string Amount) AsShown(Pilot game, Gift gift) =>
        (game.Read(() => RewardIcons.Of(gift.Key)), $"{gift.Amount}");

    protected static int Calls(Pilot game, string method) => game.Realm.Requests.Count(request => request.Method == method);

    protected static bool ShowsFailure(Pilot game) =>
        game.ShowsText(game.Read(() => LocaleSelector.GetKeyValue("process_failed")));
}
