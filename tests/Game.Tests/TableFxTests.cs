/*
 * Drops cards into table slots of the real scene and reads the running particle and sound counts
 * to check the effect of each landing. Each test runs the game to the passing phase, shows the
 * table slots, hands a card to a slot with AddCard and steps frames until it has travelled there.
 * Emitters finds the two particle sources on the slot under test. The last test builds its own
 * host, because it needs a scene with no AudioManager.
 */
using Quorix.Game.Scenes;
using Quorix.Game.Services;
using Quorix.Game.Table;
using Quorix.Platform.Headless;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>A Quorix card landing on a table spot is marked once with a sound and a burst of particles.</summary>
public class TableFxTests
{
    const string WHIP = Constants.AudioTracks.WHIP_CRACK;
    const string SLAP = Constants.AudioTracks.SLAP;

    static (ParticleEmitter spade, ParticleEmitter diamond) Emitters(CardSlot spot)
    {
        var fx = spot.GetComponent<TableEffects>()!;
        return (fx.spadeBurst!, fx.diamondBurst!);
    }

    [Theory]
    [InlineData("QS", WHIP, true, false)]
    [InlineData("10D", SLAP, false, true)]
    [InlineData("QD", null, false, false)]
    [InlineData("10S", null, false, false)]
    [InlineData("KS", null, false, false)]
    public void A_card_landing_fires_its_effect_once_when_it_comes_within_half_a_unit(string code, string? sound, bool spades, bool diamonds)
    {
        var t = new TouchFixture(seed: 1);
        t.ToPassing();
        t.View.ShowTableSlots(true);
        var spot = t.Game.TableSlotE;
        var (spade, diamond) = Emitters(spot);
        var card = t.F.Card(code);
        // Sounds made while reaching the passing phase are in this list too, so the final check
        // skips that many entries and sees only those of the landing.
        var sounds = t.Host.SilentAudio.Played.Count;

        spot.AddCard(card);
        bool fired = false;
        for (int i = 0; i < 60 && !fired; i++)
        {
            // Both positions are read before the step, so near describes where the card stood when
            // the firing frame began. An offset of 0.4 on each axis counts as near; 0.5 on either
            // does not.
            var (c, s) = (card.Transform.Position, spot.Transform.Position);
            bool near = MathF.Abs(c.X - s.X) < 0.5f && MathF.Abs(c.Y - s.Y) < 0.5f;
            t.Step();
            fired = spade.EmittedTotal + diamond.EmittedTotal > 0;
            if (fired)
                Assert.True(near, "fired before the card came within half a unit");
        }
        // The loop ends on the first burst. These extra frames leave time for a second one, which
        // would push the totals below past 7.
        t.Step(100);

        Assert.Equal(spades ? 7 : 0, spade.EmittedTotal);
        Assert.Equal(diamonds ? 7 : 0, diamond.EmittedTotal);
        var played = t.Host.SilentAudio.Played.Skip(sounds).ToList();
        Assert.Equal(sound == null ? Array.Empty<string>() : new[] { sound }, played);
    }

    [Fact]
    public void The_same_spot_fires_again_in_a_later_trick()
    {
        var t = new TouchFixture(seed: 1);
        t.ToPassing();
        t.View.ShowTableSlots(true);
        var spot = t.Game.TableSlotN;
        var (spade, _) = Emitters(spot);
        var queen = t.F.Card("QS");

        spot.AddCard(queen);
        t.Step(60);
        Assert.Equal(7, spade.EmittedTotal);
        // Gathered, the spot is empty; the queen lands there again in a later trick.
        t.Game.PileN.myCardSlot.AddCard(queen);
        // The queen needs time to travel away, so that her return is a fresh landing. The total
        // then goes from 7 to 14, as emitters do not reset between bursts.
        t.Step(60);
        spot.AddCard(queen);
        t.Step(60);

        Assert.Equal(14, spade.EmittedTotal);
        Assert.Equal(2, t.Played(WHIP));
    }

    [Fact]
    public void Without_an_audio_manager_the_particles_still_fire()
    {
        var host = new HeadlessHost(seed: 1, frameTime: TouchFixture.FRAME);
        var g = TouchFixture.Load(host, scene =>
        {
            var refs = GameScene.Build(scene);
            // Destroyed inside the build callback, so the manager is gone before Load returns and
            // before this test runs a frame.
            scene.Destroy(scene.FindByName("AudioManager")!);
            return refs;
        });
        TouchFixture.RunToPassing(host, g);
        Assert.Null(host.Engine.FindOne<AudioManager>());
        g.View.ShowTableSlots(true);
        var cards = host.Engine.FindAll<Card>();

        g.TableSlotW.AddCard(cards.Single(c => c.Value.IsQueenOfSpades));
        g.TableSlotE.AddCard(cards.Single(c => c.Value.IsTenOfDiamonds));
        host.Step(60);

        Assert.Equal(7, Emitters(g.TableSlotW).spade.EmittedTotal);
        Assert.Equal(7, Emitters(g.TableSlotE).diamond.EmittedTotal);
        Assert.Empty(host.SilentAudio.Played);
    }
}
