using App.Core.Translation;
using App.Nudges;
using App.Nudges.Library;
using Engine.Scenes;

namespace App.Core.Content;

public partial class QuestionHelp
{
    /// <summary>
    /// Makes the rows again from the assigned nudge courses and their media, then applies the two switches.
    /// Without assigned courses the list is left empty, so no rows of an earlier student stay.
    /// </summary>
    public void BuildList()
    {
        list.Clear();
        if (scrollRect?.Content is { } content)
            foreach (var child in content.Object.Children.ToArray()) child.DestroyNow();
        courses.Clear();
        if (GeneralData.savedData.nudgesVersions?.nudges_versions is not { Count: > 0 } versions) return;
        var n = 0;
        foreach (var version in versions)
        {
            if (version is null || Game.data.nudges_questions?.FirstOrDefault(s => string.Equals(s?.id, version.id, StringComparison.OrdinalIgnoreCase)) is not { } set) continue;
            var courseRow = CourseRow(set, version, ref n);
            foreach (var asset in set.quiz?.mediaAssets ?? [])
                if (asset is not null && (!string.IsNullOrEmpty(asset.pdf_url) || !string.IsNullOrEmpty(asset.video_normal_url)))
                    courseRow.topics.Add(TopicRow(courseRow, set, asset, ref n));
            if (courseRow.topics.Count <= 1)
            {
                foreach (var row in courseRow.topics.Append(courseRow))
                {
                    list.Remove(row);
                    row.Object.DestroyNow();
                }
                courses.Remove(courseRow);
                continue;
            }
            courseRow.review = courseRow.topics.Any(t => t.review);
            if (courseRow.bottomText is not null) courseRow.bottomText.Text = Counts(courseRow.topics.Count(t => t.pDFOverride is not null), courseRow.topics.Count(t => t.videoOverride is not null));
        }
        listView?.SetActive(true);
        HandleCollapseAll();
        HandleShowBookmarksAll();
    }

    /// <summary>
    /// "{0} Documents", then, with videos, a blank and "{0} Videos". The counts are of every row the course
    /// row lists, so a row shared by two versions counts the rows of both.
    /// </summary>
    private static string Counts(int documents, int videos)
    {
        var text = documents > 0 ? string.Format(translate.ConvertString("{0} Documents"), documents) : "";
        if (videos > 0) text += (text.Length > 0 ? " " : "") + string.Format(translate.ConvertString("{0} Videos"), videos);
        return text;
    }

    /// <summary>The course's row, or the row of an earlier version of the same name, which then lists the rows of both.</summary>
    private QuestionHelper CourseRow(NudgesQuestionSet set, NudgesVersion version, ref int n)
    {
        var existing = courses.FirstOrDefault(c => c.course == set.name);
        var row = existing ?? MakeRow(groupBar, ref n);
        if (existing is null)
        {
            (row.course, row.nudgeVersion) = (set.name, version);
            courses.Add(row);
            var spacer = MakeRow(spacerBar, ref n);
            spacer.Object.SetActive(false);
            row.topics.Add(spacer);
        }
        row.openImage?.SetActive(true);
        // Names from the content are the course's own words; only the library's fixed texts are translated.
        if (row.topText is not null) row.topText.Text = set.name ?? "";
        row.onClickButton = ToggleChildren;
        return row;
    }

    /// <summary>A document row for an asset with a document, else a video row; added hidden under its course row.</summary>
    private QuestionHelper TopicRow(QuestionHelper courseRow, NudgesQuestionSet set, QD_NudgeMediaAsset asset, ref int n)
    {
        var row = MakeRow(topicBar, ref n);
        (row.course, row.topic) = (set.mnemonic, asset.topic);
        var document = !string.IsNullOrEmpty(asset.pdf_url);
        (document ? row.documentImage : row.videoImage)?.SetActive(true);
        if (row.topText is not null) row.topText.Text = asset.topic ?? "";
        if (row.bottomText is not null) row.bottomText.Text = translate.ConvertString(document ? "Document" : "Video");
        if (document)
        {
            row.pDFOverride = new PDFOverride { pdf_url = asset.pdf_url, title = asset.topic };
            row.onClickButton = ShowPDF;
        }
        else
        {
            row.videoOverride = new VideoOverride { video_url = asset.video_normal_url, subtitles_url = asset.subtitles_url, title = asset.topic, guid = set.id };
            row.onClickButton = ShowVideo;
        }
        row.review = NudgeData.FindCourseInAvailable(courseRow.course, asset.topic);
        row.Object.SetActive(false);
        return row;
    }

    /// <summary>A row copied from a template, its kind and arrow marks hidden, placed last in the list.</summary>
    private QuestionHelper MakeRow(SceneObject? template, ref int n)
    {
        var content = scrollRect?.Content?.Object ?? Object;
        var copy = template is null ? new SceneObject("Row", content) : template.Clone(content);
        copy.Name = "Document List " + n++;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        var row = copy.GetComponent<QuestionHelper>() ?? copy.AddComponent<QuestionHelper>();
        foreach (var mark in new[] { row.videoImage, row.documentImage, row.openImage, row.closeImage }) mark?.SetActive(false);
        row.scrollRect = scrollRect;
        list.Add(row);
        copy.SetActive(true);
        return row;
    }
}
