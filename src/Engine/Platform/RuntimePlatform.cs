namespace Pinworks.Engine;

/// <summary>The platform the game believes it runs on. The desktop build reports
/// <see cref="Android"/> so the game takes its phone paths; <c>--editor</c> runs report the OS's editor.</summary>
public enum RuntimePlatform
{
    Android,
    IPhone,
    WindowsEditor,
    LinuxEditor,
    OSXEditor,
    WindowsPlayer,
    LinuxPlayer,
    OSXPlayer,
}
