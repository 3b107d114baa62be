/*
 * Builds a bare scene with a backdrop, a loading view and popups, and goes straight on to the
 * tutorial as soon as its component is created.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu;

/// <summary>Takes the menu's place until the tutorial has been played, and sends the player there.</summary>
internal sealed class FirstRun : Component
{
    private static PreLoading Loading => PreLoading.Instance;

    public static Node Build() => new Node()
        .Holding(Kit.Backdrop("backdrops/dusk"), PreLoadingView.Build(), PopupView.Build())
        .With(new FirstRun());

    protected override void OnCreate()
    {
        // The game type is set before the load is asked for, so that the tutorial scene finds it
        // in place.
        BoardData.Shared.GameType = GameType.Tutorial;
        Loading.Load(GameScenes.Tutorial);
        // The language is saved alongside the load, which does not wait for it.
        SetPlayerLanguage().Forget();
    }

    private static Task SetPlayerLanguage() =>
        ModelContainer.Shared.SetPlayerSetting("player_language", Avatars.Shared.GetLang(LocaleSelector.LocaleID));
}
