namespace App.Core.SavedState;

/// <summary>When the student chose, failed and passed ninja mode; each time is local, in round-trip form, written with its flag.</summary>
public class MarkerData
{
    public bool ninjaModeChosen;
    public string ninjaModeChosen_time = "";
    public bool ninjaModeFailed;
    public string ninjaModeFailed_time = "";
    public bool ninjaModePassed;
    public string ninjaModePassed_time = "";
}
