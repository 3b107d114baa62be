using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;
using Tandorela.Playtest.Moves;

namespace Tandorela.Game.Tests.Backend;

/// <summary>Ada, player 1, signed in to the local service in the developer mode, with a menu that notes its redraws.</summary>
public abstract class StoreTest : IMenuLabels, IDisposable
{
    protected StoreTest()
    {
        Game = Pilot.Launch(new PilotOptions { Scene = () => new Node(), RunMode = GameModType.DeveloperMode }).SignedIn();
        Store.Menu = this;
        Realm.TakeMethods();
    }

    protected Pilot Game { get; }

    protected ModelContainer Store => Game.Store;

    protected Realm Realm => Game.Realm;

    protected List<string> Redraws { get; } = [];

    protected bool RedrawsFail { get; set; }

    protected bool IsBusy => Game.Read(() => PopupManager.Instance.IsBusy);

    protected List<string> ConsoleLines => Game.Read(() => GameModManager.Instance.Messages.Select(line => line.Text).ToList());

    public virtual void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    void IMenuLabels.GoldTMP() => Note("gold");

    void IMenuLabels.UpdateAllTMP() => Note("header");

    void IMenuLabels.UserExperience() => Note("experience");

    void IMenuLabels.EggsTMP() => Note("eggs");

    void IMenuLabels.EggCountTMP() => Note("egg count");

    void IMenuLabels.AllTeamNameTMP() => Note("team name");

    void IMenuLabels.TeamPanelsController() => Note("team panels");

    /// <summary>Runs a call, which must make exactly these requests and have every one of them accepted.</summary>
    protected void Accepts(Func<Task> call, params string[] requests)
    {
        var known = ConsoleLines.Count;
        Sends(call, requests);
        Assert.NotEmpty(ConsoleLines.Skip(known));
        Assert.All(ConsoleLines.Skip(known), line => Assert.EndsWith("-- OK", line));
    }

    /// <param name="requests">Each as its path, a space, and its decoded fields in order.</param>
    protected void Sends(Func<Task> call, params string[] requests)
    {
        Realm.TakeMethods();
        Redraws.Clear();
        Game.Await(call);
        Assert.Equal(requests, Realm.Requests.Select(request =>
        {
            var fields = string.Join('&', request.Fields.Select(field => $"{field.Key}={field.Value}"));
            return $"{$"{request.Method}/{request.PathId}".TrimEnd('/')} {fields}".TrimEnd();
        }));
    }

    /// <summary>Another game in the same realm, with the next player id.</summary>
    protected Pilot Another(string name) => Pilot.Launch(Game.Options with { Realm = Realm }).SignedIn(name);

    protected bool Toasts(string text)
    {
        Game.Wait(1);
        return Game.ShowsText(text);
    }

    private void Note(string redraw) =>
        Redraws.Add(RedrawsFail ? throw new InvalidOperationException("The menu is gone.") : redraw);
}
