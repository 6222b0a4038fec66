namespace OrvoSDK.iOS;

/// <summary>Requests to the native iOS SDK by entry-point name. Callbacks come back through function
/// pointers whose texts arrive as UTF-8 C strings and booleans as one byte.</summary>
internal static class Native
{
    /// <summary>Calls the entry point <paramref name="name"/> of the native iOS SDK (nothing on a device without it).</summary>
    public static void Call(string name, params object?[] args) => Pinworks.Engine.NativeEntryPoints.Call(name, args);

    public static T? Call<T>(string name, params object?[] args) => Pinworks.Engine.NativeEntryPoints.Call<T>(name, args);

    /// <summary>The entry point's answer, or <paramref name="fallback"/> on a device without it.</summary>
    public static T CallOr<T>(T fallback, string name, params object?[] args) =>
        Pinworks.Engine.NativeEntryPoints.Exists(name) && Pinworks.Engine.NativeEntryPoints.Call<T>(name, args) is { } v ? v : fallback;
}
