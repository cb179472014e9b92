namespace App.Downloads.Updater;

/// <summary>Where the updater's worker reports: debug lines, errors and the one-line status text; callable from any thread.</summary>
public interface IUpdateReport
{
    /// <param name="exception">The caught exception the line is about, which the log keeps.</param>
    void AddMessage(string line, Exception? exception = null);

    /// <param name="exception">The caught exception the line is about, which the log keeps.</param>
    void AddError(string line, Exception? exception = null);

    void SetUserMessage(string text);
}
