using App.Core.Content.MinigameData;
using Engine.Ui;
using Newtonsoft.Json;

namespace App.Minigames.MedicationRound;

/// <summary>The patients of the medication round, asked in the shared minigame order.</summary>
public class Minigame_Vantry_Data : Minigame_data_base
{
    public MinigameQuestionVantry[] questions = [];

    public override int NumberOfQuestions() => questions?.Length ?? 0;

    /// <summary>The patient at the shared cursor; none when there are none.</summary>
    public MinigameQuestionVantry? GetQuestion() => AtCursor(questions);
}

/// <summary>One patient: the identity band, the record it must match, and the medication chart.</summary>
public class MinigameQuestionVantry
{
    /// <summary>The word that marks a decision as the right one.</summary>
    public const string Correct = "CORRECT";

    public PatientInfo wristbandInfo = new();
    public string? drip;
    public string? icon;
    public PatientInfo patientInfo = new();
    public string? allergies;

    /// <summary>Exactly "CORRECT" when accepting is right; otherwise what accepting gets wrong.</summary>
    public string? accept;

    /// <summary>Begins with "CORRECT" when rejecting is right (the rest explains why); otherwise what rejecting gets wrong.</summary>
    public string? reject;

    public Drug[] drugs = [];
}

public class PatientInfo
{
    public string? name, hospitalNumber, DOB, ward, gender;
}

/// <summary>One drug of the chart, with the doses the student has put in its slots.</summary>
public class Drug
{
    /// <summary>The most doses a drug can be given in one round.</summary>
    public const int Slots = 10;

    public string? schedule;

    /// <summary>The right route, as a name of the icon table.</summary>
    public string? route;

    public string? name;
    public string? dose;
    public int doseAmount;

    /// <summary>Begins with "CORRECT" when the drug should be given; otherwise what giving it gets wrong.</summary>
    public string? accept;

    /// <summary>Begins with "CORRECT" when the drug should be withheld; otherwise what withholding it gets wrong.</summary>
    public string? reject;

    /// <summary>The doses set, one route icon (or the reject marker) per slot, slot order; empty slots null.</summary>
    [JsonIgnore] public Sprite?[] sprites = new Sprite?[Slots];

    /// <summary>The student has looked at this drug.</summary>
    [JsonIgnore] public bool viewed;
}
