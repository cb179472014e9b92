using App.Core;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Minigames.CardTopic;

/// <summary>One message card of the card topic's chat, as tall as its text or as its picture at the card's width.</summary>
public class MinigameCard : Component
{
    public TextGraphic? text;
    public Image? image;
    public Image? avatar;

    /// <summary>Room below the text.</summary>
    public float additinalHeight = 64;

    /// <summary>The card that explains more, set and read by the player.</summary>
    public MinigameCard? explainMore { get; set; }

    private LayoutElement Layout => GetComponent<LayoutElement>() ?? AddComponent<LayoutElement>();

    /// <summary>The face beside the message; a student who chose no avatar has none, and no blank square stands in for it.</summary>
    public void SetAvatar(Sprite? picture)
    {
        if (avatar is null) return;
        avatar.Sprite = picture;
        avatar.Enabled = picture is not null;
    }

    public void SetImage(Sprite? picture)
    {
        if (image is null) return;
        image.Sprite = picture;
        FitPicture();
    }

    /// <summary>The message, with the student's first name for every "%FirstName%".</summary>
    public void SetText(string value)
    {
        if (text is not null) text.Text = value.Replace("%FirstName%", GeneralData.FirstName);
    }

    /// <summary>The card's height follows its text, and a picture keeps its aspect at the card's width.</summary>
    protected override void OnLateUpdate()
    {
        if (text is not null && text.Object.ActiveInHierarchy)
        {
            var height = text.RenderedHeight + additinalHeight;
            if (Layout.MinHeight != height) Layout.MinHeight = height;
        }
        FitPicture();
    }

    private void FitPicture()
    {
        if (image?.Sprite is not { } picture || picture.Size.X <= 0 || image.Object.Parent?.Parent is not { } area) return;
        var height = area.Transform.Rect.Width * picture.Size.Y / picture.Size.X;
        if (Layout.PreferredHeight != height) Layout.PreferredHeight = height;
    }

    /// <summary>The card's "more" link.</summary>
    public void OnClickExplainMore() => Minigame_Cards.Of(Host)?.OnClickMore();
}
