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
    public ISignInSteps? signInScript;
    public ISignInSteps? signInScript_HUB;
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
        Owner?.ServerErrorShown();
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

    /// <summary>The course sign-in screen when there is one, else the hub's.</summary>
    private ISignInSteps? Owner => signInScript ?? signInScript_HUB;

    public void CloseErrorPanel() => Owner?.CloseServerError();

    /// <summary>The given action, or else the step of the sign-in to go back to.</summary>
    public void TryAgain()
    {
        CloseErrorPanel();
        if (onClickOK is { } ok)
        {
            ok();
            ClearActions();
        }
        else Owner?.BackAfterServerError();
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
