using App.Core.Translation;
using App.Core.Utilities;
using Engine.Input;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Downloads.Updater;

// The status line for the student, and the debug text: every line the check adds, shown in a
// scroll view that Ctrl+D brings up and hides again.
public sealed partial class UpdateOperator
{
    public bool showDebugText;
    public PlainText? debugText;
    public ScrollRect? debugScrollRect;

    private int debugLinesShown;

    /// <summary>Every debug line added, in order.</summary>
    public List<string> DebugLines { get; } = [];

    public void AddMessage(string line, Exception? exception = null)
    {
        lock (DebugLines) DebugLines.Add(line);
        Debug.Log(line, exception);
    }

    public void AddError(string line, Exception? exception = null)
    {
        lock (DebugLines) DebugLines.Add(line);
        Debug.LogError(line, exception);
    }

    /// <summary>Sets the status line on the main thread, in the student's language where the table has the text or its first word.</summary>
    public void SetUserMessage(string text) => Host.MainThread.Post(() =>
    {
        if (userMessageText is { } label) label.Text = StatusText(text);
    });

    private string StatusText(string text)
    {
        if (translate.Of(Host) is not { } table) return text;
        if (table.LookupTranslation(text, out var whole)) return whole;
        int blank = text.IndexOf(' ');
        return blank > 0 && table.LookupTranslation(text[..blank], out var verb) ? verb + text[blank..] : text;
    }

    private static void Log(string line) => Debug.Log(line);

    private void ShowDebugText(bool show)
    {
        if (debugScrollRect is null || debugText is null) return;
        debugScrollRect.Object.SetActive(show);
    }

    /// <summary>Ctrl+D shows or hides the debug text; while shown, it takes the lines added since.</summary>
    private void DebugTextFrame()
    {
        if (debugScrollRect is null || debugText is null) return;
        if (Host.Services.Find<InputSystem>() is { Control: true } input && input.GetKeyDown(Key.D)) ShowDebugText(!debugScrollRect.Object.ActiveSelf);
        if (!debugScrollRect.Object.ActiveInHierarchy) return;
        lock (DebugLines)
        {
            if (DebugLines.Count == debugLinesShown) return;
            debugLinesShown = DebugLines.Count;
            debugText.Text = string.Join("\r\n", DebugLines);
        }
    }
}
