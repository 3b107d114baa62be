using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Frame.Effects;

/// <summary>Every few seconds, sweeps a light across each of some nodes in turn.</summary>
public sealed class ShinyEffectMove : Component
{
    private int sweeping = int.MaxValue;

    public IReadOnlyList<Shine> allShinyGroup { get; init; } = [];

    /// <summary>The seconds until the next round of sweeps.</summary>
    public float CurrentShinyTime { get; set; } = 5;

    public float MaxShinyTime { get; init; } = 5;

    private Shine? Sweeping => sweeping < allShinyGroup.Count ? allShinyGroup[sweeping] : null;

    protected override void OnUpdate()
    {
        CurrentShinyTime -= DeltaTime;
        if (CurrentShinyTime <= 0 && Sweeping is null)
        {
            (CurrentShinyTime, sweeping) = (MaxShinyTime, 0);
        }

        if (Sweeping is { } shine && (shine.Position += DeltaTime) >= 1)
        {
            shine.Position = 0;
            sweeping++;
        }
    }

    protected override void OnDisable() => Sweeping?.Position = 0;
}
