using Engine.Scenes;
using Engine.Ui;

namespace App.Core.Apps;

/// <summary>Builds one app type root per <see cref="APPTYPE"/> member, named after it.</summary>
public static class AppTypeRoots
{
    /// <summary>Every kind is drawn on the app's one reference canvas, each with its own camera.</summary>
    public static void Build(SceneObject parent)
    {
        foreach (var kind in Enum.GetValues<APPTYPE>())
        {
            var root = new SceneObject(kind.ToString(), parent, active: false);
            var scaler = root.AddComponent<CanvasScaler>(s => (s.ReferenceResolution, s.MatchWidthOrHeight) = (AppIdentity.ReferenceResolution, 1));
            var camera = new SceneObject("Camera", root, active: false).AddComponent<Camera>();
            root.AddComponent<AppType>(r => (r.appType, r.canvasScaler, r.canvasCamera) = (kind, scaler, camera));
        }
    }
}
