/*
 * Supplies the medication-round minigame with three fixed patients and has MedicationRoundScene
 * build it. A patient and each drug carry an accept and a reject text, and the one that holds the
 * Correct text marks the right choice. Matching and Give fill these in for the usual case, where
 * accepting is right; the exceptions are written out in full.
 */
using App.Minigames.MedicationRound;
using Engine.Scenes;

namespace SceneViewer.Widgets;

/// <summary>
/// The medication round (`Minigame_Vantry`), which no course's content holds, on three made-up patients: one whose chart
/// has a drug to withhold, one whose band does not match the record, and one with an inhaler, a drip and a cream.
/// </summary>
public static class MedicationRoundViewerScene
{
    public const string Name = "MedicationRound";

    public static void Register(SceneCatalog catalog) => catalog.Register(Name, scene =>
        MedicationRoundScene.Build(WidgetCanvas.Build(scene, "Medication round"), new Minigame_Vantry_Data { questions = [Withhold(), WrongBand(), ThreeRoutes()] }));

    /// <summary>
    /// The patient is to be accepted and two of the drugs given. Amoxicillin alone has its texts
    /// the other way round, because "penicillin" is passed as the allergy.
    /// </summary>
    private static MinigameQuestionVantry Withhold() => Matching(
        new PatientInfo { name = "Margaret Holt", hospitalNumber = "H 304 512", DOB = "12/03/1948", ward = "Ward 7", gender = "Female" },
        "patient_amber", "penicillin", "none",
        Give("Paracetamol", "1 g (two 500 mg tablets)", "oral", 2, "08:00"),
        new Drug
        {
            name = "Amoxicillin",
            dose = "500 mg (one capsule)",
            route = "oral",
            doseAmount = 1,
            schedule = "08:00",
            accept = "Amoxicillin is a penicillin, and the record lists a penicillin allergy: it must be withheld.",
            reject = MinigameQuestionVantry.Correct,
        },
        Give("Enoxaparin", "40 mg (one injection)", "injection", 1, "08:00"));

    /// <summary>
    /// Written without Matching because band and record must differ: the numbers end in 118 and
    /// 181, while name, date of birth and ward agree. Its reject text begins with Correct and then
    /// adds the reason, where the other right choices hold Correct alone.
    /// </summary>
    private static MinigameQuestionVantry WrongBand() => new()
    {
        icon = "patient_teal",
        wristbandInfo = new PatientInfo { name = "David Okafor", hospitalNumber = "H 204 118", DOB = "02/11/1961", ward = "Ward 7", gender = "Male" },
        patientInfo = new PatientInfo { name = "David Okafor", hospitalNumber = "H 204 181", DOB = "02/11/1961", ward = "Ward 7" },
        allergies = "none known",
        drip = "none",
        accept = "The hospital number on the band (H 204 118) does not match the record (H 204 181): confirm who the patient is before giving anything.",
        reject = MinigameQuestionVantry.Correct + " The hospital number on the band does not match the record, so no medication until the patient's identity is confirmed.",
        drugs = [Give("Ramipril", "5 mg (one tablet)", "oral", 1, "08:00")],
    };

    /// <summary>
    /// Everything here is right to accept, as it goes through Matching and Give. The drip text and
    /// the sodium chloride drug describe the same litre, so change them together.
    /// </summary>
    private static MinigameQuestionVantry ThreeRoutes() => Matching(
        new PatientInfo { name = "Aisha Rahman", hospitalNumber = "H 118 907", DOB = "27/06/1985", ward = "Ward 7", gender = "Female" },
        "patient_plum", "none known", "sodium chloride 0.9%, 1 litre over 8 hours",
        Give("Salbutamol", "200 micrograms (two puffs)", "inhaled", 2, "08:00"),
        Give("Sodium chloride 0.9%", "1 litre (one bag)", "intravenous", 1, "08:00"),
        Give("Hydrocortisone 1% cream", "one thin layer", "topical", 1, "08:00"));

    /// <summary>A patient whose band matches the record, so accepting is right.</summary>
    private static MinigameQuestionVantry Matching(PatientInfo person, string icon, string allergies, string drip, params Drug[] drugs) => new()
    {
        icon = icon,
        wristbandInfo = person,
        patientInfo = person,
        allergies = allergies,
        drip = drip,
        accept = MinigameQuestionVantry.Correct,
        reject = "Every detail on the band matches the record: this is the right patient.",
        drugs = drugs,
    };

    /// <summary>
    /// A drug that is due, so giving it is right and the reject text explains why withholding is
    /// wrong. The amount is separate from the dose text and has to be kept in step by hand: "1 g
    /// (two 500 mg tablets)" goes with 2, "one thin layer" with 1.
    /// </summary>
    private static Drug Give(string name, string dose, string route, int amount, string schedule) => new()
    {
        name = name,
        dose = dose,
        route = route,
        doseAmount = amount,
        schedule = schedule,
        accept = MinigameQuestionVantry.Correct,
        reject = name + " is due, and nothing on the record says to withhold it.",
    };
}
