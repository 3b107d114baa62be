/*
 * Declares a pool entry for each of the two toast kinds, with a factory that builds its slab, icon
 * and label and attaches the WarningContainer that animates it.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Look;

namespace Tandorela.Game.Frame.Popups;

public static class ToastView
{
    [PoolList]
    public static IEnumerable<UIObjectPool> Pools() =>
    [
        new(UIPoolType.WarningSuccessful, 3,
            () => Build("toast-success", UIPoolType.WarningSuccessful, Theme.Green, "icons/check")),
        new(UIPoolType.WarningFailed, 3, () => Build("toast-failure", UIPoolType.WarningFailed, Theme.Red, "icons/warning")),
    ];

    /// <summary>
    /// The kind must be that of the pool entry that calls this, since WarningContainer gives its
    /// node back under it.
    /// </summary>
    private static Node Build(string name, UIPoolType kind, Palette palette, Sprite icon) =>
        Kit.Slab(palette, 960, 150).Node.Named(name)
        .Holding(
            Kit.Picture(icon, 84).At(-400, 6),
            Kit.PlayerText(Theme.Caption with { Outline = palette.Outline }, 770, 110).At(55, 6).As(out var text))
        .With(new WarningContainer { warningText = text, poolType = kind });
}
