/*
 * Gives board tests a fresh pilot on the story map and a way to open a level written as text.
 * xUnit builds and disposes an instance for each test case, so no board is carried from one to the
 * next.
 */
using SkiaSharp;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys;

/// <summary>A new player on the story map, who opens a level of the test's own.</summary>
public abstract class StoryBoardJourney : IDisposable
{
    protected readonly Pilot game = Pilot.OnTheMap();

    public void Dispose() => game.Dispose();

    protected int ObstacleHealth() => game.Read(() => game.StoryBoard.Tiles.Sum(tile => tile.Obstacle?.tempHealth ?? 0));

    /// <summary>
    /// The same world is drawn with the mask and then at alpha 0, so the board's own colours cancel
    /// out: 1 means no darkening, 0.5 half the light. The alpha is put back afterwards.
    /// </summary>
    protected float ShareOfLightLeft(Node mask)
    {
        var alpha = game.Read(() => mask.Alpha);
        var masked = Light();
        game.Do(() => mask.Alpha = 0);
        var bare = Light();
        game.Do(() => mask.Alpha = alpha);
        return masked / bare;

        float Light()
        {
            using var picture = SKBitmap.Decode(game.Read(() => game.Renderer.Capture(game.World, new Viewport(270, 480))));
            var middle = SKRectI.Create(picture.Width / 4, picture.Height * 3 / 10, picture.Width / 2, picture.Height * 2 / 5);
            var sum = 0f;
            for (var y = middle.Top; y < middle.Bottom; y++)
            {
                for (var x = middle.Left; x < middle.Right; x++)
                {
                    var pixel = picture.GetPixel(x, y);
                    sum += pixel.Red + pixel.Green + pixel.Blue;
                }
            }

            return sum;
        }
    }

    protected void Start(string level)
    {
        // The level must be replaced before it is started.
        game.ReplaceLevel(1, level);
        game.StartLevel(1);
    }
}
