using App.Nudges.Library;

namespace App.Core.Content;

public partial class QuestionHelp
{
    /// <summary>Shows the face of the expand/collapse button for the state and expands or collapses every course.</summary>
    public void HandleCollapseAll()
    {
        collapseAllImage?.SetActive(collapseAll);
        collapseAllText?.SetActive(collapseAll);
        expandAllImage?.SetActive(!collapseAll);
        expandAllText?.SetActive(!collapseAll);
        foreach (var course in courses) course.ShowChildren(collapseAll, showAll);
    }

    /// <summary>Shows the face of the filter button for the state; without <see cref="showAll"/> only bookmarked courses and rows show.</summary>
    public void HandleShowBookmarksAll()
    {
        showBookmarksImage?.SetActive(showAll);
        showBookmarksText?.SetActive(showAll);
        showAllImage?.SetActive(!showAll);
        showAllText?.SetActive(!showAll);
        foreach (var course in courses)
        {
            course.Object.SetActive(showAll || course.review);
            course.ShowAll(showAll);
        }
    }

    /// <summary>A collapsed course expands, an expanded one collapses.</summary>
    public void ToggleChildren(QuestionHelper row) => row.ShowChildren(row.Collapsed, showAll);

    public void ToggleCollapseAll()
    {
        collapseAll = !collapseAll;
        HandleCollapseAll();
    }

    public void ToggleShowBookmarksAll()
    {
        showAll = !showAll;
        HandleShowBookmarksAll();
    }
}
