using System.Reflection;

namespace Pinworks.Content.Tests.Levels;

/// <summary>Where the repository's content and the level tool's build are, as this build saw them.</summary>
static class ContentPaths
{
    static string Metadata(string key) =>
        typeof(ContentPaths).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == key).Value!;

    public static string Content => Path.GetFullPath(Metadata("ContentRoot"));

    public static string LevelTool => Path.GetFullPath(Metadata("LevelToolPath"));
}
