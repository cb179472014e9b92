/*
 * Builds the document library from courses made in code and checks the rows it derives from their
 * media. The Library helper puts courses, assignments and question lists in place before it builds
 * the rows, and the tests then change that shared state and ask the library again. Bookmarks come
 * from the question pool: a media row is marked when its topic name matches that of a question
 * which went back there. Since the content and the lists are static state, each test starts and
 * disposes its own app run.
 */
using App.Core;
using App.Core.Content;
using App.Nudges;
using App.Nudges.Library;

namespace App.Tests.Nudges;

/// <summary>The document library over nudge courses made in code: its rows, counts, bookmarks, expanding and filter.</summary>
public sealed class LibraryTests : IDisposable
{
    private readonly AppRun run = new AppRun().Start();

    public void Dispose() => run.Dispose();

    private static QD_NudgeMediaAsset Document(string topic) => new() { topic = topic, pdf_url = "https://docs.example/" + topic + ".pdf" };

    private static QD_NudgeMediaAsset Video(string topic) => new() { topic = topic, video_normal_url = "https://media.example/" + topic + ".mp4" };

    /// <summary>Two courses: one with two documents and a video (one with both links, which counts as a document), one with links on none of its media.</summary>
    private QuestionHelp Library(Action<NudgesQuestionSet, NudgesQuestionSet>? change = null)
    {
        var aml = NudgeCourses.Course("aml", "Anti-money-laundering", 4, 100);
        // The null entry checks that a gap in the media is skipped: "aml video" still follows "aml
        // two" directly, at topics index 3.
        aml.quiz!.mediaAssets = [Document("aml one"), new() { topic = "aml two", pdf_url = "https://docs.example/2.pdf", video_normal_url = "https://media.example/2.mp4" }, null!, Video("aml video")];
        var empty = NudgeCourses.Course("dp", "Data protection", 4, 200);
        empty.quiz!.mediaAssets = [new() { topic = "dp one" }];
        // The change runs before the courses are put to use, so the question lists and the rows
        // are both made from the altered courses.
        change?.Invoke(aml, empty);
        NudgeCourses.Use(aml, empty);
        NudgeData.CreateLists(true);
        var library = QuestionHelp.Of(run.Host)!;
        library.BuildList();
        return library;
    }

    /// <summary>
    /// Joins a row's two texts so that one comparison covers both; a row without one of the texts
    /// gives an empty half instead of failing.
    /// </summary>
    private static string Shown(QuestionHelper row) => (row.topText?.Text ?? "") + " | " + (row.bottomText?.Text ?? "");

    [Fact]
    public void A_course_lists_its_documents_and_videos_and_one_without_links_is_left_out()
    {
        var library = Library();

        Assert.Equal(1, library.NumberOfElements());
        var course = Assert.Single(library.courses);
        Assert.Equal("Anti-money-laundering | Documents: 2 Videos: 1", Shown(course));
        // Index 0 of topics is not a media row, so the media start at 1. Three linked media
        // therefore give four topics, and "aml two" is topics[2].
        Assert.Equal(["aml one | Document", "aml two | Document", "aml video | Video"], course.topics.Skip(1).Select(Shown));
        Assert.Equal("https://docs.example/2.pdf", course.topics[2].pDFOverride!.pdf_url);
        // The video override carries the course's id as its guid, which ties a played video to its
        // course.
        Assert.Equal(("https://media.example/aml video.mp4", "aml"), (course.topics[3].videoOverride!.video_url, course.topics[3].videoOverride!.guid));
        Assert.Equal(["Document List 0", "Document List 1", "Document List 2", "Document List 3", "Document List 4"], library.list.Select(r => r.Object.Name));
    }

    [Fact]
    public void Without_assigned_courses_nothing_is_listed()
    {
        var library = Library();
        GeneralData.savedData.nudgesVersions!.nudges_versions = [];

        // The helper has already built rows for the assigned course. BuildList is not called again
        // here, so the empty list below shows that asking for the count or the review drops rows
        // whose course is no longer assigned.
        Assert.Equal(0, library.NumberOfElements());
        Assert.False(library.Review());
        Assert.Empty(library.list);
    }

