using System.Collections;
using App.Core.Apps;
using App.Nudges.Library;
using Engine.Ui.Events;

namespace App.Core.Content;

public partial class QuestionHelp
{
    /// <summary>Waits this long for a document's first page before leaving the viewer to it.</summary>
    public const double DocumentWait = 5;

    /// <summary>A video row: the video panel plays the row's video over the library.</summary>
    public void ShowVideo(QuestionHelper row)
    {
        if (row.videoOverride is { } video) showVideo?.Invoke(video);
    }

    /// <summary>A document row: the document panel opens over the list with the row's document, fitted to its width.</summary>
    public void ShowPDF(QuestionHelper row) => StartRoutine(OpenDocument(row));

    private IEnumerator OpenDocument(QuestionHelper row)
    {
        var start = Time.RealtimeSinceStartup;
        if (GeneralData.app?.documentPanel is not { } panel || panel.GetComponentInChildren<IDocumentViewer>(includeInactive: true) is not { } viewer) yield break;
        opened = row;
        panel.SetActive(true);
        listView?.SetActive(false);
        yield return Engine.Scenes.Wait.EndOfFrame;
        yield return Engine.Scenes.Wait.EndOfFrame;
        viewer.Fitting = PageFitting.Width;
        viewer.LoadDocumentFromUrl(row.pDFOverride?.pdf_url, "", 0, row.pDFOverride?.title);
        while (!viewer.IsLoaded && Time.RealtimeSinceStartup - start < DocumentWait) yield return null;
    }

    /// <summary>The document panel closed: the list shows again and the row that opened it has the focus.</summary>
    public void ExitViewdocument()
    {
        listView?.SetActive(true);
        if (opened is not null && Object.ActiveInHierarchy) EventSystem.Find(Host)?.OfferFocus(opened.Object);
    }
}
