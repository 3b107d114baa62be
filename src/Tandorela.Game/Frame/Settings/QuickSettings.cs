using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Frame.Settings;

/// <summary>A setting's button in the drawer, with the face that shows whether it is on.</summary>
public sealed record SettingButton(SoundSetting Setting, Button Button, Image Face, Node OffMark)
{
    public void Draw()
    {
        Face.Sprite = new SlabSprite(Setting.IsOn ? Theme.Blue : Theme.Night, Radius: 34, Lip: 10);
        OffMark.Active = !Setting.IsOn;
    }

    public async Task Toggle()
    {
        Button.Interactable = false;
        await Setting.Flip();
        Draw();
        Button.Interactable = true;
    }
}

/// <summary>The drawer of sound and vibration switches that drops from a playing screen's settings button.</summary>
public sealed class QuickSettings : Component
{
    /// <summary>Where a match's drawer stands open and shut.</summary>
    public const float MatchOpenY = -335;
    public const float MatchClosedY = 290;

    private const float OpenTime = 0.1f;
    private const float CloseTime = 0.4f;
    private const float AppearTime = 0.35f;
    private const float VanishTime = 0.25f;

    /// <summary>When each button appears and vanishes, after the drawer has begun to move.</summary>
    private static readonly (float Appears, float Vanishes)[] Delays =
        [(0.075f, 0.125f), (0.1f, 0.1f), (0.125f, 0.075f), (0.125f, 0.125f)];

    public required Node SettingsContainer { get; init; }

    public required IReadOnlyList<SettingButton> Buttons { get; init; }

    public float OpenY { get; init; } = MatchOpenY;

    public float ClosedY { get; init; } = MatchClosedY;

    public void ControlSettingsContainer()
    {
        if (SettingsContainer.Active)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    /// <summary>The music keeps what the start-up or the settings screen gave it.</summary>
    protected override void OnCreate()
    {
        SoundSetting.Effects.ApplyToMixer();
        SoundSetting.Narrator.ApplyToMixer();
    }

    private void Open()
    {
        SettingsContainer.CancelTweens();
        SettingsContainer.Show();
        SettingsContainer.MoveYTo(OpenY, OpenTime);
        foreach (var (button, delay) in Buttons.Zip(Delays))
        {
            button.Draw();
            button.Button.ScaleTo(1, AppearTime).Ease(Ease.OutBounce).Delay(delay.Appears);
        }
    }

    private void Close()
    {
        SettingsContainer.MoveYTo(ClosedY, CloseTime).Then(SettingsContainer.Hide);
        foreach (var (button, delay) in Buttons.Zip(Delays))
        {
            button.Button.ScaleTo(0, VanishTime).Delay(delay.Vanishes);
        }
    }
}
