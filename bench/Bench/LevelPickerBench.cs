/*
 * Measures one panel twice: eight headless activations, then a single windowed run whose frame
 * times are cut into spans by position. Boot rebuilds the static engine state before each of them,
 * and Find locates the panel in the loaded scene. In the windowed run PickerDriver opens and
 * scrolls the panel while Run is blocked in host.Run; Run reads the driver's public fields
 * afterwards. The spans only mean what the printed labels say while Run and the driver count from
 * the same constants.
 */
using System.Diagnostics;
using Pinworks.Desktop;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.UI;
using Pinworks.LevelTool;

namespace Pinworks.Bench;

/// <summary>The developer level picker in the real game scene at 540 × 960, uncapped, without MSAA:
/// the cost of its first showing (410 tiles made and laid out) and the frame rate while its list
/// scrolls up and down its whole length. Needs a display (xvfb-run on a machine without one).
/// Args: [frames of scrolling] (default 600).</summary>
public sealed class LevelPickerBench : IBenchmark
{
    public string Name => "picker";

    const string Picker = "Canvas/LevelSelect/ScrollView";
    const int SettleFrames = 300;
    const int StillFrames = 300;

    public void Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 600;
        var content = ContentFolder.FindRepositoryContent();
        Log.MinimumLevel = Log.Level.Error;
        GameContent.Register();

        // Headless first: the build cost alone, several times, on a fresh scene each time.
        var builds = new List<double>();
        for (int i = 0; i < 8; i++)
        {
            Boot(content);
            var picker = Find(Picker)!;
            // Started after the lookup, so only the activation is timed.
            var watch = Stopwatch.StartNew();
            picker.SetActive(true);
            builds.Add(watch.Elapsed.TotalMilliseconds);
        }
        // Seven sorted values remain without the first run, so index 7 / 2 = 3 is their true
        // median and the last is the maximum.
        var warm = builds.Skip(1).OrderBy(x => x).ToList();
        Console.WriteLine($"first showing (410 tiles made and laid out): first run {builds[0]:F1} ms (JIT), then median {warm[warm.Count / 2]:F1} ms, max {warm[^1]:F1} ms");

        if (!DisplayProbe.HasDisplay(out var why))
        {
            Console.WriteLine($"picker scrolling: skipped, {why} (run: xvfb-run -a dotnet run -c Release --project bench/Bench -- picker)");
            return;
        }
        Boot(content);
        var driver = SceneObject.Create("PickerBench").AddComponent<PickerDriver>();
        // Must be set before the host runs: _frame is already 1 at its first comparison, so a
        // StartFrame left at 0 would never match and the picker would stay closed.
        driver.StartFrame = SettleFrames;
        using var host = new DesktopHost(new DesktopOptions { Frames = SettleFrames + 10 + StillFrames + frames, TargetFps = 0, Msaa = false, Title = "Pinworks bench" }, content);
        host.Run(new GameLoop());
        // The 10 frames after the opening are left out so its cost doesn't weigh on the still
        // figure; the driver waits the same 10.
        var still = host.FrameTimes.Skip(SettleFrames + 10).Take(StillFrames).Select(s => s * 1000).ToArray();
        Console.WriteLine($"the picker open and still: {1000 / still.Average():F0} fps mean");
        var t = host.FrameTimes.Skip(SettleFrames + 10 + StillFrames).Select(s => s * 1000).OrderBy(x => x).ToArray();
        // Nearest-rank percentile on sorted times: with 600 frames P(0.99) reads index 594, and
        // Min keeps q = 1 inside the array.
        double P(double q) => t[Math.Min(t.Length - 1, (int)(q * t.Length))];
        var closed = host.FrameTimes.Skip(60).Take(SettleFrames - 60).Select(s => s * 1000).ToArray();
        Console.WriteLine($"the same scene with the picker closed: {1000 / closed.Average():F0} fps mean");
        Console.WriteLine($"first showing in the window: {driver.BuildMs:F1} ms to make the tiles, {host.FrameTimes[SettleFrames] * 1000:F1} ms for that frame in all");
        Console.WriteLine($"scrolling {t.Length} frames over {driver.Rows} rows: {1000 / t.Average():F0} fps mean; frame ms p50 {P(0.5):F2}, p90 {P(0.9):F2}, p99 {P(0.99):F2}, max {t[^1]:F2}; {driver.Items} widgets to draw per frame (of {driver.Rows * 5 * 2} in the list)");
    }

    /// <summary>
    /// Registration follows the reset and precedes the load, which looks the scene up by id 0.
    /// </summary>
    static void Boot(string content)
    {
        Resources.ContentRoot = content;
        Prefs.Store = new MemoryKeyValueStore();
        Data.SetCurLevel(3);
        Data.SetFirstGameAsFalse();
        Time.Reset();
        SceneManager.ResetToEmpty();
        SceneManager.Register(0, "scenes/game");
        SceneManager.LoadNow(0);
    }

    /// <summary>
    /// Matches the first path part among the scene roots and hands the rest, here
    /// "LevelSelect/ScrollView", to Transform.Find; null if either step finds nothing.
    /// </summary>
    static SceneObject? Find(string path)
    {
        var parts = path.Split('/');
        var root = SceneManager.ActiveScene.Roots.FirstOrDefault(o => o.Name == parts[0]);
        return root?.Transform.Find(string.Join("/", parts.Skip(1)))?.SceneObject;
    }

    /// <summary>Opens the picker at <see cref="StartFrame"/> (timing the tiles' making), then moves
    /// its list from top to bottom and back, 2400 canvas units a second.</summary>
    sealed class PickerDriver : Behaviour
    {
        public int StartFrame;
        public double BuildMs;
        public int Rows;
        public int Items;
        int _frame;
        ScrollView? _scroll;
        float _y, _dir = 1;

        protected internal override void Update()
        {
            _frame++;
            if (_frame == StartFrame)
            {
                var picker = Find(Picker)!;
                var watch = Stopwatch.StartNew();
                picker.SetActive(true);
                BuildMs = watch.Elapsed.TotalMilliseconds;
                _scroll = picker.GetComponent<ScrollView>();
                // Rounds up to whole rows of five: 410 levels give 82, 411 would give 83.
                Rows = (picker.GetComponent<LevelPicker>()!.Count + 4) / 5;
                return;
            }
            if (_scroll?.Content == null || _frame < StartFrame + 10 + StillFrames) return;
            if (_frame % 100 == 0) Items = UiTraversal.Collect().Count;
            var max = MathF.Max(0, _scroll.Content.SizeDelta.Y - 1100);
            // Scaled by elapsed time, so scrolling speed doesn't depend on the frame rate: a 10 ms
            // frame moves 24 units.
            _y += _dir * 2400 * Time.UnscaledDeltaTime;
            if (_y > max) { _y = max; _dir = -1; }
            if (_y < 0) { _y = 0; _dir = 1; }
            _scroll.Content.AnchoredPosition = _scroll.Content.AnchoredPosition with { Y = _y };
        }
    }
}
