using App.Core.Translation;
using App.Ui.Sounds;
using Engine.Platform.Storage;
using Engine.Scenes;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Ui.Dialogs;

/// <summary>
/// Tells the student, once at start, when the store of their progress could not be used as it is:
/// a damaged file was kept aside and a fresh start made, or nothing of this session can be saved.
/// </summary>
public class StoreNotice : Component
{
    public SceneObject? dialog;
    public TextGraphic? title;
    public TextGraphic? message;
    public SceneObject? okButton;

    /// <summary>The translation keys of a condition's title and message, none for a healthy store; the message's "{0}" is the kept file or the store's file.</summary>
    private static (string Title, string Message)? Texts(StoreCondition condition) => condition switch
    {
        StoreCondition.MovedAside => ("Store damaged title", "Store damaged message"),
        StoreCondition.ReadOnly => ("Store read-only title", "Store read-only message"),
        StoreCondition.Locked => ("Store locked title", "Store locked message"),
        StoreCondition.InUse => ("Store in use title", "Store in use message"),
        _ => null,
    };

    protected override void OnFirstFrame()
    {
        if (Host.Services.Find<StoreReport>() is not { } report || Texts(report.Condition) is not { } keys) return;
        if (title is not null) title.Text = translate.ConvertString(keys.Title);
        if (message is not null) message.Text = translate.ConvertString(keys.Message).Replace("{0}", report.KeptAside ?? report.DatabasePath);
        dialog?.SetActive(true);
        if (okButton is not null) EventSystem.Find(Host)?.OfferFocus(okButton);
    }

    public void OnClickOK()
    {
        ButtonAudio.Of(Host)?.Neutral();
        dialog?.SetActive(false);
    }
}
