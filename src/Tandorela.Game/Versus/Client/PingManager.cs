using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Online;
using Tandorela.Game.Versus.Hud;

namespace Tandorela.Game.Versus.Client;

/// <summary>Measures the way to the game server, shows both sides' connections, and says so when one of them is bad.</summary>
public sealed class PingManager : Component
{
    private const float Interval = 5;
    private const int Lost = 0;
    private const int TooBad = 1;
    private const int NotBad = 2;
    private const int Good = 3;
    private const int NotBadFrom = 150;
    private const int TooBadFrom = 200;
    private const float aiMinimumPingChangeTime = 2;
    private const float aiMaximumPingChangeTime = 6;
    private const int aiMinimumPingValue = 25;
    private const int aiMaximumPingValue = 110;

    /// <summary>By the class of a connection, from 0, lost, to 3, good.</summary>
    private static readonly (string Status, Color Color)[] Classes =
        [("Connection Lost", Color.White), ("Too Bad", Theme.Red.Top), ("Not Bad", Theme.Gold.Top), ("Good", Theme.Green.Top)];

    /// <summary>The signal of a good, a fair and a poor connection, in that order.</summary>
    private static readonly string[] PingSprites = ["icons/signal-good", "icons/signal-fair", "icons/signal-poor"];

    /// <summary>The server that is pinged: the one that the match is played on.</summary>
    private ServerAddress ControlAddress;
    private int PingVolume;
    private int OpponentPingVolume;
    private int OpponentPingTime;
    private bool isStalled;

    private static ClientSetup GameServer => ClientSetup.Instance;

    public required Node Mine { get; init; }

    public required Node Theirs { get; init; }

    /// <summary>Covers the two names while it shows.</summary>
    public required Node _pingErrorIndicator { get; init; }

    public static PingManager Build()
    {
        var ping = new PingManager
        {
            Mine = Indicator("my-ping", x: -72),
            Theirs = Indicator("opponent-ping", x: 72),
            _pingErrorIndicator = Kit.Card(760, 84, Theme.Red).Named("lag").Hidden()
                .Holding(Kit.Text(null, Theme.Small, 720, 60).At(0, 5)),
        };
        return new Node("ping").At(0, MatchLayout.Names).Holding(ping.Mine, ping.Theirs, ping._pingErrorIndicator).Add(ping);
    }

    public static int ClassOf(int pingTime) => pingTime switch
    {
        <= 0 => Lost,
        < NotBadFrom => Good,
        < TooBadFrom => NotBad,
        _ => TooBad,
    };

    public IEnumerator<Wait> PingUpdate()
    {
        var sockets = GameHost.Current.Sockets;
        ControlAddress = GameServer.Server;
        while (true)
        {
            var echo = World.Outside.Run(cancel => sockets.Ping(ControlAddress.IpAddress, ControlAddress.Port, cancel));
            yield return Wait.For(echo);
            PingVolume = ClassOf(echo.Result);
            ClientSend.PingServer(PingVolume, Classes[PingVolume].Status, echo.Result);
            UpdateMyPingIndicator(echo.Result, PingVolume);
            UpdateErrorIndicator();
            yield return Wait.Seconds(Interval);
        }
    }

    /// <summary>The computer has a connection like anybody else.</summary>
    public IEnumerator<Wait> AIPingUpdate()
    {
        while (true)
        {
            var aiPingValue = World.Decoration.Range(aiMinimumPingValue, aiMaximumPingValue);
            var aiWaitTime = World.Decoration.Between(aiMinimumPingChangeTime, aiMaximumPingChangeTime);

            // The banner goes by the new class at once; the indicator shows it once the wait is over.
            OpponentPingVolume = ClassOf(aiPingValue);
            yield return Wait.Seconds(aiWaitTime);
            ReportOpponent(aiPingValue, OpponentPingVolume);
        }
    }

    public void ReportOpponent(int pingTime, int pingVolume)
    {
        (OpponentPingTime, OpponentPingVolume) = (pingTime, pingVolume);
        UpdateOpponentPingIndicator();
    }

    /// <summary>While the match stands still, the opponent's connection shows as bad whatever they report.</summary>
    public void ShowStall(bool stalled)
    {
        isStalled = stalled;
        UpdateOpponentPingIndicator();
    }

    /// <summary>The picture of a class of connection; a lost connection, or any other number, has none.</summary>
    public static string? GetPingImage(int index) => index is >= TooBad and <= Good ? PingSprites[Good - index] : null;

    /// <summary>The colour of the time of a class of connection; white for a lost one or any other number.</summary>
    public static Color GetColor(int index) => index is >= TooBad and <= Good ? Classes[index].Color : Color.White;

    /// <summary>Its first child is the signal's picture.</summary>
    private static Node Indicator(string name, float x) => new Node(name).At(x, 0).Hidden().Holding(
        Kit.Picture(PingSprites[0], 40).At(0, 20),
        Kit.PlayerText(Theme.Small with { Size = 30, Wraps = false }, 130, 36).At(0, -18));

    private void UpdateMyPingIndicator(int pingTime, int imageIndex) => Show(Mine, pingTime, imageIndex);

    /// <summary>A failed ping leaves the indicator as it was.</summary>
    private static void Show(Node indicator, int pingTime, int pingVolume)
    {
        if (pingTime < 0 || pingVolume < 0)
        {
            return;
        }

        var (picture, time) = (indicator.Children[0].Get<Image>(), indicator.Caption);
        time.Text = $"{pingTime}ms";
        time.Tint = GetColor(pingVolume);
        if (GetPingImage(pingVolume) is { } sprite)
        {
            picture.Sprite = sprite;
        }

        picture.Node.Active = GetPingImage(pingVolume) is not null;
        indicator.Show();
    }

    private void UpdateOpponentPingIndicator()
    {
        var (pingTime, pingVolume) = isStalled ? (TooBadFrom, TooBad) : (OpponentPingTime, OpponentPingVolume);
        Show(Theirs, pingTime, pingVolume);
        UpdateErrorIndicator();
    }

    private void UpdateErrorIndicator()
    {
        var key = (PingVolume, OpponentPingVolume) switch
        {
            (TooBad, TooBad) => "ping_error_both",
            (_, TooBad) => "ping_error_opponent",
            (TooBad, _) => "ping_error",
            _ => null,
        };
        _pingErrorIndicator.Caption.Key = key;
        _pingErrorIndicator.Active = key is not null;
    }
}
