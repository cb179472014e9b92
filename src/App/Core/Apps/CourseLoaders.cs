using Engine.Scenes;

namespace App.Core.Apps;

/// <summary>
/// Builds the course loaders of the build below the state object: the demo course, the hub and the
/// connectivity test, of which the edition's one starts, and the default loader.
/// </summary>
public static class CourseLoaders
{
    public const string DemoMnemonic = "compliance_essentials";
    public const string ConnectivityTestMnemonic = "connectivity_test";

    public static void Build(SceneObject stateObject, GeneralData state, string edition = AppSettings.CourseEdition)
    {
        Loader(stateObject, DemoMnemonic, "Compliance essentials", APPTYPE.CORE, edition == AppSettings.CourseEdition);
        Loader(stateObject, GeneralData.HubMnemonic, "HUB", APPTYPE.CORE_HUB, edition == AppSettings.HubEdition);
        Loader(stateObject, ConnectivityTestMnemonic, "Connectivity test", APPTYPE.FIREWALL, edition == AppSettings.ConnectivityTestEdition);
        var fallback = new SceneObject("CourseDataDefault", stateObject);
        state.courseDataDefault = fallback.AddComponent<CourseDataLoader>();
    }

    private static void Loader(SceneObject stateObject, string mnemonic, string name, APPTYPE appType, bool starts)
    {
        var o = new SceneObject("CourseData_" + mnemonic, stateObject) { Tag = starts ? CourseDataLoader.StartTag : "" };
        o.AddComponent<CourseDataLoader>(loader =>
        {
            loader.courseData = new Wexa.CourseData { appType = appType, courseName = name, CourseMnemonic = mnemonic };
            loader.min_app_version = "0.1.0";
        });
    }
}
