namespace Pinworks.LevelTool;

/// <summary>"render LEVEL… [--out DIR] [--sheet FILE]": a PNG of each level's first frame of play,
/// drawn by the game's desktop window under Xvfb, and a contact sheet of them.</summary>
public static class RenderCommand
{
    public static int Run(ToolArgs args)
    {
        Console.Error.WriteLine("render: needs the desktop window of the game (src/App with --screenshot), which this build does not have yet");
        return Program.Failed;
    }
}
