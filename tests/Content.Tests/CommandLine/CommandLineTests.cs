/*
 * Checks the level tool's command line from two sides: ToolArgs.Parse gives the values a command
 * would receive, and ToolCommandLine.Run gives the exit code and the message a user would see.
 * Parsed flattens a parse into one line of text, so a table row can compare command, levels and
 * options together. The tests that run a command point --content at a temporary folder and delete
 * it in a finally block. RunCaught and the trace test replace Console.Error, which the whole
 * process shares, so they depend on the tests of this assembly not running in parallel.
 */
using System.CommandLine;
using System.Globalization;
using Pinworks.LevelTool;

namespace Pinworks.Content.Tests.CommandLine;

/// <summary>The level tool's command line: what each command line parses to, and the command lines
/// that are usage errors (exit code 2, a message on the error output, no command run).</summary>
public sealed class CommandLineTests
{
    /// <summary>"verify [1 2 3 10] --jobs=2 --no-loss-check=True": the command, its levels (or words)
    /// and the options given on the command line.</summary>
    static string Parsed(params string[] commandLine)
    {
        // A bad command line makes Parse throw ArgumentException, so a wrong row in the table
        // below fails here and not at the string comparison.
        var args = ToolArgs.Parse(commandLine);
        var parts = new List<string> { args.Command };
        if (args.Levels.Count > 0) parts.Add("[" + string.Join(" ", args.Levels) + "]");
        if (args.Words.Count > 0) parts.Add("[" + string.Join(" ", args.Words) + "]");
        // The options come out in the order the command declares them, with the common ones last,
        // whatever order was typed. That is why "solve … --write --tries 40 --report out.csv
        // --jobs 2" is expected as --write, --jobs, --tries, --report.
        foreach (var option in args.Result.CommandResult.Command.Options.Concat(ToolCommandLine.Common))
        {
            // The result is null for an option that was not mentioned and Implicit for one filled
            // in from its default. Both are skipped, so "verify" alone gives just "verify"
            // although --jobs has a value.
            if (args.Result.GetResult(option) is not { Implicit: false }) continue;
            // The value has to be read through the option's own type. Numbers use the invariant
            // culture so that 0.25 does not become "0,25" on a machine with another locale, and an
            // option of a type not listed here shows as "?", which makes the row fail until a case
            // is added.
            var value = option switch
            {
                Option<bool> b => args.Result.GetValue(b).ToString(),
                Option<int> i => args.Result.GetValue(i).ToString(CultureInfo.InvariantCulture),
                Option<float> f => args.Result.GetValue(f).ToString(CultureInfo.InvariantCulture),
                Option<float[]> fs => string.Join(",", args.Result.GetValue(fs)!.Select(t => t.ToString(CultureInfo.InvariantCulture))),
                Option<string> s => args.Result.GetValue(s),
                _ => "?",
            };
            parts.Add($"{option.Name}={value}");
        }
        return string.Join(" ", parts);
    }

    /// <summary>
    /// The rows are split at single spaces, so no argument in them can hold a space. They also fix
    /// how levels may be written: "1-3 Lv010" becomes 1 2 3 10, "levels/Lv012.json" becomes 12, and
    /// a level may stand before, between or after the options. The arguments of funnel are kept as
    /// words and are not turned into numbers.
    /// </summary>
    [Theory]
    [InlineData("validate", "validate")]
    [InlineData("stats Lv001 levels/Lv012.json", "stats [1 12]")]
    [InlineData("verify", "verify")]
    [InlineData("verify 1-3 Lv010 --jobs 2 --no-loss-check", "verify [1 2 3 10] --jobs=2 --no-loss-check=True")]
    [InlineData("verify --jobs 2 411 --skin 5", "verify [411] --jobs=2 --skin=5")]
    [InlineData("solve 12 40-41 --write --tries 40 --report out.csv --jobs 2", "solve [12 40 41] --write=True --jobs=2 --tries=40 --report=out.csv")]
    [InlineData("render 1-2 --sheet s.png --at 1.5,3 --columns 5", "render [1 2] --sheet=s.png --columns=5 --at=1.5,3")]
    [InlineData("generate", "generate")]
    [InlineData("generate --traps", "generate --traps=True")]
    [InlineData("generate 5 --all", "generate [5] --all=True")]
    [InlineData("worker --content some/dir", "worker --content=some/dir")]
    [InlineData("trace 26 --watch Fire --every 0.25 --settle 20", "trace [26] --every=0.25 --watch=Fire --settle=20")]
    [InlineData("funnel a b/analytics.jsonl --chart c.png", "funnel [a b/analytics.jsonl] --chart=c.png")]
    [InlineData("difficulty 1-2 --out d --verbose", "difficulty [1 2] --out=d --verbose=True")]
    public void CommandLine_ParsesToItsCommandLevelsAndOptions(string commandLine, string expected) =>
        Assert.Equal(expected, Parsed(commandLine.Split(' ')));

