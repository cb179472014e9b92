/*
 * Both buttons run one path that logs the choice, sets the game mode, records it in the saved
 * markers, calls the server sender and leaves for that mode's panel.
 */
using System.Globalization;
using App.Core;
using App.Core.GameState;
using App.Net;
using App.Net.Queue;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Quiz.Intros;

/// <summary>The choice between normal and ninja play; the choice is kept in the saved markers and uploaded.</summary>
public class difficultyLevelPanel : IntroPanel
{
    public SceneObject? nextPanelNormal, nextPanelNinja;
    public TextGraphic? panelDescription;

    public void OnClick_Normal() => Choose(GameMode.Normal, "Normal", nextPanelNormal);

    public void OnClick_Ninja() => Choose(GameMode.Ninja, "Ninja", nextPanelNinja);

    private void Choose(GameMode mode, string marker, SceneObject? next)
    {
        GAWrapper.Marker("Difficulty Level", marker);
        GeneralData.GameMode = mode;
        var markers = GeneralData.savedData.markerData;
        markers.ninjaModeChosen = mode == GameMode.Ninja;
        // The round-trip format with the invariant culture keeps this text independent of the
        // device's regional settings.
        markers.ninjaModeChosen_time = GeneralData.DateTimeNow.ToString("O", CultureInfo.InvariantCulture);
        // The call is given no values, so both marker fields are set before it.
        ServerDataSender.Add_MarkerData();
        nextObject = next;
        PanelButtonPressed();
    }
}
