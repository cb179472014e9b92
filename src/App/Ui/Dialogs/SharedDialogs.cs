using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Ui.Dialogs;

/// <summary>The shared error and status dialogs in the app's look, each hidden until its owner opens it.</summary>
public static class SharedDialogs
{
    /// <summary>The message dialog of the download and upload flows; it fades in and out.</summary>
    public static simpleServerError ServerError(SceneObject parent, string name = "ServerErrorDialog")
    {
        var d = ThemedControls.Dialog(parent, name, title: null);
        var dialog = d.Root.AddComponent<simpleServerError>(e => e.displayedText = d.Message);
        dialog.cancelButton = d.PressedByEscape(d.AddButton("CancelButton", "", primary: false)).OnClick(dialog, nameof(simpleServerError.OnClick_Cancel), e => e.OnClick_Cancel()).Object;
        dialog.furtherButton = d.AddButton("FurtherButton", "", primary: false).OnClick(dialog, nameof(simpleServerError.OnClick_Further), e => e.OnClick_Further()).Object;
        d.AddButton("RetryButton", "[Try again]", primary: true).OnClick(dialog, nameof(simpleServerError.OnClick_Retry), e => e.OnClick_Retry());
        return dialog;
    }

    /// <summary>The sign-in error panel: a title or the picture the connecting panel gives, the error, a second button when asked for, and try again.</summary>
    public static serverError SignInError(SceneObject parent, ISignInSteps? signIn, ISignInSteps? hubSignIn)
    {
        var d = ThemedControls.Dialog(parent, "SignInErrorDialog", "[Sign-in problem]");
        // Its height is the picture's own, and nothing while there is none.
        var picture = new SceneObject("Picture", d.Card);
        var image = picture.AddComponent<Image>(i => (i.PreserveAspect, i.Enabled) = (true, false));
        picture.SetSiblingIndex(0);
        var panel = d.Root.AddComponent<serverError>(e =>
        {
            (e.signInScript, e.signInScript_HUB) = (signIn, hubSignIn);
            (e.errorText, e.errorTitle, e.errorImage) = (d.Message, d.Title, image);
        });
        panel.optionalButton = d.AddButton("OptionButton", "[Help]", primary: false).OnClick(panel, nameof(serverError.Option), e => e.Option()).Object;
        d.AddButton("TryAgainButton", "[Try again]", primary: true).OnClick(panel, nameof(serverError.TryAgain), e => e.TryAgain());
        return panel;
    }

    /// <summary>The list of set-up faults: a card at the foot of the screen that leaves the screens usable.</summary>
    public static internalError InternalError(SceneObject parent)
    {
        var d = ThemedControls.Dialog(parent, "InternalErrorDialog", "[Set-up problems]", modal: false);
        d.Message.Text = "";
        var panel = d.Root.AddComponent<internalError>(e => e.errorMessageBox = d.Message);
        d.AddButton("OKButton", "[OK]", primary: true).OnClick(panel, nameof(internalError.OnClickOK), e => e.OnClickOK());
        return panel;
    }

    /// <summary>The offline notice, which closes itself once the server answers again.</summary>
    public static NoInternetPanel NoInternet(SceneObject parent)
    {
        var d = ThemedControls.Dialog(parent, "NoInternetPanel", "[No internet connection]");
        d.Message.Text = "[No internet message]";
        d.ButtonRow.SetActive(false);
        return d.Root.AddComponent<NoInternetPanel>();
    }

    /// <summary>The notice of a store that could not be used as it is, over every other dialog; it opens itself at start when there is something to tell.</summary>
    public static StoreNotice StoreNotice(SceneObject parent)
    {
        var d = ThemedControls.Dialog(parent, "StoreNoticeDialog", "");
        // Its titles are whole sentences, which take two lines in some languages.
        var title = d.Title!.GetComponent<PlainText>()!;
        title.WordWrap = true;
        var notice = parent.AddComponent<StoreNotice>(n => (n.dialog, n.title, n.message) = (d.Root, title, d.Message));
        notice.okButton = d.AddButton("OKButton", "[OK]", primary: true).OnClick(notice, nameof(Dialogs.StoreNotice.OnClickOK), n => n.OnClickOK()).Object;
        return notice;
    }
}
