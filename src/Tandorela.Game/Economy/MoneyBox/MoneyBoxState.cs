/*
 * Builds the pot's screen once, in the constructor, and hands its machine the visits: each entry
 * starts the coins afresh, and each exit takes them back and silences them, so no half-finished
 * pile carries over.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.MoneyBox;

/// <summary>The screen of the season's pot of gold.</summary>
public sealed class MoneyBoxState : MenuState
{
    private readonly MoneyboxMachine money;

    public MoneyBoxState(UIMachine machine) : base("MoneyBoxState", machine)
    {
        money = MoneyBoxView.Build(ui, Entrance);
        ui.MoneyBoxButton.Bind(Enter);
    }

    protected override Node Panel => money.Node;

    public override void StateEnter()
    {
        base.StateEnter();
        StopMenuParticles();
        ScaleIn();
        money.Spawn();
    }

    public override void StateExit()
    {
        base.StateExit();
        ScaleOut();
        money.StopCoinDropSound();
    }
}
