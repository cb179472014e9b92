using App.Composition;
using App.Core;
using App.Net.Contact;
using App.Ui.Transitions;
using Engine.Input;
using Engine.Platform.Processes;
using Engine.Scenes;
using Engine.Timing;
using StandInServer;

namespace App.Tests.Net.Login;

/// <summary>
/// The whole app as a student meets it, pointed at the stand-in through "--ServerURL": the stand-in's
/// clock is the host's fake one, and the frames wait for requests in flight, so a reply comes back
/// within the frames a student would spend waiting.
/// </summary>
public sealed class SignInRun : IAsyncLifetime
{
    public const string DemoEmail = "demo.student@example.com";
    public const string DemoPin = "1234";
    public const string DemoPublicId = "demo-public-id-0001";

    /// <summary>A student of the stand-in who is registered, but on another course.</summary>
    public const string OtherCourseEmail = "other.course@example.com";

    private readonly string[] arguments;
    private Engine.Platform.Http.HttpService? http;

    public SignInRun(params string[] arguments)
        : this(null, arguments)
    {
    }

    /// <param name="device">The device's stores, to start again on what an earlier run left.</param>
    public SignInRun(DeviceStores? device, params string[] arguments)
    {
        this.arguments = arguments;
        Run = new AppRun(device: device);
    }

    public AppRun Run { get; }

    public StandIn Server { get; private set; } = null!;

    public global::App.Net.SignIn Screens => GeneralData.Of(AppHost.Current)!.signInScript!;

    public string ErrorText => Screens.serverErrorScreen!.Object.GetComponent<global::App.Ui.Dialogs.serverError>()!.errorCode;

    /// <summary>Starts the stand-in with the demo data and one more student, and then the app; <paramref name="beforeFirstFrame"/> runs once the scene is created.</summary>
    /// <param name="changeData">Changes the stand-in's data before it starts.</param>
    public async Task StartAsync(Action? beforeFirstFrame = null, Action<StandInData>? changeData = null)
    {
        var data = StandInData.Read(Path.Combine(AppContext.BaseDirectory, "demo-data.json"));
        data.Students.Add(new StandInData.Student { Email = OtherCourseEmail, Pin = "5555", Name = "Other Course", PublicId = "other-public-id", Courses = ["another_course"] });
        changeData?.Invoke(data);
        Server = await StandIn.StartAsync(data, clock: new HostTimeProvider(Run.Host.Clock));
        http = AppStart.ConnectServer(Run.Host, new AppSettings(), new CommandLine(["app", "--ServerURL", Server.BaseAddress, .. arguments]));
        Run.Start(beforeFirstFrame);
    }

    /// <summary>Stops the stand-in, as its process ending would: its port refuses every request until it starts again.</summary>
    public async Task StopServerAsync()
    {
        data = Server.Data;
        port = new Uri(Server.BaseAddress).Port;
        await Server.DisposeAsync();
    }

    /// <summary>Starts the stand-in again on the same port with what it held.</summary>
    public async Task StartServerAgainAsync() =>
        Server = await StandIn.StartAsync(data!, port, clock: new HostTimeProvider(Run.Host.Clock));

    private StandInData? data;
    private int port;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        Run.Dispose();
        http?.Dispose();
        if (Server is not null) await Server.DisposeAsync();
    }

    /// <summary>
    /// Runs frames, each after the requests in flight have come back, until the condition holds. A pace
    /// pauses between frames, for work the app does on threads of its own, which the frames would
    /// otherwise outrun on the stepped clock.
    /// </summary>
    public void StepUntil(Func<bool> condition, string what, double clockSeconds = 30, TimeSpan pace = default)
    {
        var end = Run.Host.Clock.ElapsedSeconds + clockSeconds;
        var realLimit = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            if (Run.Host.Clock.ElapsedSeconds > end || DateTime.UtcNow > realLimit) throw new TimeoutException("Never came: " + what);
            while (AppHost.Http.ActiveConnections > 0 && DateTime.UtcNow < realLimit) Thread.Sleep(1);
            Run.Host.Step();
            if (pace > TimeSpan.Zero) Thread.Sleep(pace);
        }
    }

    public static bool Shown(OpenClose? screen) => screen is { Object.ActiveInHierarchy: true, state: OpenClose.State.open };

    /// <summary>Until the screen is fully open and its field takes the typing.</summary>
    public void WaitForField(OpenClose? screen, Engine.Ui.Controls.InputField? field, string what) =>
        StepUntil(() => Shown(screen) && screen!.Timer == 1 && field is { IsFocused: true }, what);

    /// <summary>Types into the field being edited and presses Return, as a student would.</summary>
    public void TypeAndReturn(string text)
    {
        Run.Input.Type(text);
        Run.Host.Step();
        Run.Press(Key.Return);
    }

    /// <summary>Waits for the e-mail screen, types the address and presses Return.</summary>
    public void EnterEmail(string email)
    {
        WaitForField(Screens.signIn, Screens.email, "the e-mail screen");
        TypeAndReturn(email);
    }

    public void EnterPin(string pin)
    {
        WaitForField(Screens.enterPin, Screens.userEnteredPin, "the PIN screen");
        TypeAndReturn(pin);
    }

    public void WaitForErrorScreen() => StepUntil(() => Shown(Screens.serverErrorScreen) && Screens.serverErrorScreen!.Timer == 1, "the error screen");

    /// <summary>The first question's panel is up.</summary>
    public bool QuestionShown => Run.Find("Canvas/Screens/QuizPanel").ActiveInHierarchy;

    /// <summary>The course's home screen is up, where a signed-in student's course opens.</summary>
    public bool HomeShown => Run.Find("Canvas/Screens/ContinueWelcome").ActiveInHierarchy;

    /// <summary>Until the course's home screen is up, then its Continue pressed once it takes presses, until the first question is up.</summary>
    public void ContinueToFirstQuestion()
    {
        StepUntil(() => HomeShown, "the course's home screen");
        var home = Run.Find("Canvas/Screens/ContinueWelcome");
        var button = home.GetComponentsInChildren<Engine.Ui.Controls.Button>().First(b => b.Name == "ContinueButton");
        StepUntil(() => button.IsPressable, "Continue taking presses");
        Assert.True(Run.Events.Click(button.Object));
        StepUntil(() => QuestionShown, "the first question");
    }

    public ContactUs Form => Screens.contact!.Object.GetComponent<ContactUs>()!;

    public SceneObject Find(string path) => Run.Find(path);

    private sealed class HostTimeProvider(FakeClock clock) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => clock.UtcNow;
    }
}
