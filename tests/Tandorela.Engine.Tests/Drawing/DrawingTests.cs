/*
 * Checks drawing by rendering the stage's world into a bitmap and reading pixels back. Most tests
 * build nodes with Box, then call Look, which captures the world in a given window and returns the
 * colours at chosen screen points. Two tests draw the same scene twice, directly and then through
 * Skia with ThroughSkia, and count the pixels that differ. The sprites at the end give those
 * comparisons gradients, noise and sparse squares, or count how often they are painted. Points are
 * in screen units with the origin in the middle and y pointing up.
 */
using System.Numerics;
using SkiaSharp;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;

namespace Tandorela.Engine.Tests.Drawing;

public sealed class DrawingTests : Stage
{
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// The limit holds for either side and is inclusive: 2048 passes at a limit of 2048, while 3000
    /// fails whether it is the width or the height.
    /// </summary>
    [Theory]
    [InlineData(3000, 10, 2048, false)]
    [InlineData(10, 3000, 2048, false)]
    [InlineData(2048, 10, 2048, true)]
    [InlineData(3000, 10, int.MaxValue, true)]
    public void A_photo_that_claims_a_longer_side_than_is_allowed_is_not_decoded(int width, int height, int most, bool decoded)
    {
        using var bitmap = new SKBitmap(width, height);
        using var file = bitmap.Encode(SKEncodedImageFormat.Png, 100);

        var photo = PhotoSprite.Decode(file.ToArray(), largestSide: most);

        Assert.Equal(decoded, photo is not null);
    }

    [Theory]
    [InlineData(108, 192)]
    [InlineData(400, 192)]
    [InlineData(216, 900)]
    public void The_screen_keeps_its_place_in_any_window_and_only_backdrops_show_beyond_it(int width, int height)
    {
        Live().Add(new Backdrop { Sprite = new RoundedBox(Blue) });
        Box(Color.Red, 4000, 400).At(0, 600);
        Box(Color.Green, 200, 200).At(300, 600);

        var window = new Viewport(width, height);
        Assert.Equal([Color.Green, Color.Red, Blue], Look(window, new(300, 600), new(-500, 600), new(300, -600)));
        // In the wide window, a point 15 units inside the right edge lies beyond the screen, where
        // the red strip is cut off and the backdrop shows. In the two tall windows the screen
        // spans the full width, so the strip is still there.
        Assert.Equal(width > height ? Blue : Color.Red, Look(window, new Vector2(window.View.Max.X - 15, 600))[0]);
    }

    [Fact]
    public void Masks_fills_and_dissolves_take_away_what_they_should()
    {
        // The mask is 200 wide around x = 0, so of the 1000 wide box (0, 600) stays red and (300,
        // 600) is black.
        Live().Sized(200).At(0, 600).With(new Mask()).Holding(Box(Color.Red, 1000, 200));
        // Filling runs from the left: 0.4 of 1000 covers x from -500 to -100, so -300 is red and 0
        // is black.
        Box(Color.Red, 1000, 200).FillAmount = 0.4f;
        // An amount of 1 dissolves the box entirely, which leaves the black ground.
        Box(Color.Red, 400, 400).At(0, -600).With(new Dissolve { Amount = 1 });

        var seen = Look(new Viewport(108, 192), new(0, 600), new(300, 600), new(-300, 0), new(0, 0), new(0, -600));
        Assert.Equal([Color.Red, Color.Black, Color.Red, Color.Black, Color.Black], seen);
    }

    /// <summary>
    /// A veil in a layer of its own, scaled and moved beside a masked sibling as a board's effects are, covers the whole
    /// window; one under a mask covers what the mask leaves open.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1)]
    public void A_veil_darkens_what_was_drawn_before_it_wherever_its_node_hangs(bool underAMask, float farRed)
    {
        Box(Color.Red, 4000, 4000);
        var layers = Live().At(0, -70).Scaled(1.02f);
        // The mask leaves open a square of 300 times 1.02, or 306 units, around (0, -70). The
        // first sampled point is its centre; the second, (-450, 800), lies far outside.
        layers.Holding(new Node("pieces").Sized(300).With(new Mask()).Holding(new Node().Sized(300)), new Node("effects"));
        var home = underAMask ? layers.Children[0] : layers.Children[1];
        home.Holding(new Node("veil").With(new Veil(Color.Black.WithAlpha(0.5f))));

        foreach (var window in new[] { new Viewport(108, 192), new Viewport(400, 192) })
        {
            var seen = Look(window, new(0, -70), new(-450, 800));
            // Half-transparent black over pure red leaves about 0.5. The near point is darkened in
            // both cases, the far one keeps its full red when the mask holds the veil back.
            Assert.InRange(seen[0].R, 0.45f, 0.55f);
            Assert.InRange(seen[1].R, farRed - 0.05f, farRed + 0.05f);
        }
    }

