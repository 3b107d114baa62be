using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Home;

/// <summary>The hand that shows a new player the way to a match, until they have gone it once.</summary>
public sealed class FirstLoginMainMenu : Component
{
    public required Node HandObject { get; init; }

    private static bool IsLoginFirst => ModelContainer.Shared.Player.player_mainmenu_tutorial_statu == "true";

    /// <summary>Puts the hand on a button, whose press then dismisses it for good.</summary>
    public static void PointAt(Button button)
    {
        var hand = new PointingHand().Tap(new Vector2(button.Node.Size.X * 0.36f, -20));
        var hint = button.Holding(hand).Node.Add(new FirstLoginMainMenu { HandObject = hand.Node });
        button.Does(hint.ChangeTutorialStatu);
    }

    protected override void OnCreate() => HandObject.Active = IsLoginFirst;

    private async Task ChangeTutorialStatu()
    {
        if (IsLoginFirst && HandObject.Active)
        {
            HandObject.Hide();
            await ModelContainer.Shared.SetPlayerData("player_mainmenu_tutorial_statu", "false", false);
            await ModelContainer.Shared.GetPlayerData(true);
        }
    }
}
