using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Says for a moment where F12 put its picture, so that the player knows one was taken.</summary>
public sealed class PictureNote : Component
{
    const float ShownFor = 2.5f;

    public SceneObject view = null!;
    public TextLabel line = null!;

    string? noted;
    int shown;

    public override void Start() => noted = Engine.LastPicture;

    public override void Update()
    {
        var saved = Engine.LastPicture;
        if (ReferenceEquals(saved, noted) || saved == null)
            return;
        noted = saved;
        line.Text = "Picture saved: " + Path.GetFileName(saved);
        view.SetActive(true);
        StartRoutine(HideLater(++shown));
    }

    IEnumerator<Wait?> HideLater(int which)
    {
        yield return Wait.Seconds(ShownFor);
        if (which == shown)
            view.SetActive(false);
    }

    /// <summary>A small box in the bottom left corner, clear of the hands and the buttons.</summary>
    public static void Build(Scene scene)
    {
        var view = UiKit.Panel(scene, "PictureNote", null, 20, 756, 420, 34).SceneObject;
        var line = UiKit.Label(scene, view, "", 12, 4, 396, 26, 17f, TextAlign.Left);
        view.SetActive(false);
        scene.CreateObject("PictureNotes").AddComponent(new PictureNote { view = view, line = line });
    }
}
