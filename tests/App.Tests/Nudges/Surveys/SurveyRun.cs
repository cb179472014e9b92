using App.Core;
using App.Nudges.Surveys;
using App.Tests.Hub;
using Engine.Scenes;

namespace App.Tests.Nudges.Surveys;

/// <summary>The pulse student of the demo data in the hub, the survey of the pulse course opened from its card.</summary>
public sealed class SurveyRun : IAsyncDisposable
{
    public const string Email = "pulse.student@example.com";
    public const string Pin = "1357";
    public const string PublicId = "pulse-public-id-0004";
    public const string Mnemonic = "culture_pulse";
    public const string Path = "Canvas/Screens/Survey";

    public HubRun Hub { get; } = new();

    public AppRun Run => Hub.Run;

    public StandInServer.StandIn Server => Hub.Server;

    public Survey Survey => Survey.Of(AppHost.Current)!;

    /// <summary>Signs in to the hub and opens the pulse course, with its document replaced when one is named.</summary>
    public async Task OpenAsync(string? document = null)
    {
        await Hub.StartAsync();
        if (document is not null)
            lock (Server.Data) Server.Data.Courses.Single(c => c.Mnemonic == Mnemonic).Content = document;
        Hub.SignInAs(Email, Pin);
        Hub.Open(Mnemonic);
        StepUntil(() => Survey.initialised && Survey.survey?.currentOrder is not null, "the survey's first screen");
    }

    public void StepUntil(Func<bool> condition, string what, double clockSeconds = 30) => Hub.StepUntil(condition, what, clockSeconds);

    public Survey.Order.OrderType? Screen => Survey.survey?.currentOrder?.type;

    /// <summary>Presses Next and waits, as a student does, for the screens to finish sliding.</summary>
    public void Next()
    {
        Run.Click(Path + "/Card/Buttons/NextButton");
        Settle();
    }

    public void Back()
    {
        Run.Click(Path + "/Card/Buttons/BackButton");
        Settle();
    }

    /// <summary>The screen on show has slid fully in.</summary>
    public bool SlidIn => !Survey.Sliding && Survey.Object.GetComponentsInChildren<App.Ui.Motion.EMOpenCloseMotion>().All(m => m.motionState is App.Ui.Motion.EMBaseMotion.MotionState.Open or App.Ui.Motion.EMBaseMotion.MotionState.Closed);

    public void Settle() => StepUntil(() => SlidIn, "the screens to finish sliding");

    public SceneObject Find(string path) => Run.Find(Path + "/Card/Screens/" + path);

    public bool Shown(string path) => Find(path).ActiveInHierarchy;

    /// <summary>Opens the drop-down with that label and picks the option, as the pointer does.</summary>
    public void Choose(string selector, string option)
    {
        Run.Click(Path + "/Card/Screens/Select/Selectors/" + selector + "/Dropdown");
        var list = Run.Find("Canvas/Dropdown List");
        var item = list.GetComponentsInChildren<Engine.Ui.Controls.Toggle>().Single(t => t.Object.Name.EndsWith(": " + option, StringComparison.Ordinal));
        Assert.True(Run.Events.Click(item.Object));
        Run.Host.Step();
    }

    /// <summary>Presses star <paramref name="star"/> (1-based) of the row with that question.</summary>
    public void Rate(string row, int star) => Run.Click(Path + "/Card/Screens/Star/Rows/" + row + "/Stars/Star " + star);

    public void Pick(string option) => Run.Click(Path + "/Card/Screens/Radio/Options/" + option);

    public void Point(int point) => Run.Click(Path + "/Card/Screens/Scale/Rating/Points/Point " + point);

    /// <summary>Clicks the comment box of the screen and types the text.</summary>
    public void Comment(string screen, string text)
    {
        Run.PointAt(Path + "/Card/Screens/" + screen + "/Comment/CommentField");
        Run.Input.Type(text);
        Run.Host.Step(2);
    }

    public string Hint(string path) => Find(path).GetComponent<Engine.Ui.Text.TextGraphic>()!.Text;

    public string NextText => Run.Find(Path + "/Card/Buttons/NextButton/Text").GetComponent<Engine.Ui.Text.TextGraphic>()!.Text;

    public bool BackShown => Run.Find(Path + "/Card/Buttons/BackButton").ActiveSelf;

    /// <summary>Answers the demo survey from its invitation to its closing screen, briefly.</summary>
    public void AnswerUpToTheEnd()
    {
        Next();
        Choose("Department", "Sales");
        Next();
        foreach (var row in Survey.starData.rows.ToList()) Rate(row.Object.Name, 3);
        Next();
        Pick("Every week");
        Next();
        Point(3);
        Next();
        Assert.Equal(Survey.Order.OrderType.ending, Screen);
    }

    public const string ErrorDialog = Path + "/SurveyError";

    public bool ErrorShown => Run.Find(ErrorDialog).ActiveSelf;

    public string ErrorText => Run.Find(ErrorDialog + "/Card/Message").GetComponent<Engine.Ui.Text.TextGraphic>()!.Text;

    public int Delivered()
    {
        lock (Server.Data) return Server.Data.Uploads.Count(u => u.Path == "/survey/" + PublicId);
    }

    public ValueTask DisposeAsync() => Hub.DisposeAsync();
}
