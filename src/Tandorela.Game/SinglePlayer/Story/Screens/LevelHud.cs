/*
 * Holds a level's move count, goals, dragon head, level number and opening banner. Show must come
 * first: it fills in the level, hides the banner and sets the header and footer for the kind of
 * level. Open then slides the header and footer in and plays the banner, and is meant only for
 * levels that are not rescues. During play ShowMoves updates the count, and LaunchGoalStar sends a
 * picture to one of the Goals widgets.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Look;
using Tandorela.Game.SinglePlayer.Story.Levels;

namespace Tandorela.Game.SinglePlayer.Story.Screens;

/// <summary>The header, the footer and the opening banner of a level.</summary>
public sealed class LevelHud : IHasNode
{
    private const float HeaderY = 790;
    private const float FooterY = -855;
    /// <summary>
    /// How far outside their resting places the header and footer start.
    /// </summary>
    private const float SlideWay = 340;
    private const float SlideTime = 0.4f;
    private const float BannerTime = 0.6f;
    /// <summary>
    /// The highest count that is shown in gold as a warning.
    /// </summary>
    private const int FewMoves = 5;

    private readonly Label moveCountText =
        Kit.Value(Theme.Heading with { Size = 104, Wraps = false }, 190, 130).Named("moves-left");
    private readonly Label levelText = Kit.Value(Theme.Heading with { Markup = true, Wraps = false }, 340, 80);
    private readonly Label thisLevelText = Kit.Value(Theme.Banner with { Size = 160 }, 960, 240);
    private readonly Image dragonHead = Kit.Picture(null, 200);
    private readonly Node headerParent;
    private readonly Node footerParent;
    private readonly Node goalStars = new("goal-stars");

    private static AudioManager Audio => AudioManager.Instance;

    public LevelHud()
    {
        headerParent = new Node("level-header").Holding(
            Kit.Slab(Theme.Blue, 220, 230, 50).At(-390, 0).Holding(
                Kit.Text("story_moves", Theme.Small with { Outline = Theme.Blue.Outline }, 190, 50).At(0, 72),
                moveCountText.At(0, -8)),
            Kit.Card(570, 230).At(15, 0).Holding(
                Kit.Text("story_goals", Theme.Strong with { Size = 34 }, 400, 50).At(0, 80),
                Kit.Row(8, Goals).At(0, -14)),
            new Node("dragon").At(400, 0).Holding(Kit.Glow(300, Theme.Gold.Top), dragonHead.Floating(6)));
        footerParent = Kit.Well(400, 100, 50).Named("level-footer").Holding(levelText);
        Node = new Node("level-hud").Holding(headerParent, footerParent, thisLevelText.At(0, 60), goalStars);
    }

    public Node Node { get; }

    /// <summary>
    /// Filled before the constructor body runs, which lays the same widgets out in the header.
    /// Their order follows the level's end conditions, as GoalControl.InitGoals pairs the two by
    /// index.
    /// </summary>
    public IReadOnlyList<GoalControl> Goals { get; } = GoalControl.Set(128);

    /// <summary>A save-the-dragon level has a header of its own, and no opening.</summary>
    public void Show(Level level)
    {
        dragonHead.Sprite = level.DragonHead;
        levelText.Text = $"{LocaleSelector.GetKeyValue("level")}<color=#ffdf8a>{level.LevelNumber}</color>";
        thisLevelText.Text = SMUIManager.TitleOf(level);
        // A banner tween left from an earlier opening could bring the title back, so it is stopped
        // before the scale is set to 0.
        thisLevelText.CancelTweens();
        thisLevelText.Scaled(0);
        headerParent.Active = !level.SavesADragon;
        // In a rescue the footer moves 150 to the left and stands at once in its final place,
        // because Open does not run to slide it in.
        footerParent.At(level.SavesADragon ? -150 : 0, FooterY);
    }

    /// <summary>
    /// The goal argument is an index into Goals and must be that of the end condition being
    /// counted.
    /// </summary>
    public void LaunchGoalStar(Vector2 start, int goal, Sprite sprite) =>
        SMEndConditionStar.InitStar(goalStars, start, Goals[goal], sprite);

    public void ShowMoves(int amount)
    {
        moveCountText.Text = $"{amount}";
        // Set at each update, so the colour also goes back to white when the count rises: 5 is
        // gold, 6 is white.
        moveCountText.Tint = amount <= FewMoves ? Theme.Gold.Top : Color.White;
        moveCountText.Bump();
    }

    /// <summary>
    /// Takes about 1.2 s: 0.4 s for sliding in and growing the banner, 0.6 s with it at full size,
    /// and 0.2 s for shrinking it. GameViewState waits for the end before it lets the board start.
    /// </summary>
    public IEnumerator<Wait> Open()
    {
        // Starts at 790 + 340 = 1130 and comes down to 790, while the footer rises from -1195 to
        // -855.
        headerParent.At(0, HeaderY + SlideWay).MoveYTo(HeaderY, SlideTime).Ease(Ease.OutBack);
        footerParent.At(0, FooterY - SlideWay).MoveYTo(FooterY, SlideTime).Ease(Ease.OutBack);
        thisLevelText.ScaleTo(1, SlideTime).Ease(Ease.OutBack);
        Audio.PlayEffect("effects/reward-pop");
        // The tweens above run together and are not waited for, so this wait has to cover their
        // 0.4 s as well as the banner's stay.
        yield return Wait.Seconds(SlideTime + BannerTime);
        thisLevelText.ScaleTo(0, SlideTime / 2).Ease(Ease.InBack);
        // Holds the routine until the banner is gone, so the caller does not go on while it still
        // covers the middle of the screen.
        yield return Wait.WhileTweening(thisLevelText);
    }
}
