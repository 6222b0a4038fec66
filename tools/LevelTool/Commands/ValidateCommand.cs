namespace Pinworks.LevelTool;

/// <summary>"validate": loads every file under content/ and checks every level; prints each
/// problem with its file, object path and key.</summary>
public static class ValidateCommand
{
    public static int Run(ToolArgs args)
    {
        var content = args.ContentRoot;
        if (!Directory.Exists(content)) { Console.Error.WriteLine($"no content folder at {content}"); return Program.Usage; }
        var errors = Validator.ValidateAll(content);
        foreach (var e in errors) Console.WriteLine(e);
        var levels = ContentFolder.ExistingLevels(content).Count;
        Console.WriteLine(errors.Count == 0
            ? $"content is sound: {levels} levels, every file loads"
            : $"{errors.Count} problem(s) in {content}");
        return errors.Count == 0 ? Program.Ok : Program.Failed;
    }
}
