/*
 * Builds the node tree of a match and wires its machines to the same objects. The parts are made
 * first, then gathered in an InGameUIManager, hung under the stage or the overlays, and at last
 * joined under one root. Board, skills, hammer and spawn points are each made once and handed to
 * several owners, so a second instance would split their state.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board;
using Tandorela.Game.Economy.Gifts;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Frame.Settings;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Computer;
using Tandorela.Game.Versus.Dragons;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;
using Tandorela.Game.Versus.Skills;
using Tandorela.Game.Versus.Social;
using Tandorela.Game.Versus.Voice;

namespace Tandorela.Game.Versus;

/// <summary>The match screen with its board and its machines, as the versus scene and the tutorial share it.</summary>
public static class MatchView
{
    /// <summary>Off the screen to the left, above it and to the right.</summary>
    private static readonly Vector2[] SpawnPoints = [new(-700, 200), new(0, 1100), new(700, 200)];

    /// <summary>
    /// Looked up at each use, since no screen exists yet when Build hands out the callback that
    /// needs it.
    /// </summary>
    private static InGameUIManager UI => InGameUIManager.Instance;

    /// <summary>
    /// The mode goes only to the PlayerManager; the tree itself is the same for each mode.
    /// </summary>
    public static Node Build(VersusMode mode)
    {
        var board = new BoardView().At(0, MatchLayout.Board);
        var cover = new BoardCover(board.Layers.Pieces.Size, tapped: () => UI.OpponentTurnText());
        var (skills, dragons, hammer) = (new SkillSet(), new DragonStage(), new HammerView(board.Layers.Pieces.Size));
        // The hammer's mask lies inside the board, while the hammer itself is held by the stage
        // further down. The dragons' lighting is likewise held apart from the dragons, with the
        // board's effects between them.
        board.Holding(hammer.DotAreaHammerMask, board.Layers.Pieces, cover, dragons.Lighting, board.Layers.Effects, dragons);
        // Made ahead of the screen, because the voice booth and the rematch take it while the
        // screen is being filled in.
        var overlays = new Node("overlays");
        var opponentCard = new OpponentCard();
        // These nodes are held by the stage and also given to the PlayerManager, which gets them
        // as its spawn points for double elements.
        Node[] places = [.. SpawnPoints.Select(place => new Node("spawn-point").At(place))];
        var spawnPoints = new Table<Node>(places, places[0]);

        var screen = new InGameUIManager
        {
            HeaderPanel = new MatchHeader().At(0, MatchLayout.Header),
            Mine = new SideView(isMine: true),
            Theirs = new SideView(isMine: false),
            OpponentTurnPanel = cover,
            GameStatusBackground = new StatusBanner().At(0, MatchLayout.Board),
            ShuffleParticle = MatchEffects.Whirl().At(0, MatchLayout.Board),
            GameEndWinParticles = MatchEffects.Triumph().At(0, MatchLayout.Board - 300),
            GameEndLoseParticles = MatchEffects.Smoke().At(0, MatchLayout.Board),
            SkillPanel = new SkillPanel(skills),
            Hammer = hammer,
            Dragons = dragons,
            Extras = new Node("extras"),
            Emotes = EmoteBooth.Build(),
            Gifts = GiftBooth.Build(),
            Voice = VoiceBooth.Build(overlays),
            Ping = PingManager.Build(),
            Rematch = overlays.Add(new Rematch()),
            Hand = new PointingHand(),
            EndBackground = new EndScreen(),
            ResultPanel = new ResultPanel(),
        };
        // Only the opponent's portrait is a button; a tap gives the click feedback and then calls
        // the opponent card.
        screen.Theirs.Avatar.With(new Button().Does(Helper.ButtonClickAndVibration).Does(opponentCard.ControlOpponentPopUp));
        screen.Theirs.Node.Holding(screen.Ping);
        screen.Extras.Holding(screen.Voice, screen.Emotes, screen.Gifts, screen.Hand);
        overlays.Holding(screen.Rematch.playAgainPopup);
        // Groups both sides under one node, so that GameManager can take them as a single shake
        // element beside the board.
        var scoreboard = new Node("scoreboard").Holding(screen.Mine, screen.Theirs);
        // What hangs here is hidden and has its tweens cancelled when GameManager leaves the
        // scene. The end screen, result panel and overlays hang beside it, out of reach of that.
        var stage = new Node("stage")
            .Holding(scoreboard, screen.HeaderPanel, board)
            .Holding(spawnPoints)
            .Holding(screen.Extras, screen.SkillPanel, hammer, QuickSettingsView.Build().At(445, MatchLayout.Header),
                opponentCard)
            .Holding(screen.ShuffleParticle, screen.GameStatusBackground)
            .Holding(screen.GameEndWinParticles, screen.GameEndLoseParticles);

        // GameManager sits on the root, above the stage that it hides. The other machines sit on
        // the stage itself, with the AIManager disabled at first.
        return new Node("match")
            .With(new GameManager { Stage = stage, ShakeElements = [board, scoreboard] })
            .Holding(
                Kit.Backdrop("backdrops/arena"),
                stage
                    .With(new QuorvexUniqueShaker())
                    .With(new PlayerManager
                    {
                        View = board,
                        Mode = mode,
                        Skills = skills,
                        DoubleElementSpawnPoints = spawnPoints
                    })
                    .With(screen)
                    .With(new AIManager { Enabled = false }),
                screen.EndBackground,
                screen.ResultPanel,
                overlays);
    }
}
