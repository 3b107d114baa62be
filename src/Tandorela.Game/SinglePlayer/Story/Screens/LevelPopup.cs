/*
 * Builds the window shown before a level once, and Open refills it for the chosen level. Its goal
 * row holds both the ordinary goal widgets and a dragon with a stopwatch, and Open decides what
 * shows. The boost slots belong to the StoryInventory passed in, and this class only places them.
 * Open and Close animate the panel inside a veil, and the veil takes input only from Open until
 * Close.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Game.SinglePlayer.Story.Prizes;
using Tandorela.Game.SinglePlayer.Story.Rescue;

namespace Tandorela.Game.SinglePlayer.Story.Screens;

/// <summary>The window that shows a level's goals and lets the player choose boosts for it.</summary>
public sealed class LevelPopup : IHasNode
{
    private const float Width = 880;
    /// <summary>
    /// The panel grows slightly past its full size before settling, which gives the opening its
    /// bounce.
    /// </summary>
    private const float MultiplyScale = 1.06f;
    private const float PopupScaleTime = 0.14f;

    private readonly GoalControl[] goals = GoalControl.Set(150);
    private readonly StarRow stars = new(size: 130, pitch: 130, arch: 30);
    /// <summary>
    /// Built without a text, since the title depends on the level and is written to its caption in
    /// Open.
    /// </summary>
    private readonly Node title = Kit.Ribbon(null, Width - 340);
    private readonly Label heading = Kit.Text(null, Theme.Strong with { Size = 46 }, 680, 64);
    private readonly Label saveTheDragonGoalText = Kit.Value(Theme.Heading with { Size = 72, Wraps = false }, 240, 100);
    private readonly Image dragon = Kit.Picture(null, 160);
    private readonly Node saveTheDragonGoal;
    private readonly Node levelPopupContainer;

    public LevelPopup(StoryInventory inventory, Action play, Action close)
    {
        var inner = Kit.PanelContentWidth(Width);
        saveTheDragonGoal = Kit.Row(10, dragon, Kit.Box(30, 0), Kit.Picture("icons/stopwatch", 110), saveTheDragonGoalText);
        levelPopupContainer = Kit.Panel("level-popup", title, Width, close,
            stars,
            Kit.Card(inner, 300).Holding(heading.At(0, 100), Kit.Row(24, [.. goals, saveTheDragonGoal]).At(0, -25)),
            Kit.Text("story_choose_boosts", Theme.Caption with { Color = Theme.Lilac }, inner, 60),
            Kit.Well(inner, 250).Holding(Kit.Row(54, inventory.BoostInventorySlots).At(0, -4)),
            Kit.Button("play-level", "play", Theme.Green, 520, 160).Does(play).Shining());
        // Starts hidden and stays so until the first Open.
        Node = Kit.Veil("level-veil").Holding(levelPopupContainer).Hidden();
    }

    public Node Node { get; }

    public void Open(Level level)
    {
        // The title, stars and goals are overwritten at each opening, because the same widgets
        // showed the level before.
        title.Caption.Text = SMUIManager.TitleOf(level);
        stars.InitStarsCount(level.StarCount);
        heading.Key = level.SavesADragon ? "story_save_the_dragon" : "story_goals";
        GoalControl.InitGoals(goals, level.EndCondition);
        saveTheDragonGoal.Active = level.SavesADragon;
        // Filled in for any level, but seen only in a rescue, as its row is switched just above.
        // It uses the same format as the countdown in play, so 75 seconds reads "01:15".
        saveTheDragonGoalText.Text = RescueView.Countdown(level.SDTime);
        dragon.Sprite = level.DragonHead;

        // Close leaves the veil without input, so it has to be turned on again here or the
        // reopened window would not react.
        Node.Interactable = true;
        Node.Show();
        // Grows from 0 to 1.06 in 0.14 s, then settles to 1 in another 0.14 s.
        levelPopupContainer.Scaled(0).ScaleTo(MultiplyScale, PopupScaleTime)
            .Then(() => levelPopupContainer.ScaleTo(1, PopupScaleTime));
    }

    public void Close()
    {
        // Blocks "play", the close button and the boosts while the panel shrinks.
        Node.Interactable = false;
        // Closing can come during the opening bounce, whose tweens would otherwise work against
        // the shrinking.
        levelPopupContainer.CancelTweens();
        // The veil is hidden only after the 0.14 s shrink, or the animation would not be seen.
        levelPopupContainer.ScaleTo(0, PopupScaleTime).Then(Node.Hide);
    }
}
