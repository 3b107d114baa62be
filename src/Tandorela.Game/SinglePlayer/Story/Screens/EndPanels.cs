/*
 * Builds the win and loss windows of a level once and refills them at each ending. ShowCompleted
 * is a routine that fills the win window, reveals the stars and only then frees the continue
 * button, while ShowFailed fills the loss window at once. The buttons run the actions given to the
 * constructor, and those are expected to pass their next step to AfterPress, which waits, closes
 * both windows and then goes on. Node's interactable flag is shared by both windows: AfterPress
 * turns it off and Hide turns it on again.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Look;
using Tandorela.Game.SinglePlayer.Story.Levels;

namespace Tandorela.Game.SinglePlayer.Story.Screens;

/// <summary>The windows at the end of a level: stars, score and rewards after a win, and a second try after a loss.</summary>
public sealed class EndPanels : IHasNode
{
    private const float Width = 880;
    /// <summary>
    /// Seconds between a press and the closing of the window.
    /// </summary>
    private const float PressTime = 0.3f;

    private readonly StarRow stars = new(size: 230, pitch: 220, arch: 60);
    private readonly Label scoreText = Kit.Value(Theme.Title with { Size = 96, Wraps = false }, 600, 120).Named("level-score");
    /// <summary>
    /// A fixed pool of cells, laid out once and reused at each win. Rewards beyond
    /// Level.MostRewards would get no cell.
    /// </summary>
    private readonly GameEndRewards[] gameEndRewards =
        [.. Enumerable.Range(0, Level.MostRewards).Select(_ => new GameEndRewards())];
    private readonly GoalControl[] goalsLeft = GoalControl.Set(140);
    private readonly Label failure = Kit.Text(null, Theme.Heading, 740, 80);
    /// <summary>
    /// The rig named here only fills the place until Pose puts in the level's own dragon.
    /// </summary>
    private readonly Rig happyDragon = Kit.Rig("dragon-fire", 380);
    private readonly Rig sadDragon = Kit.Rig("dragon-fire", 420);
    private readonly Particles gameEndParticles = Confetti();
    private readonly Button levelCompletedContinueButton;
    private readonly Node rewardsCard;
    private readonly Node goalsCard;
    private readonly Node levelCompletedPanel;
    private readonly Node levelFailedPanel;

    private static AudioManager Audio => AudioManager.Instance;

    public EndPanels(Action continueAfterWin, Action continueAfterLoss, Action tryAgain)
    {
        // The cards and wells of both windows take their width from this value, so a change to
        // Width carries through to them.
        var inner = Kit.PanelContentWidth(Width);
        levelCompletedPanel = Kit.Modal("level-completed", Kit.Panel("completed",
            Kit.Ribbon("story_level_completed", 720, Theme.Green), Width, null,
            stars,
            Kit.Box(inner, 330).Holding(Kit.Rays(460, Theme.Gold.Top), happyDragon.At(0, 10)),
            Kit.Well(inner, 180).Holding(
                Kit.Text("story_score", Theme.Small with { Color = Theme.Lilac }, 400, 50).At(0, 55),
                scoreText.At(0, -20)),
            rewardsCard = Kit.Card(inner, 250).Holding(
                Kit.Text("story_rewards", Theme.Strong, 600, 60).At(0, 84),
                Kit.Row(30, gameEndRewards).At(0, -20)),
            levelCompletedContinueButton = Kit.Button("level-continue", "continue", Theme.Green, 520).Does(continueAfterWin)));

        levelFailedPanel = Kit.Modal("level-failed", Kit.Panel("failed", Kit.Ribbon("story_level_failed", 720), Width, null,
            Kit.Box(inner, 400).Holding(Kit.Glow(600, Theme.Violet.Top), sadDragon),
            failure,
            goalsCard = Kit.Card(inner, 210).Holding(Kit.Row(30, goalsLeft).At(0, 8)),
            Kit.Button("try-again", "story_try_again", Theme.Green, 620, icon: "icons/retry").Does(tryAgain),
            Kit.Button("give-up", "continue", Theme.Violet, 620, 120, "icons/map").Does(continueAfterLoss)));

        Node = new Node("level-status").Holding(levelCompletedPanel, levelFailedPanel, gameEndParticles.At(0, 1000));
    }

    public Node Node { get; }

    /// <summary>
    /// GameViewState reads this to tell that the level is already decided, so that leaving through
    /// the settings does not count as giving up as well.
    /// </summary>
    public bool IsOpen => levelCompletedPanel.Active || levelFailedPanel.Active;

    public void Celebrate()
    {
        gameEndParticles.Play();
        Audio.PlayEffect("effects/level-fireworks");
    }

    /// <summary>
    /// Must be run as a routine: nothing is filled in or shown until it is first stepped. It ends
    /// when the star reveal ends.
    /// </summary>
    public IEnumerator<Wait> ShowCompleted(Level level, int starCount)
    {
        scoreText.Text = $"{level.Score}";
        // A level without rewards loses the whole card, heading included, not just its cells.
        rewardsCard.Active = level.Rewards.Count > 0;
        foreach (var (index, cell) in gameEndRewards.Index())
        {
            // ElementAtOrDefault gives null past the last reward, which hides the cell. With two
            // rewards, cells 0 and 1 are filled and those from index 2 on are hidden, so nothing
            // stays from an earlier level.
            cell.GameEndRewardInit(level.Rewards.ElementAtOrDefault(index));
        }

        Pose(happyDragon, level, "cheer");
        levelCompletedPanel.Show();
        // Locked until the stars have been revealed, so the player cannot leave in the middle of
        // the reveal. The window is built once, so the lock has to be set at each showing.
        levelCompletedContinueButton.Interactable = false;
        yield return Wait.For(stars.Reveal(starCount));
        levelCompletedContinueButton.Interactable = true;
    }

    public void ShowFailed(Level level, IReadOnlyList<GameEndCondition> goals)
    {
        // A rescue is lost to the clock and any other level to the move count, so the reason
        // follows from the kind of level.
        failure.Key = level.SavesADragon ? "story_out_of_time" : "story_out_of_moves";
        // Unmet goals explain a loss only where goals decide the level. In a rescue the card is
        // hidden, although its widgets are still filled below.
        goalsCard.Active = !level.SavesADragon;
        GoalControl.InitGoals(goalsLeft, goals);
        Pose(sadDragon, level, "sad");
        levelFailedPanel.Show();
    }

    /// <summary>Lets the pressed button spring back, taking no second press meanwhile, then closes and goes on.</summary>
    public void AfterPress(Action next)
    {
        // Set on the root, so it covers the buttons of both windows, such as "try again" and "give
        // up" during the same 0.3 s.
        Node.Interactable = false;
        Node.After(PressTime, () =>
        {
            // Hide comes before next, so the next step starts with both windows closed and the
            // root taking input again.
            Hide();
            next();
        });
    }

    /// <summary>
    /// Works whether or not a window is open. GameViewState also calls it on leaving the level,
    /// which clears confetti still in the air.
    /// </summary>
    public void Hide()
    {
        Node.Interactable = true;
        levelCompletedPanel.Hide();
        levelFailedPanel.Hide();
        gameEndParticles.Clear();
    }

    private static void Pose(Rig dragon, Level level, string clip)
    {
        // The name picks the level's dragon and has to be set before Play, so that the clip starts
        // on that rig.
        dragon.Name = $"dragon-{level.Dragon.Name}";
        dragon.Play(clip, loop: true);
    }

    /// <summary>
    /// Emits for 2.5 s across the full screen width. PlaysOnEnable is off, so showing the level's
    /// screen does not set it off and Celebrate has to start it.
    /// </summary>
    private static Particles Confetti() => new Node("confetti").Add(new Particles(new Emitter("effects/confetti")
    {
        Burst = 30,
        Rate = 40,
        Area = new Vector2(Screen.Width, 60),
        Angle = (240, 300),
        Speed = (300, 900),
        Gravity = 300,
        Drag = 0.6f,
        Life = (2, 3),
        Size = (30, 54),
        Growth = (1, 1),
        Spin = (-300, 300),
        Colors = [Theme.Green.Top, Theme.Blue.Top, Theme.Red.Top, Theme.Gold.Top],
    })
    { Duration = 2.5f, PlaysOnEnable = false });

    /// <summary>One reward's cell.</summary>
    private sealed class GameEndRewards : IHasNode
    {
        private readonly Image rewardImage = Kit.Picture(null, 130);
        private readonly Label amountText = Kit.Value(Theme.Heading with { Wraps = false }, 150, 70);

        public GameEndRewards() =>
            Node = Kit.Box(190, 150).Named("reward").Holding(rewardImage.At(-10, 6), amountText.At(40, -42));

        public Node Node { get; }

        /// <summary>
        /// A null reward hides the cell, clears its picture and leaves the amount empty, since
        /// interpolating null gives an empty string.
        /// </summary>
        public void GameEndRewardInit(StoryModeReward? reward) =>
            (Node.Active, rewardImage.Sprite, amountText.Text) = (reward is not null, reward?.Image, $"{reward?.Amount}");
    }
}
