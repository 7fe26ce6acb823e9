namespace Quorix.Game;

/// <summary>How the computer seats decide: by the standard rules, or as experts (stored as 0 and 1).</summary>
public enum ComputerLevel
{
    Standard = 0,
    Expert = 1,
}
