/*
 * Builds one dialog of UI elements on first use and refills it for each later advert. Open stores
 * the caller's close callback, has Build make the object tree when there is none or it was
 * destroyed, then sets the texts and picture and activates the root. Hide only deactivates the
 * root, so the tree is reused.
 */
namespace Quorix.Platform.Ads;

/// <summary>The full-screen panel a house advert is shown on, kept across scene loads and drawn over every control.</summary>
internal sealed class HouseOverlay
{
    const int LAYER = 100;
    static readonly Colour ink = new(0.16f, 0.1f, 0.05f, 1f);

    SceneObject? root;
    TextLabel? title, body;
    UiImage? picture;
    Action? onClose;

    public void Open(Engine engine, HouseCreative creative, Action close)
    {
        onClose = close;
        // Build replaces the root, labels and picture together, so none of these fields outlives
        // its tree.
        if (root == null || root.IsDestroyed)
            Build(engine);
        title!.Text = creative.Title;
        body!.Text = creative.Body;
        picture!.Sprite = creative.ImagePath == null ? null : Sprite.Whole(engine.Assets.LoadImage(creative.ImagePath), 100f);
        // A creative without an image leaves the picture's object inactive; the texts keep their
        // places.
        picture.SceneObject.SetActive(picture.Sprite != null);
        root!.SetActive(true);
    }

    public void Hide() => root?.SetActive(false);

    /// <summary>
    /// Needs an active scene, which creates the objects.
    /// </summary>
    void Build(Engine engine)
    {
        var scene = engine.ActiveScene!;
        root = scene.CreateObject("AdvertOverlay");
        Add(root, new Panel { Fill = new Colour(0f, 0f, 0f, 0.8f), CornerRadius = 0f, IsDialog = true }, 0, 0, 1280, 800);
        var box = scene.CreateObject("AdvertBox", root);
        // Centred on the 1280 by 800 backdrop: 240 + 800 + 240 across, 130 + 540 + 130 down.
        Add(box, new Panel { Fill = new Colour(0.97f, 0.93f, 0.84f, 1f), Border = new Colour(0.7f, 0.5f, 0.2f, 1f), CornerRadius = 22f }, 240, 130, 800, 540);
        Add(scene.CreateObject("AdvertTag", box), new TextLabel { Text = "Advert", FontSize = 18f, Color = new Colour(0.45f, 0.35f, 0.25f, 1f), Align = TextAlign.Left }, 24, 14, 200, 24);
        picture = Add(scene.CreateObject("AdvertPicture", box), new UiImage(), 60, 120, 220, 308);
        title = Add(scene.CreateObject("AdvertTitle", box), new TextLabel { FontSize = 40f, Color = ink, Align = TextAlign.Left }, 320, 120, 440, 56);
        body = Add(scene.CreateObject("AdvertBody", box), new TextLabel { FontSize = 24f, Color = ink, Align = TextAlign.Left }, 320, 190, 440, 150);
        var close = Add(scene.CreateObject(HouseInterstitialSdk.CLOSE_BUTTON, box), new Button { Label = "Close", FontSize = 26f, Fill = new Colour(0.2f, 0.42f, 0.26f, 1f), TextColor = Colour.White }, 600, 456, 160, 56);
        // Reads the field at click time, so this single subscription reaches the latest callback.
        // The click itself hides nothing; that takes a call to Hide.
        close.Clicked += () => onClose?.Invoke();
        // Comes last because the engine marks an object persistent together with the children it
        // has by then.
        engine.Director.KeepAcrossLoads(root);
    }

    static T Add<T>(SceneObject o, T element, float x, float y, float w, float h) where T : UiElement
    {
        o.AddComponent(element);
        element.SetRect(x, y, w, h);
        element.Layer = LAYER;
        return element;
    }
}
