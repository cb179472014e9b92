/*
 * Drives the GeneralData component in a running app the way a student or the platform would: keys,
 * clicks on dialog buttons, the window's close button, focus loss, pausing and quitting. Most
 * tests start an AppRun, act, step the host so that the frame handles the input, and then look at
 * the scene objects and the static state. Shown and Message read a dialog by its path under
 * Canvas/Dialogs, so those paths must match the scene. Smaller tests cover the transition remaps,
 * the version check and the settings.
 */
using App.Core;
using App.Core.Apps;
using App.Core.SavedState;
using App.Core.Storage;
using App.Core.Students;
using App.Net.Queue;
using App.Ui.Transitions;
using Engine.Input;
using Engine.Platform.Storage;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Tests.Core;

/// <summary>The state object as the student meets it: the back key, the close button and the dialogs' buttons.</summary>
public class StateObjectTests
{
    /// <summary>
    /// ActiveSelf tells whether the dialog itself is switched on, whatever the state of its
    /// parents.
    /// </summary>
    private static bool Shown(AppRun run, string dialog) => run.Find($"Canvas/Dialogs/{dialog}").ActiveSelf;

    private static string Message(AppRun run, string dialog) => run.Find($"Canvas/Dialogs/{dialog}/Card/Message").GetComponent<PlainText>()!.Text;

    /// <summary>
    /// The home dialog is for a standalone course; a hub course or an exclusive student gets the
    /// quit dialog. The tag is compared without regard to case but is not trimmed, so the one with
    /// a leading space does not count.
    /// </summary>
    [Theory]
    [InlineData(APPTYPE.CORE, "", "HomeDialog")]
    [InlineData(APPTYPE.CORE_HUB, "", "QuitDialog")]
    [InlineData(APPTYPE.CORE, "exclusive", "QuitDialog")]
    [InlineData(APPTYPE.CORE, "EXCLUSIVE", "QuitDialog")]
    [InlineData(APPTYPE.CORE, " exclusive", "HomeDialog")]
    public void The_back_key_opens_the_quit_or_home_dialog_and_closes_it_again_without_saving(APPTYPE appType, string tag, string expected)
    {
        using var run = new AppRun().Start();
        GeneralData.courseDataLoader!.courseData.appType = appType;
        StudentTags.SetTags(tag.Length > 0 ? [tag] : []);

        run.Press(Key.Escape);
        Assert.True(Shown(run, expected));
        Assert.Single(ServerDataSender.dataSendQueue); // opening queues the visit as a session

        run.Press(Key.Escape);
        Assert.False(Shown(run, expected));
        // Still one item: closing the dialog must not queue a second session.
        Assert.Single(ServerDataSender.dataSendQueue);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("exclusive", false)]
    public void The_home_dialogs_way_to_the_hub_is_there_only_for_a_student_who_is_not_exclusive(string tag, bool shown)
    {
        using var run = new AppRun().Start();
        StudentTags.SetTags(tag.Length > 0 ? [tag] : []);
        GeneralData.Of(AppHost.Current)!.HomeDialog();
        // One frame passes before the button is checked, so that the opened dialog has been
        // updated.
        run.Host.Step();
        Assert.Equal(shown, run.Find("Canvas/Dialogs/HomeDialog/Card/Buttons/HomeButton").ActiveSelf);
    }

    [Fact]
    public void The_clients_transition_remaps_apply_in_order_to_every_transition_below_the_root_canvas()
    {
        OpenClose fade = null!, moveZ = null!, outside = null!;
        using var state = new AppState();
        using var scene = new TestScene(APPTYPE.CORE, "amll", ["CORE"], s =>
        {
            var canvas = new SceneObject("Canvas", s.App);
            s.State.rootCanvas = canvas.AddComponent<Canvas>();
            // The order of the two entries matters. A fade becomes scale by the first and then
            // rotate by the second; the other way round it would stop at scale.
            s.State.clientDataHolder = s.App.AddComponent<ClientDataHolder>(c => c.openCloseTypes =
            [
                new() { from = OpenClose.Type.fade, to = OpenClose.Type.scale },
                new() { from = OpenClose.Type.scale, to = OpenClose.Type.rotate },
            ]);
            // Created inactive, to show that transitions on hidden objects are remapped as well.
            fade = new SceneObject("Fade", canvas, active: false).AddComponent<OpenClose>(t => t.type = OpenClose.Type.fade);
            // No entry starts from moveZ, so this one keeps its type.
            moveZ = new SceneObject("MoveZ", canvas).AddComponent<OpenClose>(t => t.type = OpenClose.Type.moveZ);
            // A fade like the first, but placed beside the canvas and not below it, so the remaps
            // must not reach it.
            outside = new SceneObject("Outside", s.App).AddComponent<OpenClose>(t => t.type = OpenClose.Type.fade);
        });
        Assert.Equal((OpenClose.Type.rotate, OpenClose.Type.moveZ, OpenClose.Type.fade), (fade.type, moveZ.type, outside.type));
    }

