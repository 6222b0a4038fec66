namespace Pinworks.Services;

/// <summary>Anchor for the services assembly.</summary>
public static class ServicesAssembly
{
    public static System.Reflection.Assembly Assembly => typeof(ServicesAssembly).Assembly;
}
