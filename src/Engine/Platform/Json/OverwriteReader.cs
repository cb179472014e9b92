using System.Globalization;
using Newtonsoft.Json;

namespace Engine.Platform.Json;

/// <summary>
/// Reads one value of a type for <see cref="JsonOverwrite"/>, straight from the text. Each read
/// first moves the reader to the value; at the end of an array it returns the zero value and leaves
/// the reader on the array's end. A null in the text reads as the type's zero value.
/// </summary>
internal abstract class OverwriteReader
{
    /// <summary>The readers of the values this one holds (members, items), for walking a plan once.</summary>
    public virtual IEnumerable<OverwriteReader> Parts => [];

    /// <summary>Moves to the next token that is not a comment; the end of the text is an error.</summary>
    public static void Next(JsonReader reader)
    {
        do
        {
            if (!reader.Read()) throw new JsonReaderException($"Unexpected end of the JSON text at path '{reader.Path}'.");
        }
        while (reader.TokenType == JsonToken.Comment);
    }

    protected static JsonSerializationException Unexpected(JsonReader reader, Type type) =>
        new($"Unexpected {reader.TokenType} for a value of type {type.Name} at path '{reader.Path}'.");
}

internal abstract class OverwriteReader<T> : OverwriteReader
{
    public abstract T Read(JsonReader reader);
}

/// <summary>The values the reader itself converts, with the serializer's own conversions.</summary>
internal sealed class DirectReader<T>(Func<JsonReader, T> read) : OverwriteReader<T>
{
    public override T Read(JsonReader reader) => read(reader);
}

/// <summary>Numbers, flags and enumerations read from the current token, as the serializer converts them.</summary>
internal sealed class ConvertedReader<T> : OverwriteReader<T>
{
    private static readonly Type Target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);

    public override T Read(JsonReader reader)
    {
        Next(reader);
        return reader.TokenType is JsonToken.Null or JsonToken.Undefined or JsonToken.EndArray ? default! : Current(reader);
    }

    private static T Current(JsonReader reader)
    {
        var value = reader.Value;
        if (reader.TokenType is not (JsonToken.Integer or JsonToken.Float or JsonToken.String or JsonToken.Boolean) || value is null)
            throw Unexpected(reader, Target);
        try
        {
            if (!Target.IsEnum) return (T)Convert.ChangeType(value, Target, CultureInfo.InvariantCulture);
            if (value is string name) return (T)Enum.Parse(Target, name, ignoreCase: true);
            return (T)Enum.ToObject(Target, value);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            throw new JsonSerializationException($"Error converting value {value} to type '{Target.Name}' at path '{reader.Path}'.", e);
        }
    }
}

/// <summary>Lists and arrays, always made anew from the text.</summary>
internal sealed class ListReader<TList, TItem>(OverwriteReader<TItem> items, Func<List<TItem>, TList> make) : OverwriteReader<TList>
{
    public override IEnumerable<OverwriteReader> Parts => [items];

    public override TList Read(JsonReader reader)
    {
        Next(reader);
        if (reader.TokenType is JsonToken.Null or JsonToken.EndArray) return default!;
        if (reader.TokenType != JsonToken.StartArray) throw Unexpected(reader, typeof(TList));
        int depth = reader.Depth;
        var list = new List<TItem>();
        while (true)
        {
            var item = items.Read(reader);
            if (reader.TokenType == JsonToken.EndArray && reader.Depth == depth) return make(list);
            list.Add(item);
        }
    }
}

/// <summary>Anything else the records hold, read by the serializer with the engine's rules.</summary>
internal sealed class SerializerReader<T>(JsonSerializer serializer) : OverwriteReader<T>
{
    public override T Read(JsonReader reader)
    {
        Next(reader);
        return reader.TokenType == JsonToken.EndArray ? default! : serializer.Deserialize<T>(reader)!;
    }
}
