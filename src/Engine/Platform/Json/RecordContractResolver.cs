using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Platform.Json;

/// <summary>
/// Maps records by their public fields, in declaration order with base-class fields first.
/// Properties take part only when a record marks them with [JsonProperty] (written after the
/// fields of their class; read-only ones are written and never read).
/// </summary>
public class RecordContractResolver : DefaultContractResolver
{
    private readonly bool includeMarkedProperties;

    public RecordContractResolver(bool includeMarkedProperties = true)
    {
        this.includeMarkedProperties = includeMarkedProperties;
    }

    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var members = new List<MemberInfo>();
        foreach (var type in HierarchyBaseFirst(objectType))
        {
            const BindingFlags declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            members.AddRange(type.GetFields(declared).Where(f => !f.IsDefined(typeof(JsonIgnoreAttribute))).OrderBy(f => f.MetadataToken));
            if (includeMarkedProperties)
                members.AddRange(type.GetProperties(declared).Where(p => p.IsDefined(typeof(JsonPropertyAttribute)) && p.GetIndexParameters().Length == 0).OrderBy(p => p.MetadataToken));
        }
        return members;
    }

    private static Stack<Type> HierarchyBaseFirst(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Push(t);
        return chain;
    }
}
