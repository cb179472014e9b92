using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Downloads.Manager;

/// <summary>A progress row of one download: a bar and "received / total" in bytes, with a video's label before it.</summary>
public class ProgressElement : Component
{
    public Image? fill;
    public TextGraphic? text;

    /// <summary>Estimated size in bytes; 0 until known.</summary>
    public int total;

    public DownloadElement? downloadElement { get; set; }

    /// <summary>A fresh row from the template, in the rows' place, showing the element.</summary>
    public static ProgressElement Create(ProgressElement template, SceneObject? parent, DownloadElement element)
    {
        var row = template.Object.Clone(parent ?? element.Object).GetComponent<ProgressElement>()!;
        row.downloadElement = element;
        row.Object.SetActive(true);
        return row;
    }

    protected override void OnCreate()
    {
        if (fill is not null) fill.FillAmount = 0;
        if (text is not null) text.Text = "";
    }

    protected override void OnUpdate()
    {
        if (downloadElement is not { uwr: { } request } element || request.State > Engine.Platform.Http.RequestState.Finished) return;
        var received = element.receivedBytes;
        var fraction = element.announcedBytes > 0 ? (float)received / element.announcedBytes : 0;
        if (fraction > 0 && total == 0) total = (int)(received / fraction);
        if (fill is not null) fill.FillAmount = fraction;
        if (text is null) return;
        var label = element.type is DownloadManager.Type.video or DownloadManager.Type.subtitles && element.obj is DownloadElement.VideoObject video
            ? video.progressText + " - " : "";
        text.Text = total == 0 ? label : label + received.ToString(CultureInfo.InvariantCulture) + " / " + total.ToString(CultureInfo.InvariantCulture);
    }
}
