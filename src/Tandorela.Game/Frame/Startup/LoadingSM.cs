/*
 * Holds the loading scene's bar and panels, and the steps that LoadingState, its first state, runs
 * on them. OnCreate resets the backend's answers and reads the stored consent into PrivacyControl,
 * by which the state chooses between the consent panel and the sign-in. The two routines here are
 * run by that state: one gives way to the sign-in panel, the other loads the next scene behind the
 * bar.
 */
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Outreach;
using Tandorela.Game.Online;
using Tandorela.Game.Platform;

namespace Tandorela.Game.Frame.Startup;

/// <summary>The loading scene's machine. Every way back into the start-up reloads the scene, and so makes a new one.</summary>
public sealed class LoadingSM : StateMachine
{
    public const string PrivacyKey = "PrivacyControl";

    /// <summary>Not the key of <see cref="TutorialStatus"/>: were it that one, the tutorial would count as played.</summary>
    private const string TutorialStatusKey = "TutorialStatus";

    private const float OpenSelectAvatarAntEditUsernameWaitTime = 0.3f;
    private const float sliderDelayTime = 0.25f;

    public required string loadingLevelName { get; init; }

    public required LoadingBar Bar { get; init; }

    public required Node PrivacyPolicy { get; init; }

    public required Node banPanel { get; init; }

    public required Label banTMP { get; init; }

    /// <summary>The sign-in panel.</summary>
    public required Node SelectAvatarAndEditUsername { get; init; }

    public required GPSLocation gpsLocation { get; init; }

    /// <summary>1 once the player has accepted the terms and the privacy policy.</summary>
    public int PrivacyControl { get; private set; }

    public static void InitializeDataModels()
    {
        ModelContainer.Shared.ResetAnswers();
        DeveloperLog.Log("<color=green>>Initialize DataModels</color>");
    }

    public static void VisitPrivacyPolicy() => WebPages.OpenSite("page/privacy-policy/");

    public static void VisitTerms() => WebPages.OpenSite("terms_and_conditions.html");

    public static void OpenTicketWebSite() => WebPages.OpenSite("create-ticket");

    /// <summary>
    /// The consent is stored before the reload, because the new scene's machine knows only what
    /// OnCreate reads back from storage.
    /// </summary>
    public void PrivacyAcceptButton()
    {
        World.Stored.SetInt(PrivacyKey, PrivacyControl = 1);
        World.Scenes.Reload();
    }

    /// <summary>
    /// Stores nothing and reloads nothing, so the player stays at the consent panel.
    /// </summary>
    public void PrivacyRejectedButton() => PrivacyControl = 0;

    public IEnumerator<Wait> OpenSelectAvatarAntEditUsername()
    {
        Bar.Node.Hide();
        yield return Wait.Seconds(OpenSelectAvatarAntEditUsernameWaitTime);
        SelectAvatarAndEditUsername.Show();
    }

    /// <summary>
    /// The load is held once it is ready, so that the bar can be seen full for a quarter of a
    /// second before the scene changes. Until AllowActivation is set, the loaded scene does not
    /// take over.
    /// </summary>
    public IEnumerator<Wait> AsyncLoadingScene(string localLevelName)
    {
        Bar.loadingDescription.Key = LoadingState.LoginText;
        var load = World.Scenes.Load(localLevelName, held: true);
        yield return Wait.Until(() => load.Progress >= SceneLoad.Ready);
        Bar.Reach(1);
        yield return Wait.Seconds(sliderDelayTime);
        load.AllowActivation = true;
    }

    protected override BaseState GetInitializeState() => new LoadingState(this);

    protected override void OnCreate()
    {
        InitializeDataModels();
        if (!World.Stored.HasKey(TutorialStatusKey))
        {
            World.Stored.SetString(TutorialStatusKey, "false");
        }

        PrivacyController();
    }

    /// <summary>
    /// Writes back the value it has just read, so the key exists from the first start on.
    /// </summary>
    private void PrivacyController() => World.Stored.SetInt(PrivacyKey, PrivacyControl = World.Stored.GetInt(PrivacyKey));
}
