using System.Numerics;
using System.Runtime.InteropServices;

namespace Quorix.Platform;

/// <summary>
/// What one frame draws: the sprites and particles, sorted back to front (layer, order, then the
/// farther first), and the visible UI controls in creation order. Rebuilt every frame into the
/// same lists, so it allocates nothing once warm, and held against the drawing last handed to the
/// backend, so a frame that would draw the same picture again draws nothing.
/// </summary>
public sealed class FrameDrawing
{
    sealed class BackToFront : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
            if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
            if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
            return a.Sequence.CompareTo(b.Sequence);
        }
    }

    // Sorting with an IComparer makes a new delegate from it on every call, so keep one. It is bound
    // to an instance: a delegate to a static method is slower to call with structs this large.
    static readonly Comparison<DrawItem> order = new BackToFront().Compare;
    readonly List<DrawItem> items = new();
    readonly List<UiElement> ui = new();
    readonly List<DrawItem> handedItems = new();
    readonly List<UiElement> handedUi = new();
    bool handedOnce;

    public IReadOnlyList<DrawItem> Items => items;
    public IReadOnlyList<UiElement> Ui => ui;
    public Camera Camera { get; }

    internal FrameDrawing(Camera camera) => Camera = camera;

    internal void Clear()
    {
        items.Clear();
        ui.Clear();
    }

    internal void AddSprite(SpriteRenderer r)
    {
        if (r.Sprite == null)
            return;
        var t = r.Transform;
        var world = t.Position;
        var scale = t.LossyScale;
        var size = r.Size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * Camera.PixelsPerUnit;
        if (size.X <= 0f || size.Y <= 0f)
            return;
        var pivot = r.Sprite.Pivot;
        items.Add(new DrawItem
        {
            Sprite = r.Sprite,
            Center = Camera.WorldToCanvas(new Vector2(world.X, world.Y)),
            Size = size,
            Pivot = new Vector2(pivot.X, 1f - pivot.Y),
            Rotation = -t.Rotation,
            Tint = r.Color,
            Layer = r.SortingLayerIndex,
            Order = r.SortingOrder,
            Depth = world.Z,
            Sequence = items.Count,
        });
    }

    internal void AddParticles(ParticleEmitter e, int layer)
    {
        if (e.Sprite == null)
            return;
        float ppu = Camera.PixelsPerUnit;
        foreach (ref readonly var p in e.Alive)
        {
            float fade = ParticleEmitter.Fade(p);
            float size = p.Size * (0.4f + 0.6f * fade) * ppu;
            items.Add(new DrawItem
            {
                Sprite = e.Sprite,
                Center = Camera.WorldToCanvas(p.Position),
                Size = new Vector2(size, size),
                Pivot = new Vector2(0.5f, 0.5f),
                Rotation = -p.Rotation,
                Tint = e.Color.WithAlpha(e.Color.A * fade),
                Layer = layer,
                Order = e.SortingOrder,
                Depth = -1000f,
                Sequence = items.Count,
            });
        }
    }

    /// <summary>Adds a control after those of its layer and below, keeping creation order within a layer.</summary>
    internal void AddUi(UiElement e)
    {
        int at = ui.Count;
        while (at > 0 && ui[at - 1].Layer > e.Layer)
            at--;
        ui.Insert(at, e);
    }

    internal void Sort() => items.Sort(order);

    /// <summary>
    /// Whether this drawing differs from the one last handed over, which it then becomes. Every
    /// control is asked, so that each remembers how it is drawn now.
    /// </summary>
    internal bool Differs()
    {
        bool differs = !handedOnce || ui.Count != handedUi.Count || items.Count != handedItems.Count;
        for (int i = 0; i < ui.Count; i++)
            differs |= ui[i].Restyled() || (i < handedUi.Count && ui[i] != handedUi[i]);
        var now = CollectionsMarshal.AsSpan(items);
        var then = CollectionsMarshal.AsSpan(handedItems);
        for (int i = 0; i < now.Length && !differs; i++)
            differs = !now[i].Same(then[i]);
        if (!differs)
            return false;
        handedOnce = true;
        handedItems.Clear();
        handedItems.AddRange(items);
        handedUi.Clear();
        handedUi.AddRange(ui);
        return true;
    }
}
