/*
 * Builds the game scene on a headless host with a canvas of a chosen size, then compares world
 * positions with canvas points through the camera. The nested Table adds one anchored object to
 * the scene and finds the felt in it. The tests step the host once before measuring, since fitting
 * and anchoring are done by the end of the first frame. Canvas y grows downward, so the bottom
 * edge lies at y = height.
 */
using System.Numerics;
using Quorix.Game.Scenes;
using Quorix.Game.Screen;
using Quorix.Platform.Headless;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>The felt covers the view and anchored objects find their place, on any canvas shape.</summary>
public class ScreenFitTests
{
    sealed class Table
    {
        public Table(int width, int height)
        {
            Host = new HeadlessHost(seed: 1, frameTime: TouchFixture.FRAME, canvasWidth: width, canvasHeight: height);
            Game = TouchFixture.Load(Host, scene =>
            {
                var refs = GameScene.Build(scene);
                Anchor = scene.CreateObject("Anchored");
                // Starts away from the bottom middle, so the test passes only if the anchor
                // component moves it there.
                Anchor.Transform.Position = new Vector3(3f, 3f, 0f);
                Anchor.AddComponent(new AnchorToCamera { v = new Vector2(0.5f, 0f) });
                return refs;
            });
            Felt = Host.Engine.ActiveScene!.FindByName("Felt")!.GetComponent<SpriteRenderer>()!;
        }

        public HeadlessHost Host { get; }
        public GameSceneRefs Game { get; }
        /// <summary>
        /// Set inside the scene callback, where the compiler cannot see the assignment; hence the
        /// null! start value.
        /// </summary>
        public SceneObject Anchor { get; private set; } = null!;
        public SpriteRenderer Felt { get; }
        public Camera Camera => Host.Engine.Camera;

        /// <summary>The canvas points of the felt's bottom-left and top-right corners.</summary>
        public (Vector2, Vector2) FeltCorners()
        {
            var centre = Felt.Transform.Position;
            // DrawSize is in world units and must be set, or Value throws. Half of it on either
            // side of the centre gives the two corners.
            var half = Felt.DrawSize!.Value * 0.5f;
            return (Camera.WorldToCanvas(new Vector2(centre.X, centre.Y) - half), Camera.WorldToCanvas(new Vector2(centre.X, centre.Y) + half));
        }
    }

    /// <summary>
    /// Allows a hundredth of a canvas unit for float rounding in the camera's conversion.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1280, 1024)]
    public void The_felt_covers_the_view_and_the_anchor_sits_at_the_bottom_middle_after_the_first_frame(int width, int height)
    {
        var t = new Table(width, height);
        t.Host.Step();

        var (bottomLeft, topRight) = t.FeltCorners();
        // The corners must meet the view's corners, not just reach past them: on 1280x800 they are
        // (0, 800) and (1280, 0), and the anchor is at (640, 800).
        Near(new Vector2(0f, height), bottomLeft);
        Near(new Vector2(width, 0f), topRight);
        var at = t.Anchor.Transform.Position;
        Near(new Vector2(width * 0.5f, height), t.Camera.WorldToCanvas(new Vector2(at.X, at.Y)));
        Assert.Equal(0f, at.Z);
    }

    [Fact]
    public void A_resize_after_start_changes_nothing()
    {
        var t = new Table(1280, 800);
        t.Host.Step();
        var (size, at) = (t.Felt.DrawSize, t.Anchor.Transform.Position);

        // Turns the canvas from wide to tall, a shape for which a new fit would give another felt
        // size and anchor position.
        t.Host.Resize(800, 1280);
        t.Host.Step(10);

        Assert.Equal(size, t.Felt.DrawSize);
        Assert.Equal(at, t.Anchor.Transform.Position);
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1280, 1024)]
    public void A_press_at_a_card_canvas_point_lands_on_that_card(int width, int height)
    {
        var t = new Table(width, height);
        TouchFixture.RunToPassing(t.Host, t.Game);
        t.Host.Step(100);
        var hand = TableFixture.CardsIn(t.Game.HandS);

        // The two ends of the hand are the cards nearest the sides of the view, where a wrong fit
        // shows first.
        foreach (var card in new[] { hand[0], hand[^1] })
        {
            var canvas = t.Camera.WorldToCanvas(TouchFixture.HitPoint(t.Host.Engine, card));
            // A point off the canvas could not be pressed by a player, even if the host accepted
            // it.
            Assert.InRange(canvas.X, 0f, width);
            Assert.InRange(canvas.Y, 0f, height);
            // The press is held for one frame before the release, so the game sees both as
            // separate steps.
            t.Host.PressCanvas(canvas);
            t.Host.Step();
            t.Host.Release();
            t.Host.Step(2);
            Assert.True(card.IsRaised, $"{card} was not selected on {width}x{height}");
        }
    }
}