    /// <summary>
    /// A command reads these values without knowing whether the user typed them, so changing a
    /// default changes what the bare command does.
    /// </summary>
    [Fact]
    public void OptionsNotGiven_HaveTheDefaultsTheCommandsRelyOn()
    {
        var verify = ToolArgs.Parse("verify");
        // A switch that was not given reads as false, and --jobs falls back to the worker pool's
        // own constant, so the two cannot drift apart unnoticed.
        Assert.Equal((WorkerPool.DefaultWorkers, 0, false), (verify.Value<int>("jobs"), verify.Value<int>("skin"), verify.Has("no-loss-check")));
        Assert.Empty(verify.Levels);
        var render = ToolArgs.Parse("render", "1");
        // With no --at there is still one time in the list, 0 seconds.
        Assert.Equal(new[] { 0f }, render.Value<float[]>("at"));
        Assert.Equal((540, 960, 10, 162, 0), (render.Value<int>("width"), render.Value<int>("height"), render.Value<int>("columns"), render.Value<int>("thumb"), render.Value<int>("frames")));
        // --sheet has no default: null tells "no sheet asked for" from a file name, unlike --chart
        // and --out below, which fall back to a name.
        Assert.Null(render.Get("sheet"));
        var trace = ToolArgs.Parse("trace", "5");
        Assert.Equal((0.5f, 12), (trace.Value<float>("every"), trace.Value<int>("settle")));
        Assert.Equal("funnel.png", ToolArgs.Parse("funnel", "x").Get("chart"));
        Assert.Equal("difficulty", ToolArgs.Parse("difficulty").Get("out"));
        Assert.Equal(Exploration.MaxTries, ToolArgs.Parse("solve", "1").Value<int>("tries"));
        // The content root comes back as a full path, resolved against the current directory, even
        // when a relative one was typed.
        Assert.Equal(Path.GetFullPath("elsewhere"), ToolArgs.Parse("validate", "--content", "elsewhere").ContentRoot);
    }

    /// <summary>
    /// Some messages are worded by System.CommandLine and some by the tool, so a new version of the
    /// library can change the expected text. An option of another command counts as unknown:
    /// --no-loss-check is accepted by verify but refused by stats.
    /// </summary>
    [Theory]
    [InlineData("", "Required command")]
    [InlineData("check", "Unrecognized command or argument 'check'")]
    [InlineData("trace", "Required argument 'LEVEL' missing")]
    [InlineData("trace 1-3", "name one level, not 3")]
    [InlineData("solve", "Required argument 'LEVEL' missing")]
    [InlineData("render", "Required argument 'LEVEL' missing")]
    [InlineData("funnel", "Required argument 'DATA_DIR' missing")]
    [InlineData("verify abc", "not a level: \"abc\"")]
    [InlineData("verify 1-20,30", "not a level: \"1-20,30\"")]
    [InlineData("verify 20-1", "not a level: \"20-1\" (an empty range)")]
    [InlineData("verify 1-20 --bogus", "unknown option \"--bogus\"")]
    [InlineData("stats --no-loss-check", "unknown option \"--no-loss-check\"")]
    [InlineData("funnel dir --nope", "unknown option \"--nope\"")]
    [InlineData("validate --write", "Unrecognized command or argument '--write'")]
    [InlineData("verify --jobs", "Required argument missing for option: '--jobs'")]
    [InlineData("verify --jobs x", "--jobs needs a whole number of at least 1, not \"x\"")]
    [InlineData("verify --jobs 0", "--jobs needs a whole number of at least 1, not \"0\"")]
    [InlineData("solve 1 --tries 2.5", "--tries needs a whole number of at least 1, not \"2.5\"")]
    [InlineData("render 1 --at 1,x", "--at needs seconds separated by commas")]
    [InlineData("trace 1 --every 0", "--every needs a number of seconds above 0, not \"0\"")]
    public void BadCommandLine_IsAUsageError_NamingWhatIsWrong(string commandLine, string message)
    {
        var errors = new StringWriter();
        // Splitting an empty string gives one empty argument, not none, so the case with no
        // arguments has to pass an empty array to reach "Required command".
        var code = ToolCommandLine.Run(commandLine.Length == 0 ? [] : commandLine.Split(' '), errors);
        Assert.Equal(Program.Usage, code);
        Assert.Contains(message, errors.ToString());
        // The same command line must be refused by Parse as well, which reports by throwing where
        // Run returns an exit code.
        Assert.Throws<ArgumentException>(() => ToolArgs.Parse(commandLine.Length == 0 ? [] : commandLine.Split(' ')));
    }

