/*
 * Registers a scene builder under index 0, loads that scene, then steps the engine, so that
 * start-up work is over before the caller times a frame.
 */
using System.Numerics;
using Quorix.Platform;

namespace Quorix.Bench;

/// <summary>A table of 60 moving, pulsing, tinted cards, loaded and run until it is warm.</summary>
public static class TableScene
{
    public const int Cards = 60;

    public static void Load(Engine engine)
    {
        var face = Sprite.Whole(new Image("Bench/Card", 140, 190), 100f);
        engine.Director.Register(0, scene =>
        {
            for (int i = 0; i < Cards; i++)
            {
                var card = scene.CreateObject("Card " + i);
                // Ten columns by six rows, centred on the origin: card 37 starts at (2.5, 0.5,
                // -0.37).
                card.Transform.LocalPosition = new Vector3(i % 10 - 4.5f, i / 10 - 2.5f, -0.01f * i);
                var renderer = card.AddComponent<SpriteRenderer>();
                renderer.Sprite = face;
                renderer.SortingOrder = i;
                card.AddComponent<Glide>();
                card.AddComponent<Pulse>();
                card.AddComponent<Tint>();
            }
            return null;
        });
        engine.Director.LoadNow(0);
        // 600 frames of 1/60 s make ten simulated seconds of gliding, pulsing and tinting.
        for (int i = 0; i < 600; i++)
            engine.RunFrame(1f / 60f);
    }
}
