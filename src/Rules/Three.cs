namespace Quorix.Rules;

/// <summary>The three cards a seat passes, as they lie in its passing area: left, middle, right.</summary>
public readonly record struct Three(PlayingCard Left, PlayingCard Middle, PlayingCard Right)
{
    public PlayingCard this[int place] => place switch { 0 => Left, 1 => Middle, _ => Right };

    public CardSet Set => CardSet.Empty.With(Left).With(Middle).With(Right);

    /// <summary>Three different cards, none of them missing.</summary>
    public bool IsDistinct => !Left.IsNone && !Middle.IsNone && !Right.IsNone && Set.Count == 3;

    public override string ToString() => $"{Left} {Middle} {Right}";
}
