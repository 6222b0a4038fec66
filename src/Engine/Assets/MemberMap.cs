using System.Collections.Concurrent;
using System.Reflection;

namespace Pinworks.Engine;

/// <summary>The members an asset may set on a class, by exact name, cached per type: public instance
/// fields, public settable properties and non-public fields marked <see cref="SerializeFieldAttribute"/>.
/// Members of the engine base types (<see cref="Component"/>, <see cref="EngineObject"/>) are not settable.</summary>
/// <remarks>A property set by an asset survives <c>Instantiate</c> only when it stores into an authored
/// field (as <c>enabled</c> does); Instantiate copies fields.</remarks>
internal sealed class MemberMap
{
    internal sealed class Member
    {
        public required string Name { get; init; }
        public required Type Type { get; init; }
        public bool RuntimeOnly { get; init; }
        public FieldInfo? Field { get; init; }
        public PropertyInfo? Property { get; init; }

        public void Set(object target, object? value)
        {
            if (Field != null) Field.SetValue(target, value);
            else Property!.SetValue(target, value);
        }
    }

    static readonly ConcurrentDictionary<Type, MemberMap> Cache = new();
    readonly Dictionary<string, Member> _members = new(StringComparer.Ordinal);

    public static MemberMap For(Type type) => Cache.GetOrAdd(type, t => new MemberMap(t));

    public bool TryGet(string name, out Member member) => _members.TryGetValue(name, out member!);

    MemberMap(Type type)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Most derived first, so a member hidden with `new` resolves to the derived one.
        for (var t = type; t != null && t != typeof(object) && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Flags))
            {
                if (f.IsLiteral || f.IsInitOnly || f.IsStatic || _members.ContainsKey(f.Name)) continue;
                if (f.Name.Contains('<')) continue; // compiler-generated backing fields
                bool authored = f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute), false);
                if (!authored) continue;
                _members[f.Name] = new Member
                {
                    Name = f.Name,
                    Type = f.FieldType,
                    Field = f,
                    RuntimeOnly = f.IsDefined(typeof(RuntimeOnlyAttribute), false) || f.IsDefined(typeof(NonSerializedAttribute), false),
                };
            }
            foreach (var p in t.GetProperties(Flags))
            {
                if (_members.ContainsKey(p.Name) || p.GetIndexParameters().Length > 0) continue;
                var setter = p.SetMethod;
                if (setter == null || !setter.IsPublic || setter.IsStatic) continue;
                _members[p.Name] = new Member { Name = p.Name, Type = p.PropertyType, Property = p };
            }
        }
    }
}
