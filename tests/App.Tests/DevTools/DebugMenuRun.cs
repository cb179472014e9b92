/*
 * Wraps an AppRun for the debug menu tests and holds the object paths, lookups and typing steps
 * they share. A run created here is also started and disposed here; one passed in stays with its
 * caller, who has to do both.
 */
using App.Core;
using Engine.Input;
using Engine.Ui.Controls;

namespace App.Tests.DevTools;

/// <summary>The whole app in a developer build, with the debug menu and its panels at hand by their paths.</summary>
public sealed class DebugMenuRun : IDisposable
{
    public const string Menu = "Canvas/Dialogs/DebugMenu";
    public const string Rows = Menu + "/Card/Rows";
    public const string Close = Menu + "/Card/Buttons/CloseButton";
    public const string PercentBox = Rows + "/PercentCorrect/Field";
    public const string SecondPanel = "Canvas/Dialogs/DebugPanel2";
    public const string Information = "Canvas/Dialogs/DebugInformation";

    public DebugMenuRun(bool developerBuild = true, AppRun? run = null)
    {
        owned = run is null;
        Run = run ?? new AppRun();
        // Registered before the app starts. A caller who passes in a run should therefore start it
        // after this constructor.
        Run.Host.Services.Add(new DeveloperBuild(developerBuild));
        if (owned) Run.Start();
    }

    private readonly bool owned;

    public AppRun Run { get; }

    public bool Shown(string path) => Run.Find(path).ActiveInHierarchy;

    /// <summary>
    /// Takes a row's name below Rows, whereas Field takes the full path.
    /// </summary>
    public Toggle Toggle(string name) => Run.Find(Rows + "/" + name).GetComponent<Toggle>()!;

    public InputField Field(string path) => Run.Find(path).GetComponent<InputField>()!;

    public void Open()
    {
        // Switches the menu on directly, with no need for the debug button to be visible.
        Run.Find(Menu).SetActive(true);
        Run.Host.Step();
    }

    /// <summary>Clicks into the box, replaces its text by typing, and leaves it with Return.</summary>
    public void TypeInto(string path, string text)
    {
        Run.Click(path);
        var field = Field(path);
        // Covers a click that did not leave the box focused; without focus the keys below would
        // not reach it.
        if (!field.IsFocused) field.ActivateInputField();
        // One Backspace for each character held at the start: "100" takes three and an empty box
        // none.
        for (int i = field.Text.Length; i > 0; i--) Run.Press(Key.Backspace);
        Run.Input.Type(text);
        Run.Host.Step();
        Run.Press(Key.Return);
    }

    public void Dispose()
    {
        if (owned) Run.Dispose();
    }
}
