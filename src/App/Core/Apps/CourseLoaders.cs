using Engine.Scenes;

namespace App.Core.Apps;

/// <summary>Builds the course loaders of the build below the state object: the demo course, which starts, and the default loader.</summary>
public static class CourseLoaders
{
    public const string DemoMnemonic = "compliance_essentials";

    public static void Build(SceneObject stateObject, GeneralData state)
    {
        var demo = new SceneObject("CourseData_" + DemoMnemonic, stateObject) { Tag = CourseDataLoader.StartTag };
        demo.AddComponent<CourseDataLoader>(loader =>
        {
            loader.courseData = new Wexa.CourseData { appType = APPTYPE.CORE, courseName = "Compliance essentials", CourseMnemonic = DemoMnemonic };
            loader.min_app_version = "0.1.0";
        });
        var fallback = new SceneObject("CourseDataDefault", stateObject);
        state.courseDataDefault = fallback.AddComponent<CourseDataLoader>();
    }
}
