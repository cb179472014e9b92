using App.Core.Apps;
using App.Core.Translation;
using App.Core.Utilities;
using Engine.Media;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Downloads.Documents;

/// <summary>
/// The PDF viewer of the document panel: it fetches a document into the cache, has its pages measured
/// and drawn by poppler's programs off the main thread, one page at a time as they scroll into view,
/// and lets the pictures of pages far from view go again, so a long document neither stalls a frame
/// nor fills the memory. Whatever goes wrong is told on the panel in place of the pages.
/// </summary>
public partial class PdfViewer : Component, IDocumentViewer
{
    public ScrollRect? scrollRect;

    /// <summary>The column the pages are laid in (the scroll view's content).</summary>
    public RectTransform? pages;

    public TextGraphic? titleText, messageText;

    /// <summary>Shown while the document is fetched or measured.</summary>
    public SceneObject? busy;

    /// <summary>The programs that read the documents; a test may give others.</summary>
    public PdfPages reader = PdfPages.OnPath;

    public PageFitting Fitting { get; set; } = PageFitting.Width;

    public bool IsLoaded => firstPageShown;

    /// <summary>Counts the documents opened, so that work for an earlier one is dropped when it ends.</summary>
    private int generation;

    private string? file;

    public void LoadDocumentFromUrl(string? url, string password, int page, string? title = null)
    {
        Begin(title);
        StartRoutine(Fetch(url, generation));
    }

    public void LoadDocumentFromBuffer(byte[] bytes, string password, int page, string? title = null)
    {
        Begin(title);
        if (DocumentCache.Store(bytes) is { } path) Measure(path);
        else Fail("The document could not be kept on this computer.");
    }

    /// <summary>Forgets the document on show and its pages, and work still running for it.</summary>
    private void Begin(string? title)
    {
        generation++;
        StopAllRoutines();
        ClearPages();
        file = null;
        if (titleText is not null) titleText.Text = title ?? "";
        messageText?.Object.SetActive(false);
        busy?.SetActive(true);
    }

    /// <summary>The document cannot be shown: the panel says so instead of showing pages.</summary>
    private void Fail(string reason)
    {
        Debug.LogWarning("A document could not be shown: " + reason);
        busy?.SetActive(false);
        ClearPages();
        if (messageText is null) return;
        messageText.Text = translate.ConvertString("This document could not be shown.");
        messageText.Object.SetActive(true);
    }

    protected override void OnDisable()
    {
        generation++;
        ClearPages();
    }
}
