using App.Core.Apps;
using App.Core.Utilities;
using Engine.Scenes;

namespace App.Core.Translation;

/// <summary>
/// Collects the texts of the screens for translators, key to text, leaving out those of minigames
/// the build does not ship: in the hub of courses the ones marked editor-only, elsewhere the others.
/// A developer's component; no screen of the app carries it.
/// </summary>
public class TranslationWrite : Component
{
    public sealed class DataList
    {
        public Dictionary<string, string> data = [];
    }

    /// <summary>The tag of objects a build leaves out.</summary>
    public const string EditorOnlyTag = "EditorOnly";

    public DataList dataList = new();

    /// <summary>Adds one text unless it belongs to a minigame left out; a key already collected is logged and kept as it was.</summary>
    public bool Save(SceneObject item, string inText, string outText)
    {
        if (LeftOut(item.GetComponentInParent<IMinigameScreen>(includeInactive: true) as Component)) return false;
        try
        {
            dataList.data.Add(inText, outText);
        }
        catch (ArgumentException e)
        {
            Debug.Log(e.Message, e);
        }
        return true;
    }

    private static bool LeftOut(Component? panel) =>
        panel is not null && (panel.Object.Tag == EditorOnlyTag) == (GeneralData.AppType == APPTYPE.CORE_HUB);

    /// <summary>Drops every collected key that a loaded table already translates, saying which table has it.</summary>
    public void RemoveDuplicates(IEnumerable<TranslationData> tables, string fileName)
    {
        foreach (var table in tables)
        {
            bool removed;
            do
            {
                removed = false;
                foreach (var key in table.data.Keys)
                    if (dataList.data.Remove(key))
                    {
                        Debug.Log(key + " in " + fileName + " also in " + table.header);
                        removed = true;
                    }
            }
            while (removed);
        }
    }
}
