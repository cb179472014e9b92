using System.Numerics;
using App.Core.Content;
using App.Results.Branding;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;

namespace SceneViewer.AppScreens;

/// <summary>
/// The end-of-course branding screen over the app's root scene: the customer's logo with its exit
/// message, or the carousel of pages. Their pictures are painted here and handed to the screen as
/// finished downloads, so nothing is fetched.
/// </summary>
public static class BrandingScenes
{
    public static void Register(SceneCatalog catalog)
    {
        catalog.Register("BrandingLogo", scene => WithScreen(scene, screen =>
        {
            var customer = Game.data.branding!.customer!;
            customer.color = new() { background = "#0E2A47", foreground = "#FFFFFF" };
            screen.SetTextureAndText(CustomerLogo());
        }));
        catalog.Register("BrandingCarousel", scene => WithScreen(scene, screen =>
        {
            Game.data.quiz!.brandingGameOver = new()
            {
                logos =
                [
                    new() { url = "branding/star", messageTop = "Well done!", messageBottom = "You have completed Compliance Essentials", backgroundColor = "#1B3A6B", textColor = "#FFFFFF" },
                    new() { url = "branding/shield", messageTop = "Safer together", messageBottom = "Thank you for helping to keep our customers and colleagues safe", backgroundColor = "#F3EFE6", textColor = "#1F2937" },
                ],
            };
            // What the branding fetch would have downloaded for each page.
            screen.spriteNameMapping!.AddSprite(Star());
            screen.spriteNameMapping.AddSprite(Shield());
        }));
    }

    /// <summary>The root scene with the screen over the flow and under the dialogs, set up and shown at the first frame.</summary>
    private static void WithScreen(Scene scene, Action<Branding_GameOver> prepare) => SharedDialogScenes.WithRoot(scene, dialogs =>
    {
        var screen = BrandingScreen.Build(dialogs.Parent!);
        screen.Object.SetSiblingIndex(dialogs.SiblingIndex);
        return () =>
        {
            prepare(screen);
            screen.Object.SetActive(true);
        };
    });

    private static readonly Color Gold = new(0.98f, 0.76f, 0.18f);
    private static readonly Color Teal = new(0.05f, 0.55f, 0.56f);
    private static readonly Color Green = new(0.13f, 0.55f, 0.33f);

    private static Sprite CustomerLogo() => PaintedPictures.Paint("demo finance", 600, p =>
    {
        p.RoundedSquare(new Vector2(0.08f), new Vector2(0.92f), 0.16f, Teal);
        p.Ring(new Vector2(0.5f), 0.28f, 0.07f, Color.White);
        p.Stroke(new Vector2(0.37f, 0.5f), new Vector2(0.46f, 0.6f), 0.07f, Color.White);
        p.Stroke(new Vector2(0.46f, 0.6f), new Vector2(0.65f, 0.38f), 0.07f, Color.White);
    });

    private static Sprite Star() => PaintedPictures.Paint("branding/star", 600, p =>
    {
        p.Circle(new Vector2(0.5f), 0.46f, Color.White);
        p.Ring(new Vector2(0.5f), 0.4f, 0.025f, Gold);
        p.Star(new Vector2(0.5f, 0.53f), 0.3f, 0.13f, 5, Gold);
    });

    private static Sprite Shield() => PaintedPictures.Paint("branding/shield", 600, p =>
    {
        p.Polygon(
        [
            new(0.5f, 0.06f), new(0.86f, 0.2f), new(0.84f, 0.5f), new(0.74f, 0.74f), new(0.5f, 0.94f),
            new(0.26f, 0.74f), new(0.16f, 0.5f), new(0.14f, 0.2f),
        ], Green);
        p.Stroke(new Vector2(0.34f, 0.5f), new Vector2(0.46f, 0.63f), 0.08f, Color.White);
        p.Stroke(new Vector2(0.46f, 0.63f), new Vector2(0.68f, 0.36f), 0.08f, Color.White);
    });
}
