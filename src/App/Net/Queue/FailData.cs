namespace App.Net.Queue;

/// <summary>The server's error body; members the reply lacks stay absent.</summary>
public class FailData
{
    public string? status;
    public string? error;
    public string? username;
    public string? code;
}
