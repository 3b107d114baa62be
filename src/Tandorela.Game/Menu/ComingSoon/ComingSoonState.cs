using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Effects;

namespace Tandorela.Game.Menu.ComingSoon;

/// <summary>A glimpse of the events that have yet to hatch.</summary>
public sealed class ComingSoonState : MenuState
{
    public ComingSoonState(UIMachine machine) : base("ComingSoonState", machine)
    {
        Panel = ComingSoonView.Build(ui);
        ui.ComingSoonButton.Bind(Enter);
    }

    protected override Node Panel { get; }

    public override void StateEnter()
    {
        base.StateEnter();
        var tweens = ui.Shell.Tweens;
        tweens.comingSoonImageDissolve.ForEach(picture => picture.Amount = 1);
        tweens.Run(VisibleTween.DissolveController(tweens.comingSoonImageDissolve));
        ScaleIn(tweens.comingSoonGroups);
    }

    public override void StateExit()
    {
        base.StateExit();
        ScaleOut(ui.Shell.Tweens.comingSoonGroups);
    }
}
