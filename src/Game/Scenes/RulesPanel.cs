/*
 * Builds the rules dialog once, as fixed text and card pictures, and hands back its hidden root
 * for a menu to show. Build makes the three pages first, then gives them to a RulesPages component
 * on the root, whose Turn the Previous and Next buttons call. Passing, Penalties and Variants are
 * plain lists of calls to Heading, Text and Card, with positions measured from the page's top left
 * corner. The wording is written by hand and not derived from the rules code, so a change to a
 * rule or a score has to be repeated here.
 */
using Quorix.Game.Panels;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Scenes;

/// <summary>
/// How to play, in plain words with a few cards drawn as examples, over three pages: passing and
/// playing, the penalty cards, and the two rule variants with how a game ends and who wins. The
/// menu and the pause menu open the same panel.
/// </summary>
public static class RulesPanel
{
    /// <summary>
    /// The pages run from 76 to 76 + 460 = 536, between the title, which ends at 68, and the
    /// buttons, which start at 548.
    /// </summary>
    const float W = 900, H = 620, PageTop = 76, PageHeight = 460;

    public static SceneObject Build(Scene scene)
    {
        var box = UiKit.Dialog(scene, "RulesPanel", W, H, out var root).SceneObject;
        UiKit.Label(scene, box, "How to play", 0, 16, W, 52, 40f);
        // The order of this array is the order of the pages. The three lie on the same rectangle,
        // so the turner has to show one at a time.
        var pages = new[] { Passing(scene, box), Penalties(scene, box), Variants(scene, box) };
        // Created before its buttons because their handlers call it; the buttons and the page
        // number are handed to it as they are made.
        var turner = root.AddComponent(new RulesPages { pages = pages });
        turner.previous = UiKit.Button(scene, box, "RulesPrevious", "← Previous", 40, 548, 160, 50, () => turner.Turn(-1), 22f);
        turner.pageNumber = UiKit.Label(scene, box, "", 230, 556, 160, 34, 20f, colour: UiKit.Soft);
        turner.next = UiKit.Button(scene, box, "RulesNext", "Next →", 700, 548, 160, 50, () => turner.Turn(1), 22f);
        // Closing just deactivates the root. The pages stay built, so the same panel can be opened
        // again.
        UiKit.Button(scene, box, "RulesClose", "Close", 470, 548, 120, 50, () => root.SetActive(false), 22f);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// A clear, borderless panel as wide as the box: it groups a page's controls so that they can
    /// be shown or hidden together.
    /// </summary>
    static SceneObject Page(Scene scene, SceneObject box, string name) =>
        UiKit.Panel(scene, name, box, 0, PageTop, W, PageHeight, Colour.Clear, border: false).SceneObject;

    /// <summary>
    /// A heading is 34 high and the text below it starts 38 further down, as with 186 and 224.
    /// </summary>
    static void Heading(Scene scene, SceneObject page, string text, float y) =>
        UiKit.Label(scene, page, text, 40, y, 540, 34, 26f, TextAlign.Left, UiKit.Gold);

    /// <summary>
    /// The default width ends at 40 + 540 = 580, clear of the cards on the right, whose captions
    /// start at 620 - 30 = 590. Pages without cards at the side pass 820, which leaves a margin of
    /// 40 at both edges.
    /// </summary>
    static void Text(Scene scene, SceneObject page, string text, float y, float height, float width = 540) =>
        UiKit.Label(scene, page, text, 40, y, width, height, 20f, TextAlign.Left);

    /// <summary>
    /// The face is the image's file name within the deck's folder, so it must match the asset's
    /// spelling exactly.
    /// </summary>
    static void Card(Scene scene, SceneObject page, string face, float x, float y, string? caption = null)
    {
        // The folder follows the deck stored in the preferences at the moment the panel is built.
        var image = scene.Engine.Assets.LoadImage(Deck.FrontsFolder(scene.Engine.Prefs) + "/" + face);
        var card = scene.CreateObject("RulesCard", page).AddComponent(new UiImage { Sprite = Sprite.Whole(image, GameScene.CardPixelsPerUnit) });
        card.SetRect(x, y, 90, 126);
        // The caption is 150 wide and starts 30 to the left of the 90-wide card, which centres it:
        // 30 + 90 + 30.
        if (caption != null)
            UiKit.Label(scene, page, caption, x - 30, y + 130, 150, 28, 18f, colour: UiKit.Soft);
    }

    static SceneObject Passing(Scene scene, SceneObject box)
    {
        var page = Page(scene, box, "RulesPassing");
        Heading(scene, page, "Passing", 6);
        Text(scene, page, "Before each hand every seat passes three cards to the next seat: you pass to East, and West passes to you.", 44, 52);
        Text(scene, page, "Click a card to select it and click it again, or drag it, to move it into the passing area. Press Pass when three lie there.", 102, 76);
        Heading(scene, page, "Playing", 186);
        Text(scene, page, "The leader plays any card. Everyone else must follow the suit that was led if they can; if not, they may play any card.", 224, 76);
        Text(scene, page, "The highest card of the suit led takes the trick, and its taker leads the next one. A hand is 13 tricks.", 306, 52);
        Text(scene, page, "Drag a card onto your place on the table, or click it twice, to play it. Greyed cards may not be played now.", 364, 52);
        // One worked trick: hearts are led, the queen beats the seven, and the ace of clubs cannot
        // win because it is not of the suit led.
        Card(scene, page, "7_of_hearts", 620, 40, "led");
        Card(scene, page, "queen_of_hearts", 780, 40, "takes it");
        Card(scene, page, "ace_of_clubs", 700, 230, "no hearts left");
        return page;
    }

    static SceneObject Penalties(Scene scene, SceneObject box)
    {
        var page = Page(scene, box, "RulesPenalties");
        Heading(scene, page, "Penalty cards", 6);
        // The 36 is 13 for the queen of spades, 10 for the ten of diamonds and 1 for each of the
        // 13 hearts.
        Text(scene, page, "Every card of value in the tricks you take costs you points. Each hand gives out 36 in all.", 44, 52, 820);
        Card(scene, page, "queen_of_spades", 100, 120, "13 points");
        Card(scene, page, "10_of_diamonds", 300, 120, "10 points");
        Card(scene, page, "5_of_hearts", 500, 120, "1 point");
        Card(scene, page, "king_of_hearts", 700, 120, "1 point");
        Text(scene, page, "The queen of spades is the black Quorix and the ten of diamonds the red Quorix. Every heart costs 1 point. No other card costs anything.", 310, 52, 820);
        Text(scene, page, "Keep your points low: a trick with a Quorix card in it is one to lose.", 370, 30, 820);
        return page;
    }

    static SceneObject Variants(Scene scene, SceneObject box)
    {
        var page = Page(scene, box, "RulesVariants");
        Heading(scene, page, "Passing (ta2ree3 rule)", 6);
        Text(scene, page, "The pass rule, ta2ree3 by name, says which three cards may go. On: any three, even a whole suit. Off: keep at least one card of each suit, though high spades (queen and up) and high diamonds (ten and up) may still go.", 44, 78, 820);
        Heading(scene, page, "Forced Quorix", 136);
        // CardRules takes this variant as on when no choice has been stored, since it reads the
        // preference with a default of 1.
        Text(scene, page, "On: a Quorix card must be played once a higher card of its suit is on the table, or when you cannot follow suit. Off: only follow suit. The computer players always play the Quorix cards this way.", 174, 78, 820);
        Heading(scene, page, "The end of the game", 266);
        // The three ending scores are typed into the text, so they must be kept in step with the
        // choices in Settings.
        Text(scene, page, "The game ends after the hand in which a seat's score reaches the ending score of 51, 101 or 151 points, chosen in Settings.", 304, 52, 820);
        Text(scene, page, "The fewest points wins; seats level on the fewest share the win.", 360, 30, 820);
        Text(scene, page, "Who leads a hand follows from a seat drawn as passing begins and the seat that took the queen of spades in the hand before; the table names the leader.", 400, 52, 820);
        return page;
    }
}
