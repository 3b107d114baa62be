using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Input;
using Tandorela.Engine.Widgets;
using Tandorela.Game;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;
using Tandorela.Game.Platform;
using Tandorela.Game.Versus;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Economy;

namespace Tandorela.Playtest.Soaks;

/// <summary>
/// Buys in the shop, then taps, drags and types all over the menu while the backend is slow and fails some calls. After each
/// bout the busy overlay must go, and there must be a way home.
/// </summary>
public sealed class MenuSoak : ISoak
{
    private const int Bouts = 12;
    private const int ActionsInABout = 100;
    private const float SettlingTime = 30;

    /// <summary>The one button that is never tapped: after it, there is no player left to soak.</summary>
    private const string Avoided = "sign-out";

    /// <summary>
    /// The fates that a bout deals out itself, each of which ends at once. A stall holds its call for the whole time limit, and
    /// a few in a row keep the busy overlay up past any patience while they last: stalls are left to the realm's faults, whose
    /// games are given their time to recover once the last fault is over.
    /// </summary>
    private static readonly RequestFate[] Fates = [.. Enum.GetValues<RequestFate>().Where(fate => fate != RequestFate.Stall)];

    private static readonly string[] Words = ["Ember", "Frostwing", "ab", "    ", "<color=red>x", "Şimşek 龍", new('W', 300)];

    private readonly ConcurrentBag<double> buildTimes = [];

    public string Mode => "menu";

    public double Run(PilotOptions options)
    {
        var chance = new Chance(options.Seed);
        using var game = Pilot.NewPlayer(options with { Language = chance.Pick(Locale.All).Code }, AnyPlayer(chance));
        Furnish(game);
        game.AddMatch(-1, 10, 20, won: chance.Happens(0.5f), status: "left", computer: "Defne");
        if (chance.Happens(0.5f))
        {
            game.AddTeam("Embers", game.PlayerId);
        }

        var methods = new SortedSet<string>(StringComparer.Ordinal);
        for (var bout = 0; bout < Bouts; bout++)
        {
            Bout(game, chance, methods);
        }

        return game.World.Clock.Time;
    }

    /// <summary>Gives the player a friend who has written, someone who asks to be one, and a team to look at.</summary>
    internal static void Furnish(Pilot game)
    {
        game.Requester("Frostwing");
        game.Post(game.Friend("Bramble"), game.PlayerId, Words);
        game.AddTeam("Wyrms", game.AddStrangers(4));
    }

    /// <summary>A purchase and a hundred actions from the home screen, some calls failing, and the way home after them.</summary>
    /// <param name="methods">The backend methods seen so far, whose fates the bout decides.</param>
    internal void Bout(Pilot game, Chance chance, SortedSet<string> methods)
    {
        methods.UnionWith(game.Realm.TakeMethods());

        // Experience gained elsewhere, as on another device, shows at the menu's next look at the record.
        game.Realm.Service.Store.ChangePlayer(game.PlayerId, player => player.player_experience += chance.Pick([0, 0, 700]));
        var troubled = game.Realm.Faults.Share > 0;
        if (!troubled)
        {
            Treat(game, methods, () => chance.Happens(0.25f) ? chance.Pick(Fates) : RequestFate.Serve);
        }

        game.World.Outside.Latency = chance.Happens(0.5f) ? chance.Between(0, 0.8f) : 0;
        Trouble.Through(game, () =>
        {
            game.BuyAnything(chance);
            game.GoHome();
            for (var action = 0; action < ActionsInABout; action++)
            {
                Act(game, chance);
                Linger(game, chance, frames: chance.Happens(0.5f) ? 1 : chance.Range(2, 40));
            }
        });

        Settle(game, chance);
        Treat(game, methods, () => RequestFate.Serve);
        Linger(game, chance, frames: 120);
        game.GoHome();
    }

    public string Summary() => buildTimes.IsEmpty
        ? ""
        : FormattableString.Invariant(
            $"The menu was rebuilt in {buildTimes.Order().ElementAt(buildTimes.Count / 2):0} ms (median).");