    /// <summary>
    /// The close button alone never ends the app here: the first click opens the dialog, the second
    /// closes it, the third opens it again. Only the dialog's own quit button sets GeneralData.quit
    /// and stops the host.
    /// </summary>
    [Fact]
    public void A_close_request_is_refused_and_toggles_the_quit_dialog_until_the_student_quits()
    {
        using var run = new AppRun().Start();
        run.Host.HeadlessWindow.ClickClose();
        run.Host.Step();
        Assert.True(run.Host.IsRunning);
        Assert.True(Shown(run, "QuitDialog"));
        Assert.Equal("Are you sure you want to quit?", Message(run, "QuitDialog"));

        run.Host.HeadlessWindow.ClickClose();
        run.Host.Step();
        Assert.False(Shown(run, "QuitDialog"));

        run.Host.HeadlessWindow.ClickClose();
        run.Host.Step();
        run.Click("Canvas/Dialogs/QuitDialog/Card/Buttons/QuitButton");
        Assert.True(GeneralData.quit);
        Assert.False(run.Host.IsRunning);
    }

    [Fact]
    public void Unsaved_progress_is_named_in_the_warning_and_continue_closes_the_dialog()
    {
        using var run = new AppRun().Start();
        GeneralData.LoggedIn = true;
        GeneralData.progressUnsaved = true;
        run.Press(Key.Escape);
        Assert.Equal("Go back to the home screen of this course? Progress in this topic that has not been recorded yet will be lost.", Message(run, "HomeDialog"));
        // Showing the warning must not clear the flag, since nothing has been recorded yet.
        Assert.True(GeneralData.progressUnsaved);

        run.Click("Canvas/Dialogs/HomeDialog/Card/Buttons/ContinueButton");
        Assert.False(Shown(run, "HomeDialog"));
        Assert.True(run.Host.IsRunning);
    }

    [Fact]
    public void Home_in_a_course_on_its_own_leads_to_the_course_home_screen_and_the_app_stays()
    {
        using var play = new App.Tests.Quiz.Play.RoundRun();
        play.DismissSetUpNotice();
        // The round has to be at a question before the key is pressed, so that Home leaves a quiz
        // in progress.
        play.WaitForQuestion();
        play.Run.Press(Key.Escape);
        Assert.StartsWith("Go back to the home screen of this course?", Message(play.Run, "HomeDialog"));

        play.Run.Click("Canvas/Dialogs/HomeDialog/Card/Buttons/HomeButton");
        Assert.True(play.Run.Host.IsRunning);
        Assert.False(GeneralData.quit);
        // The change of screen takes some frames, so the test steps until the welcome screen is
        // visible and the quiz panel is off, for at most 300.
        Assert.True(play.Run.Host.StepUntil(() => play.Run.Find("Canvas/Screens/ContinueWelcome").ActiveInHierarchy && !play.Run.Find("Canvas/Screens/QuizPanel").ActiveSelf, 300),
            "The course's home screen did not come.");
        Assert.False(Shown(play.Run, "HomeDialog"));
    }

    [Fact]
    public void A_french_system_gets_french_dialogs()
    {
        using var run = new AppRun(systemLanguage: "French").Start();
        run.Press(Key.Escape);
        // At this point the dialog asks about going back to the start of the sign-in, whereas the
        // run with LoggedIn set asks about the course's home screen.
        Assert.Equal("Revenir au début de la connexion ?", Message(run, "HomeDialog"));
        Assert.Equal("Continuer", run.Find("Canvas/Dialogs/HomeDialog/Card/Buttons/ContinueButton/Text").GetComponent<PlainText>()!.Text);
    }

    [Fact]
    public void Signing_out_from_the_logout_dialog_forgets_the_student_keeps_the_stay_signed_in_choice_and_keeps_the_app()
    {
        using var run = new AppRun().Start();
        GeneralData.UserEmailAddress = "sam@example.org";
        GeneralData.LoggedIn = true;
        GeneralData.Of(AppHost.Current)!.Logout_OnClick();
        run.Host.Step();
        run.Click("Canvas/Dialogs/LogoutDialog/Card/Buttons/SignOutButton");
        Assert.False(Shown(run, "LogoutDialog"));
        // The address is cleared and the student signed out, but KeepLoggedIn stays true, as that
        // is a choice for the next sign-in.
        Assert.Equal(("", false, true), (GeneralData.UserEmailAddress, GeneralData.LoggedIn, GeneralData.KeepLoggedIn));
        Assert.True(run.Host.IsRunning);
    }

