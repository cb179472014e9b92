using App.Core;
using App.Net;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Ui.Dialogs;

public delegate void OnButtonClicked();

/// <summary>
/// The sign-in error panel of the course and hub sign-in screens: a title or a picture, the error
/// text, a try-again button and an optional second button. The connecting panels fill it before
/// opening it; both actions are cleared together once either button has run one.
/// </summary>
public class serverError : Component
{
    public SignIn? signInScript;
    public SignIn_Hub? signInScript_HUB;
    public TextGraphic? errorText;
    public string errorCode = "Unkown";

    /// <summary>A development button that is never offered.</summary>
    public SceneObject? debugSkipButton;

    public OnButtonClicked? onClickOK;
    public SceneObject? optionalButton;
    public OnButtonClicked? onClickOption;
    public SceneObject? errorTitle;
    public Image? errorImage;

    protected override void OnFirstFrame() => debugSkipButton?.SetActive(false);

    /// <summary>The picture the connecting panel gave; none shows the title.</summary>
    private Sprite? picture;

    /// <summary>The connecting panels give the picture before opening the panel, so the enable keeps that choice.</summary>
    protected override void OnEnable()
    {
        ShowPicture();
        optionalButton?.SetActive(onClickOption is not null);
        if (errorText is not null) errorText.Text = errorCode;
        debugSkipButton?.SetActive(false);
        SignIn.instance?.panelConnecting?.Close();
    }

    /// <summary>With a picture the picture shows; without one, the title.</summary>
    public void Sprite(Sprite? sprite)
    {
        picture = sprite;
        ShowPicture();
    }

    private void ShowPicture()
    {
        if (errorImage is not null)
        {
            errorImage.Enabled = picture is not null;
            if (picture is not null) errorImage.Sprite = picture;
        }
        errorTitle?.SetActive(picture is null);
    }

    public void CloseErrorPanel()
    {
        if (signInScript is not null)
        {
            signInScript.serverErrorScreen?.Close();
            return;
        }
        if (signInScript_HUB?.panelServerError is { } hubPanel) GeneralData.Close(hubPanel);
    }

    /// <summary>The given action, or else the step of the sign-in to go back to.</summary>
    public void TryAgain()
    {
        CloseErrorPanel();
        if (onClickOK is { } ok)
        {
            ok();
            ClearActions();
        }
        else if (signInScript is not null) BackToCourseSignIn(signInScript);
        else signInScript_HUB?.Show_MainEmailPanel();
    }

    private static void BackToCourseSignIn(SignIn signIn)
    {
        if (contactingServer.instance?.firstTimeLogin == true) signIn.OnClick_Pin_Back();
        else if (GeneralData.SilentLogin) signIn.ShowEnterPinScreen();
        else if (signIn.serverErrorScreen is { } screen) screen.onCloseEnd = signIn.ShowEnterPin;
    }

    public void Option()
    {
        CloseErrorPanel();
        if (onClickOption is not { } option) return;
        option();
        ClearActions();
    }

    private void ClearActions()
    {
        onClickOK = null;
        onClickOption = null;
    }
}
