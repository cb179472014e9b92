using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Platform.Json;

/// <summary>
/// The contracts of <see cref="FieldJson"/>: fields only, lists replaced when read, and for writing,
/// unset members written as empty values. Reading must see unset members as they are: an empty
/// stand-in there would be filled in place of the member and then thrown away.
/// </summary>
internal sealed class FieldJsonResolver(bool writesUnsetAsEmpty) : RecordContractResolver(includeMarkedProperties: false)
{
    private readonly ConcurrentDictionary<Type, bool> recursive = new();

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        var type = property.PropertyType!;
        if (IsList(type)) property.ObjectCreationHandling = ObjectCreationHandling.Replace;
        if (writesUnsetAsEmpty && property.ValueProvider is { } inner && EmptyValueFactory(type) is { } makeEmpty)
            property.ValueProvider = new EmptyWhenUnset(inner, makeEmpty);
        return property;
    }

    private Func<object>? EmptyValueFactory(Type type)
    {
        if (type == typeof(string)) return () => "";
        if (type.IsArray) return () => Array.CreateInstance(type.GetElementType()!, 0);
        if (IsList(type) && type.GetConstructor(Type.EmptyTypes) is not null) return () => Activator.CreateInstance(type)!;
        // A record that contains itself, however indirectly, stays null: making one would never end.
        if (IsRecord(type) && !recursive.GetOrAdd(type, t => Reaches(t, t, []))) return () => Activator.CreateInstance(type)!;
        return null;
    }

    private static bool IsList(Type type) => type != typeof(string) && typeof(IList).IsAssignableFrom(type);

    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type) && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null;

    private static bool Reaches(Type from, Type target, HashSet<Type> seen)
    {
        if (!seen.Add(from)) return false;
        foreach (var field in from.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var type = field.FieldType;
            if (!IsRecord(type)) continue;
            if (type == target || Reaches(type, target, seen)) return true;
        }
        return false;
    }

    private sealed class EmptyWhenUnset(IValueProvider inner, Func<object> makeEmpty) : IValueProvider
    {
        public object? GetValue(object target) => inner.GetValue(target) ?? makeEmpty();

        public void SetValue(object target, object? value) => inner.SetValue(target, value);
    }
}
