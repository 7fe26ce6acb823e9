namespace Quorix.Platform;

/// <summary>
/// The keyboard's hold on the controls. Tab and Shift+Tab move it among the controls of the
/// dialog on top, or of the table when no dialog is open; Up and Down do the same inside a dialog.
/// Enter or Space presses the control that has it, and Left and Right move a slider that has it.
/// A dialog opened while the keyboard is in use gives its first control the focus; a press of the
/// pointer puts the keyboard down and hides the focus. On the table, with no control focused, the
/// keys are left to the game.
/// </summary>
public sealed class KeyboardFocus
{
    readonly Engine engine;
    readonly List<UiElement> scope = new();
    UiElement? dialog;

    internal KeyboardFocus(Engine engine) => this.engine = engine;

    public UiElement? Focused { get; private set; }

    /// <summary>The last input was a key: focus is shown.</summary>
    public bool InUse { get; private set; }

    /// <summary>The full-canvas panel of the dialog on top, or null when the table is in front.</summary>
    public UiElement? Dialog => dialog;

    /// <summary>Gives the keyboard's focus to a control (or to none).</summary>
    public void Set(UiElement? e)
    {
        if (Focused == e)
            return;
        if (Focused != null)
            Focused.HasFocus = false;
        Focused = e;
        if (e != null)
        {
            e.HasFocus = true;
            engine.Trace?.Write($"focus {e.SceneObject.Name}");
        }
    }

    /// <summary>Marks the keyboard in use, as a game's own key handling does when it moves a focus of its own.</summary>
    public void Use() => InUse = true;

    int dialogActivity = -1;

    internal void Process(bool pointerPressed)
    {
        if (pointerPressed)
        {
            InUse = false;
            Set(null);
        }
        // Dialogs come and go only as objects are shown and hidden.
        bool opened = false;
        if (dialogActivity != engine.ActivityVersion)
        {
            dialogActivity = engine.ActivityVersion;
            var top = TopDialog();
            opened = top != dialog;
            dialog = top;
        }
        // Nobody at the keyboard: nothing to look after.
        if (!InUse && Focused == null && !engine.KeyPressed(Key.Tab) && !engine.KeyPressed(Key.TabBack))
            return;
        Gather();
        if (Focused != null && !scope.Contains(Focused))
            Set(null);
        if (opened && InUse && dialog != null && scope.Count > 0)
            Set(scope[0]);

        bool back = engine.TakeKey(Key.TabBack);
        if (back || engine.TakeKey(Key.Tab))
        {
            InUse = true;
            Move(back ? -1 : 1);
        }
        if (dialog != null)
        {
            if (engine.TakeKey(Key.Up))
                Move(-1);
            else if (engine.TakeKey(Key.Down))
                Move(1);
        }
        if (Focused == null)
            return;
        if (engine.TakeKey(Key.Enter) || engine.TakeKey(Key.Space))
            Press(Focused);
        else if (Focused is Slider slider && (engine.KeyPressed(Key.Left) || engine.KeyPressed(Key.Right)))
        {
            float step = slider.WholeNumbers ? 1f : (slider.Max - slider.Min) / 20f;
            slider.Drag(slider.Value + (engine.TakeKey(Key.Left) ? -step : engine.TakeKey(Key.Right) ? step : 0f));
        }
    }

    void Move(int by)
    {
        if (scope.Count == 0)
            return;
        int at = Focused == null ? (by > 0 ? -1 : 0) : scope.IndexOf(Focused);
        Set(scope[(at + by + scope.Count) % scope.Count]);
    }

    static void Press(UiElement e)
    {
        switch (e)
        {
            case Button b: b.Click(); break;
            case Toggle t: t.Click(); break;
        }
    }

    // The dialog drawn on top: the last one shown of the highest layer.
    UiElement? TopDialog()
    {
        UiElement? top = null;
        var ui = engine.UiElements;
        for (int i = 0; i < ui.Count; i++)
        {
            var e = ui[i];
            if (e is Panel { IsDialog: true } && e.IsActiveAndEnabled && (top == null || e.Layer >= top.Layer))
                top = e;
        }
        return top;
    }

    void Gather()
    {
        scope.Clear();
        var ui = engine.UiElements;
        for (int i = 0; i < ui.Count; i++)
        {
            var e = ui[i];
            if (e.Focusable && e.IsActiveAndEnabled && (dialog == null || Within(e, dialog)))
                scope.Add(e);
        }
    }

    static bool Within(UiElement e, UiElement root)
    {
        for (var o = e.SceneObject.Parent; o != null; o = o.Parent)
            if (o == root.SceneObject)
                return true;
        return false;
    }
}
