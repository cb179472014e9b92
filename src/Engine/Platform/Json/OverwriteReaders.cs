/*
 * Chooses, for a runtime type, the object that reads its values from JSON text, and keeps it for
 * later calls. For looks in the cache and Create picks the kind on a miss; array and list readers
 * ask For again for their item type. Record readers put off their plan until it is asked for,
 * which stops that recursion at a record.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;

namespace Engine.Platform.Json;

/// <summary>The reader of each type for <see cref="JsonOverwrite"/>, made once per type.</summary>
internal static class OverwriteReaders
{
    /// <summary>
    /// Must stay above Serializer: static fields initialise in textual order, and Serializer's
    /// settings take this resolver.
    /// </summary>
    public static readonly RecordContractResolver Resolver = new();
    private static readonly ConcurrentDictionary<Type, OverwriteReader> Cache = new();
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(JsonText.Settings(Resolver));

    /// <summary>
    /// Looked up before the general rules in Create, which would otherwise treat byte[] as a list
    /// of numbers and hand decimal and DateTime to the serializer. The ReadAs calls give null for a
    /// null or an array's end, hence the fallbacks to zero values.
    /// </summary>
    private static readonly Dictionary<Type, OverwriteReader> Direct = new()
    {
        [typeof(string)] = new DirectReader<string?>(r => r.ReadAsString()),
        [typeof(int)] = new DirectReader<int>(r => r.ReadAsInt32() ?? 0),
        [typeof(int?)] = new DirectReader<int?>(r => r.ReadAsInt32()),
        [typeof(bool)] = new DirectReader<bool>(r => r.ReadAsBoolean() ?? false),
        [typeof(bool?)] = new DirectReader<bool?>(r => r.ReadAsBoolean()),
        [typeof(double)] = new DirectReader<double>(r => r.ReadAsDouble() ?? 0),
        [typeof(double?)] = new DirectReader<double?>(r => r.ReadAsDouble()),
        [typeof(decimal)] = new DirectReader<decimal>(r => r.ReadAsDecimal() ?? 0),
        [typeof(decimal?)] = new DirectReader<decimal?>(r => r.ReadAsDecimal()),
        [typeof(DateTime)] = new DirectReader<DateTime>(r => r.ReadAsDateTime() ?? default),
        [typeof(DateTime?)] = new DirectReader<DateTime?>(r => r.ReadAsDateTime()),
        [typeof(byte[])] = new DirectReader<byte[]?>(r => r.ReadAsBytes()),
    };

    public static OverwriteReader For(Type type) => Cache.GetOrAdd(type, Create);

    private static OverwriteReader Create(Type type)
    {
        if (Direct.TryGetValue(type, out var direct)) return direct;
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        // Built for type, not plain, so that a null read as long? stays null instead of becoming
        // 0.
        if (plain.IsPrimitive || plain.IsEnum) return Make(typeof(ConvertedReader<>).MakeGenericType(type));
        if (type.IsArray && type.GetArrayRank() == 1) return Generic(nameof(ArrayOf), type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return Generic(nameof(ListOf), type.GetGenericArguments()[0]);
        if (type.IsClass && type != typeof(object) && !typeof(IEnumerable).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type))
            return Make(typeof(RecordReader<>).MakeGenericType(type));
        // Structs, interfaces, object, dictionaries and arrays such as int[,] end up here.
        return Make(typeof(SerializerReader<>).MakeGenericType(type), Serializer);
    }

    private static OverwriteReader Make(Type readerType, params object[] arguments) => (OverwriteReader)Activator.CreateInstance(readerType, arguments)!;

    /// <summary>
    /// Finds the factory by name because the item type is known only at run time; an overload of
    /// ArrayOf or ListOf would make the lookup ambiguous.
    /// </summary>
    private static OverwriteReader Generic(string factory, Type item) =>
        (OverwriteReader)typeof(OverwriteReaders).GetMethod(factory, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(item).Invoke(null, null)!;

    private static ListReader<TItem[], TItem> ArrayOf<TItem>() => new((OverwriteReader<TItem>)For(typeof(TItem)), list => [.. list]);

    private static ListReader<List<TItem>, TItem> ListOf<TItem>() => new((OverwriteReader<TItem>)For(typeof(TItem)), list => list);
}

/// <summary>A record read by its plan; the plan is worked out at first use, so records may contain themselves.</summary>
internal sealed class RecordReader<T> : OverwriteReader<T?>, IRecordReader where T : class
{
    private RecordPlan? plan;

    /// <summary>
    /// Threads racing here may each build a plan, but one is published and all get that one.
    /// </summary>
    public RecordPlan Plan => LazyInitializer.EnsureInitialized(ref plan, () => RecordPlan.Build(typeof(T), OverwriteReaders.Resolver));

    public override IEnumerable<OverwriteReader> Parts => Plan.Members.Select(m => m.Reader);

    public override T? Read(JsonReader reader)
    {
        Next(reader);
        // For [] the reader stays on EndArray, which tells ListReader to stop; for [null] it stays
        // on Null, so a null item is added.
        if (reader.TokenType is JsonToken.Null or JsonToken.EndArray) return null;
        if (reader.TokenType != JsonToken.StartObject) throw Unexpected(reader, typeof(T));
        var record = Plan.Create();
        Plan.Fill(reader, record);
        return (T)record;
    }
}

/// <summary>
/// Lets JsonOverwrite reach a record's plan without knowing the record type at compile time.
/// </summary>
internal interface IRecordReader
{
    RecordPlan Plan { get; }
}
