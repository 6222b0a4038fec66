using System.CommandLine;

namespace Pinworks.LevelTool;

/// <summary>A parsed command line of the tool: the command's levels (or other words) and the values
/// of its options, read by option name ("jobs" for --jobs). Only options the command declares can be
/// read; an option not given has its default.</summary>
public sealed class ToolArgs
{
    public ToolArgs(ParseResult result) => Result = result;

    /// <summary>Parses a whole command line ("verify", "1-20", "--jobs", "2"); a usage error throws
    /// <see cref="ArgumentException"/> with the parser's messages.</summary>
    public static ToolArgs Parse(params string[] commandLine)
    {
        var result = ToolCommandLine.Parse(commandLine);
        if (result.Errors.Count > 0) throw new ArgumentException(string.Join("; ", result.Errors.Select(e => e.Message)));
        return new ToolArgs(result);
    }

    public ParseResult Result { get; }

    /// <summary>The command's name ("verify").</summary>
    public string Command => Result.CommandResult.Command.Name;

    /// <summary>The levels named on the command line, in order ("1-3 Lv010" = 1, 2, 3, 10); empty when none.</summary>
    public IReadOnlyList<int> Levels =>
        Result.CommandResult.Command.Arguments.FirstOrDefault(a => a.Name == ToolCommandLine.LevelName) is Argument<int[]> levels
            ? Result.GetValue(levels) ?? [] : [];

    /// <summary>The other words after the command (the data folders of "funnel").</summary>
    public IReadOnlyList<string> Words =>
        Result.CommandResult.Command.Arguments.OfType<Argument<string[]>>().FirstOrDefault() is { } words
            ? Result.GetValue(words) ?? [] : [];

    /// <summary>The value of option --<paramref name="name"/>: given, or its default.</summary>
    public T Value<T>(string name) => Result.GetValue(Declared<T>(name))!;

    /// <summary>Whether flag --<paramref name="name"/> is on.</summary>
    public bool Has(string name) => Value<bool>(name);

    /// <summary>The text of option --<paramref name="name"/>, or null when it was not given and has no default.</summary>
    public string? Get(string name) => Value<string?>(name);

    Option<T> Declared<T>(string name)
    {
        var full = "--" + name;
        var command = Result.CommandResult.Command;
        var option = command.Options.Concat(ToolCommandLine.Common).FirstOrDefault(o => o.Name == full)
            ?? throw new InvalidOperationException($"{command.Name} has no option {full}");
        return option as Option<T> ?? throw new InvalidOperationException($"{full} of {command.Name} holds {option.ValueType.Name}, not {typeof(T).Name}");
    }

    /// <summary>The content folder: --content, else content/ of the repository around the working
    /// folder or the tool's own folder.</summary>
    public string ContentRoot => Path.GetFullPath(Get("content") ?? ContentFolder.FindRepositoryContent());
}
