namespace Pinworks.LevelTool;

/// <summary>"generate [LEVEL…]": writes level files from the level plan (hand-made levels and
/// archetypes with their parameters).</summary>
public static class GenerateCommand
{
    public static int Run(ToolArgs args)
    {
        Console.Error.WriteLine("generate: not ready");
        return Program.Failed;
    }
}
