using App.Ui;
using App.Ui.ServerStatus;
using Engine.Scenes;

namespace App.Net.Scores;

/// <summary>
/// Builds the course end's send overlay: a modal card saying the results are on their way, which
/// holds the screen until the course result and every queued upload have gone, or the student goes on.
/// </summary>
public static class CourseEndSendScreen
{
    public static SceneObject Build(SceneObject parent, ServerPanel? serverPanel)
    {
        var dialog = ThemedControls.Dialog(parent, "SendingResults", "[Sending your results]");
        dialog.Message.Text = "[Your results are on their way to the training server.]";
        BusyDots.Build(dialog.ButtonRow, "Busy", Theme.Colors.Primary);
        dialog.Root.AddComponent<GameEndSendServerData>(g => g.serverPanel = serverPanel);
        return dialog.Root;
    }
}
