using App.Core.Apps;
using App.Core.Utilities;
using AppTypeRoot = App.Core.Apps.AppType;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>
    /// Makes the loader of <paramref name="mnemonic"/> current. A course without a loader gets a
    /// clone of the default loader, whose course record takes the given values. A mnemonic that
    /// could not be a plain folder name is refused and the current course stays.
    /// </summary>
    public void SetCourseData(string mnemonic, string name, APPTYPE appType)
    {
        if (!CourseMnemonics.IsSafe(mnemonic))
        {
            Debug.LogError("Refused a course whose mnemonic is not a plain name: " + mnemonic);
            return;
        }
        foreach (var loader in courseDataLoaders)
        {
            if (loader.courseData.CourseMnemonic != mnemonic) continue;
            courseDataLoader = loader;
            if (string.IsNullOrEmpty(loader.courseData.courseName)) loader.courseData.courseName = name;
            return;
        }
        if (courseDataDefault is null)
        {
            Debug.LogError("No default course loader to clone for " + mnemonic);
            return;
        }
        var clone = courseDataDefault.Object.Clone(courseDataDefault.Object.Parent).GetComponent<CourseDataLoader>()!;
        courseDataLoader = clone;
        clone.courseData.CourseMnemonic = mnemonic;
        clone.courseData.courseName = name;
        clone.courseData.appType = appType;
    }

    public void SetAppCoreHub()
    {
        SetCourseData(HubMnemonic, "HUB", APPTYPE.CORE_HUB);
        AppSetup(courseDataLoader!.courseData);
    }

    /// <summary>Shows the root named after the course's app type (the last one when several match) and hides the others.</summary>
    public void AppSetup(Wexa.CourseData course)
    {
        if (apps.Count == 0) return;
        var name = course.appType.ToString();
        AppTypeRoot? chosen = null;
        foreach (var root in apps)
        {
            root.Reset(false);
            if (root.Object.Name == name) chosen = root;
            else root.Object.SetActive(false);
        }
        if (chosen is not null) AppSet(chosen);
    }

    /// <summary>The minigames' choice of the course's minigame screens, which this object's minigame part makes.</summary>
    public IMinigameScreens MinigameScreens => this;

    public void AppSet(AppTypeRoot root)
    {
        app = root;
        root.Object.SetActive(true);
        root.Initialise();
        root.GetComponent<AppType_Hub>()?.Initalise();
        MinigameScreens.ClearMinigameScreens();
    }
}
