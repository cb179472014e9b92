using Engine.Ui.Controls;

namespace App.Core.Content;

public partial class QuestionHelp
{
    /// <summary>The buttons above the list, left to right, and the back button below it.</summary>
    public Selectable[] tools = [];

    public Selectable? backButton;

    /// <summary>
    /// The arrows go down the rows on show from the buttons above the list to the back button below it, and
    /// back up; left and right move between the buttons above. Run whenever rows show or hide.
    /// </summary>
    public void SetupNavigation()
    {
        var rows = new List<Selectable>();
        if (scrollRect?.Content is { } content)
            foreach (var child in content.Object.Children)
                if (child.ActiveSelf && child.GetComponent<Button>() is { } button) rows.Add(button);
        var top = tools.Length > 0 ? tools[0] : null;
        var first = rows.Count > 0 ? rows[0] : backButton;
        for (var i = 0; i < tools.Length; i++)
            tools[i].Navigation = new Navigation(NavigationMode.Explicit, null, first, i > 0 ? tools[i - 1] : null, i + 1 < tools.Length ? tools[i + 1] : null);
        for (var i = 0; i < rows.Count; i++)
            rows[i].Navigation = new Navigation(NavigationMode.Explicit, i > 0 ? rows[i - 1] : top, i + 1 < rows.Count ? rows[i + 1] : backButton);
        if (backButton is not null) backButton.Navigation = new Navigation(NavigationMode.Explicit, rows.Count > 0 ? rows[^1] : top);
    }
}
