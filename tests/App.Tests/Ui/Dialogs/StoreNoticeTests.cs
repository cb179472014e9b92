/*
 * Follows a StoreReport from the store to the notice on screen, in two halves. Most tests put a
 * hand-made report into the host's services, start the app, step some frames and inspect the
 * dialog. The last one damages a real database file and checks the report that AppStart.Configure
 * registers, without starting the app.
 */
using App.Composition;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform.Files;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;
using Engine.Ui.Text;

namespace App.Tests.Ui.Dialogs;

/// <summary>The notice that tells the student, in the app's own dialog, that their store could not be used as it is.</summary>
public class StoreNoticeTests
{
    private const string Dialog = "Canvas/Dialogs/StoreNoticeDialog";

    /// <summary>
    /// Each row holds the condition, the language, the exact title and a fragment of the message.
    /// The MovedAside row looks for the path of the file set aside, the ReadOnly row for the path
    /// of the store itself, and the French rows for words of advice.
    /// </summary>
    public static TheoryData<StoreCondition, string, string, string> Conditions => new()
    {
        { StoreCondition.MovedAside, "English", "Your saved progress could not be read", "/data/preferences.db.unreadable-20261227100000" },
        { StoreCondition.ReadOnly, "English", "Your progress cannot be saved", "/data/preferences.db" },
        { StoreCondition.Locked, "French", "Votre progression est en cours d'utilisation", "Fermez l'autre programme" },
        { StoreCondition.InUse, "French", "L'application est déjà ouverte", "fenêtre déjà ouverte" },
    };

    [Theory, MemberData(nameof(Conditions))]
    public void A_store_that_could_not_be_used_as_it_is_is_told_once_over_everything_and_Return_closes_it(StoreCondition condition, string language, string title, string inMessage)
    {
        using var run = new AppRun(language);
        // The report has to be in the services before Start. Only MovedAside comes with the path
        // of a kept file; the other conditions pass null.
        run.Host.Services.Add(new StoreReport(condition, "/data/preferences.db", condition == StoreCondition.MovedAside ? "/data/preferences.db.unreadable-20261227100000" : null));
        run.Start();
        run.Host.Step(5);

        var dialog = run.Find(Dialog);
        Assert.True(dialog.ActiveInHierarchy);
        // Being the last child puts the dialog over its siblings.
        Assert.Same(dialog, dialog.Parent!.Children[^1]);
        Assert.Equal(title, run.Find(Dialog + "/Card/Title").GetComponent<PlainText>()!.Text);
        Assert.Contains(inMessage, run.Find(Dialog + "/Card/Message").GetComponent<PlainText>()!.Text);

        // Return presses the button the notice offered, though nothing had the focus before.
        Assert.Null(run.Events.CurrentSelected);
        run.Press(Key.Return);
        Assert.False(dialog.ActiveSelf);
        // Five more frames show that the notice, once closed, is not opened again while the app
        // runs on.
        run.Host.Step(5);
        Assert.False(dialog.ActiveSelf);
    }

    [Fact]
    public void A_healthy_store_shows_no_notice()
    {
        using var run = new AppRun();
        run.Host.Services.Add(new StoreReport(StoreCondition.Healthy, "/data/preferences.db", null));
        run.Start();
        run.Host.Step(5);
        Assert.False(run.Find(Dialog).ActiveSelf);
    }

    [Fact]
    public void The_report_of_the_real_store_reaches_the_app()
    {
        var folder = Directory.CreateTempSubdirectory("store-notice-");
        try
        {
            var path = SqlitePreferences.FileIn(folder.FullName);
            // The repeating byte pattern starts 0, 31, 62 and so lacks the header of a SQLite
            // database; the store cannot read the file and has to move it aside.
            File.WriteAllBytes(path, Enumerable.Range(0, 8192).Select(i => (byte)(i * 31)).ToArray());
            using var store = new SqlitePreferences(path);
            using var host = new HeadlessHost();
            AppStart.Configure(host, store, new MemorySecretStore(), new PlatformFolders(folder.FullName, folder.FullName, folder.FullName, folder.FullName, folder.FullName));

            var report = host.Services.Get<StoreReport>();
            Assert.Equal(StoreCondition.MovedAside, report.Condition);
            Assert.True(File.Exists(report.KeptAside));
        }
        finally
        {
            // The host and the store are declared inside the try block, so both are disposed
            // before this runs. A database file still open would make the deletion fail on
            // Windows.
            folder.Delete(recursive: true);
        }
    }
}
