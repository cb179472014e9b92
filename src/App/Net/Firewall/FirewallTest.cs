using System.Globalization;
using Engine.Platform.Http;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Net.Firewall;

/// <summary>One row of the connectivity test: its caption, a tick or a cross, and an "info" button that shows what happened.</summary>
public class FirewallTest : Component
{
    public enum Status { working = 0, passed = 1, failed = 2 }

    public TextGraphic? text;
    public SceneObject? tick, cross, button;

    /// <summary>The error screen's picture for a row that passed.</summary>
    public Engine.Ui.Sprite? successPicture;

    /// <summary>The sign-in's connecting panel, whose error screen shows the row's details.</summary>
    public contactingServer? helpMessageScreen;

    public Status status = Status.working;
    public string errorText = "";
    public HttpRequest? request;
    public HttpResponse? response;

    /// <summary>The panel has seen the row finished.</summary>
    public bool processed;

    public void Response(HttpRequest? request, HttpResponse? response, Status status)
    {
        (this.request, this.response) = (request, response);
        Correct(status);
    }

    public void Correct(Status status)
    {
        this.status = status;
        ShowState();
    }

    public void SetError(string text, Status status)
    {
        errorText = text;
        Correct(status);
    }

    protected override void OnEnable() => ShowState();

    private void ShowState()
    {
        if (!Object.ActiveInHierarchy) return;
        tick?.SetActive(status == Status.passed);
        cross?.SetActive(status == Status.failed);
    }

    /// <summary>What the row's "info" button shows: the error text and the status number, or what the request reported.</summary>
    public string InfoText()
    {
        var code = response?.StatusCode.ToString(CultureInfo.InvariantCulture) ?? "";
        if (errorText.Length > 0) return errorText + code;
        if (code.Length > 0) return code;
        if (request is not null)
            return "Failed with state " + request.State + " Connection may have failed. Error reported is " + request.Exception?.Message;
        return "";
    }

    /// <summary>The "info" button: the details on the sign-in's error screen, its picture by the row's state.</summary>
    public void OnClick()
    {
        if (helpMessageScreen is not { } screen) return;
        var info = InfoText();
        var picture = status switch
        {
            Status.failed => screen.errorNoInternet,
            Status.passed => successPicture,
            _ => screen.errorUserConfused,
        };
        if (info.Length > 0) screen.HelpMessage(info, screen.CloseServerErrorScreen, null, picture);
    }
}
