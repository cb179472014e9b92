using App.Core;
using App.Core.Apps;
using App.Downloads;
using App.Tests.Core;
using App.Tests.Net;
using Engine.Ui;
using StandInServer;

namespace App.Tests.Downloads;

/// <summary>Pictures loaded from links into textures, kept per course by the link's host and path.</summary>
public sealed class WebPictureTests : IAsyncLifetime
{
    private readonly ServerFixture f = new();

    public async Task InitializeAsync() => await f.InitializeAsync();

    public async Task DisposeAsync() => await f.DisposeAsync();

    /// <summary>Loads the link and runs frames until the callback came.</summary>
    private (bool Success, Texture? Texture) Load(string path)
    {
        (bool, Texture?)? result = null;
        new TextureFromWeb().LoadTexture(f.Server.BaseAddress + path, (ok, texture) => result = (ok, texture));
        // The callback sets the result on success and on failure alike, so a failed load also ends
        // the wait.
        f.StepUntil(() => result is not null, clockSeconds: 5);
        return result!.Value;
    }

    [Fact]
    public void A_picture_is_kept_in_its_course_by_host_and_path_and_loaded_from_there_again_without_a_request()
    {
        AppState.UseCourse(APPTYPE.CORE, "first_course");
        var (ok, texture) = Load("/media/demo/logo-small.png");
        Assert.True(ok);
        var expected = ImageDecoder.Decode(File.ReadAllBytes(Path.Combine(StandIn.MediaFolder, "demo", "logo-small.png")))!;
        Assert.Equal((expected.Width, expected.Height, "logo-small"), (texture!.Width, texture.Height, texture.Name));
        var cached = TextureFromWeb.CacheFile(f.Server.BaseAddress + "/media/demo/logo-small.png")!;
        Assert.Equal(Path.Combine(GeneralData.GetFullPath(""), "127.0.0.1_" + new Uri(f.Server.BaseAddress).Port, "media", "demo", "logo-small.png"), cached);
        Assert.True(File.Exists(cached));

        // Again in this course: from the file. The same file name under another path, and another course, are their own files.
        Assert.True(Load("/media/demo/logo-small.png").Success);
        // Two loads so far but one request, so the second was served from the file.
        Assert.Single(f.Server.Log.To("/media"));
        Assert.True(Load("/media/fixture/logo-small.png").Success);
        AppState.UseCourse(APPTYPE.CORE, "second_course");
        Assert.True(Load("/media/demo/logo-small.png").Success);
        // The first path appears again at the end because the second course had no file of its own
        // yet.
        Assert.Equal(["/media/demo/logo-small.png", "/media/fixture/logo-small.png", "/media/demo/logo-small.png"], f.Server.Log.To("/media").Select(e => e.Path));
    }

    [Fact]
    public void A_404_is_logged_with_its_status_reported_as_a_failure_and_nothing_is_kept()
    {
        AppState.UseCourse(APPTYPE.CORE, "first_course");
        using var capture = Engine.Diagnostics.Log.Capture();
        var (ok, texture) = Load("/media/demo/absent.png");

        Assert.False(ok);
        // A failure still hands over a texture: a blank one, named after the link's file name
        // without its extension.
        Assert.Equal((TextureFromWeb.BlankSize, "absent"), (texture!.Width, texture.Name));
        Assert.Contains(capture.Messages, m => m.StartsWith("Request finished Successfully, but the server sent an error. Status Code: 404-", StringComparison.Ordinal));
        Assert.False(File.Exists(TextureFromWeb.CacheFile(f.Server.BaseAddress + "/media/demo/absent.png")));
    }
}
