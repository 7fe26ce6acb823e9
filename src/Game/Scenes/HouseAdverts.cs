using Quorix.Game.Table;
using Quorix.Platform.Ads;

namespace Quorix.Game.Scenes;

/// <summary>The house adverts: short tips on the rules, each with a card from the deck.</summary>
public static class HouseAdverts
{
    /// <summary>
    /// The tips repeat figures of the rules, so a change of scoring must reach them too: 36 a hand
    /// is 13 for the queen of spades, 10 for the ten of diamonds and 13 hearts at 1.
    /// </summary>
    public static readonly IReadOnlyList<HouseCreative> Creatives = new[]
    {
        new HouseCreative("The black Quorix", "The queen of spades costs 13 points. Lead your low spades early to flush her out while you are safe.", Deck.FRONTS_FOLDER + "/queen_of_spades"),
        new HouseCreative("The red Quorix", "The ten of diamonds costs 10 points. With Forced Quorix on, it must go when a higher diamond is already down.", Deck.FRONTS_FOLDER + "/10_of_diamonds"),
        new HouseCreative("Every heart hurts", "Each heart in your tricks costs 1 point. 36 points go out in every hand: take as few as you can.", Deck.FRONTS_FOLDER + "/ace_of_hearts"),
        new HouseCreative("Short or long games", "Play to 51, 101 or 151 points. The game ends after the hand in which a seat reaches it. Fewest points wins.", Deck.FRONTS_FOLDER + "/king_of_clubs"),
        new HouseCreative("Pass with care", "Three cards go to the seat on your right before every hand. Keep a low card in each suit to duck the Quorix cards.", Deck.FRONTS_FOLDER + "/2_of_spades"),
    };
}
