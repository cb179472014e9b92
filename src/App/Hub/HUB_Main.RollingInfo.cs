using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Hub;

public partial class HUB_Main
{
    /// <summary>The hub's rolling information banner: its motion, its texts and the colour tags of its titles.</summary>
    public class RollingInfo
    {
        public EMOpenCloseMotion? info;

        /// <summary>The object of the text, hidden while an entry has no text to show.</summary>
        public SceneObject? textObject;

        public TextGraphic? title, text;

        /// <summary>Rich-text colour start tags; each coloured title ends with a closing tag.</summary>
        public string red = "<color=#FF8A80>", green = "<color=#69F0AE>", blue = "<color=#8AB4FF>", yellow = "<color=#FFD54F>";
    }

    public RollingInfo? rollingInfo;

    /// <summary>The banner's next entry: the two welcomes (-2 and -1) once, then 0 to 5 round and round.</summary>
    public int rollingInfoIndex = -2;

    /// <summary>The hub shows: the banner starts afresh with its next entry.</summary>
    public void RollingInfoForce()
    {
        rollingInfo?.info?.MakeClosed();
        ShowRollingInfo();
    }

    /// <summary>The banner's next entry; the end of the banner's close calls it, so the entries roll while the hub stays open.</summary>
    public void RollingInfoInit() => ShowRollingInfo();

    private void ShowRollingInfo()
    {
        if (rollingInfo is not { } banner) return;
        banner.textObject?.SetActive(false);
        var entry = RollingInfoEntries.Build(rollingInfoIndex, BannerCourses(), banner, Host.Random);
        if (entry.FallsBack)
        {
            // A course with nothing to tell: the counts or the total score stand in for it.
            rollingInfoIndex = Host.Random.Range(0, 2);
            ShowRollingInfo();
        }
        else
        {
            if (entry.Title is { } title && banner.title is not null) banner.title.Text = title;
            if (entry.Text is { } text)
            {
                if (banner.text is not null) banner.text.Text = text;
                banner.textObject?.SetActive(true);
            }
        }
        rollingInfoIndex = rollingInfoIndex + 1 == RollingInfoEntries.Count ? 0 : rollingInfoIndex + 1;
        banner.info?.Open(false);
    }

    private readonly List<RollingInfoEntries.Course> bannerCourses = [];

    /// <summary>The cards as the banner reads them: each course's name and progress link, in one list kept for every entry, so a long course list costs the banner nothing new each time.</summary>
    private List<RollingInfoEntries.Course> BannerCourses()
    {
        bannerCourses.Clear();
        foreach (var entry in sortedList) bannerCourses.Add(new RollingInfoEntries.Course(entry.courseName, entry.feedback));
        return bannerCourses;
    }
}
