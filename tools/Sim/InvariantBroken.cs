namespace Quorix.Sim;

/// <summary>A rule of the game was broken during a simulated game.</summary>
public sealed class InvariantBroken(string message) : Exception(message);
