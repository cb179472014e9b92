namespace App.Core.GameState;

/// <summary>Normal or ninja play; undefined in a fresh saved state.</summary>
public enum GameMode
{
    Normal = 0,
    Ninja = 1,
    Undefined = 2,
}
