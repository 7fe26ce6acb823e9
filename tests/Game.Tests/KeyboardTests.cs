/*
 * Drives the game through key presses alone, from the consent panel to the end of the game, and
 * checks how the card focus moves and is drawn. KeyPlayer.Next reads the active scene and its
 * focus and names one key, Press sends it to the host, and the test loop steps a frame after it.
 * Two focuses are in play: the engine's Focus for controls and dialogs, and Ui.Keys for the cards.
 */
using Quorix.Game.Direction;
using Quorix.Game.Scenes;
using Quorix.Game.Table;
using Quorix.Platform.Headless;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>The whole game by keys, as a player without a mouse would play it.</summary>
public class KeyboardTests
{
    /// <summary>Chooses the next key a player would press, looking only at what the screen shows.</summary>
    sealed class KeyPlayer(HeadlessHost host)
    {
        public int Presses { get; private set; }

        Engine Engine => host.Engine;

        /// <summary>
        /// Null means there is nothing to press now, as while computer seats play or a scene loads.
        /// The order of the checks matters: an advert dialog is closed before any card or button is
        /// considered.
        /// </summary>
        public Key? Next()
        {
            var focus = Engine.Focus;
            if (Engine.ActiveScene?.Refs is MenuSceneRefs menu)
                return Menu(menu, focus);
            if (Engine.ActiveScene?.Refs is not GameSceneRefs g)
                return null;
            if (focus.Dialog != null && focus.Dialog.SceneObject.Name == "AdvertOverlay")
                return Key.Escape;
            var keys = g.Ui.Keys;
            if (g.Choices.MayPass)
            {
                // With three cards drafted, only the Pass button is left to reach: Right until it
                // has the focus, then Enter.
                if (g.Choices.DraftFull)
                    return focus.Focused == g.PassButton ? Key.Enter : Key.Right;
                // A card already in the passing area is stepped over, so that Enter goes to one
                // still in the hand.
                return Choose(keys.Focused, inArea: c => c.GetComponentInParent<PassingArea>() != null);
            }
            // A card takes two Enters: the first raises it, and once it shows as raised the next
            // one plays it.
            if (g.Choices.MayPlay)
                return keys.Focused != null && keys.Focused.IsRaised ? Key.Enter : Choose(keys.Focused, inArea: _ => false);
            return null;
        }

        // Round the cards until one that may go now; then Enter.
        static Key Choose(Card? focused, Func<Card, bool> inArea) =>
            focused != null && !inArea(focused) && focused.MayTouch() ? Key.Enter : Key.Right;

        /// <summary>
        /// Walks the consent panel first, if it is up: Tab to each toggle still off and Space to
        /// set it, then Continue. After that Tab leads to Play.
        /// </summary>
        Key? Menu(MenuSceneRefs m, KeyboardFocus focus)
        {
            if (m.Policy.policyPanel.ActiveSelf)
            {
                if (!m.Policy.privacyPolicyToggle.IsOn)
                    return focus.Focused == m.Policy.privacyPolicyToggle ? Key.Space : Key.Tab;
                if (!m.Policy.termsAndConditionsToggle.IsOn)
                    return focus.Focused == m.Policy.termsAndConditionsToggle ? Key.Space : Key.Tab;
                return focus.Focused == m.ContinueButton ? Key.Enter : Key.Tab;
            }
            if (m.LoadingPanel.ActiveSelf)
                return null;
            return focus.Focused == m.PlayButton ? Key.Enter : Key.Tab;
        }

        public void Press(Key key)
        {
            Presses++;
            host.PressKey(key);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void A_whole_game_is_played_from_the_consent_panel_to_the_end_by_keys_alone(ulong seed)
    {
        // Only the ending score is stored and no consent, so the menu starts with the policy panel
        // up.
        var host = new HeadlessHost(seed, 1f / 30f, TableFixture.Prefs((Constants.Prefs.GAME_ENDING_SCORE, 51)));
        QuorixScenes.StartMenu(host.Engine);
        var player = new KeyPlayer(host);
        for (int frame = 0; ; frame++)
        {
            // A bound against a player that gets stuck: 200,000 frames at 1/30 s are about 111
            // minutes of game time.
            Assert.True(frame < 200_000, $"no end of the game by keys after {frame} frames");
            if (host.Engine.ActiveScene?.Refs is GameSceneRefs g && g.Table.Stage == TableState.GameOver)
                break;
            // One key every other frame: each press has a frame of its own, as the window gives it.
            if (frame % 2 == 0 && player.Next() is Key key)
                player.Press(key);
            host.Step();
        }
        // Shows that the keys really carried the game, and that it did not end without them.
        Assert.True(player.Presses > 100, $"{player.Presses} keys pressed");
    }

    [Fact]
    public void While_passing_Right_goes_round_the_hand_until_the_pass_button_can_pass()
    {
        var f = new GameFixture(seed: 4);
        f.RunToPassing();
        var hand = f.Game.HandS.slotList.Select(s => s.cardList[0]).ToList();
        var seen = new List<Card?>();
        for (int i = 0; i < hand.Count; i++)
        {
            f.Host.PressKey(Key.Right);
            f.Step(2);
            seen.Add(f.Game.Ui.Keys.Focused);
        }
        // The first press shows the focus on the first card, the next go round the other twelve; the Pass button cannot pass yet.
        Assert.Equal(hand.Cast<Card?>(), seen);
        // The engine's focus is the one for controls; null here means Right has not moved on to a
        // button.
        Assert.Null(f.Host.Engine.Focus.Focused);

        // Home and End go to either end of the hand.
        f.Host.PressKey(Key.End);
        f.Step(2);
        Assert.Equal(hand[^1], f.Game.Ui.Keys.Focused);
        f.Host.PressKey(Key.Home);
        f.Step(2);
        Assert.Equal(hand[0], f.Game.Ui.Keys.Focused);
    }

    [Fact]
    public void The_focus_ring_turns_with_its_card_and_is_as_wide_as_the_card()
    {
        var f = new GameFixture(seed: 4);
        f.RunToPassing();
        // Gives the fan time to settle, 100 frames at 1/60 s, so the card's angle is not read
        // while it is still turning.
        f.Step(100);
        var card = f.Game.HandS.slotList[0].cardList[0];
        f.Host.PressKey(Key.Right);
        f.Step(2);
        var ring = f.Host.Engine.ActiveScene!.FindByName("CardFocus")!.GetComponent<Panel>()!;
        Assert.Equal(card, f.Game.Ui.Keys.Focused);
        // An upright card would meet the next check whatever the ring did, so the card has to be
        // tilted.
        Assert.NotEqual(0f, card.Transform.Rotation);
        // Canvas and scene count angles in opposite directions, hence the minus sign.
        Assert.Equal(-card.Transform.Rotation, ring.Rotation);
        // The card's width in pixels: collider width times world scale times the camera's pixels
        // per unit. The ring is 8 pixels wider, within half a pixel.
        float width = card.GetComponent<BoxCollider>()!.Size.X * card.Transform.LossyScale.X * f.Host.Engine.Camera.PixelsPerUnit;
        Assert.Equal(width + 8f, ring.Width, 0.5f);
    }
}
