using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Engine.Platform.Json;

/// <summary>
/// Fills an existing record so that it holds exactly what the text says: every nested record or
/// list the text names is created anew and filled, and every member the text does not name (or
/// names with null) gets its type's zero value (null, 0, false), or, when absent, the value of its
/// <see cref="WhenAbsentAttribute"/>. Keys match exactly, else ignoring letter case; unknown keys
/// are ignored. The text is read once, straight into the records, by plans made once per type.
/// </summary>
public static class JsonOverwrite
{
    private static readonly ConcurrentDictionary<Type, (RecordPlan Plan, JsonNameTable Names)> Roots = new();

    /// <summary>Malformed text throws a <see cref="JsonException"/> before the record is touched.</summary>
    public static void Fill(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        var (plan, names) = Roots.GetOrAdd(target.GetType(), RootOf);
        using var reader = new JsonTextReader(new StringReader(json))
        {
            DateParseHandling = DateParseHandling.None,
            MaxDepth = JsonText.MaxDepth,
            PropertyNameTable = names,
        };
        OverwriteReader.Next(reader);
        if (reader.TokenType != JsonToken.StartObject) throw new JsonReaderException("The JSON document is not an object.");
        var filled = plan.Create();
        plan.Fill(reader, filled);
        if (reader.Read()) throw new JsonReaderException($"Unexpected content after the JSON document at line {reader.LineNumber}, position {reader.LinePosition}.");
        plan.Copy(filled, target);
    }

    /// <summary>Works out the plans for filling records of the type now, so that the first fill does not wait for them.</summary>
    public static void Prepare(Type type) => Roots.GetOrAdd(type, RootOf);

    /// <summary>
    /// The root's plan, with every plan it reaches made now, and the keys they know, so that reading
    /// a key the records know makes no new text.
    /// </summary>
    private static (RecordPlan, JsonNameTable) RootOf(Type type)
    {
        if (OverwriteReaders.For(type) is not IRecordReader root) throw new ArgumentException($"{type.Name} is not a record.", nameof(type));
        var names = new DefaultJsonNameTable();
        var seen = new HashSet<OverwriteReader>();
        var pending = new Stack<OverwriteReader>([(OverwriteReader)root]);
        while (pending.TryPop(out var reader))
        {
            if (!seen.Add(reader)) continue;
            foreach (var part in reader.Parts) pending.Push(part);
            if (reader is IRecordReader record)
                foreach (var member in record.Plan.Members) names.Add(member.Name);
        }
        return (root.Plan, names);
    }
}