    [Fact]
    public void Two_versions_of_one_name_share_a_course_row_that_counts_the_rows_of_both()
    {
        // Gives the second course the first one's name but leaves its id alone, so the two are
        // joined by name. The documents add up to 2 + 1 = 3 with 1 video, and topics holds those
        // four rows plus the entry at index 0.
        var library = Library((aml, other) => (other.name, other.quiz!.mediaAssets) = (aml.name, [Document("dp one")]));

        var course = Assert.Single(library.courses);
        Assert.Equal("Anti-money-laundering | Documents: 3 Videos: 1", Shown(course));
        Assert.Equal(5, course.topics.Count);
    }

    /// <summary>The topic's first question asked and answered wrongly, so that it went back to the pool.</summary>
    private static void MissFirstQuestionOf(string topic)
    {
        var question = NudgeCourses.Lists.available.First(q => q.topicName == topic);
        // The question stays in the available list; day 0 on a question there is what the library
        // reads as gone back to the pool.
        question.day = 0;
    }

    [Fact]
    public void A_topic_whose_question_went_back_to_the_pool_is_bookmarked_and_so_is_its_course()
    {
        var library = Library();
        MissFirstQuestionOf("Anti-money-laundering one");
        // The missed question's topic is "Anti-money-laundering one" while the media are called
        // "aml one" and so on, so no name matches and nothing is bookmarked yet.
        Assert.False(library.Review());

        // Review fills the courses again by itself: courses[0] is read below without another
        // BuildList. Clearing first makes sure the rows looked at come from the changed media.
        library.courses.Clear();
        var aml = Game.data.nudges_questions![0];
        aml.quiz!.mediaAssets = [Document("Anti-money-laundering one"), Video("aml video")];

        Assert.True(library.Review());
        var course = library.courses[0];
        Assert.Equal([true, false], course.topics.Skip(1).Select(t => t.review));
        Assert.True(course.reviewImage!.ActiveSelf);
        Assert.False(course.reviewImageOff!.ActiveSelf);
    }

    [Fact]
    public void The_list_opens_collapsed_expands_as_a_whole_or_a_course_at_a_time_and_filters_to_bookmarks()
    {
        var library = Library((aml, _) => aml.quiz!.mediaAssets = [Document("Anti-money-laundering one"), Video("aml video")]);
        var second = NudgeCourses.Course("cy", "Cyber", 2, 300);
        second.quiz!.mediaAssets = [Document("Cyber one")];
        // A course needs both its content here and a version with the same id among the assigned
        // ones below to be listed. The "dp" course is assigned too but has no links, so "Cyber"
        // becomes courses[1].
        Game.data.nudges_questions!.Add(second);
        GeneralData.savedData.nudgesVersions!.nudges_versions!.Add(new NudgesVersion { id = "cy" });
        MissFirstQuestionOf("Anti-money-laundering one");
        library.BuildList();
        bool[] Visible(QuestionHelper course) => [.. course.topics.Skip(1).Select(t => t.Object.ActiveSelf)];
        var (aml, cyber) = (library.courses[0], library.courses[1]);

        Assert.Equal([false, false], Visible(aml));
        Assert.True(aml.openImage!.ActiveSelf);
        library.ToggleCollapseAll();
        Assert.Equal([true, true], Visible(aml));
        Assert.Equal([true], Visible(cyber));
        Assert.True(aml.closeImage!.ActiveSelf);
        // The filter works on top of the expanded state: the bookmarked document stays, the video
        // goes, and "Cyber" disappears with its course row because none of its media is
        // bookmarked.
        library.ToggleShowBookmarksAll();
        Assert.Equal([true, false], Visible(aml));
        Assert.False(cyber.Object.ActiveSelf);
        library.ToggleChildren(aml);
        Assert.Equal([false, false], Visible(aml));

        // Both switches keep their state for the next showing.
        library.BuildList();
        // The single course collapsed just before is open again, since a rebuild follows the two
        // list-wide switches and not what was toggled on one course.
        Assert.Equal([true, false], Visible(library.courses[0]));
        Assert.False(library.courses[1].Object.ActiveSelf);
        Assert.True(library.showAllText!.ActiveSelf);
    }

    [Fact]
    public void A_row_press_plays_a_video_in_the_video_panel()
    {
        var library = Library();
        QuestionHelp.VideoOverride? played = null;
        // Stands in for the video panel by catching the override that the row's press hands over.
        library.showVideo = v => played = v;

        library.courses[0].topics[3].OnClick();

        Assert.Equal("aml video", played?.title);
    }
}
