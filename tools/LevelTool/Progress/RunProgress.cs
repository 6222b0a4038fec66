using System.Diagnostics;
using Spectre.Console;
using Spectre.Console.Rendering;

namespace Pinworks.LevelTool;

/// <summary>How far a long run (verify, solve, render, difficulty, generate) has come. On a terminal
/// it draws a progress bar at the bottom — levels done, failures so far, time left — while the
/// run's own result lines scroll above it; when the output is not a terminal (CI, a pipe, a log
/// file) the result lines go out as they are and a plain progress line goes to the error output at
/// every tenth of the run, so the one line per level that scripts read stays unchanged.
/// Thread-safe: worker-pool threads report through it.</summary>
public sealed class RunProgress : IDisposable
{
    readonly object _gate = new();
    readonly string _title;
    readonly TextWriter? _output;
    readonly TextWriter? _status;
    readonly Stopwatch _watch = Stopwatch.StartNew();
    readonly ManualResetEventSlim _finished = new();
    Thread? _liveThread;
    ProgressTask? _bar;

    RunProgress(string title, RunTally tally, TextWriter? output, TextWriter? status)
    {
        _title = title;
        Tally = tally;
        _output = output;
        _status = status;
    }

    public RunTally Tally { get; }

    /// <summary>A progress for <paramref name="total"/> items whose result lines go to
    /// <paramref name="output"/>: a live bar when that is the console on a terminal, plain lines
    /// otherwise; nothing at all when <paramref name="output"/> is null (a run inside tests).</summary>
    public static RunProgress Start(string title, int total, TextWriter? output, string unit = "levels")
    {
        var tally = new RunTally(total, unit);
        if (output == null) return new RunProgress(title, tally, null, null);
        var progress = new RunProgress(title, tally, output, Console.Error);
        if (ReferenceEquals(output, Console.Out) && IsTerminal()) progress.StartBar(total);
        return progress;
    }

    /// <summary>A progress that writes its result lines to <paramref name="output"/> and its plain
    /// progress lines to <paramref name="status"/>, never a bar.</summary>
    public static RunProgress Plain(string title, int total, TextWriter output, TextWriter status, string unit = "levels") =>
        new(title, new RunTally(total, unit), output, status);

    static bool IsTerminal() =>
        !Console.IsOutputRedirected && AnsiConsole.Profile.Capabilities.Interactive && AnsiConsole.Profile.Capabilities.Ansi;

    /// <summary>Writes a result line (above the bar when there is one); <paramref name="toErrors"/>:
    /// a problem, for the error output (red above the bar).</summary>
    public void Line(string text, bool toErrors = false)
    {
        lock (_gate)
        {
            if (!toErrors) WriteLine(text);
            else if (_bar != null) AnsiConsole.Console.WriteLine(text, new Style(Color.Red));
            else _status?.WriteLine(text);
        }
    }

    /// <summary>One item finished, with the lines that tell its result.</summary>
    public void Done(bool failed, params string[] lines)
    {
        lock (_gate)
        {
            foreach (var line in lines) WriteLine(line);
            var due = Tally.Add(failed);
            if (_bar != null) _bar.Value = Tally.Done;
            else if (due) _status?.WriteLine($"{_title}: {Tally.Describe(_watch.Elapsed)}");
        }
    }

    void WriteLine(string text)
    {
        if (_bar != null) AnsiConsole.Console.WriteLine(text, Style.Plain);
        else _output?.WriteLine(text);
    }

    void StartBar(int total)
    {
        var ready = new ManualResetEventSlim();
        _liveThread = new Thread(() =>
        {
            try
            {
                AnsiConsole.Progress()
                    .AutoClear(true)
                    .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new TallyColumn(Tally, _watch), new SpinnerColumn())
                    .Start(context =>
                    {
                        _bar = context.AddTask(_title, maxValue: Math.Max(1, total));
                        ready.Set();
                        _finished.Wait();
                        lock (_gate) { _bar.Value = Tally.Done; _bar = null; }
                        context.Refresh();
                    });
            }
            catch (Exception e) when (e is IOException or InvalidOperationException)
            {
                lock (_gate) _bar = null;   // the terminal would not take a live display: plain lines then
            }
            finally { ready.Set(); }
        }) { IsBackground = true, Name = "progress bar" };
        _liveThread.Start();
        ready.Wait();
    }

    /// <summary>Takes the bar away and leaves one closing line of counts on the error output.</summary>
    public void Dispose()
    {
        if (_liveThread == null) return;
        _finished.Set();
        _liveThread.Join();
        _liveThread = null;
        _status?.WriteLine($"{_title}: {Tally.Describe(_watch.Elapsed)}");
    }

    /// <summary>"120/410 levels, 2 failed, about 35 s left" beside the bar (red once something failed).</summary>
    sealed class TallyColumn : ProgressColumn
    {
        readonly RunTally _tally;
        readonly Stopwatch _watch;

        public TallyColumn(RunTally tally, Stopwatch watch)
        {
            _tally = tally;
            _watch = watch;
        }

        public override IRenderable Render(RenderOptions options, ProgressTask task, TimeSpan deltaTime)
        {
            var text = _tally.Describe(_watch.Elapsed);
            return _tally.Failed == 0 ? new Text(text) : new Markup($"[red]{Markup.Escape(text)}[/]");
        }
    }
}