    [Theory]
    [InlineData(30, 1, 1)]
    [InlineData(-100, 0.4f, 0.5f)]
    [InlineData(170, 1.25f, 0.8f)]
    public void A_turned_picture_looks_the_same_when_skia_draws_it(float degrees, float scale, float alpha)
    {
        Live().Add(new Backdrop { Sprite = new RoundedBox(Blue) });
        var frame =
            Live().Sized(Screen.Size).Holding(Box(Color.Red, 900, 500).At(300, 200).Turned(degrees).Scaled(scale).Faded(alpha));
        // This capture must come before ThroughSkia, which changes the frame for good.
        var direct = Pixels();
        ThroughSkia(frame);

        // The two ways of drawing fade the outermost pixels differently.
        Assert.InRange(direct.Zip(Pixels()).Count(pair => Math.Abs(pair.First.Red - pair.Second.Red) > 3), 0,
            direct.Length / 100);
        // Guards against two equally empty pictures. The blue backdrop has no red, so red at alpha
        // 0.5 must give about 127.5 somewhere, which also makes red the one channel worth
        // comparing.
        Assert.Contains(direct, pixel => Math.Abs(pixel.Red - (255 * alpha)) < 3);

        // A new renderer for each capture means that nothing kept from the first drawing can reach
        // the second.
        SKColor[] Pixels()
        {
            using var renderer = new Renderer();
            using var picture = SKBitmap.Decode(renderer.Capture(World, new Viewport(400, 480)));
            return picture.Pixels;
        }
    }

    /// <summary>
    /// The rows mix turned and upright, enlarged and shrunken, mirrored (scale -1.6), opaque and
    /// faded pictures, since each may be sampled and blended differently.
    /// </summary>
    [Theory]
    [InlineData(20, 1.6f, 1, Pattern.Bands)]
    [InlineData(-135, 0.7f, 0.6f, Pattern.Bands)]
    [InlineData(95, 2.3f, 0.9f, Pattern.Bands)]
    [InlineData(0, 1, 1, Pattern.Bands)]
    [InlineData(0, 1, 0.6f, Pattern.Bands)]
    [InlineData(0, 1.6f, 0.8f, Pattern.Bands)]
    [InlineData(0, 0.55f, 1, Pattern.Bands)]
    [InlineData(20, 1.6f, 1, Pattern.Speckles)]
    [InlineData(0, 1.6f, 0.8f, Pattern.Speckles)]
    [InlineData(0, 0.55f, 1, Pattern.Speckles)]
    [InlineData(0, -1.6f, 1, Pattern.Speckles)]
    [InlineData(20, 1.6f, 1, Pattern.Dots)]
    [InlineData(-70, 2.3f, 0.8f, Pattern.Dots)]
    [InlineData(-135, 0.7f, 1, Pattern.Dots)]
    [InlineData(0, 1.6f, 1, Pattern.Dots)]
    public void A_picture_of_many_colours_is_blended_as_skia_blends_it(float degrees, float scale, float alpha, Pattern pattern)
    {
        Live().Add(new Backdrop { Sprite = new RoundedBox(new Color(0.2f, 0.5f, 0.1f)) });
        var picture = Box(Color.White, 500, 400);
        picture.Sprite = pattern switch
        {
            Pattern.Speckles => new Speckles(),
            Pattern.Dots => new Dots(),
            _ => new Bands(),
        };
        var frame = Live().Sized(Screen.Size).Holding(picture.At(-100, 100).Turned(degrees).Scaled(scale).Faded(alpha));

        // An upright mask leaves the picture to the same blending, cut along its edges as Skia cuts it.
        Live().Sized(700, 620).At(-150, 50).With(new Mask()).Holding(frame);
        // Taken before the dissolve is added, as the frame can't be drawn directly afterwards.
        var direct = Pixels();
        ThroughSkia(frame);

        // Dots of one colour each have no edge or noise where the two may part: any that goes missing shows.
        var seen = Pixels();
        // Of the 400 by 480 = 192,000 pixels, 1,920 may differ for bands and speckles, but just 96
        // for dots, so that a single lost square can fail the test.
        Assert.InRange(direct.Zip(seen).Count(pair => Differ(pair.First, pair.Second)), 0,
            direct.Length / (pattern == Pattern.Dots ? 2000 : 100));
        // A blank or nearly plain capture would match itself; the number of distinct colours
        // proves that the pattern was really drawn.
        Assert.True(direct.Distinct().Count() > (pattern == Pattern.Dots ? 200 : 1000));

        SKColor[] Pixels()
        {
            using var renderer = new Renderer();
            using var picture = SKBitmap.Decode(renderer.Capture(World, new Viewport(400, 480)));
            return picture.Pixels;
        }

        // A channel may be off by up to 4 of 255, which allows for rounding; one channel beyond
        // that makes the pixel count as different.
        static bool Differ(SKColor one, SKColor other) =>
            Math.Abs(one.Red - other.Red) > 4 || Math.Abs(one.Green - other.Green) > 4
            || Math.Abs(one.Blue - other.Blue) > 4 || Math.Abs(one.Alpha - other.Alpha) > 4;
    }

