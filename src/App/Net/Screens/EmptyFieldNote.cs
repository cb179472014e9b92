using App.Ui;
using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.Net.Screens;

/// <summary>
/// The note under a field that must not be left empty: submitted empty, the field keeps its screen,
/// the note says what is missing and the typing stays in the field; the note goes once typing starts.
/// </summary>
public class EmptyFieldNote : Component
{
    public InputField? field;
    public SceneObject? note;

    /// <summary>The field ends its editing after it reports Return, so it takes the typing again at the end of the frame.</summary>
    private bool typeAgain;

    protected override void OnCreate() => field?.OnValueChanged.AddListener(_ => note?.SetActive(false));

    protected override void OnLateUpdate()
    {
        if (!typeAgain) return;
        typeAgain = false;
        if (field is not null) FocusOnShow.TypeInto(field);
    }

    /// <summary>True when the field is empty: the note shows and the typing goes on in the field.</summary>
    public bool Refuses()
    {
        if (field is null || field.Text.Trim().Length > 0)
        {
            note?.SetActive(false);
            return false;
        }
        note?.SetActive(true);
        typeAgain = true;
        return true;
    }
}
