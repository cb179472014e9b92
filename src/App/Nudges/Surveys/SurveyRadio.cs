using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Nudges.Surveys;

/// <summary>One choice of a radio screen or one point of a scale: a toggle in its screen's group whose face shows whether it is on.</summary>
public sealed class SurveyRadio : Component
{
    public Toggle? toggle;

    /// <summary>The face, coloured <see cref="on"/> or <see cref="off"/>.</summary>
    public Image? button;

    public TextGraphic? text;
    public Color on, off;

    /// <summary>A choice of the radio screen (which may open its comment box); false for a scale point.</summary>
    public bool isRadioOption;

    /// <summary>The row's height follows its text, so a long option grows its row.</summary>
    public LayoutElement? layoutElement;

    public bool IsOn => toggle?.IsOn == true;

    public void OnButtonClick(bool value)
    {
        if (value) ButtonAudio.Of(Host)?.Neutral();
        Paint();
        if (Survey.Of(Host) is not { } survey) return;
        survey.ClearUnanswered();
        if (isRadioOption && value) survey.RadioChosen(this);
    }

    protected override void OnUpdate()
    {
        if (layoutElement is null || text is null) return;
        float height = Math.Max(layoutElement.PreferredHeight, text.PreferredHeight + App.Ui.Theme.Space.Medium);
        if (layoutElement.MinHeight != height) layoutElement.MinHeight = height;
    }

    public void Paint()
    {
        if (button is not null) button.Color = IsOn ? on : off;
        if (text is not null) text.Color = IsOn ? App.Ui.Theme.Colors.OnPrimary : App.Ui.Theme.Colors.Ink;
    }
}
