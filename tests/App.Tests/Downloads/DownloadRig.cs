/*
 * Builds the small scene the download tests run in: a canvas holding a server panel and the
 * download manager, hosted by a ServerFixture. StartAsync is the only way to get one, since the
 * constructor merely registers the scene callback and the fixture still has to be initialised. The
 * tests then reach the manager, the dialog, the server and the cache folder through the rig, and
 * dispose it to end the fixture.
 */
using App.Core;
using App.Core.Wexa;
using App.Downloads;
using App.Downloads.Manager;
using App.Tests.Net;
using App.Ui.ServerStatus;
using Engine.Scenes;
using Engine.Ui;

namespace App.Tests.Downloads;

/// <summary>The download manager and its server panel in a headless host, against the stand-in over real HTTP.</summary>
public sealed class DownloadRig : IAsyncDisposable
{
    public const string SmallLogo = "/media/demo/logo-small.png";
    public const string LargeLogo = "/media/demo/logo-large.png";

    public ServerFixture F { get; }

    /// <summary>
    /// Null until the fixture has run the scene callback, as is Manager.
    /// </summary>
    public ServerPanel Panel { get; private set; } = null!;

    public DownloadManager Manager { get; private set; } = null!;

    private DownloadRig()
    {
        F = new ServerFixture(root =>
        {
            var canvas = new SceneObject("Canvas", root);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>(c => (c.ReferenceResolution, c.MatchWidthOrHeight) = (AppIdentity.ReferenceResolution, 1));
            // The panel has to be built first, because the manager is given it on construction.
            Panel = ServerPanelScreen.Build(canvas, "ServerPanel", light: true);
            Manager = ContentScreens.BuildManager(canvas, Panel);
        });
    }

    public static async Task<DownloadRig> StartAsync()
    {
        var rig = new DownloadRig();
        await rig.F.InitializeAsync();
        // The status overlay is only ever open for a signed-in student.
        rig.F.UseDemoStudent();
        GeneralData.LoggedIn = true;
        return rig;
    }

    /// <summary>
    /// The path must start with a slash, as the two constants do, because it is appended directly
    /// to the base address.
    /// </summary>
    public string Link(string path) => F.Server.BaseAddress + path;

    /// <summary>
    /// Null when the link is refused, for example for a name too long for the disk.
    /// </summary>
    public static string? CacheFile(string link) => Url.GetLocalPathAndFilename(link);

    public string DialogText => Panel.errorScreen!.displayedText!.Text;

    public bool DialogShown => Panel.errorScreen!.Object.ActiveSelf;

    /// <summary>Files left in the media cache, temporary ones included.</summary>
    public static IReadOnlyList<string> CachedFiles()
    {
        var folder = Url.GetLocalDownloadedFolder();
        // The folder may not exist before a first download; that counts as an empty cache.
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];
    }

    public async ValueTask DisposeAsync() => await F.DisposeAsync();
}
