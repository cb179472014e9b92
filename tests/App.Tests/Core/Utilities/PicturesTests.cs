using App.Core;
using App.Core.Pictures;
using App.Downloads;
using Engine.Backend;
using Engine.Backend.Raylib;
using Engine.Diagnostics;
using Engine.Platform.Files;
using Engine.Scenes;
using Engine.Ui;

namespace App.Tests.Core.Utilities;

public class PicturesTests : IDisposable
{
    private readonly AppFixture app = new();
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("pictures-");
    private SpriteNameMapping mapping = null!;

    public PicturesTests()
    {
        // The shipped folder is this test's own, so that its pictures folder holds the test's pictures.
        var data = AppHost.Folders.DataFolder;
        app.Host.Services.Add(new PlatformFolders(data, data, data, folder.FullName, folder.FullName));
        Directory.CreateDirectory(Path.Combine(folder.FullName, DownloadManager.ShippedPicturesFolder));
        app.Host.Start("pictures", scene => mapping = new SceneObject("Icons", scene).AddComponent<SpriteNameMapping>());
    }

    public void Dispose()
    {
        app.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>A picture in the shipped pictures folder; its link is its name.</summary>
    private string Picture(string name)
    {
        var path = Path.Combine(folder.FullName, DownloadManager.ShippedPicturesFolder, name + ".png");
        Assert.True(RaylibRenderer.WritePng(new ImageData(2, 2), path));
        return name;
    }

    [Fact]
    public void A_local_picture_is_loaded_once_under_its_lower_cased_name()
    {
        var link = Picture("Logo");
        mapping.Load(link);
        mapping.Load(link.ToUpperInvariant());
        var sprite = mapping.FindSpriteFromName(link);
        Assert.NotNull(sprite);
        Assert.Equal(link.ToLowerInvariant(), sprite.Name);
        Assert.Single(mapping.iconMapping);
        Assert.Same(sprite, mapping.FindSpriteFromName(link.ToUpperInvariant()));
    }

    [Fact]
    public void A_pending_name_counts_as_an_entry_and_gives_none_silently_while_an_unknown_one_is_logged()
    {
        Assert.True(mapping.IsEmpty());
        mapping.Load("pictures", "missing"); // no such picture: stays pending
        Assert.False(mapping.IsEmpty());
        using var log = Log.Capture();
        Assert.Null(mapping.FindSpriteFromName("Pictures/Missing"));
        Assert.DoesNotContain(log.Entries, e => e.Message.StartsWith("Failed to find sprite"));
        Assert.Null(mapping.FindSpriteFromName("never"));
        Assert.Contains(log.Entries, e => e.Message == "Failed to find sprite :never");
    }

    [Fact]
    public void A_download_that_is_no_picture_is_refused_with_the_out_of_memory_text()
    {
        Assert.Equal("<LanguageError>", mapping.AddSprite("not a sprite"));
        var errors = new List<object?>();
        DownloadManager.Load(Picture("Badge") + ".png", DownloadType.Sprite, _ => "refused", (o, _) => errors.Add(o));
        Assert.IsType<Sprite>(Assert.Single(errors));
    }

    [Theory]
    [InlineData("../outside.png")]
    [InlineData("/etc/passwd")]
    [InlineData("https://example.com/a/../../b.txt")]
    public void Links_that_leave_the_shipped_folder_or_are_no_pictures_are_not_read(string link)
    {
        var errors = 0;
        DownloadManager.Load(link, DownloadType.Sprite, _ => throw new InvalidOperationException("read"), (_, _) => errors++);
        Assert.Equal(1, errors);
    }

    public static TheoryData<string> OutsideLinks => new() { "absolute path", "file address", "link in the pictures folder" };

    [Theory, MemberData(nameof(OutsideLinks))]
    public void Pictures_outside_the_shipped_pictures_folder_are_refused_with_a_log_line(string kind)
    {
        var outside = Path.Combine(folder.FullName, "outside.png");
        Assert.True(RaylibRenderer.WritePng(new ImageData(2, 2), outside));
        File.CreateSymbolicLink(Path.Combine(folder.FullName, DownloadManager.ShippedPicturesFolder, "linked.png"), outside);
        var link = kind switch
        {
            "absolute path" => outside,
            "file address" => new Uri(outside).AbsoluteUri,
            _ => "linked.png",
        };
        var (read, errors) = (0, 0);
        using var log = Log.Capture();

        DownloadManager.Load(link, DownloadType.Sprite, _ => { read++; return null; }, (_, _) => errors++);

        Assert.Equal((0, 1), (read, errors));
        Assert.Contains(log.Messages, m => m.StartsWith("Refused the picture link"));
    }
}
