/*
 * Makes the panels, labels, buttons, toggles and sliders from which the scenes' dialogs are laid
 * out. Each builder creates a scene object, attaches one configured component, sets its rectangle
 * and returns the component, so the caller can keep it or subscribe to it. Dialog builds on Panel
 * and also hands out its root, the object to show or hide.
 */
using Quorix.Platform;

namespace Quorix.Game.Scenes;

/// <summary>Small builders for the scenes' controls, so the layout code reads as a list of controls.</summary>
public static class UiKit
{
    /// <summary>
    /// Opaque, unlike Dim, so the table does not show through a dialog's box.
    /// </summary>
    public static readonly Colour PanelFill = new(0.05f, 0.12f, 0.08f, 1f);
    public static readonly Colour Gold = new(0.86f, 0.72f, 0.38f, 1f);
    public static readonly Colour Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Colour Soft = new(0.85f, 0.88f, 0.84f, 1f);

    /// <summary>
    /// A null fill means PanelFill, which cannot be a default argument because it is not a
    /// compile-time constant. Without a border the border colour is clear.
    /// </summary>
    public static Panel Panel(Scene scene, string name, SceneObject? parent, float x, float y, float w, float h, Colour? fill = null, bool border = true)
    {
        var p = scene.CreateObject(name, parent).AddComponent(new Panel { Fill = fill ?? PanelFill, Border = border ? Gold : Colour.Clear });
        p.SetRect(x, y, w, h);
        return p;
    }

    /// <summary>A full-canvas dimmer that blocks the table, with a framed box centred on it.</summary>
    public static Panel Dialog(Scene scene, string name, float w, float h, out SceneObject root)
    {
        var dim = scene.CreateObject(name).AddComponent(new Panel { Fill = Dim, Border = Colour.Clear, CornerRadius = 0f, IsDialog = true });
        dim.SetRect(0, 0, 1280, 800);
        root = dim.SceneObject;
        // Centred on the 1280 by 800 canvas: a box of 860 by 640 lands at (210, 80).
        return Panel(scene, name + "Box", root, (1280 - w) / 2, (800 - h) / 2, w, h);
    }

    /// <summary>
    /// Labels share one object name, so keep the returned reference to change the text later.
    /// </summary>
    public static TextLabel Label(Scene scene, SceneObject parent, string text, float x, float y, float w, float h, float size = 24f, TextAlign align = TextAlign.Center, Colour? colour = null)
    {
        var l = scene.CreateObject("Label", parent).AddComponent(new TextLabel { Text = text, FontSize = size, Align = align, Color = colour ?? Colour.White });
        l.SetRect(x, y, w, h);
        return l;
    }

    /// <summary>
    /// The name identifies the scene object, while the text is what the player reads.
    /// </summary>
    public static Button Button(Scene scene, SceneObject parent, string name, string text, float x, float y, float w, float h, Action onClick, float size = 26f)
    {
        var b = scene.CreateObject(name, parent).AddComponent(new Button { Label = text, FontSize = size });
        b.SetRect(x, y, w, h);
        b.Clicked += onClick;
        return b;
    }

    /// <summary>
    /// The height is fixed at 32. The starting state and any handler are left to the caller.
    /// </summary>
    public static Toggle Toggle(Scene scene, SceneObject parent, string name, string text, float x, float y, float w, float size = 22f)
    {
        var t = scene.CreateObject(name, parent).AddComponent(new Toggle { Label = text, FontSize = size });
        t.SetRect(x, y, w, 32);
        return t;
    }

    /// <summary>
    /// Sets the range but no starting value; whoever owns the setting has to supply it.
    /// </summary>
    public static Slider Slider(Scene scene, SceneObject parent, string name, float x, float y, float w, float min, float max, bool whole = false)
    {
        var s = scene.CreateObject(name, parent).AddComponent(new Slider { Min = min, Max = max, WholeNumbers = whole });
        s.SetRect(x, y, w, 28);
        return s;
    }
}
