namespace Tandorela.Game.Menu.Shell;

/// <summary>A picture as high as its node that runs across the whole window, however wide that is.</summary>
internal sealed class Band : Graphic
{
    /// <summary>How far a picture that does not repeat reaches past the window, so that its ends are never seen.</summary>
    private const float Overshoot = 60;

    private Raster? raster;

    public Sprite? Sprite { get; set; }

    public override bool Bleeds => true;

    /// <summary>A picture with proportions of its own is repeated; any other is pulled to the window's width.</summary>
    public override void Draw(Painter painter)
    {
        if (Sprite is null)
        {
            return;
        }

        var (height, view) = (Node.Size.Y, painter.View.Width);
        var width = Sprite.NaturalSize is { } natural ? height * natural.X / natural.Y : view + (2 * Overshoot);
        var copiesEachSide = (int)MathF.Ceiling((view - width) / (2 * width));
        for (var copy = -copiesEachSide; copy <= copiesEachSide; copy++)
        {
            // The copies overlap a little, or a hairline would show between them.
            painter.Draw(ref raster, Sprite, Rect.Around(new Vector2(copy * (width - 3), 0), new Vector2(width, height)));
        }
    }
}
