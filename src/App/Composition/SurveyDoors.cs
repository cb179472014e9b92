/*
 * Fills in a survey's callbacks, so that the survey can leave, fetch a picture and report progress
 * through the state object and the download manager. The manager is looked up at each call, not
 * kept from Join.
 */
using App.Core;
using App.Core.Apps;
using App.Downloads.Manager;
using App.Hub;
using App.Nudges.Surveys;

namespace App.Composition;

/// <summary>The survey panel's ways out of its folder: a pulse app's home, its logo's download, and the progress record the hub shows for a pulse course.</summary>
public static class SurveyDoors
{
    public static void Join(Survey survey, GeneralData state)
    {
        survey.leaveForHome = state.LeaveForHome;
        survey.fetchPicture = (link, arrived) =>
        {
            if (DownloadManager.Of(state.Host) is not { } downloads)
            {
                // Without a download manager the survey is still answered, with null and at once,
                // and the returned check reports false.
                arrived(null);
                return () => false;
            }
            downloads.Load(link, survey, DownloadManager.Type.sprite, result =>
            {
                arrived(result as Engine.Ui.Sprite);
                return result is Engine.Ui.Sprite ? null : "Out of memory";
            }, (result, file) =>
            {
                DownloadManager.DeleteFile(result, file);
                arrived(null);
            });
            return () => downloads.Object.ActiveSelf;
        };
        survey.stopFetchingPicture = () =>
        {
            if (DownloadManager.Of(state.Host) is { } downloads) downloads.Withdraw(survey);
        };
        var feedback = new HUB_Feedback.Feedback();
        survey.reportProgress = done =>
        {
            var saved = GeneralData.savedData;
            // Starting replaces the saved record with one in progress at -1. Finishing only marks
            // a record that has a mnemonic; with an empty one it returns before anything is sent.
            if (!done)
                saved.hubFeedbackData = new HUB_Feedback.Feedback.Data(GeneralData.CourseMnemonic, APPTYPE.PULSE_SURVEY) { progress = -1, status = HUB_Feedback.Status.inProgress };
            else if (saved.hubFeedbackData.mnemonic.Length > 0) saved.hubFeedbackData.status = HUB_Feedback.Status.completeDone;
            else return;
            feedback.Send(saved.hubFeedbackData);
        };
    }
}
