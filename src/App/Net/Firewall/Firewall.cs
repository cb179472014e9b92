using App.Core;
using App.Ui.Flow;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Net.Firewall;

/// <summary>
/// The connectivity test's panel beside the sign-in: it lists the test rows and sums them up, "Testing"
/// while any row works and, a second after the last one finished, whether every test passed.
/// </summary>
public class Firewall : Component
{
    /// <summary>How long the panel waits after the last row finished before it gives its verdict.</summary>
    public const double SettleSeconds = 1.0;

    public SceneObject? initialScreen;
    public PlainText? updateText;
    public SceneObject? quit;
    public FirewallTest? firewallTestObject;
    public SceneObject? firewallTestObjectParent;

    /// <summary>The sign-in's connecting panel.</summary>
    public SceneObject? contactingServerObject;

    public List<FirewallTest> firewallTests = [];
    public string progressMessage = "";
    public double startTime = -1;

    protected override void OnEnable() => Begin();

    private void Begin()
    {
        initialScreen?.SetActive(true);
        if (updateText is not null) updateText.Text = "";
        firewallTestObject?.Object.SetActive(false);
        startTime = -1;
        quit?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        bool failed = false, busy = false;
        foreach (var test in firewallTests)
        {
            if (test.status != FirewallTest.Status.working) test.processed = true;
            failed |= test.status == FirewallTest.Status.failed;
            busy |= test.status == FirewallTest.Status.working;
        }
        if (busy)
        {
            int dots = (int)Math.Round(Time.Time * 2, MidpointRounding.AwayFromZero) % 4;
            Show("Testing" + new string('.', dots) + (progressMessage.Length > 0 ? "\n" + progressMessage : ""), TextAnchor.UpperLeft);
            startTime = -1;
            return;
        }
        if (startTime < 0) startTime = Time.Time;
        if (Time.Time - startTime <= SettleSeconds) return;
        Show(failed ? "Testing failed - please press 'info' buttons for more information" : "All tests passed", TextAnchor.MiddleCenter);
        SignIn.FirewallTestCurrent = null;
        quit?.SetActive(true);
    }

    private void Show(string text, TextAnchor alignment)
    {
        if (updateText is null) return;
        updateText.Text = text;
        updateText.Alignment = alignment;
    }

    /// <summary>A new row with the caption; it becomes the sign-in's current test, which records the sign-in's errors.</summary>
    public FirewallTest? SetText(string caption)
    {
        if (firewallTestObject is null || firewallTestObjectParent is null) return null;
        var row = firewallTestObject.Object.Clone(firewallTestObjectParent).GetComponent<FirewallTest>()!;
        if (row.text is not null) row.text.Text = caption;
        row.Object.SetActive(true);
        firewallTests.Add(row);
        SignIn.FirewallTestCurrent = row;
        return row;
    }

    public void ProgressMessage(string text) => progressMessage = text;

    public void Quit() => quit?.SetActive(true);

    /// <summary>The retry button: the rows go and the sign-in's connecting step runs again.</summary>
    public void DoRetry()
    {
        foreach (var test in firewallTests) test.Object.Destroy();
        firewallTests.Clear();
        Begin();
        // Switched off first, so that the connecting step starts afresh when it comes up.
        if (contactingServerObject is { ActiveSelf: true } connecting) connecting.SetActive(false);
        ScreenFlow.Of(Host).Go(Object, contactingServerObject, LeaveStyle.Switch);
    }

    public void DoQuit() => GeneralData.Of(Host)?.Quit();
}
