using Pinworks.Engine;

namespace Pinworks.LevelTool;

/// <summary>"trace LEVEL [--every S] [--watch GROUP] [--settle S]": plays the recorded solution and prints, every S seconds of
/// play, the game state and where the hero is (position, facing) — for finding why a level sticks.</summary>
public static class TraceCommand
{
    public static int Run(ToolArgs args)
    {
        var content = args.ContentRoot;
        var n = args.Levels[0];
        var file = ContentFolder.LevelFile(content, n);
        if (!File.Exists(file)) { Console.Error.WriteLine($"trace: there is no level {ContentFolder.LevelName(n)} ({file})"); return Program.Usage; }
        var solution = Solution.Read(file, out var error);
        if (solution == null) { Console.Error.WriteLine(error); return Program.Failed; }
        var every = args.Value<float>("every");
        float next = 0;
        var runner = new LevelRunner(content)
        {
            OnFrame = (level, t) =>
            {
                if (t < next) return;
                next += every;
                // The level shows a copy of "Chara" (the skin in use), not "Chara" itself.
                var hero = GameProbe.Descendants(level).FirstOrDefault(o => o.ActiveSelf && o.Components.Any(c => c.GetType().Name == "CharaManager"))?.Transform;
                var line = $"{t,6:0.00}s {GameProbe.StateName(GameProbe.State),-5}";
                if (hero != null)
                {
                    var p = hero.Position;
                    line += $" hero ({p.X:0.00}, {p.Y:0.00}, {p.Z:0.00}) yaw {hero.LocalEulerAngles.Y:0} {hero.SceneObject.Name}";
                }
                if (args.Get("watch") is { } watch && level.Transform.Find(watch) is { } group)
                    line += " |" + string.Join("", (group.ChildCount > 0 ? group.Children : new[] { group }).Select(c =>
                        $" {c.SceneObject.Name}({c.Position.X:0.00},{c.Position.Y:0.00}{(c.SceneObject.ActiveInHierarchy ? "" : " off")})"));
                Console.WriteLine(line);
            },
        };
        Console.WriteLine(runner.Play(n, solution, args.Value<int>("settle")));
        return Program.Ok;
    }
}
