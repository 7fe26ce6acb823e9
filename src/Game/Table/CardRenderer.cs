using System.Numerics;
using Quorix.Platform;

namespace Quorix.Game.Table;

/// <summary>Builds a card's face and back pictures from its images and shows one of them.</summary>
public sealed class CardRenderer : Component
{
    public Image? cardFrontTexture;
    public Image? cardBackTexture;
    public Sprite? cardBack;
    public Sprite? cardFront;
    public SpriteRenderer spriteRenderer = null!;

    public override void Start() => spriteRenderer = GetComponent<SpriteRenderer>()!;

    public void SetCardFront() => cardFront = CutLike(cardFrontTexture);

    public void SetCardBack() => cardBack = CutLike(cardBackTexture);

    /// <summary>A sprite over the same pixel rectangle and scale as the placeholder picture shown now.</summary>
    Sprite? CutLike(Image? image)
    {
        var shown = spriteRenderer.Sprite;
        if (image == null || shown == null)
            return null;
        return new Sprite(image, shown.X, shown.Y, shown.Width, shown.Height, new Vector2(0.5f, 0.5f), shown.PixelsPerUnit);
    }

    public void ShowCard(bool b) => spriteRenderer.Sprite = b ? cardFront : cardBack;
}
