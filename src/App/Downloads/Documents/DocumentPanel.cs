using Engine.Scenes;
using Engine.Ui.Events;

namespace App.Downloads.Documents;

/// <summary>The panel the viewer sits in: its close button and Escape hide it and tell whoever opened it.</summary>
public sealed class DocumentPanel : Component, ICancelHandler
{
    /// <summary>The screens that open documents bind their way back here.</summary>
    public SceneEvent onClose = new();

    public void Close()
    {
        Object.SetActive(false);
        onClose.Invoke();
    }

    public void OnCancel(BaseEventData e)
    {
        e.Use();
        Close();
    }
}
