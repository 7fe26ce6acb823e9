/*
 * Checks how cards move on a headless game table by handing a card to a slot and reading its
 * transform frame by frame. AddCard makes the slot the card's holder, and the later steps carry
 * the card there, so the tests compare positions, turns and sizes between steps. Two tests build a
 * bare slot at a known place and angle; the others use the deck and the passing area of the dealt
 * table. The fixture has to reach passing before South's cards can be picked by index.
 */
using System.Numerics;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>How a card eases toward the slot that holds it.</summary>
public class MotionTests
{
    [Fact]
    public void A_card_turns_the_short_way_from_350_to_10_degrees()
    {
        var t = new TouchFixture(seed: 1);
        t.ToPassing();
        var spot = t.Engine.ActiveScene!.CreateObject("Spot");
        spot.Transform.Position = new Vector3(3f, 2f, 0f);
        spot.Transform.Rotation = 10f;
        var slot = spot.AddComponent<CardSlot>();
        var card = t.SouthCards[5];
        card.Transform.Rotation = 350f;

        // From 350 to 10 the short way is +20 degrees and the long way -340, so a wrong turn shows
        // up as a negative step and a right one sums to 20.
        float previous = 350f, turned = 0f;
        slot.AddCard(card);
        for (int i = 0; i < 100; i++)
        {
            // Read before the frame is stepped, so the first pass also counts any turn made inside
            // AddCard itself.
            float now = card.Transform.Rotation;
            float step = Smoothing.DeltaAngle(previous, now);
            Assert.True(step >= 0f, $"turned back by {step} in frame {i}");
            turned += step;
            previous = now;
            t.Step();
        }

        Assert.Equal(20f, turned, 2);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void A_gliding_card_comes_to_rest_exactly_on_its_goal_and_then_stays_put(float frameTime)
    {
        var t = new TouchFixture(seed: 1);
        t.ToPassing();
        // Set only after the deal, so that just the glide runs at the tested frame time.
        t.F.Host.FrameTime = frameTime;
        var spot = t.Engine.ActiveScene!.CreateObject("Spot");
        spot.Transform.Position = new Vector3(3f, 2f, 0f);
        spot.Transform.Rotation = 10f;
        var slot = spot.AddComponent<CardSlot>();
        var card = t.SouthCards[5];
        slot.AddCard(card);

        // Three seconds of game time is fifteen times the glide's easing time and the size's.
        var small = card.GetComponent<CardScaleManager>()!.small;
        // About 180 frames at 1/60 s and 30 at 0.1 s. The loop ends early once place, turn and
        // size have all arrived; if they never do, the asserts below report where the card
        // stopped.
        int frames = (int)(3f / frameTime);
        for (int i = 0; i < frames && !(OnSpot(card, spot) && card.Transform.LocalScale == new Vector3(small, 0f)); i++)
            t.Step();
        Assert.True(OnSpot(card, spot), $"{card} at {card.Transform.Position}, turned {card.Transform.Rotation}, after {frames} frames");
        Assert.Equal(new Vector3(small, 0f), card.Transform.LocalScale);

        // At rest it moves no more: its placement is not worked out again.
        t.Step();
        int version = card.Transform.Version;
        t.Step(30);
        Assert.Equal(version, card.Transform.Version);
        Assert.True(OnSpot(card, spot));
    }

    // Placing a card in world space goes through its parent's inverse: the last bit may differ.
    static bool OnSpot(Card card, SceneObject spot)
    {
        // Depth is left out of the comparison, and the turn goes through DeltaAngle so that 0 and
        // 360 degrees count as the same.
        var (at, goal) = (card.Transform.Position, spot.Transform.Position);
        return Vector2.Distance(new(at.X, at.Y), new(goal.X, goal.Y)) < 1e-6f
            && MathF.Abs(Smoothing.DeltaAngle(card.Transform.Rotation, spot.Transform.Rotation)) < 1e-5f;
    }

    [Fact]
    public void A_deck_card_stands_on_the_deck_at_once_deeper_by_its_order_and_still_turns_smoothly()
    {
        var t = new TouchFixture(seed: 1);
        var deck = t.Game.Deck.myCardSlot;
        // The pack is made in the first frame; its cards take their own steps from the second.
        t.Step(2);
        // Dealing has only begun: most of the pack still lies in the deck.
        Assert.True(deck.cardList.Count > 40);
        foreach (var c in deck.cardList)
            AssertOnDeck(deck, c);

        t.ToPassing();
        // The deck must be empty here, because the two cards added next are expected to get
        // sorting orders 1 and 2.
        Assert.Empty(deck.cardList);
        var cards = TableFixture.CardsIn(t.Game.HandE).Take(2).ToList();
        foreach (var c in cards)
        {
            float from = c.Transform.Rotation;
            deck.AddCard(c);
            AssertOnDeck(deck, c);
            // AddCard already turns the card part of the way, while its position jumps to the deck
            // in full.
            Assert.NotEqual(from, c.Transform.Rotation);
            Assert.NotEqual(deck.Transform.Rotation, c.Transform.Rotation);
        }
        t.Step();
        foreach (var c in cards)
        {
            AssertOnDeck(deck, c);
            Assert.NotEqual(deck.Transform.Rotation, c.Transform.Rotation);
        }
        Assert.Equal(new[] { 1, 2 }, cards.Select(c => c.spriteRenderer.SortingOrder));
    }

    static void AssertOnDeck(CardSlot deck, Card c)
    {
        // Order 1 lies 0.01 deeper than the deck and order 2 lies 0.02 deeper.
        var expected = deck.Transform.Position + new Vector3(0f, 0f, 0.01f * c.spriteRenderer.SortingOrder);
        Assert.True(Vector3.Distance(expected, c.Transform.Position) < 1e-5f, $"{c} at {c.Transform.Position}, expected {expected}");
    }

    [Fact]
    public void Paused_a_card_in_flight_stops_where_it_is_and_resumes_on_resume()
    {
        var t = new TouchFixture(seed: 1);
        t.ToPassing();
        var card = t.SouthCards[0];
        var place = t.Game.AreaS.leftSlot;
        t.Tap(card);
        t.Tap(card);
        // The second tap hands the card over at once; only its movement takes time, which leaves
        // it in flight for the pause.
        Assert.Same(place, card.parentTableSlot);

        var (at, turn, scale) = (card.Transform.Position, card.Transform.Rotation, card.Transform.LocalScale);
        Assert.True(Vector3.Distance(at, place.Transform.Position) > 1f, "still on its way");
        t.Engine.Time.TimeScale = 0f;
        // Frames still run at time scale 0, so place, turn and size must stay exactly equal.
        t.Step(30);
        Assert.Equal(at, card.Transform.Position);
        Assert.Equal(turn, card.Transform.Rotation);
        Assert.Equal(scale, card.Transform.LocalScale);

        t.Engine.Time.TimeScale = 1f;
        t.Step();
        Assert.True(Vector3.Distance(card.Transform.Position, place.Transform.Position) < Vector3.Distance(at, place.Transform.Position));
        t.Step(100);
        var rest = card.Transform.Position;
        Assert.True(Vector2.Distance(new(rest.X, rest.Y), new(place.Transform.Position.X, place.Transform.Position.Y)) < 0.01f);
    }
}
