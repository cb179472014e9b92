using System.Globalization;
using App.Core;
using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.DevTools;

/// <summary>
/// The debug menu's second panel: the leaderboard, video and soak-test switches. Closing it writes
/// them back; they reach the store with the next full save. The ping switch is the menu's alone, so
/// that closing the menu after this panel cannot undo a change made here.
/// </summary>
public sealed class Panel2 : Component
{
    public Toggle? OfflineSimulateHS, AddDummyHighscore, VideoSoakTest, GameSoakTest, SoakTestAt80Pccorrect;
    public InputField? SoakTestTopics;

    protected override void OnEnable()
    {
        var debug = GeneralData.debugInfo;
        DebugMenu.Show(OfflineSimulateHS, debug.offlineSimulateHS);
        DebugMenu.Show(AddDummyHighscore, debug.addDummyHighscore);
        DebugMenu.Show(VideoSoakTest, GeneralData.videoSoakTest);
        DebugMenu.Show(GameSoakTest, debug.gameSoakTest);
        DebugMenu.Show(SoakTestAt80Pccorrect, debug.SoakTestAt80Pccorrect);
        SoakTestTopics?.SetTextWithoutNotify(GeneralData.numberOfTopicsForSoak.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClickExit()
    {
        var debug = GeneralData.debugInfo;
        DebugMenu.Take(OfflineSimulateHS, ref debug.offlineSimulateHS);
        DebugMenu.Take(AddDummyHighscore, ref debug.addDummyHighscore);
        if (VideoSoakTest is not null) GeneralData.videoSoakTest = VideoSoakTest.IsOn;
        DebugMenu.Take(GameSoakTest, ref debug.gameSoakTest);
        DebugMenu.Take(SoakTestAt80Pccorrect, ref debug.SoakTestAt80Pccorrect);
        if (SoakTestTopics is not null && int.TryParse(SoakTestTopics.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var topics))
            GeneralData.numberOfTopicsForSoak = topics;
        Object.SetActive(false);
    }
}
