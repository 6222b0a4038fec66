/*
 * Drives calls from C# to Java-like objects and back again. A test registers a JavaClassBinding in
 * JavaRegistry and reaches it through JavaClass or JavaObject, which pass the method name and
 * arguments to Counter.Invoke. In the other direction Counter calls a JavaProxy, and
 * Listener.OnInvoke answers it. JavaRegistry is shared static state, so it is cleared before and
 * after a test. A failed call gives its caller just a default value, so the failure tests also
 * read the captured log.
 */
using Pinworks.Engine;

namespace Pinworks.Engine.Tests.Java;

public sealed class JavaBridgeTests : IDisposable
{
    public JavaBridgeTests() => JavaRegistry.Clear();

    public void Dispose() => JavaRegistry.Clear();

    /// <summary>A small Java object: a counter with a name.</summary>
    sealed class Counter : JavaPeer
    {
        /// <summary>
        /// Holds one entry per call in call order, giving argument types rather than values, such
        /// as "add(Int32)".
        /// </summary>
        public readonly List<string> Calls = new();
        int _count;
        public override string JavaClassName => "com.example.Counter";

        public override object? Invoke(string method, object?[] args)
        {
            // Recorded before the switch, so a call that goes on to throw leaves an entry too.
            Calls.Add(method + "(" + string.Join(",", args.Select(a => a?.GetType().Name ?? "null")) + ")");
            // The arms box their own numeric types: with _count at 6, "half" gives the float 3 and
            // "precise" the double 2. "add" answers the total after the addition.
            return method switch
            {
                "add" => _count += (int)args[0]!,
                "isPositive" => _count > 0,
                "half" => _count / 2f,
                "precise" => _count / 3.0,
                "name" => "counter",
                "self" => this,
                "call" => ((JavaProxy)args[0]!).Invoke("onValue", _count, "n", this),
                "fail" => throw new JavaException("java.lang.IllegalStateException: no"),
                "set" => null,
                _ => throw NoSuchMethod(method, args),
            };
        }

        public override string ToString() => "Counter#" + _count;
    }

    sealed class Listener() : JavaProxy("com.example.Listener")
    {
        public readonly List<object?> Seen = new();
        /// <summary>
        /// Unhandled marks a name this listener does not know, which is different from a handler
        /// that answers null; the proxy logs it and the caller gets null.
        /// </summary>
        protected override object? OnInvoke(string method, JavaArgs args) => method switch
        {
            "onValue" => Record(args),
            "boom" => throw new InvalidOperationException("listener broke"),
            _ => Unhandled,
        };

        /// <summary>
        /// Reads the arguments by position and type. Its answer is the first argument plus one, so
        /// a test can tell that the result travelled back: 4 in gives 5 out.
        /// </summary>
        object? Record(JavaArgs a)
        {
            Seen.Add(a.Int(0));
            Seen.Add(a.String(1));
            Seen.Add(a.Object(2)?.JavaClassName);
            return a.Int(0) + 1;
        }
    }

    /// <summary>
    /// "shared" hands out the one counter returned here, so tests can compare identity, while the
    /// constructor makes a fresh one for JavaObject.New.
    /// </summary>
    static Counter RegisterCounter()
    {
        var c = new Counter();
        JavaRegistry.Register(new JavaClassBinding("com.example.Counter")
            .Static("shared", _ => c)
            .Static("twice", a => (int)a[0]! * 2)
            .Constructor(() => new Counter()));
        return c;
    }

    [Fact]
    public void StaticAndInstanceCalls_byName_withTypedResults()
    {
        var shared = RegisterCounter();
        var cls = new JavaClass("com.example.Counter");
        Assert.True(cls.Exists);
        Assert.Equal(8, cls.CallStatic<int>("twice", 4));
        var o = cls.CallStatic<JavaObject>("shared")!;
        Assert.Same(shared, o.Peer);

        // Must come first: the total of 6 feeds the checks below, 6 / 2 = 3, 6 / 3 = 2 and
        // "Counter#6".
        Assert.Equal(6, o.Call<int>("add", 6));
        Assert.True(o.Call<bool>("isPositive"));
        Assert.Equal(3f, o.Call<float>("half"));
        Assert.Equal(2.0, o.Call<double>("precise"));
        Assert.Equal("counter", o.Call<string>("name"));
        Assert.Same(shared, o.Call<JavaObject>("self")!.Peer);
        Assert.Equal("Counter#6", o.ToString());
        // The last argument is a JavaObject, yet the peer sees a Counter: wrappers are taken off
        // on the way in.
        o.Call("set", "text", true, 1, 2.5f, null, o);
        Assert.Equal("set(String,Boolean,Int32,Single,null,Counter)", shared.Calls.Last());
    }

