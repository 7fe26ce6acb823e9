using Quorix.Platform;

namespace Quorix.Bench;

/// <summary>Shades the sprite with a slowly changing tint, as a card that cannot be played is greyed.</summary>
public sealed class Tint : Component
{
    SpriteRenderer renderer = null!;
    float phase;

    public override void Start()
    {
        renderer = GetComponent<SpriteRenderer>()!;
        phase = Random.Value() * MathF.Tau;
    }

    public override void Update()
    {
        float shade = 0.75f + 0.25f * MathF.Sin(phase + (float)Time.Time);
        renderer.Color = new Colour(shade, shade, shade);
    }
}
