using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Outreach;
using Tandorela.Game.Online;
using Tandorela.Game.Online.Net;

namespace Tandorela.Game.Frame;

/// <summary>The services that the first scene creates and that then last for the whole run.</summary>
/// <remarks>Which singleton each later scene makes is in the table of docs/architecture.md; a new one joins it.</remarks>
public static class Managers
{
    public static Node Build() => new Node("managers").Holding(
        new Node("run-mode").With(new GameModManager()),
        new Node("socket-queue").With(new ThreadManager()),
        new Node("locale").With(new LocaleSelector()),
        new Node("share").With(new ShareManager()),
        new Node("notifications").With(new OneSignalNotification()).With(new Notification_Android()),
        new Node("audio").With(new AudioManager()));
}
