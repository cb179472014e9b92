/*
 * Pins down the table lookup SoakWaits.For, which turns a button's kind and label into the
 * shortest and longest wait.
 */
using App.Ui.Soak;

namespace App.Tests.Ui.Soak;

/// <summary>The soak tester's wait before a press, by what the button is and how its label begins.</summary>
public class SoakWaitsTests
{
    [Theory]
    [InlineData(SoakButtonKind.Answer, "I don't know", 8, 8)]
    [InlineData(SoakButtonKind.MultiChoiceAnswer, "I don't know", 8, 8)]
    [InlineData(SoakButtonKind.Answer, "Done", 1.5, 1.5)]
    [InlineData(SoakButtonKind.Answer, "Submit", 1.5, 1.5)]
    [InlineData(SoakButtonKind.MultiChoiceAnswer, "Report it to the officer", 0.1, 0.1)]
    [InlineData(SoakButtonKind.Answer, "Report it to the officer", 0.1, 0.5)]
    [InlineData(SoakButtonKind.Answer, "", 0.1, 0.5)]
    [InlineData(SoakButtonKind.Other, "Got it!", 1, 1)]
    [InlineData(SoakButtonKind.Other, "Got it", 1, 1)]
    [InlineData(SoakButtonKind.Other, "Restart", 10, 10)]
    [InlineData(SoakButtonKind.Other, "CONTINUE", 10, 10)]
    [InlineData(SoakButtonKind.Other, "Skip", 1, 1)]
    [InlineData(SoakButtonKind.Other, "Exit to hub", 1, 1)]
    [InlineData(SoakButtonKind.Other, "Let's go!", 1, 1)]
    [InlineData(SoakButtonKind.Other, "I don't know", 4, 6)] // only an answer waits so long before giving up
    [InlineData(SoakButtonKind.Other, "Replay", 4, 6)]
    [InlineData(SoakButtonKind.Other, null, 4, 6)]
    public void The_first_row_that_fits_the_kind_and_the_start_of_the_label_gives_the_wait(SoakButtonKind kind, string? label, float shortest, float longest)
    {
        var row = SoakWaits.For(kind, label);
        Assert.Equal((shortest, longest), (row.Shortest, row.Longest));
    }
}
