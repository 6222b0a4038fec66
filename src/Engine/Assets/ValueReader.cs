/*
 * Converts parsed JSON into typed .NET values for assets, driven by the type of the field being
 * filled. Read picks a reader by type and is called again for list elements and members, so nested
 * data follows the same rules at every depth. Composites go through ReadMembers and SetMember,
 * which look names up in a MemberMap and assign what Read returns. The readers keep no state of
 * their own; the load's state comes in through the ConvertContext. Bad input throws an
 * AssetFormatException, to which enclosing levels add their step with Under.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Pinworks.Engine;

/// <summary>Turns one JSON value into a value of a field's type: converters first, then numbers,
/// bools, strings, enums, vectors, colours, references, event lists, lists and arrays, and plain
/// classes or structs read member by member. Strict: a value of the wrong JSON kind is an error,
/// never a silent default.</summary>
internal static partial class ValueReader
{
    /// <summary>
    /// The first match wins, so a registered converter overrides everything below, even for a list
    /// or nullable type. Whatever no test claims reaches ReadComposite, which may refuse it.
    /// </summary>
    public static object? Read(JsonElement e, Type t, ConvertContext ctx)
    {
        if (AssetConverters.TryGet(t, out var convert)) return convert(e, ctx);

        var underlying = Nullable.GetUnderlyingType(t);
        if (underlying != null) return e.ValueKind == JsonValueKind.Null ? null : Read(e, underlying, ctx);

        if (t == typeof(string))
            return e.ValueKind switch
            {
                JsonValueKind.String => e.GetString(),
                JsonValueKind.Null => null,
                _ => throw Expected("a string", e),
            };
        if (t == typeof(bool))
            return e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Expected("true or false", e),
            };
        if (t.IsEnum) return ReadEnum(e, t);
        // bool is primitive as well, so it has to be handled before this. char also gets here, but
        // ReadNumber has no case for it and refuses it.
        if (t.IsPrimitive || t == typeof(decimal)) return ReadNumber(e, t);
        if (t == typeof(Vector2)) { var v = Floats(e, 2, 2, "[x, y]"); return new Vector2(v[0], v[1]); }
        if (t == typeof(Vector3)) { var v = Floats(e, 3, 3, "[x, y, z]"); return new Vector3(v[0], v[1], v[2]); }
        if (t == typeof(Vector4)) { var v = Floats(e, 4, 4, "[x, y, z, w]"); return new Vector4(v[0], v[1], v[2], v[3]); }
        if (t == typeof(Quaternion)) return ReadQuaternion(e);
        if (t == typeof(Color)) return ReadColor(e);
        if (t == typeof(EventList)) return ReadEventList(e, ctx);
        if (typeof(EngineObject).IsAssignableFrom(t)) return ReadReference(e, t, ctx);
        if (t.IsArray && t.GetArrayRank() == 1) return ReadArray(e, t.GetElementType()!, ctx);
        // Only List itself matches. Dictionary, HashSet and interfaces such as IList fall through
        // to ReadComposite and are refused there, as are arrays of more than one dimension.
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(e, t, ctx);
        return ReadComposite(e, t, ctx);
    }

    internal static AssetFormatException Expected(string what, JsonElement got) => new($"expected {what}, got {Describe(got)}");

    /// <summary>A short picture of a JSON value for error lines.</summary>
    internal static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => Quote(e.GetString() ?? ""),
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        JsonValueKind.Null => "null",
        _ => e.GetRawText(),
    };

    /// <summary>
    /// Up to 60 characters stay whole; a string of 61 is cut to its first 57 plus three dots, which
    /// makes 60 again.
    /// </summary>
    internal static string Quote(string s) => "\"" + (s.Length > 60 ? s[..57] + "..." : s) + "\"";

    /// <summary>Largest magnitude of a fractional number in a file. Content stays within a few
    /// hundred; anything near the float range would reach the physics and the renderer as infinity.</summary>
    internal const double MaxMagnitude = 1e6;

    /// <summary>A fractional number within ±<see cref="MaxMagnitude"/>.</summary>
    internal static double ReadReal(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Expected("a number", e);
        var d = e.GetDouble();
        // The limits themselves pass: 1000000 is accepted, 1000001 is not. A literal too large for
        // a double can parse to infinity, which is rejected here too.
        if (!double.IsFinite(d) || Math.Abs(d) > MaxMagnitude)
            throw new AssetFormatException($"expected a finite number within ±{MaxMagnitude:0}, got {e.GetRawText()}");
        return d;
    }

    /// <summary>
    /// Only float and double go through the magnitude limit; decimals and whole numbers are bounded
    /// by their own type.
    /// </summary>
    static object ReadNumber(JsonElement e, Type t)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Expected("a number", e);
        if (t == typeof(float)) return (float)ReadReal(e);
        if (t == typeof(double)) return ReadReal(e);
        if (t == typeof(decimal) && e.TryGetDecimal(out var m)) return m;
        // Each arm boxes the exact type asked for, or gives null when the number does not fit. For
        // a byte, 300 and 1.5 both give null and end in the error below.
        object? n = Type.GetTypeCode(t) switch
        {
            TypeCode.Int32 => e.TryGetInt32(out var i) ? i : null,
            TypeCode.Int64 => e.TryGetInt64(out var l) ? l : null,
            TypeCode.Int16 => e.TryGetInt16(out var s) ? s : null,
            TypeCode.Byte => e.TryGetByte(out var b) ? b : null,
            TypeCode.SByte => e.TryGetSByte(out var sb) ? sb : null,
            TypeCode.UInt32 => e.TryGetUInt32(out var ui) ? ui : null,
            TypeCode.UInt64 => e.TryGetUInt64(out var ul) ? ul : null,
            TypeCode.UInt16 => e.TryGetUInt16(out var us) ? us : null,
            _ => throw new AssetFormatException($"type {t.Name} cannot be read from an asset"),
        };
        return n ?? throw Expected($"a whole number that fits {t.Name}", e);
    }

    static object ReadEnum(JsonElement e, Type t)
    {
        if (e.ValueKind == JsonValueKind.Number)
        {
            if (!e.TryGetInt64(out var n)) throw Expected($"a {t.Name} name or number", e);
            // A number must match a declared member unless the enum has the Flags attribute, where
            // a combination such as 3 for 1 and 2 needs no name of its own.
            var value = Enum.ToObject(t, n);
            if (!t.IsDefined(typeof(FlagsAttribute), false) && !Enum.IsDefined(t, value))
                throw new AssetFormatException($"{n} is not a {t.Name} (one of {string.Join(", ", Enum.GetNames(t))})");
            return value;
        }
        if (e.ValueKind != JsonValueKind.String) throw Expected($"a {t.Name} name or number", e);
        // Names are case-sensitive. TryParse also takes comma-separated names, which lets a flags
        // enum combine values by name.
        var s = e.GetString()!;
        // Enum.TryParse also takes digits; names must be names.
        if (s.Length > 0 && !char.IsDigit(s[0]) && s[0] != '-' && Enum.TryParse(t, s, false, out var parsed)) return parsed!;
        throw new AssetFormatException($"\"{s}\" is not a {t.Name} (one of {string.Join(", ", Enum.GetNames(t))})");
    }

    /// <summary>
    /// The count is checked before any element is read, so callers may use the first min entries
    /// without testing the length; shape serves only the error text. In [1, "a", 3] the failure is
    /// reported under [1].
    /// </summary>
    static float[] Floats(JsonElement e, int min, int max, string shape)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Expected(shape, e);
        int n = e.GetArrayLength();
        if (n < min || n > max) throw new AssetFormatException($"expected {shape}, got {n} numbers");
        var result = new float[n];
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            try { result[i] = (float)ReadReal(item); }
            catch (AssetFormatException ex) { throw ex.Under($"[{i}]"); }
            i++;
        }
        return result;
    }

    /// <summary>[x, y, z] Euler degrees (as the transform's "euler"), or [x, y, z, w] as stored.</summary>
    static object ReadQuaternion(JsonElement e)
    {
        var v = Floats(e, 3, 4, "Euler angles [x, y, z]");
        // The length picks the meaning: three numbers are angles, four are a stored quaternion
        // scaled to unit length, so [0, 0, 0, 2] becomes [0, 0, 0, 1].
        return v.Length == 3 ? Mathx.Euler(v[0], v[1], v[2]) : Quaternion.Normalize(new Quaternion(v[0], v[1], v[2], v[3]));
    }

    /// <summary>
    /// Three numbers leave alpha at 1, so [1, 0.5, 0] reads as [1, 0.5, 0, 1]. The string form
    /// needs the leading '#', whatever TryParseHex itself would accept.
    /// </summary>
    static object ReadColor(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.String)
        {
            var s = e.GetString()!;
            if (s.StartsWith('#') && Color.TryParseHex(s, out var c)) return c;
            throw new AssetFormatException($"expected a colour \"#rrggbb\" or \"#rrggbbaa\", got {Quote(s)}");
        }
        if (e.ValueKind != JsonValueKind.Array) throw Expected("a colour \"#rrggbb\" or [r, g, b, a]", e);
        var v = Floats(e, 3, 4, "a colour [r, g, b, a]");
        return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
    }

    static object ReadArray(JsonElement e, Type elementType, ConvertContext ctx)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Expected("a list", e);
        var array = Array.CreateInstance(elementType, e.GetArrayLength());
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            try { array.SetValue(Read(item, elementType, ctx), i); }
            catch (AssetFormatException ex) { throw ex.Under($"[{i}]"); }
            i++;
        }
        return array;
    }

    static object ReadList(JsonElement e, Type listType, ConvertContext ctx)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Expected("a list", e);
        var elementType = listType.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(listType, e.GetArrayLength())!;
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            try { list.Add(Read(item, elementType, ctx)); }
            catch (AssetFormatException ex) { throw ex.Under($"[{i}]"); }
            i++;
        }
        return list;
    }

    /// <summary>Plain classes (materials, settings records) and structs, member by member. Types that
    /// could make a file reach beyond data (delegates, reflection, tasks, streams) are refused.</summary>
    static object ReadComposite(JsonElement e, Type t, ConvertContext ctx)
    {
        // The type is checked before the value, so a refused type fails even when the JSON is
        // null. For an allowed type, null is accepted for a class and refused for a struct.
        if (!IsPlainData(t)) throw new AssetFormatException($"type {t.Name} cannot be read from an asset");
        if (e.ValueKind == JsonValueKind.Null && !t.IsValueType) return null!;
        if (e.ValueKind != JsonValueKind.Object) throw Expected($"an object ({t.Name})", e);
        var obj = Activator.CreateInstance(t)!; // boxed for structs; member sets write into the box
        // Members absent from the JSON keep what the constructor gave them.
        ReadMembers(e, obj, MemberMap.For(t), ctx, skipKey: null);
        return obj;
    }

    /// <summary>
    /// Members are set in file order, so a repeated key ends with its last value. An error stops
    /// the loop with the earlier members already set on the target. skipKey lets a caller keep one
    /// key for itself, and keys starting with // serve as comments.
    /// </summary>
    internal static void ReadMembers(JsonElement e, object target, MemberMap members, ConvertContext ctx, string? skipKey)
    {
        foreach (var prop in e.EnumerateObject())
        {
            if (prop.Name == skipKey || prop.Name.StartsWith("//", StringComparison.Ordinal)) continue;
            try { SetMember(target, members, prop.Name, prop.Value, ctx); }
            catch (AssetFormatException ex) { throw ex.Under("." + prop.Name); }
        }
    }

    /// <summary>Sets one member by its exact name; errors carry no key (the caller adds it).</summary>
    internal static void SetMember(object target, MemberMap members, string name, JsonElement value, ConvertContext ctx)
    {
        if (!members.TryGet(name, out var m)) throw new AssetFormatException($"{target.GetType().Name} has no field or property of that name");
        if (m.RuntimeOnly) throw new AssetFormatException("this field is run-time state and cannot be set by an asset");
        object? v = Read(value, m.Type, ctx);
        // The built-in readers reject null for value types themselves, so this guards against a
        // converter that returns it.
        if (v == null && m.Type.IsValueType && Nullable.GetUnderlyingType(m.Type) == null)
            throw Expected($"a value of type {m.Type.Name}", value);
        // Reflection wraps what a setter throws; unwrapping it turns the setter's own message into
        // a format error that can carry the path.
        try { m.Set(target, v); }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            throw new AssetFormatException($"setting it failed: {ex.InnerException.Message}");
        }
    }

    static bool IsPlainData(Type t)
    {
        if (t.IsAbstract || t.IsInterface || t.IsPointer || t.IsByRef || t.ContainsGenericParameters) return false;
        if (t == typeof(object) || typeof(Delegate).IsAssignableFrom(t) || typeof(MemberInfo).IsAssignableFrom(t)
            || typeof(Assembly).IsAssignableFrom(t) || typeof(Task).IsAssignableFrom(t))
            return false;
        var ns = t.Namespace ?? "";
        if (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)) return false;
        // A struct needs no declared constructor, since Activator can make a zeroed one; a class
        // needs a public one without parameters.
        return t.IsValueType || t.GetConstructor(Type.EmptyTypes) != null;
    }
}
