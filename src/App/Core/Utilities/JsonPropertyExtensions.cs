using Engine.Platform.Json;
using Newtonsoft.Json.Linq;

namespace App.Core.Utilities;

public static class JsonPropertyExtensions
{
    /// <summary>Gives a property (or the property holding a value) a new name in its place; see <see cref="JsonTree.Rename"/>.</summary>
    public static void Rename(this JToken? token, string newName) => JsonTree.Rename(token, newName);
}
