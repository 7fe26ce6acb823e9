namespace Quorix.Platform;

/// <summary>A filled, rounded rectangle that holds other controls and blocks touches to what lies beneath.</summary>
public sealed class Panel : UiElement
{
    public Colour Fill = new(0f, 0f, 0f, 0.75f);
    public Colour Border = Colour.Clear;
    public float CornerRadius = 16f;

    /// <summary>A soft halo around the panel, to draw the eye (clear for none).</summary>
    public Colour Glow = Colour.Clear;

    /// <summary>The full-canvas shade of a dialog: while shown, the keyboard's focus stays among its controls.</summary>
    public bool IsDialog;

    /// <summary>A panel that only groups controls lets touches through.</summary>
    public bool Blocks = true;

    public override bool BlocksTouch => Blocks;

    // Dialogs and menus are top-level panels; the boxes inside them come and go with them.
    public override void OnEnable()
    {
        if (Engine.Trace != null && IsTopLevel)
            Engine.Trace.Write($"panel {SceneObject.Name} shown");
    }

    public override void OnDisable()
    {
        if (Engine.Trace != null && IsTopLevel)
            Engine.Trace.Write($"panel {SceneObject.Name} hidden");
    }

    bool IsTopLevel => SceneObject.Parent?.GetComponentInParent<UiElement>() == null;

    readonly record struct Look(Colour Fill, Colour Border, float CornerRadius, Colour Glow);

    Look drawn;

    private protected override bool LookChanged() => Remember(ref drawn, new Look(Fill, Border, CornerRadius, Glow));
}
