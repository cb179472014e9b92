using App.Ui;
using Engine.Ui;
using Status = App.Hub.HUB_Feedback.Status;

namespace App.Hub;

public static partial class HubScreen
{
    private static readonly Color Slate = new(0.38f, 0.42f, 0.49f);
    private static readonly Color Teal = new(0.05f, 0.52f, 0.58f);

    /// <summary>
    /// The card look per status. The panel colour is the status badge's, and also the colour the
    /// card's day texts take (remaining, overdue, a nudge's date), so each is strong enough to read on white.
    /// </summary>
    private static HUB_Main.StatusData[] StatusLooks()
    {
        var looks = new HUB_Main.StatusData[(int)Status.length];
        looks[(int)Status.notStarted] = Look("Hub status not started", Slate, "Start", Theme.Colors.Primary);
        looks[(int)Status.inProgress] = Look("Hub status in progress", Theme.Colors.Primary, "Continue", Theme.Colors.Primary);
        looks[(int)Status.passed] = Look("Hub status passed", Theme.Colors.Correct, "Hub play again", Theme.Colors.Correct);
        looks[(int)Status.failed] = Look("Hub status failed", Theme.Colors.Wrong, "Continue", Theme.Colors.Primary);
        looks[(int)Status.complete] = Look("Hub status complete", Teal, "View", Teal);
        looks[(int)Status.completeDone] = Look("Hub status done", Theme.Colors.Correct, "Done", Teal);
        looks[(int)Status.beforeStart] = Look("Hub status before start", Theme.Colors.Partial, "Start", Theme.Colors.Muted);
        return looks;
    }

    private static HUB_Main.StatusData Look(string text, Color panel, string button, Color buttonColour) => new()
    {
        panelText = text,
        panelColor = new() { image = panel, text = Color.White },
        buttonText = button,
        buttonColor = new() { image = buttonColour, text = Color.White },
    };
}
