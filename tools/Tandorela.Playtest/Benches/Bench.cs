using System.Diagnostics;
using SkiaSharp;
using Tandorela.Engine.Drawing;

namespace Tandorela.Playtest.Benches;

/// <summary>Times are milliseconds. The ratio compares a frame's drawing with Skia alone drawing that frame's images.</summary>
public sealed record BenchResult(
    string Scene,
    double StepMedian,
    double StepP99,
    double DrawMedian,
    double DrawP99,
    double FrameP99,
    double BytesPerFrame,
    double RatioToBareSkia);

/// <summary>Steps and draws a scene frame by frame, on one thread and without a GPU.</summary>
public static class Bench
{
    /// <summary>How many frames go untimed first, unless a scene knows better.</summary>
    public const int WarmUpFrames = 600;

    private const int CompareEvery = 10;

    /// <summary>A scene that has not warmed up or finished by now never will.</summary>
    private const int MostFrames = 20_000;

    private static readonly Viewport Window = new(540, 960);

    public static BenchResult Measure(IBenchScene scene, PilotOptions options, int frames = 1200)
    {
        // The window parses all art in the background at launch, so no frame of a real game pays for that.
        Pilot.Assets.LoadAll();
        using var game = scene.Prepare(options);
        using var scope = game.World.Enter();
        using var surface = SKSurface.Create(new SKImageInfo(Window.Width, Window.Height));
        var canvas = surface.Canvas;
        var (steps, draws, ratios) = (new List<double>(), new List<double>(), new List<double>());
        var bytes = 0L;
        for (var frame = 0; !scene.IsDone(steps.Count, frames); frame++)
        {
            if (frame == MostFrames)
            {
                throw new PlaytestException($"The scene {scene.Name} did not end in {MostFrames} frames.", options.Seed);
            }

            scene.Act(game, frame);
            game.Step();
            var (step, draw) = (game.LastStep, Cost.Of(game, drawing => drawing.Renderer.Draw(drawing.World, canvas, Window)));
            if (scene.IsWarm(frame))
            {
                if (steps.Count % CompareEvery == 0)
                {
                    ratios.Add(draw.Milliseconds / BareSkia(game, canvas));
                }

                steps.Add(step.Milliseconds);
                draws.Add(draw.Milliseconds);
                bytes += step.Bytes + draw.Bytes;
            }
        }

        return new BenchResult(
            scene.Name,
            Percentile(steps, 50),
            Percentile(steps, 99),
            Percentile(draws, 50),
            Percentile(draws, 99),
            Percentile(steps.Zip(draws, (step, draw) => step + draw), 99),
            (double)bytes / steps.Count,
            Percentile(ratios, 50));
    }

    private static double BareSkia(Pilot game, SKCanvas canvas)
    {
        var images = new List<DrawnImage>();
        game.Renderer.Draw(game.World, canvas, Window, images);

        var start = Stopwatch.GetTimestamp();
        canvas.Clear(SKColors.Black);
        foreach (var drawn in images)
        {
            canvas.Save();
            canvas.ClipRect(drawn.Clip);
            canvas.SetMatrix(drawn.Matrix);
            canvas.DrawImage(drawn.Image, 0, 0, drawn.Sampling, drawn.Paint);
            canvas.Restore();
        }

        var took = Stopwatch.GetElapsedTime(start);
        images.ForEach(drawn => drawn.Paint.Dispose());
        return took.TotalMilliseconds;
    }

    private static double Percentile(IEnumerable<double> values, int percent)
    {
        var sorted = values.Order().ToList();
        return sorted[(sorted.Count - 1) * percent / 100];
    }
}
