using System.Collections;
using System.Reflection;

namespace App.Core;

/// <summary>
/// A record with something in every part: each list and array holds one element and each nested record
/// is made, a few levels deep. Written and read back, it makes the JSON contracts and compiles the code
/// for every type a stored record can hold, which a blank record (empty lists, no nested records) leaves
/// for the first real read.
/// </summary>
public static class RecordSamples
{
    private const int Depth = 4;

    public static T Of<T>() where T : new()
    {
        var record = new T();
        Fill(record, Depth);
        return record;
    }

    private static void Fill(object record, int depth)
    {
        if (depth == 0) return;
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly) continue;
            if (Sample(field.FieldType, field.GetValue(record), depth - 1) is { } value) field.SetValue(record, value);
        }
    }

    /// <summary>The member's new value, or null to leave it as it is.</summary>
    private static object? Sample(Type type, object? current, int depth)
    {
        if (type.IsArray && type.GetArrayRank() == 1 && Element(type.GetElementType()!, depth) is { } item)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(item, 0);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && Element(type.GetGenericArguments()[0], depth) is { } element)
        {
            var list = (IList)(current ?? Activator.CreateInstance(type)!);
            if (list.Count == 0) list.Add(element);
            return list;
        }
        if (IsRecord(type))
        {
            var record = current ?? Activator.CreateInstance(type)!;
            Fill(record, depth);
            return record;
        }
        return null;
    }

    private static object? Element(Type type, int depth) =>
        type == typeof(string) ? "" :
        type.IsValueType ? Activator.CreateInstance(type) :
        IsRecord(type) && depth > 0 ? Sample(type, null, depth) : null;

    private static bool IsRecord(Type type) =>
        type.IsClass && !type.IsAbstract && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type)
        && type.GetConstructor(Type.EmptyTypes) is not null;
}
