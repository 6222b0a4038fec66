using System.Diagnostics;
using Pinworks.Desktop;
using Pinworks.Engine;
using Pinworks.Game.Core;
using Pinworks.Game.UI;

namespace Pinworks.Bench;

/// <summary>The skin shop on the real game scene at 540 × 960 under a display (xvfb-run), frames not
/// capped: the cost of opening it (the open call, then the frame that builds and draws every page
/// item and the live preview for the first time; aim ≤ 33 ms) and the frame times while it is open,
/// turning the special pages and switching to the pins (aim: ≥ 60 fps, p99 ≤ 16.7 ms).
/// Usage: shop.</summary>
public sealed class ShopBench : IBenchmark
{
    public string Name => "shop";

    public void Run(string[] args)
    {
        Log.MinimumLevel = Log.Level.Error;
        if (!DisplayProbe.HasDisplay(out var why))
        {
            Console.WriteLine($"shop: skipped, {why} (run: xvfb-run -a dotnet run -c Release --project bench/Bench -- shop)");
            return;
        }
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        Prefs.Store = new MemoryKeyValueStore();
        Resources.ContentRoot = content;
        GameContent.Register();
        if (AudioClips.Get(SoundBank.Count - 1) == null) SoundBank.LoadAll();
        SceneManager.ResetToEmpty();
        SceneManager.Register(0, "scenes/game");
        SceneManager.LoadNow(0);
        var probe = SceneObject.Create("BenchProbe").AddComponent<ShopProbe>();
        using var host = new DesktopHost(new DesktopOptions { Width = 540, Height = 960, Frames = 420, TargetFps = 0, Msaa = false, Title = "Pinworks bench" }, content);
        host.Run(new GameLoop());
        var all = host.FrameTimes.Select(s => s * 1000).ToArray();
        if (probe.OpenedAtFrame < 0 || probe.OpenedAtFrame + 200 > all.Length)
        {
            Console.WriteLine("shop: the shop did not open");
            return;
        }
        // Frame k of the probe's count is host frame k − 1; the open call runs inside it.
        var open = all.Skip(probe.OpenedAtFrame - 1).Take(3).ToArray();
        Console.WriteLine($"shop opening at 540×960: open call {probe.OpenCallMs:F2} ms; frames from the opening: {string.Join(", ", open.Select(x => x.ToString("F2")))} ms (aim: ≤ 33 ms)");
        var window = all.Skip(probe.OpenedAtFrame + 5).Take(190).OrderBy(x => x).ToArray();
        double P(double q) => window[Math.Min(window.Length - 1, (int)(q * window.Length))];
        Console.WriteLine($"shop open (special pages turning, then the pins), {window.Length} frames uncapped: median {P(0.5):F2} ms ({1000 / P(0.5):F0} fps), p99 {P(0.99):F2} ms, max {window[^1]:F2} ms (aim: p99 ≤ 16.7 ms)");
        var before = all.Skip(60).Take(Math.Max(1, probe.OpenedAtFrame - 70)).OrderBy(x => x).ToArray();
        Console.WriteLine($"before it, home panel over the level, {before.Length} frames uncapped: median {before[before.Length / 2]:F2} ms");
        GameState.CurrentState = StateList.None;
        SceneManager.ResetToEmpty();
    }

    /// <summary>Opens the shop a while after the level plays, turns the special pages, then shows the pins.</summary>
    sealed class ShopProbe : Behaviour
    {
        public int Frame;
        public int OpenedAtFrame = -1;
        public double OpenCallMs;
        int _startFrame = -1;

        protected internal override void Update()
        {
            Frame++;
            if (_startFrame < 0 && GameState.IsStateStart) _startFrame = Frame;
            if (_startFrame < 0) return;
            var since = Frame - _startFrame;
            var panel = MainPanel.Instance;
            if (since == 60)
            {
                var sw = Stopwatch.StartNew();
                panel.onSkinBtnClk();
                OpenCallMs = sw.Elapsed.TotalMilliseconds;
                OpenedAtFrame = Frame;
            }
            else if (since is 100 or 140 or 180)
                FindObjectOfType<SpecialSlider>()?.onRightBtnClk();
            else if (since == 220) panel.onPinBtnClk();
        }
    }
}
