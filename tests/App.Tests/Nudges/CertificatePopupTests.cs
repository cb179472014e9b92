/*
 * Drives a whole app run to check the award popup: an award sent through NudgeData must bring the
 * dialog up with the certificate's name and medal sprite, and Return or a click on OK must close
 * it. Each theory case gets its own started run, disposed afterwards.
 */
using App.Nudges;
using Engine.Input;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Tests.Nudges;

/// <summary>The award over the app's screens: its medal and name, closed by keyboard or mouse.</summary>
public sealed class CertificatePopupTests : IDisposable
{
    private const string Popup = "Canvas/Dialogs/CertificatePopup";

    private readonly AppRun run = new AppRun().Start();

    public void Dispose() => run.Dispose();

    private void Award(NudgeData.Certificate.Medal medal)
    {
        NudgeData.SendCertificate(new NudgeData.Certificate { name = "Five in a row", medal = medal, type = NudgeData.Certificate.Type.consecutive_question, total = 5, courseID = "*" });
        // The popup is checked straight after this one step, so the award has to reach the screen
        // within a single frame.
        run.Host.Step();
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("mouse")]
    public void An_award_shows_its_medal_and_name_until_the_student_closes_it(string closeBy)
    {
        Award(NudgeData.Certificate.Medal.platinum);

        Assert.True(run.Find(Popup).ActiveInHierarchy);
        Assert.Equal("Five in a row", run.Find(Popup + "/Card/Message").GetComponent<PlainText>()!.Text);
        Assert.Equal("medal_platinum", run.Find(Popup + "/Card/Medal").GetComponent<Image>()!.Sprite!.Name);
        if (closeBy == "keyboard") run.Press(Key.Return);
        else run.Click(Popup + "/Card/Buttons/OKButton");

        Assert.False(run.Find(Popup).ActiveSelf);
    }
}
