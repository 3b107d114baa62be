using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Look;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.Eggs;

/// <summary>Lifts the collected eggs out of their slots, gathers them in an arc and flies them into the counter.</summary>
public sealed class FakeEggControl : Component, ISingleton
{
    private const float MoveTime = 0.45f;
    private const float ScaleTime = 0.25f;
    private const float LaunchPause = 0.25f;
    private const int Segments = 50;
    private const float Xradius = 260;
    private const float Yradius = 200;
    private const float CollectVolume = 0.5f;

    private static AudioManager Audio => AudioManager.Instance;

    private static UIMachine Menu => UIMachine.Instance;

    /// <summary>While the eggs fly, no slot turns ready.</summary>
    public bool IsPlaying { get; private set; }

    public required Node Target { get; init; }

    /// <summary>One for each slot. The first child of each is its trail.</summary>
    public required IReadOnlyList<Node> FakeEggs { get; init; }

    public required Particles splatEffectEgg { get; init; }

    public required IReadOnlyList<Button> LockedButtons { get; init; }

    /// <summary>Flies as many eggs as the counter has room for, from the first slots, which are the ready ones.</summary>
    /// <param name="currentEggCount">The slots that hold an egg.</param>
    /// <param name="maxEggCount">The slots that are open, which is also how many eggs the player may hold.</param>
    public IEnumerator<Wait> FakeEggController(int currentEggCount, int maxEggCount)
    {
        SetPlaying(true);
        yield return Wait.EndOfFrame;

        var count = Math.Clamp(maxEggCount - ModelContainer.Shared.Player.player_dragon_egg, 0, currentEggCount);
        var (slots, eggs) = (Menu.DragonEggs.Take(count).ToList(), FakeEggs.Take(count).ToList());
        if (count > 0)
        {
            foreach (var (slot, egg) in slots.Zip(eggs))
            {
                Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.DragonEggCollect, CollectVolume);
                Lift(slot, egg);
            }

            Helper.CreateCirclePoints(Segments, count, eggs, Xradius, Yradius, MoveTime);
            yield return Wait.WhileTweening(eggs[^1]);
            foreach (var egg in eggs)
            {
                egg.Children[0].Show();
                yield return Wait.Seconds(LaunchPause);
                egg.MoveToScreen(Target.ScreenPosition, MoveTime).Ease(Ease.InBack).Then(() => Land(egg));
            }

            yield return Wait.WhileTweening(eggs[^1]);
        }

        slots.ForEach(slot => slot.ScaleTo(1, ScaleTime).Ease(Ease.OutBack));
        SetPlaying(false);
    }

    /// <summary>A flight whose routine was stopped must leave neither the nest locked nor eggs in the air.</summary>
    protected override void OnDisable()
    {
        if (IsPlaying)
        {
            SetPlaying(false);
            foreach (var egg in FakeEggs)
            {
                egg.CancelTweens();
                egg.Hide();
            }
        }
    }

    private static void Lift(DragonEgg slot, Node egg)
    {
        egg.Scaled(1).ScreenPosition = slot.Node.ScreenPosition;
        egg.Children[0].Hide();
        egg.Show();
        slot.RefilledContainer.Hide();
        slot.EggImage.ScaleTo(0, 0.15f);
        slot.Scaled(0.92f).TimeStart();
    }

    private void Land(Node egg)
    {
        egg.Hide();
        Target.Bump();
        splatEffectEgg.Node.ScreenPosition = Target.ScreenPosition;
        splatEffectEgg.Play();
        if (ModelContainer.Shared.PlayerSettings.player_effect_sound == "active")
        {
            Audio.PlayEffect("effects/egg-land");
        }
    }

    private void SetPlaying(bool playing)
    {
        IsPlaying = playing;
        foreach (var button in LockedButtons)
        {
            button.Interactable = !playing;
        }
    }
}
