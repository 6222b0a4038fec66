namespace Pinworks.Engine;

/// <summary>Start-up choices from the command line that the game reads once it runs (set by the
/// host before the first scene loads). Main thread.</summary>
public static class LaunchOptions
{
    /// <summary><c>--level N</c>: the level to make current before the game starts, or null.</summary>
    public static int? StartLevel { get; set; }

    /// <summary><c>--scene PATH</c>: the scene asset the host loaded instead of the game scene, or null.</summary>
    public static string? ScenePath { get; set; }

    /// <summary><c>--lang CODE</c> as given ("ru", "zh-CN" …), or null when the system language stands.</summary>
    public static string? LanguageCode { get; set; }
}
