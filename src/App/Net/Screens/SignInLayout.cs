using System.Numerics;
using App.Ui;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Net.Screens;

/// <summary>The common parts of the sign-in's screens: each a full-screen step that fades, holding a column of title, text, fields and buttons on the dark background.</summary>
internal static class SignInLayout
{
    public const float ColumnWidth = 880;

    /// <summary>The light text on the sign-in's dark background, and its quieter companion.</summary>
    public static readonly Color OnDark = Color.White;
    public static readonly Color OnDarkMuted = new(0.80f, 0.86f, 0.95f);

    /// <summary>A screen of the flow: switched off, with its fade.</summary>
    public static OpenClose Screen(SceneObject parent, string name)
    {
        var screen = Stretch(parent, name, active: false);
        return screen.AddComponent<OpenClose>(o => (o.fadeInTime, o.fadeOutTime) = (0.3f, 0.3f));
    }

    /// <summary>The column of a screen, below the product's name; its height follows its content.</summary>
    public static SceneObject Column(SceneObject screen, float top = 420)
    {
        var anchor = new Vector2(0.5f, 1);
        var column = Element(screen, "Column", new Vector2(ColumnWidth, 0), anchor: anchor, pivot: anchor);
        column.Transform.AnchoredPosition = new Vector2(0, -top);
        Group<VerticalLayoutGroup>(column, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        column.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        return column;
    }

    public static PlainText Title(SceneObject column, string text) =>
        PlainLabel(new SceneObject("Title", column), text, Theme.FontSize.Title, OnDark, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: true);

    public static PlainText Text(SceneObject column, string name, string text) =>
        PlainLabel(new SceneObject(name, column), text, Theme.FontSize.Body, OnDarkMuted, TextAnchor.UpperLeft, wrap: true);

    /// <summary>Space of a given height in a column.</summary>
    public static void Gap(SceneObject column, float height) => Prefer(new SceneObject("Gap", column), height: height);

    /// <summary>A row of buttons sharing the width, the primary one last.</summary>
    public static SceneObject ButtonRow(SceneObject column)
    {
        var row = new SceneObject("Buttons", column);
        Prefer(row, height: Theme.TouchTarget);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        return row;
    }
}
