using System.Numerics;
using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>Draws the frame's sprites and particles, already sorted back to front, onto the canvas.</summary>
public static class SpriteDrawer
{
    public static void Draw(IReadOnlyList<DrawItem> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Sprite.Image.Handle is not Texture2D texture || item.Tint.A <= 0f)
                continue;
            Draw(texture, item.Sprite, item.Center, item.Size, item.Pivot * item.Size, item.Rotation, item.Tint);
        }
    }

    /// <summary>One sprite: the pivot lands on <paramref name="at"/>, rotated clockwise by <paramref name="degrees"/>.</summary>
    public static void Draw(Texture2D texture, Sprite sprite, Vector2 at, Vector2 size, Vector2 origin, float degrees, Colour tint)
    {
        var source = new Rectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        var dest = new Rectangle(at.X, at.Y, size.X, size.Y);
        Raylib.DrawTexturePro(texture, source, dest, origin, degrees, Palette.ToRaylib(tint));
    }
}