    /// <summary>Half the players stand where the strangers live, and have told the backend so.</summary>
    private static Newcomer AnyPlayer(Chance chance)
    {
        var place = chance.Happens(0.5f) ? new Coordinates(41, 29) : (Coordinates?)null;
        return new()
        {
            NoticesSeen = chance.Happens(0.5f),
            Arrange = game =>
            {
                game.Realm.Service.Content.Settings.product_1_android_12 = chance.Happens(0.5f) ? "true" : "";
                game.Location.Place = place;
            },
            Record = player =>
            {
                var rank = chance.Range(0, RankLadder.Names.Count);
                (player.player_rank, player.player_experience) = (RankLadder.Names[rank], rank * rank * 300);
                player.player_dragon = chance.Range(1, 6);
                player.player_gold = chance.Pick([0, 60, 1000, 50_000]);
                player.player_dragon_egg = chance.Pick([0, 2, 5]);
                player.player_season_reward = chance.Happens(0.3f) ? "true" : "false";
                player.player_type = chance.Happens(0.2f) ? "admin" : player.player_type;
                if (place is { } here)
                {
                    (player.player_latidude, player.player_longitude) = (Text(here.Latitude), Text(here.Longitude));
                }
            },
        };

        static string Text(double degrees) => degrees.ToString(CultureInfo.InvariantCulture);
    }

    private static void Treat(Pilot game, IEnumerable<string> methods, Func<RequestFate> fate)
    {
        foreach (var method in methods)
        {
            game.Realm.Treat(method, fate());
        }
    }

    private static void Act(Pilot game, Chance chance)
    {
        // A viewer who wants the reward sits the advertisement out, so what it pays for is played too.
        if (game.Shows("ad-sheet") && chance.Happens(0.5f))
        {
            game.Tap("ad-collect");
            return;
        }

        switch (chance.Range(0, 20))
        {
            case < 13 when game.Controls().ToList() is [_, ..] controls:
                Tap(game, chance.Pick(controls).ScreenRect.Centre);
                break;
            case < 15:
                Tap(game, Anywhere(chance));
                break;
            case < 17 when Anywhere(chance) is var start && !IsAvoided(game, start):
                game.Drag(start, Anywhere(chance), frames: chance.Range(1, 10));
                break;
            case < 18:
                game.Wheel(Anywhere(chance), chance.Between(-5, 5));
                break;
            case < 19:
                game.Press(chance.Pick(Enum.GetValues<Key>()));
                break;
            default:
                game.Type(chance.Pick(Words));
                break;
        }
    }

    private static Vector2 Anywhere(Chance chance) =>
        Screen.Size * new Vector2(chance.Between(-0.5f, 0.5f), chance.Between(-0.5f, 0.5f));

    private static bool IsAvoided(Pilot game, Vector2 point) =>
        game.World.Input.HitTest(point)?.FindAbove<Control>()?.Node.Name == Avoided;

    private static void Tap(Pilot game, Vector2 point)
    {
        if (!IsAvoided(game, point))
        {
            game.Tap(point);
        }
    }

    /// <summary>Lingers until the busy overlay is gone, skipping any game launched meanwhile.</summary>
    private void Settle(Pilot game, Chance chance)
    {
        for (var left = SettlingTime; game.Read(() => PopupManager.Instance.IsBusy); left -= Pilot.FrameTime)
        {
            if (left <= 0)
            {
                throw game.Breach($"After {SettlingTime} s the busy overlay is still there.");
            }

            Linger(game, chance, frames: 1);
        }
    }

    /// <summary>
    /// A game that is launched is skipped: the next menu opens at once, often with winnings, amid the last one's calls. A game
    /// whose scene was built within one frame is left as soon as it is seen.
    /// </summary>
    private void Linger(Pilot game, Chance chance, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (game.World.Scenes is { Pending: null, Current: GameScenes.MainMenu })
            {
                game.Step();
                continue;
            }

            game.Do(() =>
            {
                EventData.Shared.feeAmount = chance.Pick([0, 150, -50]);
                GameModManager.Instance.deeplinkURL = "";
                game.World.Scenes.Load(GameScenes.MainMenu);
            });
            var watch = Stopwatch.StartNew();
            game.Step();
            buildTimes.Add(watch.Elapsed.TotalMilliseconds);
        }
    }
}
