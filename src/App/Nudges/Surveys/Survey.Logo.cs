using Engine.Ui;
using Engine.Ui.Events;

namespace App.Nudges.Surveys;

public partial class Survey
{
    /// <summary>The pictures that show the survey's logo, hidden until it has arrived.</summary>
    public List<Image> logos = [];

    /// <summary>Fetches a picture by its link through the download manager; the answer is none when it did not arrive as a picture.</summary>
    public Action<string, Action<Sprite?>>? fetchPicture;

    /// <summary>
    /// A read document becomes the survey once its logo is in: the logos are hidden, and when the survey
    /// names one, they show it as it arrives. A logo that fails leaves them hidden; the survey starts either way.
    /// </summary>
    private void LoadLogoThenUse(SurveyData.SurveyDataData content)
    {
        foreach (var logo in logos) logo.Object.SetActive(false);
        if (string.IsNullOrEmpty(content.logo) || fetchPicture is null)
        {
            StatusOff();
            survey = content;
            return;
        }
        fetchPicture(content.logo, picture =>
        {
            if (picture is not null)
                foreach (var logo in logos)
                {
                    logo.Sprite = picture;
                    logo.Object.SetActive(true);
                }
            // Left meanwhile: a later showing starts afresh.
            if (Object.ActiveInHierarchy) survey = content;
        });
    }

    /// <summary>Escape closes the survey as Done does, and goes no further.</summary>
    public void OnCancel(BaseEventData e)
    {
        e.Use();
        Done();
    }

    /// <summary>The close control: the survey is dropped and the panel left, as after its last screen.</summary>
    public void Done()
    {
        if (sending is not null) return;
        survey = null;
        NextScreen();
    }
}
