using Quorix.Platform;

namespace Quorix.Game.Scenes;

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
        line.Text = "Picture saved\n" + Path.GetFileName(saved);
        view.SetActive(true);
        StartRoutine(HideLater(++shown));
    }

    IEnumerator<Wait?> HideLater(int which)
    {
        yield return Wait.Seconds(ShownFor);
        if (which == shown)
            view.SetActive(false);
    }

    /// <summary>A small box in the bottom left corner, below West's badge and clear of the hands, so that the next picture shows the table as it was.</summary>
    public static void Build(Scene scene)
    {
        var view = UiKit.Panel(scene, "PictureNote", null, 20, 722, 230, 62).SceneObject;
        var line = UiKit.Label(scene, view, "", 12, 6, 206, 50, 17f, TextAlign.Left);
        view.SetActive(false);
        scene.CreateObject("PictureNotes").AddComponent(new PictureNote { view = view, line = line });
    }
}
