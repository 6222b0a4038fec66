/*
 * Declares the whole command line as one static tree and turns its parse results into command
 * runs. Build makes each command through Make, with its arguments and options coming from the
 * small factories at the end. Run parses against that tree, stops with a usage error if the parser
 * reports anything, and otherwise invokes the action Make attached, which hands the command a
 * ToolArgs. Range checks sit in the custom parsers, so a bad value is reported before a command
 * starts. ToolArgs looks values up by the names and types declared here, so both sides must change
 * together.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Pinworks.LevelTool;

/// <summary>The tool's commands, their level lists, words and options, with the help texts
/// (System.CommandLine). A bad command line — an unknown command or option, a word that is not a
/// level, a missing level, an option value that is not a number — is a usage error: the parser's
/// messages and a pointer to --help on the error output, exit code 2.</summary>
public static class ToolCommandLine
{
    /// <summary>
    /// ToolArgs.Levels finds the level argument by this name, so both must use the constant.
    /// </summary>
    public const string LevelName = "LEVEL";

    /// <summary>Options every command takes.</summary>
    public static readonly Option[] Common =
    {
        new Option<string>("--content") { Description = "the content folder (default: the repository's content/ folder)", HelpName = "DIR", Recursive = true },
        new Option<bool>("--verbose") { Description = "print the game's debug log lines", Recursive = true },
    };

    /// <summary>
    /// Static fields are initialised in textual order and Build loops over Common, so this field
    /// must stay below it; above it, Common would still be null.
    /// </summary>
    static readonly RootCommand Root = Build();

    static RootCommand Build()
    {
        var root = new RootCommand("The Pinworks level tool: checks, plays, solves, draws and writes the game's levels.\n" +
                                   "Exit code 0 = all good, 1 = a check failed, 2 = usage error.");
        // Being recursive, these options are accepted after any command though only the root holds
        // them. ToolArgs therefore searches Common besides the command's own options.
        foreach (var option in Common) root.Add(option);

        root.Add(Make("validate", "load every file under content/ and check every level, its controls on every phone screen shape among them", ValidateCommand.Run,
            Jobs(),
            Flag("--no-screen", "skip the check of the controls on the screen shapes")));
        root.Add(Make("stats", "the components each level uses and the levels per component and archetype", StatsCommand.Run,
            Levels(ArgumentArity.ZeroOrMore, "levels to list (default: every level file)")));
        // OneOrMore makes a missing level a parse error, while commands with ZeroOrMore get an
        // empty list and choose their own default.
        root.Add(Make("solve", "try pin orders and timings and print the outcome of each", SolveCommand.Run,
            Levels(ArgumentArity.OneOrMore, "levels to solve"),
            Flag("--write", "record the first win as the level's solution"),
            Jobs(),
            Tries(),
            Text("--report", "FILE", "write every try to FILE (JSON, or CSV when it ends in .csv)")));
        // --skin lowers the minimum to 0 so that its default can also be typed; Count otherwise
        // refuses anything below 1.
        root.Add(Make("verify", "replay every recorded solution; a puzzle level must also be lost by a wrong order", VerifyCommand.Run,
            Levels(ArgumentArity.ZeroOrMore, "levels to verify (default: every level file)"),
            Jobs(),
            Flag("--no-loss-check", "only check the win"),
            Count("--skin", "N", "play with skin N on", 0, min: 0)));
        root.Add(Make("render", "draw each level's first frame (or moments of its solution) as a PNG", RenderCommand.Run,
            Levels(ArgumentArity.OneOrMore, "levels to draw (\"1-40\")"),
            Text("--out", "DIR", "the folder for the pictures (default: renders/)"),
            Text("--sheet", "FILE", "also write a contact sheet of all of them"),
            Count("--columns", "N", "columns of the contact sheet", 10),
            Count("--thumb", "PX", "width of a picture on the contact sheet", 162),
            Count("--width", "PX", "width of the window", 540),
            Count("--height", "PX", "height of the window", 960),
            Count("--frames", "N", "frames to run before the picture", 0, min: 0),
            Seconds()));
        // GenerateCommand checks --traps, --actors and --scene in that order and returns after the
        // first one set, ignoring any levels named: "--scene --traps" writes only the traps.
        root.Add(Make("generate", "write the shared level prefabs, the levels of the plan and the game scene with its menus and shop", GenerateCommand.Run,
            Levels(ArgumentArity.ZeroOrMore, "levels to write (default: all)"),
            Flag("--all", "also rewrite the levels other engineers laid out by hand"),
            Flag("--traps", "write only the trap prefabs, levels and test stages"),
            Flag("--actors", "write only the actors' prefabs, the shop's skins, levels 41-46 and the actors' and goals' test levels"),
            Flag("--scene", "write only the game scene (content/scenes/game.json) with its menus, shop and their prefabs")));
        root.Add(Make("worker", "play levels for verify and solve: one JSON job a line in, one JSON answer a line out", WorkerCommand.Run));
        // ExactlyOne limits the words, not the levels: "1-3" is one word but three levels, which
        // is why single is needed too.
        root.Add(Make("trace", "play the recorded solution and print the state and the hero's position", TraceCommand.Run,
            Levels(ArgumentArity.ExactlyOne, "the level to play", single: true),
            Number("--every", "S", "seconds of play between lines", 0.5f),
            Text("--watch", "GROUP", "also print the objects of this group of the level"),
            Count("--settle", "S", "seconds to play on after the last move", 12, min: 0)));
        root.Add(Make("funnel", "the level funnel of the analytics files the game wrote", FunnelCommand.Run,
            Words("DATA_DIR", "data folders (their analytics.jsonl) or analytics files"),
            Text("--chart", "FILE", "the PNG bar chart to write", "funnel.png")));
        // The default of --out matters beyond the help text: DifficultyCommand uses the value
        // without a null check.
        root.Add(Make("difficulty", "estimate each level's difficulty from the orders the solver tries; write a CSV and a chart", DifficultyCommand.Run,
            Levels(ArgumentArity.ZeroOrMore, "levels to estimate (default: every level file)"),
            Jobs(),
            Tries(),
            Text("--out", "DIR", "the folder for difficulty.csv, difficulty.png and solve.json", "difficulty")));
        return root;
    }

    /// <summary>Parses a whole command line (the command first).</summary>
    public static ParseResult Parse(IReadOnlyList<string> commandLine) =>
        Root.Parse(commandLine, new ParserConfiguration { ResponseFileTokenReplacer = null });

    /// <summary>Runs the command line; returns the exit code.</summary>
    public static int Run(IReadOnlyList<string> commandLine, TextWriter errors)
    {
        var result = Parse(commandLine);
        // Nothing is invoked after a parse error, so a command can count on its values having
        // passed the checks below.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) errors.WriteLine(e.Message);
            var command = result.CommandResult.Command;
            // The root is the result when no command was recognised, so the full help is printed;
            // otherwise a pointer to that command's help is enough.
            if (command == Root) Help(Array.Empty<string>(), errors);
            else errors.WriteLine($"see: {RootCommand.ExecutableName} {command.Name} --help");
            return Program.Usage;
        }
        // With the library's own handler off, an exception that escapes a command reaches the
        // caller of Run instead of being turned into an exit code here.
        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>Writes the help of a command (none = the tool's).</summary>
    public static void Help(IReadOnlyList<string> command, TextWriter output) =>
        Parse(command.Append("--help").ToList()).Invoke(new InvocationConfiguration { Output = output });

    /// <summary>
    /// Builds one command: its symbols in the given order, which for arguments is also their order
    /// on the command line, and an action whose exit code comes from run.
    /// </summary>
    static Command Make(string name, string description, Func<ToolArgs, int> run, params Symbol[] symbols)
    {
        var command = new Command(name, description);
        foreach (var symbol in symbols)
            switch (symbol)
            {
                case Argument a: command.Add(a); break;
                case Option o: command.Add(o); break;
            }
        // The ToolArgs is made only when the command is invoked, from that call's own parse
        // result.
        command.SetAction(result => Program.RunCommand(run, new ToolArgs(result)));
        return command;
    }

    /// <summary>Level numbers, names and ranges: "12", "Lv012", "levels/Lv012.json", "40-45".</summary>
    static Argument<int[]> Levels(ArgumentArity arity, string description, bool single = false) => new(LevelName)
    {
        Description = description + (single ? ": 12 or Lv012" : ": 12, Lv012, 40-45"),
        Arity = arity,
        CustomParser = result =>
        {
            // Levels keep the order typed, and repeats across words stay: "1-3 2" gives 1, 2, 3,
            // 2.
            var levels = new List<int>();
            foreach (var token in result.Tokens)
            {
                // The parser can hand a mistyped option over as a level word; this names it as an
                // unknown option rather than a bad level.
                if (token.Value.StartsWith('-')) { result.AddError(UnknownOption(token.Value)); return null; }
                List<int> some;
                // ToList stays inside the try so that an error raised while the levels are
                // enumerated also becomes a usage error.
                try { some = ContentFolder.ParseLevels(new[] { token.Value }).ToList(); }
                catch (ArgumentException e) { result.AddError(e.Message); return null; }
                // An empty result must not pass: commands such as "difficulty" take an empty list
                // to mean every level file.
                if (some.Count == 0) { result.AddError($"not a level: \"{token.Value}\" (an empty range)"); return null; }
                levels.AddRange(some);
            }
            if (single && levels.Count > 1) { result.AddError($"name one level, not {levels.Count}"); return null; }
            return levels.ToArray();
        },
    };

    /// <summary>
    /// ToolArgs.Words finds this argument by its string[] type, not by its name.
    /// </summary>
    static Argument<string[]> Words(string name, string description)
    {
        var words = new Argument<string[]>(name) { Description = description, Arity = ArgumentArity.OneOrMore };
        words.Validators.Add(r =>
        {
            // Only a double dash is refused here, so a folder whose name starts with a single dash
            // still passes, unlike in Levels.
            if (r.Tokens.FirstOrDefault(t => t.Value.StartsWith("--")) is { } option) r.AddError(UnknownOption(option.Value));
        });
        return words;
    }

    /// <summary>A word that looks like an option where levels or folders are expected.</summary>
    static string UnknownOption(string word) => $"unknown option \"{word}\"";

    /// <summary>
    /// A flag that is not given reads as false, so each one is worded to switch something on or off
    /// from the normal run.
    /// </summary>
    static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    static Option<string> Text(string name, string helpName, string description, string? fallback = null)
    {
        var option = new Option<string>(name) { Description = description, HelpName = helpName };
        // Without a fallback no default is registered, and ToolArgs.Get returns null, which lets a
        // command tell that the option was not given.
        if (fallback != null) option.DefaultValueFactory = _ => fallback;
        return option;
    }

    /// <summary>
    /// Makes a whole-number option that accepts min or more. The fallback comes from the default
    /// factory and does not pass through the check.
    /// </summary>
    static Option<int> Count(string name, string helpName, string description, int fallback, int min = 1)
    {
        return new Option<int>(name)
        {
            Description = description,
            HelpName = helpName,
            DefaultValueFactory = _ => fallback,
            CustomParser = r =>
            {
                // Anything but exactly one token becomes "", which fails to parse and ends in the
                // same error.
                var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
                // Decimals and values too large for an int fail in TryParse; "-1" parses but falls
                // below min. "--jobs 0" is refused because 0 < 1.
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= min) return v;
                r.AddError($"{name} needs a whole number of at least {min}, not \"{text}\"");
                // The value only completes the parser's return; the error just added keeps Run
                // from using it.
                return fallback;
            },
        };
    }

    static Option<int> Jobs() => Count("--jobs", "N", "worker processes, one per core unless given", WorkerPool.DefaultWorkers);

    /// <summary>
    /// "solve" and "difficulty" share this option, and so the same default cap.
    /// </summary>
    static Option<int> Tries() => Count("--tries", "N", "tries per level at most", Exploration.MaxTries);

    /// <summary>
    /// Its error message speaks of seconds, so it suits only options measured in them.
    /// </summary>
    static Option<float> Number(string name, string helpName, string description, float fallback) => new(name)
    {
        Description = description,
        HelpName = helpName,
        DefaultValueFactory = _ => fallback,
        CustomParser = r =>
        {
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            // The invariant culture makes "0.5" mean a half on every machine. "0,5" is refused,
            // since this style allows no thousands separators, and so is 0, unlike in --at.
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0) return v;
            r.AddError($"{name} needs a number of seconds above 0, not \"{text}\"");
            return fallback;
        },
    };

    /// <summary>--at 1.5,3,5: play seconds of the pictures (0 = the first frame).</summary>
    static Option<float[]> Seconds() => new("--at")
    {
        Description = "pictures at these play seconds with the recorded solution played (0 = the first frame)",
        HelpName = "S,S…",
        DefaultValueFactory = _ => new[] { 0f },
        CustomParser = r =>
        {
            var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
            var times = new List<float>();
            // "1.5,3,5" gives 1.5, 3 and 5 in that order. An empty text still yields one empty
            // part, so a missing value or a doubled comma fails the check below.
            foreach (var part in text.Split(','))
            {
                if (!float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var t) || t < 0)
                {
                    r.AddError($"--at needs seconds separated by commas (\"1.5,3,5\"), not \"{text}\"");
                    // One bad part rejects the whole list, so no pictures are drawn for the good
                    // times before it.
                    return null;
                }
                times.Add(t);
            }
            return times.ToArray();
        },
    };
}
