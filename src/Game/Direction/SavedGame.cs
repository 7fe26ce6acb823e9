using System.Text.Json;
using System.Text;
using Quorix.Game.Computers;
using Quorix.Rules;

namespace Quorix.Game.Direction;

/// <summary>
/// The game in progress as it is kept in the settings folder after every decision: the game itself
/// (<see cref="GameText"/>), the level its computer seats play at, their own seed (so that a game
/// continued after a restart gets the same answers to the same cards), and whether the player has
/// taken a decision back in it. A game kept before the seed was written down has none, and its seats
/// play on with the run's.
/// </summary>
public sealed record SavedGame(GameRecord Game, ComputerLevel Level, bool UndoUsed, ulong? SeatSeed)
{
    public string Write()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WritePropertyName("game");
            GameText.Write(Game, json);
            json.WriteNumber("level", (int)Level);
            json.WriteBoolean("undoUsed", UndoUsed);
            if (SeatSeed is ulong seed)
                json.WriteNumber("seatSeed", seed);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>The kept game, or a <see cref="FormatException"/> when the text is none the rules allow.</summary>
    public static SavedGame Read(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var game = GameText.Read(root.GetProperty("game"));
            int level = root.GetProperty("level").GetInt32();
            if (!Enum.IsDefined((ComputerLevel)level))
                throw new FormatException($"no computer level {level}");
            ulong? seed = root.TryGetProperty("seatSeed", out var s) ? s.GetUInt64() : null;
            return new SavedGame(game, (ComputerLevel)level, root.GetProperty("undoUsed").GetBoolean(), seed);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new FormatException(e.Message, e);
        }
    }

    /// <summary>The game kept in the store, if it is one; a text that is none is set aside, with one warning.</summary>
    public static SavedGame? From(Quorix.Platform.TextStore store)
    {
        if (store.Text is not string text)
            return null;
        try
        {
            return Read(text);
        }
        catch (FormatException e)
        {
            store.SetAside(e);
            return null;
        }
    }
}
