using App.Core;

namespace SceneViewer;

public static class Program
{
    public static int Main(string[] args)
    {
        foreach (var name in AppScenes.Catalog().Names) Console.WriteLine(name);
        return 0;
    }
}