    [Fact]
    public void A_picture_without_a_see_through_pixel_is_opaque_to_skia_and_still_fades()
    {
        Live().Add(new Backdrop { Sprite = new RoundedBox(Blue) }).Faded(0.5f);
        // The round corners leave see-through pixels, so this image must be Premul, while the
        // backdrop, which has none, is Opaque.
        Box(Color.Red, 400, 400).Sprite = new RoundedBox(Color.Red, Radius: 100);

        var window = new Viewport(108, 192);
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo(window.Width, window.Height));
        var drawn = new List<DrawnImage>();
        renderer.Draw(World, surface.Canvas, window, drawn);
        Assert.Equal([SKAlphaType.Opaque, SKAlphaType.Premul], drawn.Select(image => image.Image.AlphaType));
        // Draw hands over the paints with the list, so the test disposes of them itself.
        drawn.ForEach(image => image.Paint.Dispose());

        // An image marked opaque must still respect its node's alpha: blue at 0.5 over black gives
        // about 0.5. The point lies outside the red box, which ends at y = 200.
        Assert.InRange(Look(window, new Vector2(0, 600))[0].B, 0.48f, 0.52f);
    }

    [Fact]
    public void A_letter_that_no_font_has_shows_as_a_hollow_box()
    {
        // U+10FFFD is a private use character, so an ordinary font has no glyph for it.
        Live().Sized(1000).Add(new Label(new TextStyle { Size = 600, Color = Color.Red }) { Text = "\U0010FFFD" });

        // Samples from the centre to x = 290 in steps of 10. The centre must be black, because the
        // box is hollow, and its right side must turn up as red along the way.
        var across = Look(new Viewport(108, 192), [.. Enumerable.Range(0, 30).Select(step => new Vector2(step * 10, 0))]);
        Assert.Equal(Color.Black, across[0]);
        Assert.Contains(Color.Red, across);
    }

    [Fact]
    public void A_camera_puts_the_world_point_that_it_looks_at_in_the_middle()
    {
        var camera = Live().Add(new Camera { Position = new Vector2(0, 30), Size = 4.8f });
        // A world unit is 100 node units, so (100, 3000) is the world point (1, 30), one unit
        // right of the camera's. At this camera size that unit spans 200 on the screen.
        var landmark = Box(Color.Red, 10, 10).At(100, 3000);
        camera.Holding(landmark);

        Assert.Equal(new Vector2(200, 0), landmark.Node.ScreenPosition);
        Assert.Equal(new Vector2(1, 30), camera.ScreenToWorld(new Vector2(200, 0)));
    }

    [Fact]
    public void Particles_play_until_the_last_has_died_and_report_that_once()
    {
        // Emission lasts 0.5 s and a particle lives 0.5 s, so the last one dies at about 1 s. At
        // 0.9 s the effect must still be playing although it no longer emits.
        var emitter = new Emitter(new RoundedBox(Color.Red)) { Burst = 3, Rate = 20, Life = 0.5f };
        var effect = Live().Add(new Particles(emitter) { Duration = 0.5f });
        effect.Stopped.Listen(() => Log.Add("stopped"));
        Play(0.9f);
        Assert.True(effect.IsPlaying);

        Play(1);
        Assert.Equal((false, "stopped"), (effect.IsPlaying, Logged()));
    }

    [Fact]
    public void Effects_that_wait_to_play_are_painted_ahead_one_sprite_a_frame_and_not_again_when_they_start()
    {
        // Shared by the three sprites, so it records the order of painting across them as well as
        // repeats.
        var painted = new List<int>();
        var effects = Enumerable.Range(1, 3)
            .Select(id => new Particles(new Emitter(new Counted(id, painted)) { Burst = 4, Life = 1 }) { PlaysOnEnable = false })
            .Select(effect => Live().Add(effect)).ToList();
        using var renderer = new Renderer();
        var window = new Viewport(108, 192);

        renderer.Capture(World, window);
        Assert.Equal([1], painted);
        renderer.Capture(World, window);
        renderer.Capture(World, window);
        Assert.Equal([1, 2, 3], painted);

        // Playing must reuse what was painted ahead: after the step has the bursts on screen, the
        // list is unchanged.
        effects.ForEach(effect => effect.Play());
        Step();
        renderer.Capture(World, window);
        Assert.Equal([1, 2, 3], painted);
    }

    /// <summary>A dot that notes each time it is painted.</summary>
    private sealed record Counted(int Id, List<int> Painted) : Sprite
    {
        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            Painted.Add(Id);
            using var paint = new SKPaint { Color = SKColors.Orange };
            canvas.DrawCircle(size.X / 2, size.Y / 2, size.X / 2, paint);
        }
    }

    /// <summary>Colours that change across and down, and fade out towards one side.</summary>
    private sealed record Bands : Sprite
    {
        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            // The last stop is fully transparent, so opacity falls as well as colour changing
            // towards the right.
            using var across = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(size.X, 0),
                [SKColors.Red, SKColors.Yellow, SKColors.Cyan, SKColors.Magenta.WithAlpha(0)], SKShaderTileMode.Repeat);
            // The ramp is a third of the height and mirrored: for a height of 400 it goes from
            // white to black in 133 units and back in the next 133.
            using var down = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size.Y / 3),
                [SKColors.White, SKColors.Black], SKShaderTileMode.Mirror);
            // Modulate multiplies the two gradients, so the bands darken the colours without
            // replacing them.
            using var paint = new SKPaint { Shader = SKShader.CreateCompose(across, down, SKBlendMode.Modulate) };
            canvas.DrawRect(0, 0, size.X, size.Y, paint);
        }
    }

    /// <summary>Texels of unrelated colours and opacities, so that a sample that reads the wrong one stands out.</summary>
    private sealed record Speckles : Sprite
    {
        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            using var noise = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
            // The fixed seed gives the same noise at every painting; otherwise the two captures
            // could not be compared.
            var chance = new Random(7);
            var texels = noise.GetPixelSpan();
            for (var i = 0; i < texels.Length; i += 4)
            {
                // Premultiplied colours may not exceed their alpha, so alpha is drawn first and
                // each channel then falls in 0 to alpha.
                var alpha = (byte)chance.Next(256);
                (texels[i], texels[i + 1], texels[i + 2], texels[i + 3]) =
                    ((byte)chance.Next(alpha + 1), (byte)chance.Next(alpha + 1), (byte)chance.Next(alpha + 1), alpha);
            }

            using var image = SKImage.FromBitmap(noise);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        }
    }

    /// <summary>Small squares of unrelated colours far apart, so that most of the picture's tiles are clear.</summary>
    private sealed record Dots : Sprite
    {
        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            const float Spacing = 60;
            var chance = new Random(11);
            using var paint = new SKPaint();
            for (var y = 0f; y < size.Y; y += Spacing)
            {
                for (var x = 0f; x < size.X; x += Spacing)
                {
                    paint.Color = new SKColor((byte)chance.Next(256), (byte)chance.Next(256), (byte)chance.Next(256),
                        (byte)chance.Next(96, 256));
                    var side = chance.Next(6, 16);
                    // A square starts at most 39 into its cell and is at most 15 wide, so it ends
                    // by 54 of the 60 units and never touches its neighbour.
                    canvas.DrawRect(x + chance.Next(40), y + chance.Next(40), side, side, paint);
                }
            }
        }
    }

    /// <summary>Puts a node under a layer that dissolves nothing yet, which only Skia draws.</summary>
    private static void ThroughSkia(Node frame) => frame.With(new Dissolve { Amount = 0.001f });

    /// <summary>
    /// Each call adds a new node to the stage, and later boxes are drawn over earlier ones, so the
    /// order of calls in a test matters.
    /// </summary>
    private Image Box(Color color, float width, float height) =>
        Live().Sized(width, height).Add(new Image { Sprite = new RoundedBox(color) });

    private Color[] Look(Viewport window, params Vector2[] points)
    {
        using var renderer = new Renderer();
        using var picture = SKBitmap.Decode(renderer.Capture(World, window));
        // ToPixels maps a screen point to the window, and the casts cut it down to a whole pixel.
        // SKColor converts to a uint in ARGB order, which Color.Hex takes as an int with the same
        // bits.
        return [.. points.Select(window.ToPixels)
            .Select(pixel => Color.Hex((int)(uint)picture.GetPixel((int)pixel.X, (int)pixel.Y)))];
    }
}

/// <summary>What a test picture is painted with.</summary>
public enum Pattern
{
    Bands,
    Speckles,
    Dots,
}
