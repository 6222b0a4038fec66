using Pinworks.Engine;

namespace Pinworks.StoreWriter;

/// <summary>Sets values in a store file until killed. After each round's sets return it prints the
/// round's integer key on stdout, so the parent knows which values must have survived.
/// Usage: Pinworks.StoreWriter &lt;file&gt; [normal|full]</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: Pinworks.StoreWriter <file> [normal|full]");
            return 2;
        }
        var sync = args.Length > 1 && args[1] == "full" ? SqliteSync.Full : SqliteSync.Normal;
        Log.ToConsole = true;
        using var store = SqliteKeyValueStore.Open(args[0], sync);
        if (!store.IsPersistent) return 3;
        for (var i = 0; ; i++)
        {
            store.SetInt($"k{i}", i);
            store.SetString($"s{i}", $"value {i}");
            store.SetInt("LAST", i);
            Console.Out.WriteLine($"k{i}");
        }
    }
}
