/*
 * Lays out the panel that shows the connectivity test's progress and the screen that starts the
 * test, and joins both to an already built sign-in. Build makes the panel first, because the start
 * script needs its object, then stores that same object in the sign-in. BuildPanel takes a row
 * template from Row, which in turn takes its two marks from Mark. The connecting panel is read
 * from the sign-in during the build, so SignInScreens.Build has to run first.
 */
using System.Numerics;
using App.Net.Firewall;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static App.Net.Screens.SignInLayout;
using static Engine.Ui.UiElements;

namespace App.Net.Screens;

/// <summary>
/// Builds the connectivity-test edition's screens: the start screen, and the test panel that sits
/// at the foot of the sign-in with its summary, its rows, and the retry and quit buttons.
/// </summary>
public static class FirewallScreens
{
    /// <summary>
    /// The height is shared out in BuildPanel: title, summary and button row ask for fixed heights,
    /// and the rows get what is left.
    /// </summary>
    public const float PanelHeight = 560;

    /// <summary>
    /// Returns the start script with its screen still switched off, so the caller has to show it.
    /// </summary>
    public static FirewallStartScript Build(SceneObject canvas, SignIn signIn)
    {
        var panel = BuildPanel(canvas, signIn);
        var start = Stretch(canvas, "ConnectivityTest", active: false);
        Box(start, Theme.Colors.Header);
        var column = Column(start);
        Title(column, "[Connectivity test]");
        Text(column, "Intro", "[Connectivity test intro]");
        Gap(column, Theme.Space.Small);
        // The script gets the two objects it works with, the sign-in and the panel, both of which
        // exist by now.
        var script = start.AddComponent<FirewallStartScript>(s => (s.signinPanel, s.firewallPanel) = (signIn.Object, panel.Object));
        var button = ThemedControls.Button(column, "StartButton", "[Start the test]", primary: true)
            .OnClick(script, nameof(FirewallStartScript.StartFirewall), s => s.StartFirewall());
        start.AddComponent<FocusOnShow>(f => f.control = button.Object);
        signIn.firewallPanel = panel.Object;
        return script;
    }

    /// <summary>
    /// Leaves the panel switched off, with its component wired to the labels, the row template and
    /// the buttons.
    /// </summary>
    private static Firewall.Firewall BuildPanel(SceneObject canvas, SignIn signIn)
    {
        // The two large margins added here are taken off again by the column's offsets below, so
        // the content is exactly ColumnWidth, 880, wide.
        var panel = Element(canvas, "FirewallPanel", new Vector2(ColumnWidth + 2 * Theme.Space.Large, PanelHeight), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0), active: false);
        panel.Transform.AnchoredPosition = new Vector2(0, Theme.Space.Large);
        Box(panel, Theme.Colors.Surface, Theme.Radius.Card);
        var column = Stretch(panel, "Column");
        column.Transform.OffsetMin = new Vector2(Theme.Space.Large, Theme.Space.Large);
        column.Transform.OffsetMax = new Vector2(-Theme.Space.Large, -Theme.Space.Large);
        Group<VerticalLayoutGroup>(column, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var initial = new SceneObject("Title", column);
        Prefer(initial, height: 64);
        PlainLabel(initial, "[Connectivity test]", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        var summary = new SceneObject("Summary", column);
        Prefer(summary, height: 96);
        var text = PlainLabel(summary, "", Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.UpperLeft, wrap: true);
        var rows = new SceneObject("Rows", column);
        // The flexible height lets the rows take up the space left over, which keeps the buttons
        // at the foot of the panel.
        Prefer(rows, flexibleHeight: 1);
        Group<VerticalLayoutGroup>(rows, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var template = Row(rows, signIn);
        var buttons = ButtonRow(column);
        // The component comes before the buttons because their clicks are bound to it; its quit
        // field therefore has to be filled afterwards. Without a connecting panel,
        // contactingServerObject is null.
        var firewall = panel.AddComponent<Firewall.Firewall>(f => (f.initialScreen, f.updateText, f.firewallTestObject, f.firewallTestObjectParent, f.contactingServerObject) =
            (initial, text, template, rows, signIn.panelConnecting?.Object));
        ThemedControls.Button(buttons, "RetryButton", "[Retry]", primary: false).OnClick(firewall, nameof(Firewall.Firewall.DoRetry), f => f.DoRetry());
        firewall.quit = ThemedControls.Button(buttons, "QuitButton", "[Quit]", primary: true).OnClick(firewall, nameof(Firewall.Firewall.DoQuit), f => f.DoQuit()).Object;
        return firewall;
    }

    /// <summary>The row template: a caption, a tick or a cross, and the "info" button.</summary>
    private static FirewallTest Row(SceneObject rows, SignIn signIn)
    {
        // Stays switched off, as it serves as the pattern for rows and is not a result itself.
        var row = new SceneObject("RowTemplate", rows, active: false);
        Prefer(row, height: 72);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Small, new Padding(0, 0, 0, 0), expandAcross: false);
        var tick = Mark(row, "Tick", "✓", Theme.Colors.Correct);
        var cross = Mark(row, "Cross", "✗", Theme.Colors.Wrong);
        var caption = new SceneObject("Caption", row);
        Prefer(caption, flexibleWidth: 1, height: 72);
        var text = PlainLabel(caption, "", Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        // Reads the contactingServer component from the connecting panel; if the panel has not
        // been built, helpMessageScreen stays null and nothing fails here.
        var test = row.AddComponent<FirewallTest>(t => (t.text, t.tick, t.cross, t.helpMessageScreen) = (text, tick, cross, signIn.panelConnecting?.Object.GetComponent<contactingServer>()));
        var info = ThemedControls.Button(row, "InfoButton", "[info]", primary: false, height: 72).OnClick(test, nameof(FirewallTest.OnClick), t => t.OnClick());
        Prefer(info.Object, width: 160, height: 72);
        // Set after the fact, since the button's click needs the test to exist first.
        test.button = info.Object;
        return test;
    }

    /// <summary>
    /// Both marks start hidden, so a row shows neither result until one is switched on. The fixed
    /// width of 56 matches for tick and cross, so the caption starts at the same place with either.
    /// </summary>
    private static SceneObject Mark(SceneObject row, string name, string glyph, Color color)
    {
        var mark = new SceneObject(name, row, active: false);
        Prefer(mark, width: 56, height: 72);
        PlainLabel(mark, glyph, Theme.FontSize.Title, color, TextAnchor.MiddleCenter, FontStyle.Bold);
        return mark;
    }
}
