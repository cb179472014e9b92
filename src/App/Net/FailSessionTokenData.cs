namespace App.Net;

/// <summary>A refused sign-in: its status, the sentence for the student, and the token the contact form writes to.</summary>
public class FailSessionTokenData
{
    public string? status;
    public string? session_token;
    public string? error;
}
