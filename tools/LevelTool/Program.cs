using Pinworks.Engine;

namespace Pinworks.LevelTool;

/// <summary>The level tool: checks, solves, replays and draws the game's level files.
/// Exit code 0 on success, 1 when a check failed, 2 on a usage error.</summary>
public static class Program
{
    public const int Ok = 0, Failed = 1, Usage = 2;

    static readonly Dictionary<string, Func<ToolArgs, int>> Commands = new()
    {
        ["validate"] = ValidateCommand.Run,
        ["stats"] = StatsCommand.Run,
        ["solve"] = SolveCommand.Run,
        ["verify"] = VerifyCommand.Run,
        ["render"] = RenderCommand.Run,
        ["generate"] = GenerateCommand.Run,
        ["worker"] = WorkerCommand.Run,
        ["trace"] = TraceCommand.Run,
        ["funnel"] = FunnelCommand.Run,
        ["difficulty"] = DifficultyCommand.Run,
    };

    /// <summary>What the game puts in place before its first scene: its content registrations
    /// (component types, pin skin meshes) and the numbered sound clips. Safe to call more than once.</summary>
    public static void Prepare()
    {
        Pinworks.Game.Core.GameContent.Register();
        if (AudioClips.Get(1) == null) SoundBank.LoadAll();
    }

    public static int Main(string[] argv)
    {
        if (argv.Length == 0 || !Commands.TryGetValue(argv[0], out var command))
        {
            Console.Error.WriteLine("usage: LevelTool validate | stats [LEVEL…] | solve LEVEL… [--write] [--report FILE] | verify [LEVEL…] [--jobs N] | render LEVEL… [--sheet FILE] | generate [LEVEL…] | funnel DATA_DIR… [--chart FILE] | difficulty [LEVEL…] [--jobs N] [--out DIR]");
            Console.Error.WriteLine("       common: --content DIR (default: the repository's content/ folder)");
            return Usage;
        }
        ToolArgs args;
        try { args = ToolArgs.Parse(argv.Skip(1)); }
        catch (ArgumentException e) { Console.Error.WriteLine(e.Message); return Usage; }
        Log.MinimumLevel = args.Has("verbose") ? Log.Level.Debug : Log.Level.Warn;
        Prepare();
        return command(args);
    }
}
