/*
 * Fills one e-mail page from its content question and hides the parts that the question leaves
 * empty. OnCreate collects the texts and then calls FindParts, which looks up the page's objects
 * by name and keeps them in fields. Each time the page is enabled, OnEnable calls FromJson, which
 * writes into those fields and remembers the index in previousFromJson so that the same e-mail is
 * not filled twice. It also copies the answer and its explanations, and rewires the arrow
 * navigation to the controls now visible.
 */
using App.Core;
using App.Core.Content;
using App.Core.Content.MinigameData;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Minigames.EmailSecurity;

public partial class Minigame_CyberSecurity_Page
{
    /// <summary>What "%USER%" becomes when the student's name is not known.</summary>
    public const string NoName = "User";

    private TextGraphic? emailFrom, emailSubject, fromDetails, bodyText, bodyText2, attachmentText, linkText, senderInitial;
    private SceneObject? attachmentObject, linkObject;
    private Image? linkIcon, imageTop, imageMiddle, imageBottom;
    private readonly List<SceneObject> faceherd = [];

    /// <summary>
    /// Needs texts to be filled first. A name that is not found leaves its field null, and the
    /// filling code then skips that part.
    /// </summary>
    private void FindParts()
    {
        TextGraphic? Text(string name) => texts.FirstOrDefault(t => t.Name == name);
        // Inside this method Picture finds an Image by object name; elsewhere in the class it
        // finds a sprite by name.
        Image? Picture(string name) => Object.SelfAndDescendants().FirstOrDefault(o => o.Name == name)?.GetComponent<Image>();
        (emailFrom, emailSubject, fromDetails) = (Text("Email From"), Text("Email Subject"), Text("From"));
        (bodyText, bodyText2, attachmentText, linkText, senderInitial) = (Text("Body Text"), Text("Body Text 2"), Text("Attachment Text"), Text("Link"), Text("Sender Initial"));
        // The object around the label is kept, so that an empty attachment hides its whole box and
        // not just the words.
        attachmentObject = attachmentText is null ? null : Above<Image>(attachmentText.Object);
        linkObject = linkText is null ? null : Above<Button>(linkText.Object);
        // If the nearest button is the page itself, an e-mail without a link would switch the
        // whole page off, so the link is then left as laid out.
        if (linkObject == Object) linkObject = null;
        (linkIcon, imageTop, imageMiddle, imageBottom) = (Picture("Link Icon"), Picture("Body Image Top"), Picture("Body Image Middle"), Picture("Body Image Bottom"));
        faceherd.AddRange(Object.SelfAndDescendants().Where(o => o.Name == "Faceherd"));
    }

    /// <summary>The nearest object above <paramref name="o"/> carrying a <typeparamref name="T"/>.</summary>
    private static SceneObject? Above<T>(SceneObject o) where T : Component
    {
        for (var parent = o.Parent; parent is not null; parent = parent.Parent)
            if (parent.GetComponent<T>() is not null) return parent;
        return null;
    }

