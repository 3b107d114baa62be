using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Look;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.SinglePlayer.Story.Screens;

/// <summary>What slides out beside a level: three switches, which the backend never hears of, and the way out.</summary>
public sealed class LevelSettings : IHasNode
{
    private const string On = "active";
    private const string Off = "passive";
    private const float Pitch = 140;
    private const float MoveTime = 0.25f;
    private const float Stagger = 0.2f;

    private readonly Node settingsPanel = Kit.Veil("level-settings-veil").Hidden();
    private readonly Button gear = Kit.IconButton("level-settings", "icons/settings", size: 120);
    private readonly List<Action> appliers = [];
    private readonly Node[] settingsButtons;
    private readonly Slide slide;

    private static AudioManager Audio => AudioManager.Instance;

    private LevelSettings(Action leave, Slide slide)
    {
        this.slide = slide;
        settingsButtons =
        [
            Switch("music", () => Record.player_background_sound,
                value => Record.player_background_sound = value, MixerName.SoundsMixer),
            Switch("sound", () => Record.player_effect_sound,
                value => Record.player_effect_sound = value, MixerName.EffectsMixer),
            Switch("vibration", () => Record.player_vibration, value => Record.player_vibration = value, mixer: null),
            Kit.IconButton("leave-level", "icons/exit", Theme.Red, 120).Does(leave).Node,
        ];
        settingsPanel.Add(new Button()).Does(Toggle);
        Node = new Node("settings").Holding(settingsPanel, new Node("buttons").At(slide.Anchor)
            .Holding(settingsButtons.Select((button, index) => button.At(slide.AwayX, (index + 1) * Pitch)))
            .Holding(gear.Does(Toggle).At(slide.GearX, 0)));
    }

    /// <summary>
    /// Beside a standard level the gear stands at the bottom right, and the buttons come in from the right edge, each 0.2 s
    /// after the one below it.
    /// </summary>
    public static LevelSettings Standard(Action leave) => new(leave, new Slide(new(440, -855), 0, 186, -186, OneByOne: false));

    /// <summary>
    /// A save-the-dragon level has the winch on its right, so its gear stands at the bottom left, and its buttons come 250
    /// to the right from behind the left edge, each once the one below it has stopped.
    /// </summary>
    public static LevelSettings Rescue(Action leave) => new(leave, new Slide(new(-540, -855), 100, -100, 250, OneByOne: true));

    public Node Node { get; }

    private static DB_User_Settings_Data_Model Record => ModelContainer.Shared.PlayerSettings;

    public void ApplyAll() => appliers.ForEach(apply => apply());

    public void CloseAtOnce()
    {
        settingsPanel.Hide();
        foreach (var button in settingsButtons)
        {
            button.CancelTweens();
            button.X = slide.AwayX;
        }
    }

    private void Toggle()
    {
        if (Array.Exists(settingsButtons, button => button.IsTweening()))
        {
            return;
        }

        var opens = !settingsPanel.Active;
        if (opens || !slide.OneByOne)
        {
            settingsPanel.Active = opens;
        }

        var gap = slide.OneByOne ? MoveTime : Stagger;
        foreach (var (index, button) in (opens ? settingsButtons : Enumerable.Reverse(settingsButtons)).Index())
        {
            var move = button.MoveXTo(slide.AwayX + (opens ? slide.Shift : 0), MoveTime)
                .Ease(opens ? Ease.OutBack : Ease.InBack).Delay(index * gap);
            if (!opens && slide.OneByOne && index == settingsButtons.Length - 1)
            {
                move.Then(settingsPanel.Hide);
            }
        }
    }

    private Node Switch(string icon, Func<string> read, Action<string> write, MixerName? mixer)
    {
        var button = Kit.IconButton($"toggle-{icon}", $"icons/{icon}", Theme.Green, 120);
        appliers.Add(() =>
        {
            button.Node.Greyed = read() != On;
            if (mixer is { } muted)
            {
                Audio.MuteSound(muted, read() != On);
            }
        });
        return button.Does(() => write(read() == On ? Off : On)).Does(ApplyAll).Node;
    }

    /// <param name="Anchor">Where the gear's line stands on the screen.</param>
    /// <param name="GearX">Where the gear stands in it.</param>
    /// <param name="AwayX">Where the buttons wait while the panel is shut, from the anchor.</param>
    /// <param name="Shift">How far they come out.</param>
    /// <param name="OneByOne">Whether each waits for the one before it to stop.</param>
    private readonly record struct Slide(Vector2 Anchor, float GearX, float AwayX, float Shift, bool OneByOne);
}
