using System.Collections;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;

namespace App.Nudges.Surveys;

public partial class Survey
{
    /// <summary>The pictures that show the survey's logo, hidden until it has arrived.</summary>
    public List<Image> logos = [];

    /// <summary>
    /// Fetches a picture by its link through the download manager; the answer is none when it did not
    /// arrive as a picture. What it returns tells whether the fetch is still under way (the manager shown).
    /// </summary>
    public Func<string, Action<Sprite?>, Func<bool>>? fetchPicture;

    /// <summary>Stops a logo fetch still under way, so nothing of it stays over the survey.</summary>
    public Action? stopFetchingPicture;

    /// <summary>The longest the survey waits for its logo, in seconds: a logo is never worth keeping the student from the survey.</summary>
    public const double LogoWaitLimit = 10;

    private Routine? awaitingLogo;

    /// <summary>
    /// A read document becomes the survey once its logo is in: the logos are hidden, and when the survey
    /// names one, they show it as it arrives. The survey starts once the fetch has ended (the manager
    /// hidden), or after <see cref="LogoWaitLimit"/> with the fetch stopped, so a logo that hangs or
    /// keeps failing never keeps the student from the survey.
    /// </summary>
    private void LoadLogoThenUse(SurveyData.SurveyDataData content)
    {
        foreach (var logo in logos) logo.Object.SetActive(false);
        StopRoutine(awaitingLogo);
        awaitingLogo = null;
        if (string.IsNullOrEmpty(content.logo) || fetchPicture is null)
        {
            StatusOff();
            survey = content;
            return;
        }
        var fetching = fetchPicture(content.logo, picture =>
        {
            if (picture is null || !Object.ActiveInHierarchy) return;
            foreach (var logo in logos)
            {
                logo.Sprite = picture;
                logo.Object.SetActive(true);
            }
        });
        awaitingLogo = StartRoutine(UseOnceLogoIsDone(content, fetching));
    }

    private IEnumerator UseOnceLogoIsDone(SurveyData.SurveyDataData content, Func<bool> fetching)
    {
        var until = Time.UnscaledTime + LogoWaitLimit;
        yield return Wait.Until(() => !fetching() || Time.UnscaledTime >= until);
        awaitingLogo = null;
        if (fetching()) stopFetchingPicture?.Invoke();
        StatusOff();
        survey = content;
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
