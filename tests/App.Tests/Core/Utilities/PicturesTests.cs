/*
 * Checks how a cached file becomes a named sprite, and what happens when the picture is pending,
 * unknown or refused by its caller. The constructor builds a scene with a DownloadManager and, on
 * a child object, the SpriteNameMapping that loads through it. Tests that need a picture write a
 * small PNG where the app would keep that link, ask for it, and step the host one frame to receive
 * it.
 */
using App.Core.Pictures;
using App.Core.Wexa;
using App.Downloads.Manager;
using Engine.Backend;
using Engine.Backend.Raylib;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;

namespace App.Tests.Core.Utilities;

/// <summary>The picture registry over the download manager, with pictures already in the media cache, so no request is made.</summary>
public class PicturesTests : IDisposable
{
    private readonly AppFixture app = new();
    /// <summary>
    /// Filled in by the scene callback in the constructor, which has run by the time a test body
    /// starts.
    /// </summary>
    private SpriteNameMapping mapping = null!;
    private DownloadManager manager = null!;

    public PicturesTests() =>
        app.Host.Start("pictures", scene =>
        {
            var root = new SceneObject("Root", scene);
            // The manager comes first because the template and the icons are both created under
            // its object.
            manager = new SceneObject("Manager", root).AddComponent<DownloadManager>();
            manager.elementPrefab = new SceneObject("Template", manager.Object, active: false).AddComponent<DownloadElement>();
            mapping = new SceneObject("Icons", manager.Object).AddComponent<SpriteNameMapping>();
        });

    public void Dispose() => app.Dispose();

    /// <summary>A picture in the media cache; its link is its address without ".png", as the registry is asked for it.</summary>
    private static string Cached(string name)
    {
        var link = "https://media.example/pictures/" + name;
        // The path is worked out with ".png" added and the link is returned without it: "Logo" is
        // asked for by its bare name but stored as Logo.png.
        var path = Url.GetLocalPathAndFilename(link + ".png")!;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Assert.True(RaylibRenderer.WritePng(new ImageData(2, 2), path));
        return link;
    }

    [Fact]
    public void A_cached_picture_is_handed_over_in_the_same_frame_once_under_its_lower_cased_name()
    {
        var link = Cached("Logo");
        mapping.Load(link);
        // Asked for again in capitals before any frame has passed: both requests share one
        // lower-cased name, so a single entry results.
        mapping.Load(link.ToUpperInvariant());
        app.Host.Step();

        var sprite = mapping.FindSpriteFromName(link);
        Assert.NotNull(sprite);
        Assert.Equal(link.ToLowerInvariant(), sprite.Name);
        Assert.Single(mapping.iconMapping);
        Assert.Same(sprite, mapping.FindSpriteFromName(link.ToUpperInvariant()));
        // The setup does not assign this field, so the components make the connection themselves.
        Assert.Same(mapping, manager.spriteNameMapping);
    }

    [Fact]
    public void A_pending_name_counts_as_an_entry_and_gives_none_silently_while_an_unknown_one_is_logged()
    {
        Assert.True(mapping.IsEmpty());
        mapping.Load("pictures", "missing"); // no such picture: stays pending
        // Load makes the entry at once, before any frame. Folder and name are joined by a slash,
        // which is why "Pictures/Missing" finds it below.
        Assert.False(mapping.IsEmpty());
        using var log = Log.Capture();
        Assert.Null(mapping.FindSpriteFromName("Pictures/Missing"));
        Assert.DoesNotContain(log.Entries, e => e.Message.StartsWith("Failed to find sprite"));
        Assert.Null(mapping.FindSpriteFromName("never"));
        Assert.Contains(log.Entries, e => e.Message == "Failed to find sprite :never");
    }

    [Fact]
    public void A_cached_picture_that_its_caller_refuses_goes_to_the_error_handler_with_its_file_which_the_usual_handler_deletes()
    {
        // Given something that is not a sprite, AddSprite answers with an error text and does not
        // throw. The callback below likewise refuses its picture by returning text.
        Assert.Equal("<LanguageError>", mapping.AddSprite("not a sprite"));
        var link = Cached("Badge") + ".png";
        var errors = new List<(object? Result, string File)>();
        manager.Load(link, DownloadManager.Type.sprite, _ => "refused", (o, file) =>
        {
            // Recorded before the deletion, so the path can still be compared once the file is
            // gone.
            errors.Add((o, file));
            DownloadManager.DeleteFile(o, file);
        });
        app.Host.Step();

        var (result, file) = Assert.Single(errors);
        // The handler receives a decoded sprite, so the file was readable and it was the caller's
        // answer that sent it here.
        Assert.IsType<Sprite>(result);
        Assert.Equal(Url.GetLocalPathAndFilename(link), file);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void The_usual_error_handler_deletes_only_files_inside_the_media_cache()
    {
        // The random part keeps test runs that share the temp folder from using the same file.
        var outside = Path.Combine(Path.GetTempPath(), "outside-" + Guid.NewGuid().ToString("N") + ".png");
        File.WriteAllText(outside, "keep");
        try
        {
            DownloadManager.DeleteFile(null, outside);
            Assert.True(File.Exists(outside));
        }
        finally
        {
            File.Delete(outside);
        }
    }
}