    /// <summary>
    /// Fills the page from its content e-mail, once per e-mail: the student's name goes into the shown
    /// body, while the content keeps "%USER%" for the next showing.
    /// </summary>
    public void FromJson()
    {
        // An unknown index returns on the next line before previousFromJson is set, so it is tried
        // again at the next enabling.
        if (fromJson < 0 || emailFrom is null || fromJson == previousFromJson) return;
        if (Game.data.minigame?.minigame_CYBER_SECURITY?.GetQuestion(fromJson) is not { } mail) return;
        var body = mail.body ?? new MinigameQuestionCyberBody();
        emailFrom.Text = mail.header?.from ?? "";
        emailSubject?.Text = mail.header?.subject ?? "";
        fromDetails?.Text = mail.header?.details ?? "";
        bodyText?.Text = WithName(body.text);
        senderInitial?.Text = Initial(mail.header?.from);
        ShowText(attachmentObject, attachmentText, body.attach);
        if (linkObject is not null && linkText is not null)
        {
            ShowText(linkObject, linkText, body.link);
            // The sprite is assigned inside the condition: an empty name skips the lookup, and a
            // name without a sprite leaves the icon disabled.
            if (linkIcon is not null) linkIcon.Enabled = !string.IsNullOrEmpty(body.linkIcon) && (linkIcon.Sprite = Picture(body.linkIcon)) is not null;
        }
        ShowText(bodyText2?.Object, bodyText2, body.text2);
        ShowPicture(imageTop, body.imageTop, body.imageTopColor);
        ShowPicture(imageMiddle, body.imageMiddle, body.imageMiddleColor);
        ShowPicture(imageBottom, body.imageBottom, body.imageBottomColor);
        (answer, right, wrong, explanation) = (mail.answer, mail.right, mail.wrong, mail.explanation);
        previousFromJson = fromJson;
        // Must follow the ShowText calls, because only a link or attachment that is active is
        // wired.
        WireNavigation();
        // Posts go to the objects in the order found; with three objects and two posts, the third
        // gets null and is hidden.
        for (int k = 0; k < faceherd.Count; k++) ShowPost(faceherd[k], body.faceherd is { } posts && k < posts.Length ? posts[k] : null);
    }

    /// <summary>The body text with "%USER%" written as the student's name, or as "User" when it is not known.</summary>
    public static string WithName(string? text) =>
        (text ?? "").Replace("%USER%", string.IsNullOrEmpty(GeneralData.UserName) ? NoName : GeneralData.UserName);

    /// <summary>
    /// FirstOrDefault gives '\0' when there is no letter, which becomes an empty text; "42 anna"
    /// gives "A".
    /// </summary>
    private static string Initial(string? from) => from?.FirstOrDefault(char.IsLetter) is char c and not '\0' ? char.ToUpperInvariant(c).ToString() : "";

    private static void ShowText(SceneObject? o, TextGraphic? text, string? value)
    {
        bool shown = !string.IsNullOrEmpty(value);
        o?.SetActive(shown);
        if (shown) text?.Text = value!;
    }

    private void ShowPicture(Image? image, string? name, MinigameQuestionCyberColor? tint)
    {
        if (image is null) return;
        var sprite = string.IsNullOrEmpty(name) ? null : Picture(name);
        image.Object.SetActive(sprite is not null);
        if (sprite is null) return;
        image.Sprite = sprite;
        // White replaces the tint that an earlier e-mail may have left.
        image.Color = tint is { } c ? new Color(c.r, c.g, c.b, c.a) : Color.White;
        // Only shrinks: at a pictureWidth of 800, a 1600 by 900 sprite gets scale 0.5 and height
        // 450, while a 400 wide one keeps its height. The inner Max avoids dividing by zero.
        float scale = Math.Min(1, pictureWidth / Math.Max(1, sprite.Size.X));
        image.Object.GetComponent<LayoutElement>()?.PreferredHeight = sprite.Size.Y * scale;
    }

    /// <summary>
    /// The avatar alone decides: a post with a title or text but no avatar name stays hidden.
    /// </summary>
    private void ShowPost(SceneObject post, MinigameQuestionFaceherd? content)
    {
        bool shown = !string.IsNullOrEmpty(content?.avatar);
        post.SetActive(shown);
        if (!shown) return;
        foreach (var o in post.SelfAndDescendants())
        {
            if (o.Name == "avatar" && o.GetComponent<Image>() is { } face) face.Sprite = Picture(content!.avatar!);
            else if (o.Name == "title" && o.GetComponent<TextGraphic>() is { } title) title.Text = content!.title ?? "";
            else if (o.Name == "text" && o.GetComponent<TextGraphic>() is { } text) text.Text = content!.text ?? "";
        }
    }

    private Sprite? Picture(string name) => spriteNameMapping?.FindSpriteFromName(name);
}
