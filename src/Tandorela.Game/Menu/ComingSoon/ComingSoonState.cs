using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Effects;

namespace Tandorela.Game.Menu.ComingSoon;

/// <summary>A glimpse of the events that have yet to hatch.</summary>
public sealed class ComingSoonState : MenuState
{
    /// <summary>The eggs, which take shape out of nothing while the rest comes in.</summary>
    private readonly List<Dissolve> eggs = [];

    public ComingSoonState(UIMachine machine) : base("ComingSoonState", machine)
    {
        Panel = ComingSoonView.Build(ui, Entrance, eggs);
        ui.ComingSoonButton.Bind(Enter);
    }

    protected override Node Panel { get; }

    public override void StateEnter()
    {
        base.StateEnter();
        eggs.ForEach(picture => picture.Amount = 1);
        ui.Shell.Tweens.Run(VisibleTween.DissolveController(eggs));
        ScaleIn();
    }

    public override void StateExit()
    {
        base.StateExit();
        ScaleOut();
    }
}
