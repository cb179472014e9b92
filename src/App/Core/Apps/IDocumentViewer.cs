namespace App.Core.Apps;

/// <summary>How a document's pages fit the viewer: each page whole, or each page as wide as the viewer.</summary>
public enum PageFitting
{
    WholePage,
    Width,
}

/// <summary>
/// The PDF viewer below the app type's document panel, as the library and the certificate list use it:
/// set the fitting, load a document from an address or from bytes, and poll whether it has loaded.
/// </summary>
public interface IDocumentViewer
{
    PageFitting Fitting { get; set; }

    /// <summary>Opens the document at the address (https, or http to this machine); <paramref name="password"/> and <paramref name="page"/> as the callers pass them (empty, page 0).</summary>
    void LoadDocumentFromUrl(string? url, string password, int page, string? title = null);

    void LoadDocumentFromBuffer(byte[] bytes, string password, int page, string? title = null);

    /// <summary>The document's first page is on show.</summary>
    bool IsLoaded { get; }
}
