using App.Core.Pictures;

namespace App.Core.Content.MinigameData;

/// <summary>The posts of the social-feed minigame, asked in the shared order.</summary>
public partial class Minigame_Equality_Data
{
    /// <summary>The picture folder of the posts' pictures and faces.</summary>
    public string? textureSource = "";

    public List<Minigame_Equality_Question>? questions = [];

    public override int NumberOfQuestions() => questions?.Count ?? 0;

    /// <summary>
    /// After the content is loaded, the posts' pictures and faces are asked for from the picture folder
    /// by the chosen screen's picture table, which fetches only those it does not hold; a post with no
    /// picture asks for none.
    /// </summary>
    public override void PostProcess()
    {
        if (string.IsNullOrEmpty(textureSource) || GeneralData.Of(AppHost.Current)?.panelMinigame?.GetComponent<SpriteNameMapping>() is not { } pictures) return;
        pictures.iconMapping.Clear();
        for (int i = 0; i < NumberOfQuestions(); i++)
        {
            var post = questions![i];
            if (!string.IsNullOrEmpty(post.messageImage)) pictures.Load(textureSource, post.messageImage);
            if (!string.IsNullOrEmpty(post.Avatar)) pictures.Load(textureSource, post.Avatar.ToLowerInvariant());
        }
    }

    /// <summary>The post <paramref name="nForwards"/> places after the shared cursor.</summary>
    public Minigame_Equality_Question GetQuestion(int nForwards) => questions![GetQuestionIndex(nForwards)];
}

/// <summary>One post; <see cref="CorrectResult"/> is not 0 when accepting it is right.</summary>
public class Minigame_Equality_Question
{
    public uint uniqueID;
    public int OffensiveLevel;
    public string? Name;
    public string? Avatar;
    public string? messageText;
    public string? messageImage;
    public int CorrectResult;
    public string? Explanation;
    public int SocialMediaType;
}
