using System.Globalization;
using EngineLog = Pinworks.Engine.Log;

namespace OrvoSDK;

/// <summary>The ad SDK bridge's log: lines carry the prefix "[Morrow_OrvomediaSDK]: " and are written
/// only while <see cref="OrvomediaSDKMorrowPluginClient.debug"/> is on. Never hand it a credential.</summary>
/// <remarks>Any thread.</remarks>
public static class OrvoUtil
{
    const string Prefix = "[Morrow_OrvomediaSDK]: {0}";

    public static void Log(object? arg) => Write(EngineLog.Level.Info, arg);
    public static void LogWarning(object? arg) => Write(EngineLog.Level.Warn, arg);
    public static void LogError(object? arg) => Write(EngineLog.Level.Error, arg);

    static void Write(EngineLog.Level level, object? arg)
    {
        if (!OrvomediaSDKMorrowPluginClient.debug) return;
        EngineLog.Write(level, string.Format(CultureInfo.InvariantCulture, Prefix, arg));
    }

    /// <summary>Replaces, in place, every single-precision float value by its text form so that a
    /// JSON writer without float support can write the dictionary; other values stay.</summary>
    public static void LitJsonCompatibleDic(IDictionary<string, object?>? dic)
    {
        if (dic == null) return;
        // Keys first: the dictionary cannot be changed while it is being enumerated.
        var keys = dic.Keys.ToList();
        foreach (var key in keys)
        {
            if (dic[key] is float f) dic[key] = f.ToString(CultureInfo.InvariantCulture);
        }
    }
}
