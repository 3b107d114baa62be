using Tandorela.Engine;
using Tandorela.Game.Frame.Portraits;

namespace Tandorela.Game.Frame;

public static partial class Helper
{
    /// <summary>Has every avatar on show load its picture again.</summary>
    public static void RefreshProfileImage() => World.Current.Scenes.Root.ForEach<PlayerFrameImgManager>(avatar =>
    {
        if (avatar.IsRunning)
        {
            avatar.ProfileImageLoad();
        }
    });
}
