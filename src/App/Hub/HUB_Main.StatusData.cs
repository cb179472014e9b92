using App.Core;
using Engine.Ui;

namespace App.Hub;

public partial class HUB_Main
{
    /// <summary>A background colour and the colour of the text on it.</summary>
    public class ButtonAndTextColor
    {
        public Color image = Color.Black;
        public Color text = Color.White;
    }

    /// <summary>How a course card looks in one status: its status text (a translation key), panel and button colours, and button text.</summary>
    public class StatusData
    {
        public string panelText = "";
        public ButtonAndTextColor panelColor = new();
        public ButtonAndTextColor buttonColor = new();
        public string buttonText = "";
    }

    /// <summary>The card look per status, indexed by the status number; set with the screen.</summary>
    public static StatusData[] statusData
    {
        get => HostState.Current.statusData;
        set => HostState.Current.statusData = value;
    }

    /// <summary>The neutral colour pair given with a button text whose colour the card chooses itself.</summary>
    public static readonly ButtonAndTextColor clearButton = new();

    /// <summary>Seconds until the hub sorts its cards again; fetches that change a card only make it longer.</summary>
    public static float sortDelay
    {
        get => AppHost.Session.SignIn.sortDelay;
        set => AppHost.Session.SignIn.sortDelay = value;
    }
}
