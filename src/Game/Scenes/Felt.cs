using System.Numerics;
using Quorix.Game.Screen;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Scenes;

/// <summary>What both scenes stand on: the drawing layers, the camera over the 16 x 10 table, and the felt fitted to the view.</summary>
public static class Felt
{
    public const string EFFECTS_LAYER = "Effects";

    public static void Lay(Scene scene)
    {
        var engine = scene.Engine;
        engine.Layers.Define("Default", Layers.TABLE_CARD, Layers.HAND_CARD, Layers.DRAGGED_CARD, EFFECTS_LAYER);
        engine.Camera.OrthographicSize = 5f;
        engine.Camera.Position = Vector2.Zero;
        var felt = scene.CreateObject("Felt");
        felt.Transform.LocalPosition = new Vector3(0f, 0f, 50f);
        var image = engine.Assets.LoadImage("Sprites/Table/Felt");
        felt.AddComponent(new SpriteRenderer { Sprite = Sprite.Whole(image, 80f), SortingOrder = -100 });
        felt.AddComponent<AdjustImageSize>();
    }
}
