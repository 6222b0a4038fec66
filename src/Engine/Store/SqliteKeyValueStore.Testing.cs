namespace Pinworks.Engine;

public sealed partial class SqliteKeyValueStore
{
    /// <summary>Runs a fixed statement on the open file, so tests can make writes fail
    /// (<c>PRAGMA query_only</c>, <c>PRAGMA max_page_count</c>). Never fed outside text.</summary>
    internal void ExecuteForTests(string sql)
    {
        lock (Gate) Exec(sql);
    }
}
