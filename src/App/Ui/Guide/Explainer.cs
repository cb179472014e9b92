using App.Core;
using App.Core.Translation;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Ui.Guide;

/// <summary>
/// The hub's guide popup: a character with a speech text and one button. Each message is shown at
/// most once while the app runs; the button dismisses the popup and runs the action it came with.
/// </summary>
public class Explainer : Component
{
    /// <summary>One guide message: "&lt;cr&gt;" breaks a line and "%NAME%" stands for the student's first name.</summary>
    public sealed class Explain
    {
        public string text = "";

        /// <summary>The button's caption, in English; it is translated when shown.</summary>
        public string buttonText = "";
    }

    /// <summary>The popup, once it has been switched on.</summary>
    public static Explainer? Of(EngineHost host) => HostInstances.Of(host).Find<Explainer>();

    public TextGraphic? text;
    public TextGraphic? buttonText;
    public Expression? expression;
    public Action? endAction;

    /// <summary>The messages shown so far.</summary>
    public List<Explain> explains = [];

    protected override void OnCreate() => HostInstances.Of(Host).Set(this);

    protected override void OnDisable() => expression?.Object.SetActive(false);

    /// <summary>Shows a message, unless this very message was shown before; then neither the popup opens nor the action runs.</summary>
    public void Open(Explain explain, Action? endAction)
    {
        if (explains.Contains(explain)) return;
        explains.Add(explain);
        this.endAction = endAction;
        if (text is not null) text.Text = explain.text.Replace("<cr>", "\n").Replace("%NAME%", GeneralData.FirstName);
        if (!string.IsNullOrEmpty(explain.text) && buttonText is not null) buttonText.Text = translate.ConvertString(explain.buttonText);
        expression?.Set("");
        GeneralData.Open(Object);
    }

    /// <summary>Dismisses the popup; the message's action runs once it has gone.</summary>
    public void Done() => GeneralData.Close(Object, false, true, endAction);
}
