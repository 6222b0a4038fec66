/*
 * Builds a canvas of nested widgets in code and times the draw-list walk and the pointer test on
 * it. Neither call is handed the canvas, so both depend on shared scene state, which Run resets
 * before building and again at the end. Add creates each panel, widget and label, and Measure
 * prints an average, not percentiles.
 */
using System.Diagnostics;
using System.Numerics;
using Pinworks.Engine;

namespace Pinworks.Bench;

/// <summary>Cost of the widget walk the renderer does every frame and of the pointer-over-widget
/// test the home panel asks every frame, on a menu-sized canvas (10 panels × 40 widgets).</summary>
public sealed class UiHitTestBenchmark : IBenchmark
{
    public string Name => "ui-hittest";

    public void Run(string[] args)
    {
        SceneManager.ResetToEmpty();
        Screen.Width = 540;
        Screen.Height = 960;
        var canvas = SceneObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        for (int p = 0; p < 10; p++)
        {
            var panel = Add(canvas, $"Panel{p}", Vector2.Zero, new Vector2(1000, 1800));
            for (int i = 0; i < 40; i++)
            {
                // Five columns from x -360 to 360 and eight rows from y -700 to 700; i = 7 lands
                // at (0, -500).
                var w = Add(panel, $"W{i}", new Vector2((i % 5) * 180 - 360, (i / 5) * 200 - 700), new Vector2(160, 160));
                if (i % 2 == 0) w.AddComponent<Button>();
                // Add attaches an Image too, so a label carries two graphics.
                Add(w, "Label", Vector2.Zero, new Vector2(140, 40)).AddComponent<Text>();
            }
        }
        int items = UiTraversal.Collect().Count;
        Measure($"collect draw list ({items} graphics)", 2000, () => UiTraversal.Collect());
        // This point is the centre of the 540 by 960 screen; the miss uses a spot by the corner.
        Measure("pointer over widget (hit)", 2000, () => UiHitTest.IsPointerOverWidget(new Vector2(270, 480)));
        Measure("pointer over widget (miss)", 2000, () => UiHitTest.IsPointerOverWidget(new Vector2(1, 1)));
        SceneManager.ResetToEmpty();
    }

    static SceneObject Add(SceneObject parent, string name, Vector2 pos, Vector2 size)
    {
        var so = new SceneObject(name);
        so.Transform.SetParent(parent.Transform, false);
        var rt = so.AddComponent<RectTransform>();
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;
        so.AddComponent<Image>();
        return so;
    }

    static void Measure(string what, int n, Action a)
    {
        // Untimed calls first, to keep first-call compilation out of the average.
        for (int i = 0; i < 50; i++) a();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < n; i++) a();
        sw.Stop();
        Console.WriteLine($"{what}: {sw.Elapsed.TotalMicroseconds / n:F1} µs per call");
    }
}
