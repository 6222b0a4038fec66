namespace Pinworks.Engine;

public static partial class Resources
{
    private static partial object? LoadAsset(string key)
    {
        Log.Error($"asset \"{key}\": no loader for this asset");
        return null;
    }
}
