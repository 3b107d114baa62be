using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Menu;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Economy.Eggs;

/// <summary>
/// One slot of the nest: it counts down to its date and then holds an egg. The sixth is locked until it is bought.
/// </summary>
public sealed partial class DragonEgg : Component
{
    private readonly Countdown countdown = new();

    public required Button DragonEggButton { get; init; }

    public required Image EggImage { get; init; }

    public required Node LockedImage { get; init; }

    /// <summary>The timer that covers a waiting slot. The nest shows it; the slot hides it when the egg is ready.</summary>
    public required Node RefilledContainer { get; init; }

    public required Label RefillTimeTMP { get; init; }

    public bool IsLocked { get; set; }

    /// <summary>Whether the slot holds an egg.</summary>
    public bool TimeIsDone { get; private set; } = true;

    /// <summary>When the egg is ready. A date that is missing or unreadable lies long ago.</summary>
    public DateTime finishTime { get; private set; }

    public void CountDown(string timeFinishTime)
    {
        finishTime = DateText.Read(timeFinishTime) ?? DateTime.MinValue;
        TimeIsDone = finishTime <= World.Clock.Now;
    }

    public void LockedSlotControl()
    {
        LockedImage.Active = IsLocked;
        EggImage.Enabled = !IsLocked && TimeIsDone;

        // Collecting shrinks an egg away, and the slot's next one must be seen again.
        EggImage.CancelTweens();
        EggImage.Scaled(1).Sprite = Avatars.Shared.DragonEgg();
        DragonEggButton.Node.Interactable = IsLocked || TimeIsDone;
    }

    /// <summary>Shows the slot as waiting.</summary>
    public void TimeStart()
    {
        TimeIsDone = EggImage.Enabled = DragonEggButton.Node.Interactable = false;
        var now = World.Clock.Now;
        if (countdown.Tick(finishTime > now ? finishTime - now : TimeSpan.Zero) is { } time)
        {
            RefillTimeTMP.Text = time;
        }
    }

    protected override void OnUpdate()
    {
        if (!IsLocked)
        {
            CalculateEggTime();
        }
    }

    private void CalculateEggTime()
    {
        if (!TimeIsDone && finishTime > World.Clock.Now)
        {
            TimeStart();
        }
        else if (FakeEggControl.Live is not { IsPlaying: true })
        {
            TimeDone();
        }
    }

    private void TimeDone()
    {
        TimeIsDone = EggImage.Enabled = DragonEggButton.Node.Interactable = true;
        RefilledContainer.Hide();
    }
}
