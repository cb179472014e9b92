using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Platform.Json;

/// <summary>A parsed JSON document as a tree of nodes that can be edited and written back.</summary>
public static class JsonTree
{
    /// <summary>Parses a document whose root is an object; malformed text throws a <see cref="JsonReaderException"/>.</summary>
    public static JObject Parse(string json) => JsonText.ParseObject(json);

    public static string Write(JToken node, bool indented = true) => node.ToString(indented ? Formatting.Indented : Formatting.None);

    /// <summary>
    /// Gives a property a new name, keeping its value and its place among its siblings. The token
    /// is the property itself or its value.
    /// </summary>
    public static void Rename(JToken? token, string newName)
    {
        if (token is null) throw new ArgumentNullException(nameof(token), "Cannot rename a null token");
        switch (token)
        {
            case JProperty property:
                if (property.Parent is null) throw new InvalidOperationException("Cannot rename a property with no parent");
                property.Replace(new JProperty(newName, property.Value));
                break;
            case { Parent: JProperty parent }:
                Rename(parent, newName);
                break;
            default:
                throw new InvalidOperationException("This token's parent is not a property; cannot rename");
        }
    }

    /// <summary>Renames the root member <paramref name="from"/> to <paramref name="to"/>; false when there is no such member.</summary>
    public static bool RenameProperty(JObject root, string from, string to)
    {
        if (root.Property(from, StringComparison.Ordinal) is not { } property) return false;
        Rename(property, to);
        return true;
    }
}
