using System.Text.Json;

namespace Pinworks.Engine;

/// <summary>What a value reader knows while one asset file is read: the file, the object whose field
/// is being set (paths are relative to it) and the root of the tree. Valid only during the load,
/// on the loading thread.</summary>
public sealed class ConvertContext
{
    readonly FileLoad _load;

    internal ConvertContext(FileLoad load, SceneObject holder)
    {
        _load = load;
        Holder = holder;
    }

    /// <summary>The file being read, as it appears in error lines ("levels/Lv003.json").</summary>
    public string File => _load.FileLabel;

    /// <summary>The object holding the field being read; relative paths start here.</summary>
    public SceneObject Holder { get; }

    /// <summary>The root of the template tree being built.</summary>
    public SceneObject Root => _load.Root!;

    /// <summary>Reads a nested value with the loader's rules (converters first).</summary>
    public T? Read<T>(JsonElement element) => (T?)ValueReader.Read(element, typeof(T), this);

    /// <summary>Reads a nested value of a type known only at run time.</summary>
    public object? Read(JsonElement element, Type type) => ValueReader.Read(element, type, this);

    /// <summary>Reads a list of calls (as an <see cref="EventList"/> field would), bound against this
    /// tree; for event types of other folders that wrap the authored calls.</summary>
    public EventList ReadEventList(JsonElement element) => (EventList)ValueReader.Read(element, typeof(EventList), this)!;

    /// <summary>Resolves an object path ("../Balls", "Stick", ".", "/Lv001/Pin1") or a template asset
    /// path ("prefabs/ball"); throws the loader's error when nothing matches.</summary>
    public SceneObject ResolveObject(string path) => _load.ResolveObject(path, Holder);

    /// <summary>Loads another asset through the cache, refusing cycles back into the files being read.</summary>
    public T LoadAsset<T>(string path) where T : class => _load.LoadDependency<T>(path);

    /// <summary>The exception a converter throws to report bad input; the loader adds file, object and key.</summary>
    public AssetFormatException Error(string message) => new(message);
}

/// <summary>Bad content found while reading a value. Thrown inside the loader only; callers of
/// <see cref="Resources"/> and <see cref="AssetLoader"/> get error lines, never this exception.</summary>
public sealed class AssetFormatException : Exception
{
    string _keySuffix = "";

    /// <summary>Bad content; <paramref name="message"/> says what is wrong with the value.</summary>
    public AssetFormatException(string message) : base(message) { }

    /// <summary>The part of the key below the field ("[2].color"), built up as the error unwinds.</summary>
    public string KeySuffix => _keySuffix;

    internal AssetFormatException Under(string segment)
    {
        _keySuffix = segment + _keySuffix;
        return this;
    }
}
