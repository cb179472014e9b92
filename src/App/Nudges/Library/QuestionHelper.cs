using App.Core.Content;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Nudges.Library;

/// <summary>
/// One row of the document library: a course row, with its document and video rows as children (the
/// first a spacer shown while it is collapsed), or a document or video row.
/// </summary>
public class QuestionHelper : Component, ISelectHandler
{
    public TextGraphic? topText, bottomText;
    public SceneObject? videoImage, documentImage, openImage, closeImage, reviewImage, reviewImageOff, outline;
    public QuestionHelp.VideoOverride? videoOverride;
    public QuestionHelp.PDFOverride? pDFOverride;

    /// <summary>Called with the row when it is pressed.</summary>
    public Action<QuestionHelper>? onClickButton;

    /// <summary>A course row's rows; the first is its spacer.</summary>
    public List<QuestionHelper> topics = [];

    /// <summary>A course row: the course's name; a document or video row: the course's mnemonic.</summary>
    public string? course;

    public string? topic;
    public NudgesVersion? nudgeVersion;

    /// <summary>The list it scrolls in, which brings a row the keys move to into view.</summary>
    public ScrollRect? scrollRect;

    private bool m_Review;

    /// <summary>The topic waits for review: its bookmark and outline show.</summary>
    public bool review
    {
        get => m_Review;
        set
        {
            m_Review = value;
            reviewImage?.SetActive(value);
            if (outline is not null) outline.SetActive(value);
        }
    }

    /// <summary>A document or video row, as against a course or spacer row.</summary>
    public bool HasKind => videoImage?.ActiveSelf == true || documentImage?.ActiveSelf == true;

    private QuestionHelper? Spacer => topics.Count > 0 ? topics[0] : null;

    /// <summary>The row is collapsed: its spacer shows in place of its rows.</summary>
    public bool Collapsed => Spacer?.Object.ActiveSelf ?? true;

    public void OnClick() => onClickButton?.Invoke(this);

    /// <summary>Expands (or collapses) the course row, then shows its rows as the filter wants.</summary>
    public void ShowChildren(bool show, bool all)
    {
        foreach (var row in topics) row.Object.SetActive(show);
        Spacer?.Object.SetActive(!show);
        ShowAll(all);
        RefreshBookmark();
        openImage?.SetActive(!show);
        closeImage?.SetActive(show);
    }

    /// <summary>In an expanded course row, every document and video row, or only the bookmarked ones.</summary>
    public void ShowAll(bool show)
    {
        if (!Collapsed)
            foreach (var row in topics)
                if (row.HasKind) row.Object.SetActive(show || row.review);
        RefreshBookmark();
    }

    /// <summary>A course row's bookmark is on when any of its rows is bookmarked.</summary>
    public void RefreshBookmark()
    {
        if (topics.Count == 0) return;
        var any = topics.Any(t => t.review);
        reviewImage?.SetActive(any);
        reviewImageOff?.SetActive(!any);
    }

    public void OnSelect(SelectionEventData e) => scrollRect?.BringIntoView(Transform);
}
