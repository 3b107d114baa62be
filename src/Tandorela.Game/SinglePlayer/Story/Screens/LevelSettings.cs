namespace Tandorela.Game.SinglePlayer.Story.Screens;

/// <summary>What slides out beside a level: three switches, which the backend never hears of, and the way out.</summary>
public sealed class LevelSettings : IHasNode
{
    private const string On = "active";
    private const string Off = "passive";
    private const float AwayX = 186;
    private const float Pitch = 140;
    private const float MoveTime = 0.25f;
    private const float Stagger = 0.2f;

    private readonly Node settingsPanel = Kit.Veil("level-settings-veil").Hidden();
    private readonly Button gear = Kit.IconButton("level-settings", "icons/settings", size: 120);
    private readonly List<Action> appliers = [];
    private readonly Node[] settingsButtons;

    public LevelSettings(Action leave)
    {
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
        Node = new Node("settings").Holding(settingsPanel, new Node("buttons").At(440, -855)
            .Holding(settingsButtons.Select((button, index) => button.At(AwayX, (index + 1) * Pitch)))
            .Holding(gear.Does(Toggle)));
    }

    public Node Node { get; }

    private static DB_User_Settings_Data_Model Record => ModelContainer.Shared.PlayerSettings;

    public void ApplyAll() => appliers.ForEach(apply => apply());

    public void CloseAtOnce()
    {
        settingsPanel.Hide();
        foreach (var button in settingsButtons)
        {
            button.CancelTweens();
            button.X = AwayX;
        }
    }

    private void Toggle()
    {
        if (Array.Exists(settingsButtons, button => button.IsTweening()))
        {
            return;
        }

        var opens = settingsPanel.Active = !settingsPanel.Active;
        foreach (var (index, button) in (opens ? settingsButtons : Enumerable.Reverse(settingsButtons)).Index())
        {
            button.MoveXTo(opens ? 0 : AwayX, MoveTime).Ease(opens ? Ease.OutBack : Ease.InBack).Delay(index * Stagger);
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
                AudioManager.Instance.MuteSound(muted, read() != On);
            }
        });
        return button.Does(() => write(read() == On ? Off : On)).Does(ApplyAll).Node;
    }
}
