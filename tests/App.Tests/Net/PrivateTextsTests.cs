using App.Net.ErrorLog;

namespace App.Tests.Net;

/// <summary>What the error log is given of a text: no home folder, user name or PIN, and data paths relative to the data folder.</summary>
public sealed class PrivateTextsTests
{
    private static readonly PrivateTexts Texts = new("/home/ann/.local/share/App/", "/home/ann", "ann");

    [Theory]
    [InlineData("Could not read /home/ann/.local/share/App/Videos/a.mp4", "", "Could not read Videos/a.mp4")]
    [InlineData("Folder '/home/ann/.local/share/App' is full", "", "Folder '.' is full")]
    [InlineData("No file /home/ann/Documents/x.txt", "", "No file ~/Documents/x.txt")]
    [InlineData("at Foo() in /home/ann/src/A.cs:line 12", "", "at Foo() in ~/src/A.cs:line 12")]
    [InlineData("/home/anne/x stays, /home/ann.b/y is the user's", "", "/home/anne/x stays, /home/<user>.b/y is the user's")]
    [InlineData("ann signed in; annual plan for joanna", "", "<user> signed in; annual plan for joanna")]
    [InlineData("PIN 4821 sent, id 148210 kept", "4821", "PIN <pin> sent, id 148210 kept")]
    [InlineData("", "4821", "")]
    public void Private_parts_are_taken_out_and_the_rest_is_kept(string text, string pin, string expected) =>
        Assert.Equal(expected, Texts.Scrub(text, pin));
}
