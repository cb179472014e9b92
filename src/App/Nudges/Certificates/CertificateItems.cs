using App.Core;
using App.Core.Translation;
using App.Net.Queue;
using App.Net.Rewards;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Nudges.Certificates;

/// <summary>
/// The certificate list: every certificate of the nudge scheme under its group (and course), with
/// its medal and its award date or progress, and the count of those awarded. Each showing first
/// brings the certificates in line with the awards the server last reported.
/// </summary>
public partial class CertificateItems : IntroPanel
{
    public const int MedalSize = 96;

    /// <summary>The group rows, in the order they are made.</summary>
    public List<CertificateItem> certificateItems = [];

    public ScrollRect? scrollRect;
    public SceneObject? listView;
    public TextGraphic? completeText, collapseAllText;

    /// <summary>True while the groups are open and the button offers to close them; kept while the app runs.</summary>
    public bool collapseAll;

    /// <summary>Every row made.</summary>
    public List<CertificateItem> list = [];

    /// <summary>Makes a row of a kind under the list's content.</summary>
    public Func<CertificateRows.Kind, CertificateItem>? makeRow;

    private readonly Sprite?[] medals = new Sprite?[2 * MedalPictures.Colours.Length];

    protected override void OnEnable()
    {
        base.OnEnable();
        if (GeneralData.savedData.nudgesVersions is null) return;
        foreach (var row in list) row.Object.Destroy();
        list.Clear();
        certificateItems.Clear();
        Build();
    }

    /// <summary>A medal picture, painted at its first use.</summary>
    private Sprite? Medal(int index) => index >= 0 && index < medals.Length
        ? medals[index] ??= MedalPictures.Paint((NudgeData.Certificate.Medal)(index % MedalPictures.Colours.Length), index < MedalPictures.Colours.Length, MedalSize)
        : null;

    private void Build()
    {
        var certificates = GeneralData.savedData.nudgeCertificates;
        bool resent = CertificateRewards.Reconcile(certificates, RewardsHandler.rewards);
        int awarded = 0, all = 0;
        foreach (var certificate in certificates)
        {
            var group = certificateItems.FirstOrDefault(g => g.course == certificate.group) ?? Heading(certificate.group ?? "", certificateItems);
            var parent = group;
            if (certificate.perCourse)
                parent = group.certificateItems.FirstOrDefault(c => c.IsExpandable && c.course == certificate.courseName) ?? Heading(certificate.courseName ?? "", group.certificateItems);
            var row = Row(CertificateRows.Kind.Certificate);
            row.Object.Name = certificate.name ?? "";
            if (row.topText is not null) row.topText.Text = certificate.name ?? "";
            row.onClickButton = ShowPDF;
            row.SetCertificate(certificate);
            parent.certificateItems.Add(row);
            row.Object.SetActive(false);
            all++;
            if (certificate.Done()) awarded++;
        }
        if (completeText is not null) completeText.Text = string.Format(translate.ConvertString("{0} of {1} certificates awarded"), awarded, all);
        foreach (var group in certificateItems) CountGroup(group);
        Order();
        HandleCollapseAll();
        // Asked again after the uploads, so that the awards uploaded again come back as the server's.
        if (resent) ServerDataSender.GetCertificates();
    }

    private CertificateItem Row(CertificateRows.Kind kind)
    {
        var row = makeRow!(kind);
        row.medals = Medal;
        list.Add(row);
        return row;
    }

    /// <summary>A group or course row with its spacer, added to <paramref name="siblings"/>.</summary>
    private CertificateItem Heading(string name, List<CertificateItem> siblings)
    {
        var row = Row(siblings == certificateItems ? CertificateRows.Kind.Group : CertificateRows.Kind.Course);
        row.course = name;
        if (row.topText is not null) row.topText.Text = name + " " + translate.ConvertString("Certificates:");
        row.onClickButton = ToggleChildren;
        siblings.Add(row);
        var spacer = Row(CertificateRows.Kind.Spacer);
        spacer.course = CertificateItem.Spacer;
        row.certificateItems.Add(spacer);
        return row;
    }

    /// <summary>A group's count: each certificate, and each course whose certificates are all awarded, out of its certificates and courses.</summary>
    private static void CountGroup(CertificateItem group)
    {
        int a = 0, t = 0;
        foreach (var child in group.certificateItems.Skip(1))
        {
            if (child.certificate is { } certificate)
            {
                t++;
                if (certificate.Done()) a++;
                continue;
            }
            var rows = child.certificateItems.Where(c => c.certificate is not null).ToList();
            if (rows.Count == 0) continue;
            int i = rows.Count(r => r.certificate!.Done());
            t++;
            if (i == rows.Count) a++;
            if (child.progressText is not null) child.progressText.Text = i + "/" + rows.Count;
        }
        if (group.progressText is not null) group.progressText.Text = a + "/" + t;
    }

    /// <summary>Places the rows in the list: each group with its rows below it, so a group's certificates stay together.</summary>
    private void Order()
    {
        int index = 0;
        void Place(CertificateItem row)
        {
            row.Object.SetSiblingIndex(index++);
            foreach (var child in row.certificateItems) Place(child);
        }
        foreach (var group in certificateItems) Place(group);
    }

    public void ToggleChildren(CertificateItem row) => row.ShowChildren(row.Collapsed, all: false);

    /// <summary>The open-all or close-all button.</summary>
    public void ToggleCollapseAll()
    {
        collapseAll = !collapseAll;
        HandleCollapseAll();
    }

    private void HandleCollapseAll()
    {
        if (collapseAllText is not null) collapseAllText.Text = translate.ConvertString(collapseAll ? "Close all" : "Open all");
        foreach (var group in certificateItems)
        {
            group.Object.SetActive(true);
            group.ShowChildren(collapseAll, all: true);
        }
    }

    /// <summary>Back: to the screen the list was opened from.</summary>
    public void Back() => PanelButtonPressed();
}
