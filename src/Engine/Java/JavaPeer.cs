namespace Pinworks.Engine;

/// <summary>The Java side of one Java object: a C# stand-in registered by a service (the simulated
/// ad SDK, for instance). The bridge hands it calls by Java method name.</summary>
/// <remarks>Arguments arrive as <c>string</c>, <c>bool</c>, <c>int</c>, <c>float</c>, <c>null</c>,
/// another <see cref="JavaPeer"/> or a <see cref="JavaProxy"/>; results may be those or
/// <c>double</c>. Calls come on whatever thread the game calls from; a peer that keeps state
/// guards it itself.</remarks>
public abstract class JavaPeer
{
    /// <summary>The full Java class name ("com.example.Thing").</summary>
    public abstract string JavaClassName { get; }

    /// <summary>Runs the Java method <paramref name="method"/>. Throw <see cref="JavaException"/>
    /// (for instance through <see cref="NoSuchMethod"/>) for a method the class does not have.</summary>
    public abstract object? Invoke(string method, object?[] args);

    /// <summary>The Java text form (<c>toString()</c>).</summary>
    public override string ToString() => $"{JavaClassName}@{GetHashCode():x}";

    /// <summary>The error a Java runtime raises for a method that does not exist.</summary>
    protected JavaException NoSuchMethod(string method, object?[] args) =>
        new($"java.lang.NoSuchMethodError: {JavaClassName}.{method} with {args.Length} argument(s)");
}

/// <summary>A Java exception thrown across the bridge. The bridge catches it, logs it and answers
/// the default value, so a failing native library never stops the game.</summary>
public sealed class JavaException(string message) : Exception(message);
