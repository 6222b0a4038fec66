using Pinworks.Engine;

namespace Pinworks.LevelTool;

/// <summary>The level tool: checks, solves, replays and draws the game's level files.
/// Exit code 0 on success, 1 when a check failed, 2 on a usage error. The commands and their
/// options are in <see cref="ToolCommandLine"/>.</summary>
public static class Program
{
    public const int Ok = 0, Failed = 1, Usage = 2;

    /// <summary>What the game puts in place before its first scene: its content registrations
    /// (component types, pin skin meshes) and the numbered sound clips. Safe to call more than once.</summary>
    public static void Prepare()
    {
        Pinworks.Game.Core.GameContent.Register();
        if (AudioClips.Get(1) == null) SoundBank.LoadAll();
    }

    public static int Main(string[] argv) => ToolCommandLine.Run(argv, Console.Error);

    /// <summary>Runs one parsed command: the log level, the game's content registrations, the command.</summary>
    internal static int RunCommand(Func<ToolArgs, int> command, ToolArgs args)
    {
        if (ContentProblem(args) is { } problem)
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine($"see: {System.CommandLine.RootCommand.ExecutableName} {args.Command} --help");
            return Usage;
        }
        Log.MinimumLevel = args.Has("verbose") ? Log.Level.Debug : Log.Level.Warn;
        Prepare();
        return command(args);
    }

    /// <summary>What is wrong with the content folder for this command, or null: every command but
    /// the worker (its parent checked) and funnel (it reads data folders) needs the folder to
    /// exist, and all but generate (which writes it) need its levels/.</summary>
    public static string? ContentProblem(ToolArgs args)
    {
        if (args.Command is "worker" or "funnel") return null;
        var content = args.ContentRoot;
        if (!Directory.Exists(content)) return $"{args.Command}: no content folder at {content}";
        if (args.Command != "generate" && !Directory.Exists(Path.Combine(content, "levels")))
            return $"{args.Command}: {content} is not a content folder (it has no levels/)";
        return null;
    }
}
