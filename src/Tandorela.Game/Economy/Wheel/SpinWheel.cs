using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Look;

namespace Tandorela.Game.Economy.Wheel;

/// <summary>The wheel itself: a disc of sectors that turns under an arrow. It only ever turns by whole sectors.</summary>
public sealed class SpinWheel : IHasNode
{
    private const float DiscSize = 860;
    private const int FullTurns = 1;
    private const float SlowestSpeed = 10;
    private const float FlickAngle = -20;
    private const float FlickTime = 0.15f;
    private const string SpineSound = "effects/wheel-tick";
    private const string ChoiceEndedSound = "effects/wheel-stop";

    private readonly IReadOnlyList<BonusItem> sectors = BonusItem.All;
    private readonly Node disc = Kit.Picture("wheel/disc", DiscSize).Node;
    private readonly Node ArrowRectTransform = Kit.Picture("wheel/arrow", 130, 170).Node.Pivoted(0.5f, 0.68f);

    private static AudioManager Audio => AudioManager.Instance;

    public SpinWheel() => Node = Kit.Box(DiscSize, DiscSize).Named("spin-wheel").Holding(
        Kit.Glow(1400, Theme.Gold.Top.WithAlpha(0.7f)),
        Kit.Picture("wheel/stand", 620, 360).At(0, -450),
        disc.Holding(sectors.Select(RewardArea)),
        Kit.Picture("wheel/rim", 960),
        Kit.Picture("wheel/hub", 190),
        ArrowRectTransform.At(0, 470),
        Kit.Sparkles(1000, 1000));

    public Node Node { get; }

    public BonusItem UnderArrow => sectors[(int)MathF.Round(disc.Rotation / SectorAngle) % sectors.Count];

    private float SectorAngle => 360f / sectors.Count;

    /// <summary>
    /// The pick decides how far the wheel turns from where it stands, which brings up the picked sector only from rest.
    /// The wheel slows as it nears its end, and ticks each time it has turned a sector on since the last tick.
    /// </summary>
    public IEnumerator<Wait> RotateToAngle(int choice)
    {
        var current = disc.Rotation % 360;
        var target = current + (360 * FullTurns) + (choice * SectorAngle);
        for (var tickAngle = current + SectorAngle; current < target;)
        {
            current = MathF.Min(current + ((target - current + SlowestSpeed) * disc.World.Clock.DeltaTime), target);
            disc.Rotation = current;
            if (current >= tickAngle)
            {
                tickAngle = current + SectorAngle;
                Tick();
            }

            yield return Wait.NextFrame;
        }

        Audio.PlayEffect(ChoiceEndedSound);
    }

    private void Tick()
    {
        Audio.PlayEffect(SpineSound);
        ArrowRectTransform.RotateTo(FlickAngle, FlickTime).Then(() => ArrowRectTransform.RotateTo(0, FlickTime));
    }

    private Node RewardArea(BonusItem item, int index) => new Node("sector").Turned(-index * SectorAngle).Holding(
        Kit.Picture(item.Reward.Picture, 136).At(0, 310),
        Kit.Value(Theme.Heading with { Size = 58, Wraps = false }, 150, 76, $"{item.Reward.Amount}").At(0, 202));
}
