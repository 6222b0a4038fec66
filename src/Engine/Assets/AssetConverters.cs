using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Pinworks.Engine;

/// <summary>Readers for value types the generic rules do not know (meshes by name, sprites, clips).
/// A registered converter for a field's exact type is used before any built-in rule. Any thread.</summary>
/// <remarks>A converter reports bad input by throwing <see cref="ConvertContext.Error"/>; any other
/// exception it throws is reported the same way. The <see cref="JsonElement"/> is only valid during
/// the call.</remarks>
public static class AssetConverters
{
    static readonly ConcurrentDictionary<Type, Func<JsonElement, ConvertContext, object?>> Map = new();

    /// <summary>Registers (or replaces) the reader for values of type <typeparamref name="T"/>.</summary>
    public static void Register<T>(Func<JsonElement, ConvertContext, T> convert)
    {
        ArgumentNullException.ThrowIfNull(convert);
        Map[typeof(T)] = (e, c) => convert(e, c);
    }

    /// <summary>Whether a reader is registered for exactly this type.</summary>
    public static bool IsRegistered(Type type) => Map.ContainsKey(type);

    internal static bool TryGet(Type type, out Func<JsonElement, ConvertContext, object?> convert) =>
        Map.TryGetValue(type, out convert!);

    /// <summary>Registers every static method marked <see cref="AssetConverterAttribute"/> in the assembly.</summary>
    internal static void ScanAssembly(Assembly asm)
    {
        foreach (var t in AssetTypes.LoadableTypes(asm))
        {
            if (t.ContainsGenericParameters) continue;
            foreach (var m in t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!m.IsDefined(typeof(AssetConverterAttribute), false)) continue;
                var ps = m.GetParameters();
                if (m.ReturnType == typeof(void) || m.ContainsGenericParameters || ps.Length != 2
                    || ps[0].ParameterType != typeof(JsonElement) || ps[1].ParameterType != typeof(ConvertContext))
                {
                    Log.Error($"asset converter {t.Name}.{m.Name} must be static T {m.Name}(JsonElement, ConvertContext); ignored");
                    continue;
                }
                var method = m;
                // An explicit Register call wins over an attribute found later.
                Map.TryAdd(m.ReturnType, (e, c) =>
                {
                    try { return method.Invoke(null, new object[] { e, c }); }
                    catch (TargetInvocationException ex) when (ex.InnerException != null)
                    {
                        System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
                        throw;
                    }
                });
            }
        }
    }
}

/// <summary>Marks a static method <c>T Read(JsonElement, ConvertContext)</c> as the asset reader for
/// values of its return type; found when its assembly is registered with <see cref="AssetTypes"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AssetConverterAttribute : Attribute { }
