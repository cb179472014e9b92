namespace App.Downloads.Updater;

/// <summary>Where the updater's worker reports: debug lines, errors and the one-line status text; callable from any thread.</summary>
public interface IUpdateReport
{
    void AddMessage(string line);

    void AddError(string line);

    void SetUserMessage(string text);
}
