using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using static Tandorela.Game.Frame.Portraits.PlayerFrameImgManager;

namespace Tandorela.Game.Frame.Portraits;

/// <summary>Builds the avatars that every picture of a player is shown in. The size is that of the frame.</summary>
public static class PortraitView
{
    /// <summary>The share of a frame's width that the picture takes. Its edge lies under the frame.</summary>
    private const float Window = 0.76f;

    /// <summary>The signed-in player's avatar. It fills itself.</summary>
    public static PlayerFrameImgManager Own(float size) => Build(size, GetAvatarType.loginPlayer);

    /// <summary>An avatar that waits for <c>OtherPlayer</c>, <c>OtherPlayerAI</c> or <c>MessageProfileData</c>.</summary>
    public static PlayerFrameImgManager Other(float size) => Build(size, GetAvatarType.otherPlayer, autoStart: false);

    public static PlayerFrameImgManager Build(float size, GetAvatarType type, bool autoStart = true)
    {
        var avatar = Kit.Box(size, size).Named("avatar")
            .Holding(
                Kit.Picture(null, size * Window).As(out var picture),
                Kit.Picture("effects/spinner", size * 0.36f).Named("spinner").Spinning(360).As(out var spinner),
                Kit.Picture(new RoundedBox(Theme.Red.Outline.WithAlpha(0.7f), size), size * Window).Named("left-game").Hidden()
                    .Holding(Kit.Picture("icons/exit", size * 0.44f)).As(out var left),
                Kit.Picture(Avatars.Shared.frames[0], size).As(out var frame),
                Kit.Picture(null, size * 0.34f).Named("flag").At(size * 0.31f, size * -0.32f).As(out var flag))
            .Add(new PlayerFrameImgManager
            {
                ProfileImage = picture,
                Spinner = spinner.Node,
                LeftGamePanel = left.Node,
                FrameImage = frame,
                FlagImage = flag,
                AvatarType = type,
                AutoStart = autoStart,
            });
        avatar.ShowPicture(null);
        return avatar;
    }
}
