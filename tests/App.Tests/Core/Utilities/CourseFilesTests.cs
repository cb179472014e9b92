/*
 * Exercises the course file helpers of GeneralData on real folders: how a relative path becomes a
 * full one, and what deletion removes, keeps or refuses. The constructor selects the course
 * "course.one", and the tests then work below the data folder of the running app. Dispose deletes
 * that folder, so files written by one test are not found by the next.
 */
using App.Core;
using App.Core.Wexa;
using Engine.Diagnostics;
using Engine.Platform.Files;

namespace App.Tests.Core.Utilities;

public class CourseFilesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the app exists by the time UseCourse
    /// is called.
    /// </summary>
    private readonly AppFixture app = new();

    public CourseFilesTests() => AppState.UseCourse(App.Core.Apps.APPTYPE.CORE, "course.one");

    public void Dispose()
    {
        app.Dispose();
        FileTools.DeleteFolder(AppHost.Folders.DataFolder);
    }

    [Fact]
    public void GetFullPath_stands_the_empty_path_for_the_course_folder_and_refuses_paths_that_leave_the_data_folder()
    {
        var data = AppHost.Folders.DataFolder;
        // The empty path gives the course's own folder, while "hub/a.json" is resolved from the
        // data folder and not from the course.
        Assert.Equal(Path.Combine(data, "course.one"), GeneralData.GetFullPath(""));
        Assert.Equal(Path.Combine(data, "hub", "a.json"), GeneralData.GetFullPath("hub/a.json"));
        Assert.Throws<UnsafePathException>(() => GeneralData.GetFullPath("../elsewhere"));
    }

    [Fact]
    public void Deleting_a_course_folder_empties_it_and_keeps_it_and_a_missing_folder_fails()
    {
        var course = GeneralData.GetFullPath("");
        FileTools.WriteText(Path.Combine(course, "a.txt"), "a");
        FileTools.WriteText(Path.Combine(course, "videos", "b.mp4"), "b");
        using var log = Log.Capture();
        GeneralData.DeleteFilesAndDirectories("");
        Assert.True(Directory.Exists(course));
        Assert.Empty(Directory.EnumerateFileSystemEntries(course));
        // Both entries name the course folder itself, since the whole message is compared. The
        // spelling "diretories" is part of the logged text and has to match it.
        Assert.Equal(2, log.Entries.Count(e => e.Message == "Deleting files and diretories at: " + course));

        Assert.Throws<DirectoryNotFoundException>(() => GeneralData.DeleteFilesAndDirectories("gone"));
    }

    /// <summary>
    /// These strings pick the branch in the test body as well as naming the cases, so a renamed one
    /// must be renamed there too. The third is not compared anywhere: it is what the last else
    /// handles.
    /// </summary>
    public static TheoryData<string> Links => new() { "course folder", "inside the course folder", "deleted by its full path" };

    [Theory, MemberData(nameof(Links))]
    public void Deleting_never_follows_a_link_out_of_the_data_folder(string where)
    {
        var outside = Directory.CreateTempSubdirectory("outside-");
        try
        {
            File.WriteAllText(Path.Combine(outside.FullName, "keep.txt"), "not ours");
            var course = Path.Combine(AppHost.Folders.DataFolder, "course.one");
            // Creating a link does not create its parent folder, so the data folder has to exist
            // first.
            Directory.CreateDirectory(AppHost.Folders.DataFolder);
            if (where == "inside the course folder")
            {
                Directory.CreateDirectory(course);
                // One link to a folder and one to a file: both must go as links, with their
                // targets left alone.
                Directory.CreateSymbolicLink(Path.Combine(course, "folder-link"), outside.FullName);
                File.CreateSymbolicLink(Path.Combine(course, "file-link"), Path.Combine(outside.FullName, "keep.txt"));
                GeneralData.DeleteFilesAndDirectories("");
                Assert.Empty(Directory.EnumerateFileSystemEntries(course));
            }
            else
            {
                Directory.CreateSymbolicLink(course, outside.FullName);
                // With the course folder itself a link, the relative form refuses to work on it,
                // whereas the full path form removes the link.
                if (where == "course folder") Assert.Throws<UnsafePathException>(() => GeneralData.DeleteFilesAndDirectories(""));
                else
                {
                    GeneralData.DeleteFilesAndDirectories_FullPath(course);
                    Assert.False(Path.Exists(course));
                }
            }
            Assert.Equal("not ours", File.ReadAllText(Path.Combine(outside.FullName, "keep.txt")));
        }
        finally
        {
            // This folder lies outside the data folder, so Dispose would not remove it.
            outside.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_downloaded_files_folder_goes_whole_and_its_absence_is_no_fault()
    {
        var downloaded = Url.GetLocalDownloadedFolder();
        FileTools.WriteText(Path.Combine(downloaded, "v.mp4"), "v");
        GeneralData.DeleteVideoFilesAndDirectories();
        Assert.False(Directory.Exists(downloaded));
        // The second call finds no folder and must return quietly, unlike
        // DeleteFilesAndDirectories, which throws for a missing one.
        GeneralData.DeleteVideoFilesAndDirectories();
    }
}
