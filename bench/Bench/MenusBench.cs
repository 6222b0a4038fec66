using System.Diagnostics;
using System.Numerics;
using Pinworks.Desktop;
using Pinworks.Engine;
using Pinworks.Game.Core;

namespace Pinworks.Bench;

/// <summary>The menus' cost on the real game scene at 540 × 960. Headless: the widget walk the
/// renderer does each frame (draw list) and the pointer-over-widget test the home panel asks each
/// frame, with the home panel showing level 1 (aim: median ≤ 0.3 ms for both together). Under a
/// display (xvfb-run): the frame times, drawing included, from the moment the pass card opens until
/// its cheer, road and box have played out (1.5 s), capped at 60 fps like the game (aim: p99 ≤ 16.7 ms).
/// Usage: menus [calls] (default 2000).</summary>
public sealed class MenusBench : IBenchmark
{
    public string Name => "menus";

    public void Run(string[] args)
    {
        int calls = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 2000;
        Log.MinimumLevel = Log.Level.Error;
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        HomePanelFrame(content, calls);
        CardOpening(content);
    }

    static void HomePanelFrame(string content, int calls)
    {
        using var host = new GameHost(content, null, 540, 960);
        GameContent.Register();
        host.RegisterScene(0, "scenes/game");
        host.Boot();
        host.RunSeconds(1.2f);
        var items = new List<UiDrawItem>();
        var pointer = new Vector2(270, 480);
        void Frame()
        {
            items.Clear();
            foreach (var c in UiTraversal.RootCanvases()) UiTraversal.Collect(c, items);
            UiHitTest.IsPointerOverWidget(pointer);
        }
        for (int i = 0; i < 200; i++) Frame();
        var t = new double[calls];
        var sw = new Stopwatch();
        for (int i = 0; i < calls; i++)
        {
            sw.Restart();
            Frame();
            t[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(t);
        Console.WriteLine($"home panel, level 1 ({items.Count} graphics drawn): draw list + hit test per frame median {t[calls / 2]:F4} ms, p99 {t[calls * 99 / 100]:F4} ms (aim: median ≤ 0.3 ms)");
        var tick = new double[300];
        for (int i = 0; i < tick.Length; i++)
        {
            sw.Restart();
            host.Step();
            tick[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(tick);
        Console.WriteLine($"home panel, level 1: whole game frame (no drawing) median {tick[150]:F3} ms");
    }

    static void CardOpening(string content)
    {
        if (!DisplayProbe.HasDisplay(out var why))
        {
            Console.WriteLine($"card opening: skipped, {why} (run: xvfb-run -a dotnet run -c Release --project bench/Bench -- menus)");
            return;
        }
        Prefs.Store = new MemoryKeyValueStore();
        Resources.ContentRoot = content;
        GameContent.Register();
        if (AudioClips.Get(SoundBank.Count - 1) == null) SoundBank.LoadAll();
        SceneManager.ResetToEmpty();
        SceneManager.Register(0, "scenes/game");
        SceneManager.LoadNow(0);
        var probe = SceneObject.Create("BenchProbe").AddComponent<CardProbe>();
        Time.TargetFrameRate = 60;
        using var host = new DesktopHost(new DesktopOptions { Width = 540, Height = 960, Frames = 330, TargetFps = 60, Msaa = false, Title = "Pinworks bench" }, content);
        host.Run(new GameLoop());
        var all = host.FrameTimes;
        if (probe.OpenedAtFrame < 0 || probe.OpenedAtFrame >= all.Count)
        {
            Console.WriteLine("card opening: the pass card did not open");
            return;
        }
        var window = all.Skip(probe.OpenedAtFrame).Take(90).Select(s => s * 1000).OrderBy(x => x).ToArray();
        double P(double q) => window[Math.Min(window.Length - 1, (int)(q * window.Length))];
        Console.WriteLine($"card opening at 540×960, {window.Length} frames from the card's first frame: median {P(0.5):F2} ms, p99 {P(0.99):F2} ms, max {window[^1]:F2} ms (aim: p99 ≤ 16.7 ms)");
        // The same scene just before, home panel over the level: what the machine gives without the card.
        var before = all.Skip(60).Take(Math.Max(1, probe.OpenedAtFrame - 70)).Select(s => s * 1000).OrderBy(x => x).ToArray();
        double B(double q) => before[Math.Min(before.Length - 1, (int)(q * before.Length))];
        Console.WriteLine($"before it, home panel over the level, {before.Length} frames: median {B(0.5):F2} ms, p99 {B(0.99):F2} ms");
        GameState.CurrentState = StateList.None;
        SceneManager.ResetToEmpty();
    }

    /// <summary>Wins the level once it plays, and notes the frame the pass card appears.</summary>
    sealed class CardProbe : Behaviour
    {
        public int Frame;
        public int OpenedAtFrame = -1;
        bool _won;

        protected internal override void Update()
        {
            Frame++;
            if (!_won && GameState.IsStateStart)
            {
                _won = true;
                GameState.GamePass();
            }
            if (OpenedAtFrame < 0 && Game.UI.UIManager.Instance.passPanel is { ActiveSelf: true }) OpenedAtFrame = Frame;
        }
    }
}
