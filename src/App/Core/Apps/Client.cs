namespace App.Core.Apps;

/// <summary>The client firm a scene is set up for.</summary>
public enum Client
{
    General = 0,
    Talmwick = 1,
    Pellard = 2,
    Quorlan = 3,
}
