using System.Text;
using System.Text.Json;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// The game in progress as it is kept in the settings folder after every decision: the game itself
/// (<see cref="GameText"/>), the level its computer seats play at, and whether the player has taken
/// a decision back in it.
/// </summary>
public sealed record SavedGame(GameRecord Game, ComputerLevel Level, bool UndoUsed)
{
    public static string Write(GameRecord game, ComputerLevel level, bool undoUsed)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WritePropertyName("game");
            GameText.Write(game, json);
            json.WriteNumber("level", (int)level);
            json.WriteBoolean("undoUsed", undoUsed);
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
            return new SavedGame(game, (ComputerLevel)level, root.GetProperty("undoUsed").GetBoolean());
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
