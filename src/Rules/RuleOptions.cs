namespace Quorix.Rules;

/// <summary>
/// The two rule variants. Both bind the people at the table only (the game record knows their
/// seats): the computer seats pass and play by their own rules, which always give up a Quorix card
/// when the forced rule would.
/// </summary>
/// <param name="Ta2ree3">On: any three cards may be passed. Off: a hand may not be stripped of a suit,
/// but for high spades and high diamonds.</param>
/// <param name="ForcedQuorix">On: a Quorix card must go when a higher card of its suit lies on the
/// table, or when its seat cannot follow the suit led.</param>
public readonly record struct RuleOptions(bool Ta2ree3, bool ForcedQuorix);
