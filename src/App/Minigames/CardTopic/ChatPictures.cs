using System.Numerics;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;

namespace App.Minigames.CardTopic;

/// <summary>
/// The chat's own pictures, painted in code the first time the chat is shown: the faces of its
/// characters (neutral, happy, sad and confused) and the pictures its messages can name.
/// </summary>
public sealed class ChatPictures : Component
{
    /// <summary>The characters a branching script can name, each with a disc colour of its own.</summary>
    public static IReadOnlyList<string> Characters => ["Sam", "Alex"];

    /// <summary>The outcome labels whose steps show their speaker's face.</summary>
    public static IReadOnlyList<string> Framed => ["Good", "Bad", "Nearly", "Conc", "End"];

    private const int FaceSize = 160, PictureSize = 384;

    public Minigame_Cards? game;

    protected override void OnCreate()
    {
        if (game is null) return;
        var discs = new[] { Theme.Colors.Partial, Theme.Colors.Primary };
        foreach (var character in game.characters)
        {
            var disc = discs[Math.Max(0, Characters.ToList().IndexOf(character.Name)) % discs.Length];
            (character.expressionNeutral, character.expressionHappy, character.expressionSad, character.expressionConfused) =
                (Face(character.Name, disc, 0), Face(character.Name, disc, 1), Face(character.Name, disc, -1), Face(character.Name, disc, 2));
        }
        game.spriteNameMapping?.AddSprite(Invoice());
    }

    /// <summary>A face on a disc: its mouth smiles (1), frowns (−1), is straight (0) or wavers under a raised brow (2).</summary>
    private static Sprite Face(string name, Color disc, int mood) => PaintedPictures.Paint(name + " " + mood, FaceSize, p =>
    {
        p.Circle(new Vector2(0.5f), 0.49f, disc);
        p.Circle(new Vector2(0.5f, 0.52f), 0.33f, new Color(0.99f, 0.88f, 0.76f));
        p.Arc(new Vector2(0.5f, 0.5f), 0.34f, 190, 350, 0.09f, Theme.Colors.Header);
        p.Circle(new Vector2(0.39f, 0.5f), 0.035f, Theme.Colors.Ink);
        p.Circle(new Vector2(0.61f, 0.5f), 0.035f, Theme.Colors.Ink);
        var mouth = Theme.Colors.Wrong;
        switch (mood)
        {
            case 1:
                p.Arc(new Vector2(0.5f, 0.58f), 0.13f, 20, 160, 0.035f, mouth);
                break;
            case -1:
                p.Arc(new Vector2(0.5f, 0.76f), 0.12f, 200, 340, 0.035f, mouth);
                break;
            case 2:
                p.Stroke(new Vector2(0.33f, 0.40f), new Vector2(0.44f, 0.36f), 0.03f, Theme.Colors.Ink);
                p.Stroke(new Vector2(0.41f, 0.70f), new Vector2(0.5f, 0.67f), 0.035f, mouth);
                p.Stroke(new Vector2(0.5f, 0.67f), new Vector2(0.59f, 0.71f), 0.035f, mouth);
                break;
            default:
                p.Stroke(new Vector2(0.41f, 0.69f), new Vector2(0.59f, 0.69f), 0.035f, mouth);
                break;
        }
    });

    /// <summary>A supplier's invoice whose bank details are marked as changed.</summary>
    private static Sprite Invoice() => PaintedPictures.Paint("chat_invoice", PictureSize, p =>
    {
        p.RoundedSquare(new Vector2(0.14f, 0.04f), new Vector2(0.86f, 0.96f), 0.04f, Theme.Colors.Muted);
        p.RoundedSquare(new Vector2(0.15f, 0.05f), new Vector2(0.85f, 0.95f), 0.035f, Color.White);
        p.RoundedSquare(new Vector2(0.15f, 0.05f), new Vector2(0.85f, 0.2f), 0.035f, Theme.Colors.Header);
        p.Circle(new Vector2(0.27f, 0.125f), 0.045f, Theme.Colors.Partial);
        p.Stroke(new Vector2(0.38f, 0.125f), new Vector2(0.72f, 0.125f), 0.035f, Color.White);
        for (int line = 0; line < 4; line++)
            p.Stroke(new Vector2(0.24f, 0.3f + line * 0.08f), new Vector2(line % 2 == 0 ? 0.76f : 0.6f, 0.3f + line * 0.08f), 0.025f, Theme.Colors.Secondary);
        p.RoundedSquare(new Vector2(0.2f, 0.64f), new Vector2(0.8f, 0.86f), 0.03f, Theme.Colors.WrongLight);
        p.Stroke(new Vector2(0.27f, 0.71f), new Vector2(0.55f, 0.71f), 0.03f, Theme.Colors.Wrong);
        p.Stroke(new Vector2(0.27f, 0.79f), new Vector2(0.66f, 0.79f), 0.03f, Theme.Colors.Wrong);
        p.Circle(new Vector2(0.78f, 0.64f), 0.075f, Theme.Colors.Wrong);
        p.Stroke(new Vector2(0.78f, 0.6f), new Vector2(0.78f, 0.645f), 0.025f, Color.White);
        p.Circle(new Vector2(0.78f, 0.68f), 0.014f, Color.White);
    });
}
