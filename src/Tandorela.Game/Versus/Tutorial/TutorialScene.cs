/*
 * Builds the tutorial's node tree and returns it with a TutorialManager attached. Build marks the
 * shared board data as a tutorial, builds the match screen on TutorialMode and has
 * ClearForTheGuide strip it down, then puts the guide, the welcome card and the questions beside
 * it. Welcome returns its card already shown, with Greet's chain of animations under way.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Versus.Hud;

namespace Tandorela.Game.Versus.Tutorial;

/// <summary>
/// The tutorial's scene: the match screen without an opponent, a guide over it, and the profile questions after it.
/// </summary>
public static class TutorialScene
{
    private const float Width = 940;

    /// <summary>Narrow enough that the welcome's text, swollen by half, stays on the screen.</summary>
    private const float DescriptionWidth = 640;

    /// <summary>
    /// At this scale the 640 wide description reaches 960 at its peak; a text of the full panel
    /// width, 940, would reach 1410.
    /// </summary>
    private const float WelcomeSwell = 1.5f;
    private const float WelcomeLean = 0.15f;

    public static Node Build()
    {
        // Set before any view is built, so that whatever reads the type or the username while
        // building finds the tutorial's values.
        BoardData.Shared.GameType = GameType.Tutorial;
        World.Current.Strings.SetVariable("TutorialWelcomeMessageVariableGroup.username", UserInfo.Shared.username());

        var match = MatchView.Build(new TutorialMode());
        match.ForEach<InGameUIManager>(ClearForTheGuide);
        var manager = new TutorialManager
        {
            Guide = new TutorialGuide(),
            WelcomeCard = Welcome(),
            Questions = ProfileQuestionsView.Build()
        };
        // The questions cover the match and the guide, so this has to wait until the manager holds
        // both.
        manager.Questions.Covered = [match, manager.Guide.Node];
        return new Node()
            .Holding(match, manager.Guide, manager.WelcomeCard, manager.Questions, PreLoadingView.Build(), PopupView.Build())
            .With(manager);
    }

    private static void ClearForTheGuide(InGameUIManager screen)
    {
        // These are hidden, not removed, so the screen's own references to them stay valid.
        IHasNode[] unused =
            [screen.HeaderPanel, screen.Theirs, screen.Extras, screen.Mine.Moves, screen.Mine.Name, screen.Mine.Avatar];
        Array.ForEach(unused, piece => piece.Node.Hide());
        screen.SkillPanel.LockArrows();
        screen.Mine.Dragon.Appear(ModelContainer.Shared.Player.player_dragon);
        // The score stays in view because TutorialMode still counts it up as pieces pop.
        screen.Mine.Score.Scaled(0.62f).At(-360, 455);
    }

    private static Node Welcome()
    {
        var inner = Kit.PanelContentWidth(Width);
        var next = Kit.Button("tutorial-start", "tutorial_start", Theme.Green, 560);
        var card = Kit.Modal("tutorial-welcome", Kit.Panel("welcome", "tutorial_welcome_title", Width, close: null,
            Kit.Box(inner, 420).Holding(Kit.Glow(620, Theme.Gold.Top), Kit.Rig("dragon-fire", 440, loop: "talk")),
            Kit.Text("tutorial_welcome", Theme.Title, inner, 100).As(out var greeting),
            Kit.Card(inner, 250).Holding(
                Kit.Text("tutorial_welcome_description", Theme.Body, DescriptionWidth, 210).As(out var description).At(0, 5)),
            next.Holding(new PointingHand().Tap(new Vector2(200, -20)).As(out var hand))));
        greeting.MayOverflow = true;
        next.Does(card.Hide);
        card.Show();
        // The order of this array is the order in which the parts swell.
        Greet([greeting, description, next, hand], Ease.InBack);
        return card;
    }

    /// <summary>Swells each part of the welcome by half and back, the first with a run-up, one after another.</summary>
    private static void Greet(IHasNode[] parts, Ease rise)
    {
        // Needs at least one part. The head swells and shrinks, and only then does the callback
        // pass on the tail, so four parts make four calls and the last finds the rest empty.
        var (part, rest) = (parts[0], parts[1..]);
        part.ScaleTo(WelcomeSwell, WelcomeLean).Ease(rise).Then(() => part.ScaleTo(1, WelcomeLean).Then(() =>
        {
            if (rest.Length > 0)
            {
                Greet(rest, Ease.Linear);
            }
        }));
    }
}
