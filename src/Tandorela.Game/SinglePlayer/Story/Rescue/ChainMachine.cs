/*
 * Raises the dragon's cage up its shaft and plays the escape. InitEnvironemnt sets the start, each
 * Pull gives new targets and speeds, and OnUpdate eases towards them frame by frame. Hang turns
 * the resulting state into the places of cage, dragon, chain and wheel. On arrival OnUpdate stops
 * itself and ends the level; FreeTheDragon is the routine for the flight.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.SinglePlayer.Story.Flow;
using Tandorela.Game.SinglePlayer.Story.Levels;

namespace Tandorela.Game.SinglePlayer.Story.Rescue;

/// <summary>The winch of a save-the-dragon level. Every move pulls the cage higher, and its arrival ends the level.</summary>
public sealed class ChainMachine : Component
{
    public const float LinkLength = 48;

    /// <summary>
    /// In links: a gap this small is closed at once, as easing by shares would only creep towards
    /// the target.
    /// </summary>
    private const float ChainRest = 0.075f;
    private const float DegreesALink = 40;
    private const float CageFlightTime = 0.75f;
    private const float DragonWait = 1.8f;
    private const float DragonFlightTime = 2.5f;

    private static readonly string[] ChainSounds = ["effects/chain-1", "effects/chain-2", "effects/chain-3"];
    private static readonly Vector2 CageStartPoint = new(0, -400);
    private static readonly Vector2 CageEscapePosition = new(420, 1100);
    private static readonly Vector2 DragonOnTheFloor = new(0, -30);
    private static readonly Vector2 DragonTarget = new(-500, 200);

    private bool move;
    private float chainOffset;
    private float chainStep;
    private float chainSpeed;
    /// <summary>
    /// Not the distance left, but a factor that shrinks as the cage rises; the whole rise is about
    /// half its square, so 20 lifts the cage by about 200.
    /// </summary>
    private float cageOffset;
    private float cageSpeed;

    private static StoryGameManager Story => StoryGameManager.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    public required Image Cage { get; init; }

    public required Node CageBack { get; init; }

    /// <summary>The stretch of chain between the winch and the cage. It hangs from its top.</summary>
    public required Node Chain { get; init; }

    public required Node Links { get; init; }

    public required Node Wheel { get; init; }

    public required Rig Dragon { get; init; }

    /// <summary>From 0 at the bottom to 1 where the dragon is freed.</summary>
    public float Progress => (Cage.Node.Y - CageStartPoint.Y) / Level.CageRise;

    /// <summary>Hangs a level's dragon at the bottom of the shaft.</summary>
    public void InitEnvironemnt(Element element)
    {
        (move, chainOffset, chainStep) = (false, 0, 0);
        Cage.Sprite = $"story/cage-{element.Name}";
        Dragon.Name = $"baby-{element.Name}";
        Dragon.Scaled(1).Play("Idle", loop: true);
        Chain.Show();
        Hang(CageStartPoint);
    }

    /// <summary>A pull replaces what is left of the one before.</summary>
    public void Pull(Level level)
    {
        (chainStep, chainSpeed) = (chainOffset + level.SDChainStep, level.SDCHainSpeed);
        (cageOffset, cageSpeed, move) = (level.SDCageOffset, level.SDCageSpeed, true);
        Audio.PlayEffect(World.Decoration.Pick(ChainSounds));
    }

    public IEnumerator<Wait> FreeTheDragon()
    {
        // Must come before the tweens, or OnUpdate would go on placing the cage itself.
        move = false;
        Chain.Hide();
        Audio.PlayEffect("effects/wood-destroy");
        CageBack.MoveTo(CageEscapePosition, CageFlightTime).Ease(Ease.InCubic);
        Cage.MoveTo(CageEscapePosition, CageFlightTime).Ease(Ease.InCubic);
        yield return Wait.WhileTweening(Cage);
        Dragon.Play("Escape");
        yield return Wait.Seconds(DragonWait);
        Dragon.ScaleTo(1.9f, DragonFlightTime).Ease(Ease.OutExpo);
        Dragon.MoveTo(DragonTarget, DragonFlightTime).Ease(Ease.OutExpo);
        yield return Wait.WhileTweening(Dragon);
    }

    protected override void OnUpdate()
    {
        if (!move)
        {
            return;
        }

        chainOffset = chainStep - chainOffset > ChainRest ? float.Lerp(chainOffset, chainStep, Share(chainSpeed)) : chainStep;
        // Taken before cageOffset shrinks. With cageOffset 20, speed 5 and a frame of 0.02 s, the
        // share is 0.1, the lift 2 and the next cageOffset 19.9. From 1 down, the remainder is
        // added in one frame.
        var lift = cageOffset > 1 ? cageOffset * Share(cageSpeed) : MathF.Max(cageOffset, 0);
        cageOffset = cageOffset > 1 ? cageOffset - (DeltaTime * cageSpeed) : 0;
        Hang(Cage.Node.Position + new Vector2(0, lift));
        if (Progress >= 1)
        {
            // Keeps the next frame from ending the level again.
            move = false;
            Story.EndLevel();
        }
    }

    /// <summary>
    /// The limit of 1 keeps a long frame from overshooting: 0.5 s at speed 5 would give 2.5.
    /// </summary>
    private float Share(float speed) => Math.Clamp(DeltaTime * speed, 0, 1);

    private void Hang(Vector2 position)
    {
        const float RingDepth = 20;
        Cage.Node.Position = CageBack.Position = position;
        Dragon.Node.Position = position + DragonOnTheFloor;
        // Reaches from the chain's top to the cage's upper edge, plus an overlap of 20. A chain at
        // 600, a cage at -400 and an edge 150 above its centre give 870.
        Chain.Size = Chain.Size with { Y = MathF.Max(Chain.Y - position.Y - Cage.Node.Rect.Max.Y + RingDepth, 0) };
        // Only the fraction of a link shifts the picture, so it jumps back after each whole link:
        // 2.25 links give a shift of 12, while the wheel stands at 90 degrees.
        Links.Y = chainOffset % 1 * LinkLength;
        Wheel.Rotation = chainOffset * DegreesALink;
    }
}
