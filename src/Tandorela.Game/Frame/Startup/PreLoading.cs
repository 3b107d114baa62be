using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Online.Chat;

namespace Tandorela.Game.Frame.Startup;

/// <summary>A picture that explains a rule, and the key of the words under it.</summary>
public sealed record LoadingHint(string Picture, string Key);

/// <summary>The overlay through which every scene is left once the game has started. It shows a hint meanwhile.</summary>
public sealed class PreLoading : Component, ISingleton
{
    private const float ShowTime = 1.25f;
    private const float DissolveTime = 0.4f;

    public required Node Overlay { get; init; }

    public required IReadOnlyList<LoadingHint> hints { get; init; }

    public required Image hintImage { get; init; }

    public required Label HintText { get; init; }

    public required Dissolve uiDissolves { get; init; }

    /// <summary>The scene that is being loaded; empty until one is.</summary>
    public string loadingLevelName { get; private set; } = "";

    /// <summary>Covers the scene and replaces it with another. The first request holds.</summary>
    public void Load(string levelName)
    {
        if (loadingLevelName.Length == 0)
        {
            CHT_ClientSetup.Live?.Disconnect();
            var load = World.Scenes.Load(levelName, held: true);
            loadingLevelName = levelName;
            ShowHint(World.Decoration.Pick(hints));
            Run(AllowAfterAMoment(load));
        }
    }

    private static IEnumerator<Wait> AllowAfterAMoment(SceneLoad load)
    {
        yield return Wait.Seconds(ShowTime);
        load.AllowActivation = true;
    }

    private void ShowHint(LoadingHint hint)
    {
        hintImage.Sprite = hint.Picture;
        HintText.Key = hint.Key;
        Overlay.Show();
        uiDissolves.Amount = 1;
        uiDissolves.TweenValue(1, 0, DissolveTime, amount => uiDissolves.Amount = amount);
    }
}
