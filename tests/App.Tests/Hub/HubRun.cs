using App.Core;
using App.Core.Apps;
using App.Hub;
using App.Net;
using App.Tests.Net.Login;
using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.Tests.Hub;

/// <summary>The hub edition of the whole app against the stand-in: the edition is the data folder's setting, as a build would ship it.</summary>
public sealed class HubRun : IAsyncDisposable
{
    /// <param name="device">The device's stores, to start again on what an earlier run left.</param>
    public HubRun(string edition = AppSettings.HubEdition, DeviceStores? device = null)
    {
        Inner = new SignInRun(device);
        var folder = AppHost.Folders.DataFolder;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, AppSettings.FileName), "{ \"edition\": \"" + edition + "\" }");
    }

    public SignInRun Inner { get; }

    public AppRun Run => Inner.Run;

    public StandInServer.StandIn Server => Inner.Server;

    public SignIn_Hub SignIn => SignIn_Hub.Of(AppHost.Current)!;

    public HUB_Main Hub => HUB_Main.Of(AppHost.Current)!;

    public bool HubShown => HUB_Main.Of(AppHost.Current) is { Object.ActiveInHierarchy: true } && !HUB_Main.initialisingList && HUB_Main.sortedList.Count > 0;

    /// <summary>Starts the stand-in and the app, and waits for the start screen to leave.</summary>
    public async Task StartAsync()
    {
        await Inner.StartAsync();
        StepUntil(() => !Run.Find("Canvas/Loading").ActiveSelf, "the start screen to leave");
    }

    public void StepUntil(Func<bool> condition, string what, double clockSeconds = 30, TimeSpan pace = default) => Inner.StepUntil(condition, what, clockSeconds, pace);

    /// <summary>Types the address and the PIN into the hub's screens as a student does, and waits for the hub unless told not to.</summary>
    public void SignInAs(string email, string pin, bool waitForHub = true)
    {
        Inner.WaitForField(SignIn.panelSignin, SignIn.email, "the hub's e-mail screen");
        Inner.TypeAndReturn(email);
        Inner.WaitForField(SignIn.panelEnterPin, SignIn.userEnteredPin, "the hub's PIN screen");
        Inner.TypeAndReturn(pin);
        if (waitForHub) StepUntil(() => HubShown, "the hub");
    }

    /// <summary>Presses the open button of the course's card.</summary>
    public void Open(string mnemonic)
    {
        var button = HUB_Main.sortedList.Single(c => c.mnemonic == mnemonic).card!.launchButton!.Object;
        StepUntil(() => button.GetComponent<Button>()!.Interactable, "the card's button");
        Assert.True(Run.Events.Click(button));
        Run.Host.Step();
    }

    /// <summary>Signs in as the demo student, opens the course's card and waits for its home screen, the course's start done.</summary>
    public SceneObject OpenDemoCourseHome()
    {
        SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        Open(CourseLoaders.DemoMnemonic);
        var home = Run.Find(HomeRun.HomePath);
        StepUntil(() => home.ActiveInHierarchy && Server.Log.To("/player_verify").Count == 1, "the course's home screen");
        return home;
    }

    public ValueTask DisposeAsync() => new(Inner.DisposeAsync());
}
