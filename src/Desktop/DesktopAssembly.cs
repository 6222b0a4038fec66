namespace Pinworks.Desktop;

/// <summary>Anchor for the desktop backend assembly.</summary>
public static class DesktopAssembly
{
    public static System.Reflection.Assembly Assembly => typeof(DesktopAssembly).Assembly;
}
