namespace Pinworks.Engine;

/// <summary>Raised while opening the store file when the file is not a usable store (corrupt pages,
/// not a database, another program's tables); the file is moved aside. <see cref="Readable"/> holds
/// the values that could still be read from it.</summary>
internal sealed class StoreFileException(string reason, IReadOnlyList<KeyValuePair<string, StoreValue>> readable, bool unwritable = false)
    : Exception(reason)
{
    public IReadOnlyList<KeyValuePair<string, StoreValue>> Readable { get; } = readable;

    /// <summary>The file may be sound but cannot be opened for writing (a read-only folder or file
    /// system, a full disk): it is read as it is, never moved aside.</summary>
    public bool Unwritable { get; } = unwritable;
}
