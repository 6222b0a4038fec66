namespace Pinworks.Engine;

/// <summary>The two kinds of value a key can hold; the names are also the type column of the store file.</summary>
internal enum StoreValueKind { Int, String }

/// <summary>One stored value with its kind.</summary>
internal readonly record struct StoreValue(StoreValueKind Kind, int Int, string Text)
{
    public static StoreValue Of(int value) => new(StoreValueKind.Int, value, "");
    public static StoreValue Of(string? value) => new(StoreValueKind.String, 0, value ?? "");

    /// <summary>The name written to the type column.</summary>
    public string KindName => Kind == StoreValueKind.Int ? "int" : "string";

    public static bool TryParseKind(string name, out StoreValueKind kind)
    {
        switch (name)
        {
            case "int": kind = StoreValueKind.Int; return true;
            case "string": kind = StoreValueKind.String; return true;
            default: kind = default; return false;
        }
    }
}
