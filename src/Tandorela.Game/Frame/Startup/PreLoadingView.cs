/*
 * Builds the hidden cover and hands its picture, caption and dissolve to a PreLoading component,
 * which fills them with one of the hints below when a scene is left. Picture and note are made
 * with null for that reason.
 */
using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Look;

namespace Tandorela.Game.Frame.Startup;

/// <summary>Builds the loading overlay, which belongs just under a scene's popup layer.</summary>
public static class PreLoadingView
{
    private static readonly LoadingHint[] Hints =
    [
        new("hints/five", "hint_five"),
        new("hints/corner", "hint_corner"),
        new("hints/square", "hint_square"),
        new("hints/double", "hint_double"),
        new("hints/hammer", "hint_hammer"),
    ];

    public static Node Build()
    {
        var picture = Kit.Picture(null, 940, 620).Named("hint-picture");
        var overlay = new Node("loading-overlay").Sized(Screen.Size).Blocking().Hidden().Holding(
            Kit.Backdrop("backdrops/dusk"),
            Kit.Picture("brand/logo", 620, 270).At(0, 750),
            Kit.Ribbon("hint_title", 680).At(0, 480).PoppingIn(),
            picture.At(0, 80),
            Kit.Note(null, 900, 210).As(out var note).At(0, -370).PoppingIn(),
            Kit.Rig("busy", 220, loop: "animation").At(0, -660),
            Kit.Text("loading", Theme.Heading, 600, 80).At(0, -820));

        // The component sits on the outer node, which is not hidden; the overlay under it stays
        // hidden until Load shows it. The dissolve is attached to the picture's node and not to
        // the whole overlay.
        return new Node("pre-loading").Holding(overlay).With(new PreLoading
        {
            Overlay = overlay,
            hints = Hints,
            hintImage = picture,
            HintText = note.Caption,
            uiDissolves = picture.Node.Add(new Dissolve()),
        });
    }
}
