/*
 * Checks the opponent's ping indicator by reporting a time and a class to a PingManager and
 * reading back the caption, its tint and the signal picture.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Versus.Client;

namespace Tandorela.Game.Tests.Versus;

public sealed class PingTests
{
    /// <summary>Each class of connection has a picture of its own and a colour for its time; a lost one has neither.</summary>
    [Theory]
    [InlineData(40, 3, "icons/signal-good")]
    [InlineData(170, 2, "icons/signal-fair")]
    [InlineData(260, 1, "icons/signal-poor")]
    [InlineData(0, 0, null)]
    public void An_indicator_shows_the_signal_of_its_class(int pingTime, int pingVolume, string? picture)
    {
        // Filled in by the scene factory during the launch, so it may only be used after Launch
        // has returned.
        PingManager? ping = null;
        using var game = Pilot.Launch(new PilotOptions { Scene = () => (ping = PingManager.Build()).Node });

        game.Do(() => ping!.ReportOpponent(pingTime, pingVolume));

        var indicator = game.Find("opponent-ping");
        var signal = indicator.Children[0];
        Assert.Equal($"{pingTime}ms", indicator.Caption.Text);
        // White stands for no colour of its own, which only the lost connection may show; its
        // caption still reads "0ms".
        Assert.Equal(picture is null, indicator.Caption.Tint == Color.White);
        Assert.Equal(picture is not null, signal.Active);
        if (picture is not null)
        {
            Assert.Equal(game.World.Assets.Sprites[picture], signal.Get<Image>().Sprite);
        }
    }
}