    /// <summary>
    /// The command line is well formed here and the content folder passes its check; what is
    /// missing is the file of level 7, and that too must end as a usage error.
    /// </summary>
    [Fact]
    public void TraceOfALevelWithoutAFile_IsAUsageError()
    {
        var empty = Directory.CreateTempSubdirectory("pinworks-trace-");
        try
        {
            // Without a levels folder the run would stop earlier, with the message that this is
            // not a content folder, and the check for the single level would not be reached.
            Directory.CreateDirectory(Path.Combine(empty.FullName, "levels"));
            var errors = Console.Error;
            var caught = new StringWriter();
            // The same writer is passed to Run and set as Console.Error, so the message is found
            // whichever of the two it is written to.
            Console.SetError(caught);
            int code;
            // The inner finally puts Console.Error back before the assertions, so a failing one
            // cannot leave later tests writing into this buffer.
            try { code = ToolCommandLine.Run(["trace", "7", "--content", empty.FullName], caught); }
            finally { Console.SetError(errors); }
            Assert.Equal(Program.Usage, code);
            Assert.Contains("there is no level Lv007", caught.ToString());
        }
        finally { empty.Delete(true); }
    }

    /// <summary>Runs a command line with Console.Error caught; the exit code and what it said.</summary>
    static (int Code, string Said) RunCaught(params string[] commandLine)
    {
        var errors = Console.Error;
        var caught = new StringWriter();
        Console.SetError(caught);
        // The tuple is evaluated from left to right: the command has finished before the caught
        // text is read. Swapping the two parts would return an empty message.
        try { return (ToolCommandLine.Run(commandLine, caught), caught.ToString()); }
        finally { Console.SetError(errors); }
    }

    /// <summary>
    /// Command lines that work on a content folder, shared by the two tests below. They leave out
    /// --content because each test appends its own.
    /// </summary>
    public static TheoryData<string> ContentCommands => new()
    {
        "generate", "generate --traps", "validate", "stats", "verify 1 --jobs 2", "solve 1 --jobs 2", "render 1", "trace 1", "difficulty 1 --jobs 2",
    };

    [Theory, MemberData(nameof(ContentCommands))]
    public void AContentFolderThatIsNotThere_IsAUsageError_AndNothingIsWritten(string commandLine)
    {
        var temp = Directory.CreateTempSubdirectory("pinworks-content-");
        try
        {
            // The parent folder exists and the child does not, so the last assertion can tell
            // whether the command created the folder it was pointed at.
            var missing = Path.Combine(temp.FullName, "missing");
            var (code, said) = RunCaught([.. commandLine.Split(' '), "--content", missing]);
            Assert.Equal(Program.Usage, code);
            Assert.Contains($"no content folder at {missing}", said);
            Assert.Contains("--help", said);
            Assert.False(Directory.Exists(missing), "the folder was made");
        }
        finally { temp.Delete(true); }
    }

    [Theory, MemberData(nameof(ContentCommands))]
    public void AFolderWithoutLevels_IsAUsageError_ForTheCommandsThatReadThem(string commandLine)
    {
        // The shared list also holds two generate lines. This rule is about commands that read
        // levels, so those lines leave before the tool is run.
        if (commandLine.StartsWith("generate")) return;
        var empty = Directory.CreateTempSubdirectory("pinworks-content-");
        try
        {
            // This folder exists but is empty, which must give a different message from a folder
            // that is not there.
            var (code, said) = RunCaught([.. commandLine.Split(' '), "--content", empty.FullName]);
            Assert.Equal(Program.Usage, code);
            Assert.Contains("is not a content folder (it has no levels/)", said);
        }
        finally { empty.Delete(true); }
    }

    /// <summary>
    /// An empty command array asks for the help of the tool as a whole, and a name asks for that
    /// command's own help. The words are looked for anywhere in the text, so layout and order may
    /// change freely.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { "validate", "stats", "solve", "verify", "render", "generate", "worker", "trace", "funnel", "difficulty", "--content" })]
    [InlineData(new[] { "verify" }, new[] { "<LEVEL>", "--jobs", "--no-loss-check", "--skin", "--content" })]
    [InlineData(new[] { "generate" }, new[] { "--traps", "--all" })]
    [InlineData(new[] { "render" }, new[] { "--out", "--sheet", "--at", "--columns", "--thumb", "--width", "--height", "--frames" })]
    public void Help_ListsTheCommandsAndOptions(string[] command, string[] expected)
    {
        var help = new StringWriter();
        ToolCommandLine.Help(command, help);
        foreach (var word in expected) Assert.Contains(word, help.ToString());
    }
}
