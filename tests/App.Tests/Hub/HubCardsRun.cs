using App.Core;
using App.Core.Apps;
using App.Core.CourseList;
using App.Core.Storage;
using App.Hub;
using App.Net;
using Feedback = App.Hub.HUB_Feedback.Feedback;

namespace App.Tests.Hub;

/// <summary>One course of a hub fixture: its kind and name, the progress record kept on this device for it, and its start.</summary>
public sealed record HubCourse(string Mnemonic, APPTYPE Type, string? Name = null, Feedback.Data? Record = null, DateTime? Start = null, bool NoPublicId = false);

/// <summary>
/// The hub screen of the whole app, offline, showing a course list made in the test: each course's
/// progress record is the local copy a course leaves on the device, which a card shows without a network.
/// </summary>
public sealed class HubCardsRun : IDisposable
{
    public static readonly DateTime Now = new(2025, 3, 10, 9, 30, 0);

    public HubCardsRun(params HubCourse[] courses)
    {
        Run.Start();
        Run.Host.Clock.SetLocalNow(Now);
        Run.Host.StepUntil(() => !Run.Find("Canvas/Loading").ActiveSelf);
        // Signed in, as the hub's own sign-in leaves the student.
        GeneralData.LoggedIn = true;
        Run.Find("Canvas/SignIn").SetActive(false);
        Show(courses);
        Run.Host.StepUntil(() => !HUB_Main.initialisingList && HUB_Main.sortedList.Count == courses.Length, 10 + courses.Length);
        Run.Host.Step(2);
    }

    /// <summary>Keeps the courses' records on the device, makes them the hub's course list, shows the hub and asks for a rebuild.</summary>
    public void Show(HubCourse[]? courses)
    {
        foreach (var course in courses ?? [])
        {
            if (course.Record is not { } record) continue;
            GeneralData.Public_id = PublicId(course.Mnemonic);
            playerPrefsLoadSave.Save(Feedback.RecordKey, record);
        }
        GeneralData.Public_id = null;
        GeneralData.HubCourseData = new HUB_CourseList { player_registrations = courses?.Select(Registration).ToArray() };
        Hub.Object.SetActive(true);
        HubCourseIds.ResetList();
    }

    public AppRun Run { get; } = new();

    public HUB_Main Hub => HUB_Main.Of(AppHost.Current) ?? Run.Find("Canvas/Hub").GetComponent<HUB_Main>()!;

    public static string PublicId(string mnemonic) => "pid-" + mnemonic;

    private static HUB_CourseWrapper Registration(HubCourse c) => new()
    {
        public_id = c.NoPublicId ? null : PublicId(c.Mnemonic),
        course = new HUB_Course { mnemonic = c.Mnemonic, name = c.Name ?? c.Mnemonic, appType = c.Type, start_date = c.Start, icon_colour = "#2E6FD8", description = "About " + c.Mnemonic },
    };

    public static Feedback.Data Record(string mnemonic, APPTYPE type, HUB_Feedback.Status status, int progress, DateTime? day = null) =>
        new(mnemonic, type) { status = status, progress = progress, day = day?.Ticks ?? 0, stars = 2 };

    public HUB_CoreItemCard Card(string mnemonic) => HUB_Main.sortedList.Single(e => e.mnemonic == mnemonic).card!;

    /// <summary>The courses whose cards show now, in the order they stand: grown to their size and taking clicks.</summary>
    public IEnumerable<string> Shown() => HUB_Main.sortedList.Where(e => e.card is { } c && c.Object.GetComponent<Engine.Ui.Layout.LayoutElement>()!.PreferredWidth > 0 && c.launchButton!.Interactable).Select(e => e.mnemonic);

    /// <summary>The card objects in the order their container holds them.</summary>
    public IEnumerable<string> Placed() => Hub.flowLayout!.Object.Children.Where(c => !c.IsDestroyed).Select(c => c.Name);

    public void Dispose() => Run.Dispose();
}
