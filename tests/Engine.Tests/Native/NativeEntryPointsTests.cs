/*
 * Checks the table of named native entry points: a call looks up its handler by name, passes the
 * arguments as an array and converts the answer to the asked type. A missing name, a throwing
 * handler or an answer of another type gives the default value. The table is static, so it is
 * emptied before and after a test.
 */
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Native;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters for static
/// registrations.
/// </summary>
[Collection("engine")]
public class NativeEntryPointsTests : IDisposable
{
    public NativeEntryPointsTests() => NativeEntryPoints.Clear();

    public void Dispose() => NativeEntryPoints.Clear();

    [Fact]
    public void MissingEntryPoint_doesNothing_andAnswersTheDefault()
    {
        NativeEntryPoints.Call("OrvoNothing", 1, "x");
        Assert.Equal((false, 0, (string?)null), (NativeEntryPoints.Call<bool>("OrvoNothing"), NativeEntryPoints.Call<int>("OrvoNothing"), NativeEntryPoints.Call<string>("OrvoNothing")));
        Assert.False(NativeEntryPoints.Exists("OrvoNothing"));
    }

    [Fact]
    public void RegisteredEntryPoint_getsTheArguments_andItsAnswerOfTheAskedType()
    {
        object?[]? got = null;
        // Keeps the argument array so that order and values can be compared after the call.
        NativeEntryPoints.Register("OrvoSum", args => { got = args; return (int)args[0]! + (int)args[1]!; });
        Assert.Equal(5, NativeEntryPoints.Call<int>("OrvoSum", 2, 3));
        Assert.Equal(new object?[] { 2, 3 }, got);
        Assert.Null(NativeEntryPoints.Call<string>("OrvoSum", 2, 3));   // an answer of another type is the default
    }

    [Fact]
    public void FailingEntryPoint_isLoggedByName_withoutItsArguments_andAnswersTheDefault()
    {
        NativeEntryPoints.Register("OrvoInit", _ => throw new InvalidOperationException("boom"));
        using var log = Log.Captured();
        Assert.False(NativeEntryPoints.Call<bool>("OrvoInit", "secret-token"));
        // Single also proves that one failing call writes one line with the name.
        var line = Assert.Single(log.Messages, m => m.Contains("OrvoInit"));
        Assert.DoesNotContain("secret-token", line);
    }
}
