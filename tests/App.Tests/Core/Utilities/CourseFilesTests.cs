using App.Core;
using App.Core.Wexa;
using Engine.Diagnostics;
using Engine.Platform.Files;

namespace App.Tests.Core.Utilities;

public class CourseFilesTests : IDisposable
{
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
        Assert.Equal(2, log.Entries.Count(e => e.Message == "Deleting files and diretories at: " + course));

        Assert.Throws<DirectoryNotFoundException>(() => GeneralData.DeleteFilesAndDirectories("gone"));
    }

    [Fact]
    public void The_downloaded_files_folder_goes_whole_and_its_absence_is_no_fault()
    {
        var downloaded = Url.GetLocalDownloadedFolder();
        FileTools.WriteText(Path.Combine(downloaded, "v.mp4"), "v");
        GeneralData.DeleteVideoFilesAndDirectories();
        Assert.False(Directory.Exists(downloaded));
        GeneralData.DeleteVideoFilesAndDirectories();
    }
}
