using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Engine.Platform.Json;

/// <summary>
/// JSON that carries type names, for records that hold objects of several classes in one list:
/// every object has a first member "$type", every list is {"$type": …, "$values": […]}. Reading
/// maps names back only through this allow-list of our own types (and lists, arrays and maps of
/// them); any other type name is refused, so stored or received text never picks a class.
/// Names are read only up to a length and a nesting depth far beyond any real record, so a hostile
/// name is refused at once instead of exhausting the stack or the memory.
/// </summary>
public sealed class TypedJson : ISerializationBinder
{
    /// <summary>The longest type name read.</summary>
    public const int MaxNameLength = 512;

    /// <summary>How deeply lists, arrays and maps may nest inside one type name.</summary>
    public const int MaxNesting = 8;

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
    public T? Read<T>(string json) => Read<T>(JsonText.Parse(json));

    /// <summary>Reads the record from an already parsed document, such as one item of a parsed list, without writing and parsing it again.</summary>
    public T? Read<T>(JToken parsed)
    {
        try
        {
            return parsed.ToObject<T>(JsonSerializer.Create(Settings()));
        }
        catch (JsonSerializationException e) when (e.InnerException is RefusedTypeNameException refused)
        {
            // The reader's own message repeats the whole name, which may be very long.
            throw new JsonSerializationException(refused.Message, e);
        }
    }

    /// <summary>
    /// Reads a record in the form <see cref="Write"/> gives it (each "$type" the first member of
    /// its object) straight from the text, without building a tree first; a text in any other form
    /// may fail where <see cref="Read{T}(string)"/> would read it, so a caller falls back to that.
    /// </summary>
    public T? ReadAsWritten<T>(string json)
    {
        var settings = Settings();
        settings.MetadataPropertyHandling = MetadataPropertyHandling.Default;
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None, MaxDepth = JsonText.MaxDepth };
        var value = JsonSerializer.Create(settings).Deserialize<T>(reader);
        if (reader.Read()) throw new JsonReaderException($"Unexpected content after the JSON document at line {reader.LineNumber}, position {reader.LinePosition}.");
        return value;
    }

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

    private Type TypeOf(string name) =>
        name.Length <= MaxNameLength ? TypeOf(name, MaxNesting) : throw Refused(name);

    private Type TypeOf(string name, int nestingLeft)
    {
        if (typesByName.TryGetValue(name, out var type)) return type;
        if (nestingLeft == 0) throw Refused(name);
        if (name.EndsWith("[]", StringComparison.Ordinal)) return TypeOf(name[..^2], nestingLeft - 1).MakeArrayType();
        if (name.StartsWith("List[", StringComparison.Ordinal) && name.EndsWith(']'))
            return typeof(List<>).MakeGenericType(TypeOf(name[5..^1], nestingLeft - 1));
        if (name.StartsWith("Dictionary[", StringComparison.Ordinal) && name.EndsWith(']'))
        {
            var inner = name[11..^1];
            int split = inner.IndexOf("][", StringComparison.Ordinal);
            if (split > 0) return typeof(Dictionary<,>).MakeGenericType(TypeOf(inner[..split], nestingLeft - 1), TypeOf(inner[(split + 2)..], nestingLeft - 1));
        }
        throw Refused(name);
    }

    // Only the start of the name: a refused one may be very long.
    private static RefusedTypeNameException Refused(string name) =>
        new($"The type name '{(name.Length > 80 ? name[..80] + "…" : name)}' is not allowed in typed JSON.");

    private sealed class RefusedTypeNameException(string message) : JsonSerializationException(message);
}
