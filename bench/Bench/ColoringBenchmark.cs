/*
 * Times a tap on the colouring page in two parts, the flood fill and the upload of the changed
 * texture, and prints the mean and 99th percentile of each. Run loads the scene into a host on a
 * temporary data folder, then taps in a loop: pick a colour, fill, and, if a window could be
 * opened, have a texture cache prepare the page's texture. The cache needs the open window, so
 * without a display the upload counts as 0 ms and the verdict rests on the fill alone.
 */
using System.Diagnostics;
using Desktop;
using Game.Core.Scenes;
using Game.IQTest.Coloring;
using Platform;

namespace Bench;

/// <summary>
/// A tap on the colouring page: the flood fill of a region of the drawing (the paper round the house, the largest
/// region, and the door by turns, each in a new colour so every tap fills) and, with a display, the upload of the
/// page's texture by the desktop renderer's texture cache, as the next drawn frame does it.
/// </summary>
public sealed class ColoringBenchmark : IBenchmark
{
    public string Name => "coloring";
    public string Description => "a tap on the colouring page: flood fill of the page, and with a display the frame that uploads it (aim: under 16 ms)";

    const int Warm = 40, Taps = 300;
    const double GoalMs = 16;

    public void Run(string[] args)
    {
        string data = Path.Combine(Path.GetTempPath(), "foodstreet-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        // Declared outside the try so that the finally block can close it; the host and the cache,
        // scoped to the try, are disposed before that.
        BenchWindow window = null;
        try
        {
            if (DisplayProbe.WhyNot() == null) window = BenchWindow.Open();
            using var host = new Host(new HostOptions { DataDir = data, Seed = 1 });
            if (!host.LoadScene(SceneNames.ColoringPage)) { Console.WriteLine($"the scene {SceneNames.ColoringPage} did not load"); return; }
            for (int i = 0; i < 3; i++) host.Step();
            // Single throws unless the scene holds exactly one such controller.
            var page = host.World.FindObjectsOfType<ColoringController>(false).Single();
            var colours = new[] { Color.Hex("#E53935"), Color.Hex("#1E88E5"), Color.Hex("#FDD835") };
            (int X, int Y)[] spots = { (20, 30), (235, 110) };

            FontBook fonts = window != null ? FontBook.Open() : null;
            using var cache = fonts != null ? new TextureCache(new SpriteRasterizer(new TextPainter(fonts)), fonts) : null;
            var fills = new List<double>();
            var uploads = new List<double>();
            var costs = new List<double>();
            for (int i = 0; i < Warm + Taps; i++)
            {
                // The colour changes every second tap and the spot every tap, so a spot never gets
                // the same colour twice running: taps 0 and 1 use colour 0 on spots 0 and 1, taps
                // 2 and 3 use colour 1.
                page.selectedColor = colours[i / 2 % colours.Length];
                var (x, y) = spots[i % spots.Length];
                long t0 = Stopwatch.GetTimestamp();
                page.Colour(x, y);
                double fill = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                double upload = 0;
                if (cache != null)
                {
                    // Kept outside the clock, so the upload time covers Prepare alone.
                    cache.BeginFrame(new[] { page.imageContainer.Texture });
                    long t1 = Stopwatch.GetTimestamp();
                    cache.Prepare(page.imageContainer.Texture);
                    upload = Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
                }
                // Warm-up taps do the full work but leave no sample, so each list ends with 300
                // values.
                if (i < Warm) continue;
                fills.Add(fill);
                uploads.Add(upload);
                costs.Add(fill + upload);
            }
            fonts?.Dispose();
            var img = page.imageContainer;
            Console.WriteLine($"page {img.Texture.Name}, {img.Width}x{img.Height} pixels; {Taps} taps after {Warm} warm-up taps");
            Console.WriteLine($"flood fill and texture update:   mean {fills.Average():F3} ms, p99 {P99(fills):F3} ms");
            if (window != null)
            {
                Console.WriteLine($"texture upload:                   mean {uploads.Average():F3} ms, p99 {P99(uploads):F3} ms");
                Console.WriteLine($"a tap (fill and upload):          mean {costs.Average():F3} ms, p99 {P99(costs):F3} ms");
            }
            else Console.WriteLine("no display: the upload is not timed (run under xvfb-run for it)");
            double worst = P99(costs);
            Console.WriteLine(worst < GoalMs ? $"ok: a tap costs under {GoalMs} ms (p99 {worst:F2} ms)" : $"SLOW: a tap's p99 is {worst:F2} ms, over {GoalMs} ms");
        }
        finally
        {
            window?.Dispose();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Nearest-rank percentile of a sorted copy: for 300 values the index is 297 - 1 = 296, leaving
    /// three at or above it. The list must not be empty, or the index would be -1.
    /// </summary>
    static double P99(List<double> v)
    {
        var s = v.OrderBy(x => x).ToList();
        return s[Math.Min(s.Count - 1, (int)Math.Ceiling(s.Count * 0.99) - 1)];
    }
}
