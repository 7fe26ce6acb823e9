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
            if (item.Sprite.Image.Handle is not TextureLevels levels || item.Tint.A <= 0f)
                continue;
            Draw(levels, item.Sprite, item.Center, item.Size, item.Pivot * item.Size, item.Rotation, item.Tint);
        }
    }

    /// <summary>One sprite: the pivot lands on <paramref name="at"/>, rotated clockwise by <paramref name="degrees"/>.</summary>
    public static void Draw(TextureLevels levels, Sprite sprite, Vector2 at, Vector2 size, Vector2 origin, float degrees, Colour tint)
    {
        var texture = levels.For(size.X * sprite.Image.Width / sprite.Width);
        // The texture is smaller than its file where it is drawn smaller.
        float sx = texture.Width / (float)sprite.Image.Width, sy = texture.Height / (float)sprite.Image.Height;
        var source = new Rectangle(sprite.X * sx, sprite.Y * sy, sprite.Width * sx, sprite.Height * sy);
        var dest = new Rectangle(at.X, at.Y, size.X, size.Y);
        Raylib.DrawTexturePro(texture, source, dest, origin, degrees, Palette.ToRaylib(tint));
    }
}
