using Engine.Ui;

namespace App.Core.Pictures;

/// <summary>A name and its picture: the entries of the minigame icon lists.</summary>
public class StringImagePair
{
    public string? key;
    public Sprite? image;
}
