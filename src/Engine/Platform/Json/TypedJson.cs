using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Platform.Json;

/// <summary>
/// JSON that carries type names, for records that hold objects of several classes in one list:
/// every object has a first member "$type", every list is {"$type": …, "$values": […]}. Reading
/// maps names back only through this allow-list of our own types (and lists, arrays and maps of
/// them); any other type name is refused, so stored or received text never picks a class.
/// </summary>
public sealed class TypedJson : ISerializationBinder
{
    private static readonly RecordContractResolver Resolver = new();
    private readonly ConcurrentDictionary<string, Type> typesByName = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<Type, string> namesByType = new();

    public TypedJson()
    {
        foreach (var type in new[] { typeof(string), typeof(bool), typeof(int), typeof(uint), typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(DateTime), typeof(byte) })
            Allow(type, type.Name);
    }

    /// <summary>Allows the type under a fixed name (by default its class name, a comma, a blank and its library's name).</summary>
    public TypedJson Allow<T>(string? name = null) => Allow(typeof(T), name ?? $"{typeof(T).Name}, {typeof(T).Assembly.GetName().Name}");

    public TypedJson Allow(Type type, string name)
    {
        if (!typesByName.TryAdd(name, type) && typesByName[name] != type) throw new ArgumentException($"The type name '{name}' is already taken.", nameof(name));
        namesByType[type] = name;
        return this;
    }

    public string Write(object record, bool indented = true) => JsonText.Write(record, Settings(), indented, typeof(object));

    /// <summary>Reads the record; a type name outside the allow-list throws a <see cref="JsonSerializationException"/>.</summary>
    public T? Read<T>(string json) => JsonText.Parse(json).ToObject<T>(JsonSerializer.Create(Settings()));

    private JsonSerializerSettings Settings()
    {
        var settings = JsonText.Settings(Resolver);
        settings.TypeNameHandling = TypeNameHandling.All;
        settings.MetadataPropertyHandling = MetadataPropertyHandling.ReadAhead;
        settings.SerializationBinder = this;
        return settings;
    }

    void ISerializationBinder.BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = null;
        typeName = NameOf(serializedType);
    }

    Type ISerializationBinder.BindToType(string? assemblyName, string typeName) =>
        TypeOf(assemblyName is null ? typeName : $"{typeName}, {assemblyName}");

    private string NameOf(Type type)
    {
        if (namesByType.TryGetValue(type, out var name)) return name;
        if (type.IsArray && type.GetArrayRank() == 1) return NameOf(type.GetElementType()!) + "[]";
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            var arguments = type.GetGenericArguments();
            if (definition == typeof(List<>)) return $"List[{NameOf(arguments[0])}]";
            if (definition == typeof(Dictionary<,>)) return $"Dictionary[{NameOf(arguments[0])}][{NameOf(arguments[1])}]";
        }
        throw new JsonSerializationException($"The type '{type.FullName}' is not on the allow-list of typed JSON.");
    }

    private Type TypeOf(string name)
    {
        if (typesByName.TryGetValue(name, out var type)) return type;
        if (name.EndsWith("[]", StringComparison.Ordinal)) return TypeOf(name[..^2]).MakeArrayType();
        if (name.StartsWith("List[", StringComparison.Ordinal) && name.EndsWith(']'))
            return typeof(List<>).MakeGenericType(TypeOf(name[5..^1]));
        if (name.StartsWith("Dictionary[", StringComparison.Ordinal) && name.EndsWith(']'))
        {
            var inner = name[11..^1];
            int split = inner.IndexOf("][", StringComparison.Ordinal);
            if (split > 0) return typeof(Dictionary<,>).MakeGenericType(TypeOf(inner[..split]), TypeOf(inner[(split + 2)..]));
        }
        throw new JsonSerializationException($"The type name '{name}' is not allowed in typed JSON.");
    }
}