    [Fact]
    public void Frames_without_the_focus_count_only_towards_the_total_play_time()
    {
        using var run = new AppRun().Start();
        // The counters are static and already hold the time spent starting, so only differences
        // are compared.
        float total = GeneralData.PlayTime_playtime, focused = GeneralData.PlayTime_playtime_focused;
        run.Host.Step(60);
        run.Host.HeadlessWindow.IsFocused = false;
        run.Host.Step(30);
        // The host's step is a sixtieth of a second: 60 focused and 30 unfocused frames make 1.5
        // seconds in total, of which 1.0 with the focus.
        Assert.Equal(1.5f, GeneralData.PlayTime_playtime - total, 3);
        Assert.Equal(1.0f, GeneralData.PlayTime_playtime_focused - focused, 3);
    }

    /// <summary>
    /// Both objects are made in one scene build. The first stays the one that GeneralData.Of
    /// returns, and the second goes with its whole scene object, not just the component.
    /// </summary>
    [Fact]
    public void A_second_state_object_destroys_itself_and_changes_nothing()
    {
        using var app = new AppFixture();
        GeneralData? first = null;
        SceneObject? second = null;
        app.Host.Start("two", s =>
        {
            first = new SceneObject("First", s).AddComponent<GeneralData>();
            second = new SceneObject("Second", s);
            second.AddComponent<GeneralData>();
        });
        Assert.Same(first, GeneralData.Of(AppHost.Current));
        Assert.True(second!.IsDestroyed);
    }

    [Fact]
    public void The_state_object_saves_when_the_app_is_paused_and_when_it_ends()
    {
        using (var run = new AppRun())
        {
            run.Start();
            GeneralData.Public_id = "student-7";
            GeneralData.savedData.topicIndex = 3;
            // Minimising the window is how the headless host pauses the app; the save happens in
            // the step that follows.
            run.Host.HeadlessWindow.IsMinimized = true;
            run.Host.Step();
            Assert.Equal(3, Stored(run.Preferences)?.topicIndex);
            // A different value than at the pause, so the last check cannot be met by the earlier
            // save.
            GeneralData.savedData.topicIndex = 4;
            // The flag is set before quitting, the state the dialog's quit button also leaves
            // behind.
            GeneralData.quit = true;
            run.Host.Application.Quit();
            run.Host.Step();
            Assert.Equal(4, Stored(run.Preferences)?.topicIndex);
        }

        // Looks for the key of student-7 first, so a missing save gives null and the comparison
        // fails. Load then builds the same key from the current public id.
        static GeneralData_SavedData? Stored(IPreferences preferences) =>
            preferences.HasKey("Store_MD5_GeneralData_SavedData_student-7") ? playerPrefsLoadSave.Load<GeneralData_SavedData>("GeneralData_SavedData") : null;
    }

    /// <summary>
    /// Only the first two parts count, compared major first. A missing minor part is taken as 0, so
    /// 2.0 satisfies 2, and a third part is ignored, so 2.5 satisfies 2.5.9.
    /// </summary>
    [Theory]
    [InlineData("2.4.9", "2.5", true)]
    [InlineData("2.9", "3", true)]
    [InlineData("2.0", "2", false)]
    [InlineData("3.0", "2.5", false)]
    [InlineData("2.5", "2.5.9", false)]
    public void The_app_must_update_when_its_major_or_minor_version_is_behind(string app, string server, bool update) =>
        Assert.Equal(update, GeneralData.MustUpdate(app, server));

    [Fact]
    public void The_debug_code_is_a_setting_with_a_default()
    {
        using var run = new AppRun().Start();
        Assert.Equal("41208", GeneralData.dummyDebugPin);

        var folder = Directory.CreateTempSubdirectory();
        File.WriteAllText(Path.Combine(folder.FullName, AppSettings.FileName), """{"debugPin": "90417"}""");
        // The temporary folder stands for all the platform folders, so Load finds the file
        // whichever of them it looks in.
        var folders = new Engine.Platform.Files.PlatformFolders(folder.FullName, folder.FullName, folder.FullName, folder.FullName, folder.FullName);
        Assert.Equal("90417", AppSettings.Load(folders).debugPin);
        // A settings file that does not parse must not stop the app: Load falls back to the
        // default.
        File.WriteAllText(Path.Combine(folder.FullName, AppSettings.FileName), "{not json");
        Assert.Equal("41208", AppSettings.Load(folders).debugPin);
        folder.Delete(recursive: true);
    }
}
