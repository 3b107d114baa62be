/*
 * Fills the pools at start-up and holds back the loading machine meanwhile. OnCreate switches the
 * machine off, and OnStart runs a routine that fills both sets of pools in one go before its first
 * wait. The second wait moves the bar by elapsed time alone, as the pools are already full by
 * then, and only after it is the machine switched on.
 */
using Tandorela.Engine.Routines;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Machines;

namespace Tandorela.Game.Board.Pools;

public sealed partial class ObjectPooling
{
    /// <summary>The length of each of the warm-up's two waits.</summary>
    public const float poolSpawnWaitTime = 0.4f;

    private const string loadingInfoTextKey = "loading_objects";

    /// <summary>The machine that is kept off until the pools are warm and the bar is full.</summary>
    public StateMachine? loadingSM { get; init; }

    public Slider? loadingSlider { get; init; }

    public Label? infoText { get; init; }

    protected override void OnCreate() => loadingSM?.Enabled = false;

    protected override void OnStart() => Run(WaitPoolSpawn());

    private IEnumerator<Wait> WaitPoolSpawn()
    {
        CreatePool();
        yield return Wait.Seconds(poolSpawnWaitTime);

        infoText?.Key = loadingInfoTextKey;
        if (loadingSlider is null || loadingSM is null)
        {
            yield break;
        }

        loadingSlider.Max = poolSpawnWaitTime;
        // The time is tested before the frame is added, so the last value written is just past
        // Max, never short of it.
        for (var timer = 0f; timer <= poolSpawnWaitTime;)
        {
            timer += DeltaTime;
            loadingSlider.Value = timer;
            yield return Wait.NextFrame;
        }

        loadingSM.Enabled = true;
    }

    private void CreatePool()
    {
        foreach (var pool in UIPool.Values)
        {
            pool.Fill(Node);
        }

        foreach (var pool in GamePool.Values)
        {
            pool.Fill(Node);
        }
    }
}