    [Fact]
    public void Proxy_receivesCallsByName_withJavaObjectsWrapped()
    {
        var shared = RegisterCounter();
        var o = new JavaClass("com.example.Counter").CallStatic<JavaObject>("shared")!;
        o.Call<int>("add", 4);
        var listener = new Listener();
        // The counter holds 4 and passes (4, "n", itself) to the listener, whose answer of 5 comes
        // back through both calls.
        Assert.Equal(5, o.Call<int>("call", listener));
        Assert.Equal([4, "n", "com.example.Counter"], listener.Seen);
        Assert.Equal("com.example.Listener", listener.JavaInterface);
    }

    [Fact]
    public void MissingClass_everyCallIsSkipped_withTheDefaultAnswer()
    {
        // Capture starts before the first call on the class, as the message looked for below names
        // that call, getInstance.
        using var log = Log.Captured();
        var cls = new JavaClass("com.example.Missing");
        Assert.False(cls.Exists);
        Assert.Null(cls.CallStatic<JavaObject>("getInstance"));
        Assert.False(cls.CallStatic<bool>("anything"));
        cls.CallStatic("noResult");
        Assert.Null(JavaObject.New("com.example.Missing"));
        Assert.Contains(log.Messages, m => m.Contains("com.example.Missing") && m.Contains("getInstance"));
    }

    [Fact]
    public void JavaFailures_areLoggedWithClassAndMethod_andAnswerTheDefault()
    {
        RegisterCounter();
        var o = JavaObject.New("com.example.Counter")!;
        using var log = Log.Captured();
        Assert.Equal(0, o.Call<int>("fail"));
        Assert.Equal(0, o.Call<int>("nope", "secret-argument"));
        // The call itself succeeds with a bool; asking for a string makes it an error, with null
        // as the answer.
        Assert.Null(o.Call<string>("isPositive"));
        Assert.Null(new JavaClass("com.example.Counter").CallStatic<JavaObject>("unknownStatic"));
        var errors = log.Errors.ToList();
        // One error for each of the four failing calls above, so a failure logged twice would show
        // here.
        Assert.Equal(4, errors.Count);
        Assert.Contains(errors, e => e.Contains("com.example.Counter.fail") && e.Contains("IllegalStateException"));
        Assert.Contains(errors, e => e.Contains("NoSuchMethodError") && e.Contains("nope"));
        Assert.Contains(errors, e => e.Contains("isPositive") && e.Contains("not a String"));
        Assert.DoesNotContain(errors, e => e.Contains("secret-argument"));
    }

    [Fact]
    public void Proxy_unknownMethodOrThrowingHandler_isLogged_andNeverReachesTheJavaSide()
    {
        var listener = new Listener();
        using var log = Log.Captured();
        // Both calls come back as null: the unknown name by way of Unhandled, "boom" by way of a
        // caught exception.
        Assert.Null(listener.Invoke("onSomethingElse", 1));
        Assert.Null(listener.Invoke("boom"));
        Assert.Contains(log.Messages, m => m.Contains("no method onSomethingElse"));
        Assert.Contains(log.Errors, e => e.Contains("listener broke"));
    }

    [Fact]
    public void ArgumentsThatCannotCrossTheBridge_areRejected()
    {
        RegisterCounter();
        var o = JavaObject.New("com.example.Counter")!;
        // Unlike a failing Java method, a bad argument throws at the caller. 1.5 is a double and
        // is refused, although the float 2.5f is accepted elsewhere.
        Assert.Throws<ArgumentException>(() => o.Call("set", new List<int>()));
        Assert.Throws<ArgumentException>(() => o.Call("set", 1.5));
    }

    [Fact]
    public void ClassWithoutConstructor_cannotBeBuilt()
    {
        // The class is registered but has no Constructor entry, so New fails for that reason and
        // not because the class is missing.
        JavaRegistry.Register(new JavaClassBinding("com.example.NoCtor"));
        using var log = Log.Captured();
        Assert.Null(JavaObject.New("com.example.NoCtor"));
        Assert.Contains(log.Errors, e => e.Contains("no public no-argument constructor"));
    }
}
