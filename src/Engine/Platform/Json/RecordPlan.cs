using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Platform.Json;

/// <summary>
/// How <see cref="JsonOverwrite"/> reads one record type, worked out once: how to make one whose
/// members hold their absent values, which member each key fills, and how to copy every member.
/// </summary>
internal sealed class RecordPlan
{
    private readonly Func<object> create;
    private readonly Action<object> setAbsent;
    private readonly Action<object, object> copy;
    private readonly Dictionary<string, RecordMember> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RecordMember> byNameIgnoringCase = new(StringComparer.OrdinalIgnoreCase);

    private RecordPlan(Type type, IReadOnlyList<(JsonProperty Property, MemberInfo Member, Type Type)> members)
    {
        foreach (var (property, member, memberType) in members)
        {
            var entry = RecordMember.For(property.PropertyName!, member, memberType);
            byName.TryAdd(entry.Name, entry);
            byNameIgnoringCase.TryAdd(entry.Name, entry);
        }
        Members = [.. byName.Values];
        bool blank = MadeBlank(type, members);
        create = Creator(type, blank);
        setAbsent = Assigner(type, members, blank);
        copy = Copier(type, members);
    }

    public IReadOnlyList<RecordMember> Members { get; }

    public static RecordPlan Build(Type type, IContractResolver resolver)
    {
        if (resolver.ResolveContract(type) is not JsonObjectContract contract) throw new ArgumentException($"{type.Name} is not a record.", nameof(type));
        var members = new List<(JsonProperty, MemberInfo, Type)>();
        foreach (var property in contract.Properties)
        {
            if (property.Ignored || !property.Writable || property.DeclaringType is null || property.UnderlyingName is null) continue;
            const BindingFlags declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            var member = property.DeclaringType.GetMember(property.UnderlyingName, declared).Single();
            members.Add((property, member, property.PropertyType!));
        }
        return new RecordPlan(type, members);
    }

    /// <summary>A new record whose members hold the values they take when the text does not name them.</summary>
    public object Create()
    {
        var record = create();
        setAbsent(record);
        return record;
    }

    /// <summary>Fills the members named from the reader, which stands on the record's start; it ends on the record's end.</summary>
    public void Fill(JsonReader reader, object record)
    {
        while (true)
        {
            OverwriteReader.Next(reader);
            if (reader.TokenType == JsonToken.EndObject) return;
            var name = (string)reader.Value!;
            if (byName.TryGetValue(name, out var member) || byNameIgnoringCase.TryGetValue(name, out member)) member.Read(reader, record);
            else reader.Skip();
        }
    }

    /// <summary>Copies every member of one record into another of the same type.</summary>
    public void Copy(object from, object to) => copy(from, to);

    /// <summary>
    /// A record whose state is all in its members can start blank, without its constructor; one with
    /// other state is constructed so that state is set up, and then its members are set.
    /// </summary>
    private static bool MadeBlank(Type type, IReadOnlyList<(JsonProperty, MemberInfo Member, Type)> members)
    {
        if (type.GetConstructor(Type.EmptyTypes) is null) return true;
        var memberFields = members.Select(m => m.Member).OfType<FieldInfo>().ToHashSet();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                if (!memberFields.Contains(field)) return false;
        return true;
    }

    private static Func<object> Creator(Type type, bool blank)
    {
        if (type.IsAbstract) return () => throw new JsonSerializationException($"Could not create an instance of the abstract type {type.Name}.");
        if (blank) return () => RuntimeHelpers.GetUninitializedObject(type);
        return Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(type), typeof(object))).Compile();
    }

    /// <summary>Sets every member to its absent value; a blank record needs only the ones that are not zero.</summary>
    private static Action<object> Assigner(Type type, IReadOnlyList<(JsonProperty Property, MemberInfo Member, Type Type)> members, bool blank)
    {
        var record = Expression.Parameter(typeof(object));
        var target = Expression.Convert(record, type);
        var steps = new List<Expression>();
        foreach (var (property, member, memberType) in members)
        {
            var absent = AbsentValue(property, memberType);
            if (blank && absent is null) continue;
            steps.Add(Expression.Assign(Expression.MakeMemberAccess(target, member), Expression.Constant(absent ?? ZeroOf(memberType), memberType)));
        }
        if (steps.Count == 0) return _ => { };
        return Expression.Lambda<Action<object>>(Expression.Block(steps), record).Compile();
    }

    private static Action<object, object> Copier(Type type, IReadOnlyList<(JsonProperty, MemberInfo Member, Type)> members)
    {
        var from = Expression.Parameter(typeof(object));
        var to = Expression.Parameter(typeof(object));
        var steps = members.Where(m => m.Member is FieldInfo || m.Member is PropertyInfo { CanRead: true })
            .Select(m => (Expression)Expression.Assign(Expression.MakeMemberAccess(Expression.Convert(to, type), m.Member), Expression.MakeMemberAccess(Expression.Convert(from, type), m.Member)))
            .ToList();
        if (steps.Count == 0) return (_, _) => { };
        return Expression.Lambda<Action<object, object>>(Expression.Block(steps), from, to).Compile();
    }

    /// <summary>The value a member marked with <see cref="WhenAbsentAttribute"/> takes; null for the others.</summary>
    private static object? AbsentValue(JsonProperty property, Type type)
    {
        var attribute = property.AttributeProvider?.GetAttributes(typeof(WhenAbsentAttribute), true).OfType<WhenAbsentAttribute>().FirstOrDefault();
        return attribute is null ? null : Convert.ChangeType(attribute.Value, Nullable.GetUnderlyingType(type) ?? type, CultureInfo.InvariantCulture);
    }

    private static object? ZeroOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}

/// <summary>One member of a record plan: its key and how its value is read and set.</summary>
internal abstract class RecordMember(string name)
{
    public string Name { get; } = name;

    public abstract OverwriteReader Reader { get; }

    /// <summary>Reads the member's value, the reader standing on its key.</summary>
    public abstract void Read(JsonReader reader, object record);

    public static RecordMember For(string name, MemberInfo member, Type type) =>
        (RecordMember)Activator.CreateInstance(typeof(RecordMember<>).MakeGenericType(type), name, member)!;
}

internal sealed class RecordMember<T> : RecordMember
{
    private readonly OverwriteReader<T> reader;
    private readonly Action<object, T> set;

    public RecordMember(string name, MemberInfo member) : base(name)
    {
        reader = (OverwriteReader<T>)OverwriteReaders.For(typeof(T));
        var record = Expression.Parameter(typeof(object));
        var value = Expression.Parameter(typeof(T));
        var access = Expression.MakeMemberAccess(Expression.Convert(record, member.DeclaringType!), member);
        set = Expression.Lambda<Action<object, T>>(Expression.Assign(access, value), record, value).Compile();
    }

    public override OverwriteReader Reader => reader;

    public override void Read(JsonReader reader, object record) => set(record, this.reader.Read(reader));
}
