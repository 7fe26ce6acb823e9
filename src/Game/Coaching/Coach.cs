using Quorix.Game.Settings;
using Quorix.Game.Table;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Coaching;

/// <summary>
/// The coach at the table: each of the player's decisions is weighed as South saw it at that moment,
/// one after another on a worker thread while the hand goes on, so that the hand's notes are there,
/// or nearly, when it ends; the table never waits for it. A forced card is noted as costing nothing
/// without being weighed. The notes of the game's hands are kept until the game is taken up anew:
/// then those of the hand in play and after are weighed again from the record (the earlier hands
/// are the same game). Off in the settings, it weighs nothing.
/// </summary>
public sealed class Coach : Component
{
    public TableView view = null!;

    readonly Dictionary<int, List<CoachNote>> notes = new();
    // Kept in the order of the hands, so that the earliest is weighed first.
    readonly SortedList<int, List<Decision>> decided = new();
    BackgroundWeighing weighing = null!;
    // The hand whose next decision is being weighed, or 0.
    int weighed;

    /// <summary>A note was added, or the notes were dropped: the views that show them refresh.</summary>
    public event Action? Changed;

    public bool On => GameSettings.Coach.Read(Prefs);

    /// <summary>A decision is being weighed on the worker and its answer is not there yet.</summary>
    public bool Waiting => weighed > 0 && !weighing.Ready;

    public override void Awake()
    {
        var engine = Engine;
        weighing = new BackgroundWeighing(engine.Wake);
        var events = view.Events;
        events.HandDealt += Dealt;
        events.CardsPassed += _ => Heard();
        events.CardPlayed += (seat, _, _) =>
        {
            if (seat == view.Table.Player)
                Heard();
        };
        events.Restored += TakenUp;
    }

    public override void OnDestroy() => weighing.Drop();

    /// <summary>The notes of a hand of this game so far, in the order of its decisions.</summary>
    public IReadOnlyList<CoachNote> Notes(int hand) => notes.TryGetValue(hand, out var list) ? list : [];

    /// <summary>Whether every decision of the hand taken so far is weighed.</summary>
    public bool Settled(int hand) => !decided.TryGetValue(hand, out var list) || Notes(hand).Count >= list.Count;

    // A new game's first hand: the last game's notes are of no use any more.
    void Dealt()
    {
        if (view.Record.HandNumber == 1)
            Forget(1);
    }

    void TakenUp()
    {
        Forget(view.Record.HandNumber);
        Heard();
    }

    // The notes of the hand and of those after it, and any weighing under way.
    void Forget(int from)
    {
        weighing.Drop();
        weighed = 0;
        foreach (var h in decided.Keys.Union(notes.Keys).ToArray())
            if (h >= from)
            {
                notes.Remove(h);
                decided.Remove(h);
            }
        Changed?.Invoke();
    }

    // The player decided: what to weigh is read from the record.
    void Heard()
    {
        var record = view.Record;
        if (!On || record.HandNumber == 0)
            return;
        if (!decided.TryGetValue(record.HandNumber, out var known))
            decided[record.HandNumber] = known = new List<Decision>();
        known.AddRange(Decision.Of(record, record.HandNumber, view.Table.Player, known.Count));
        NotesOf(record.HandNumber);
    }

    public override void Update()
    {
        if (weighed > 0)
        {
            if (weighing.Answer is not Weighing answer)
                return;
            var d = decided[weighed][NotesOf(weighed).Count];
            Add(weighed, CoachNote.From(d, answer));
            weighed = 0;
        }
        // The earliest hand first: the one whose summary is showing.
        for (int i = 0; i < decided.Count; i++)
        {
            int hand = decided.Keys[i];
            var list = decided.Values[i];
            var done = NotesOf(hand);
            while (done.Count < list.Count)
            {
                var next = list[done.Count];
                if (!next.Question.IsForced)
                {
                    weighing.Ask(next.Question);
                    weighed = hand;
                    return;
                }
                Add(hand, CoachNote.Forced(next));
            }
        }
    }

    List<CoachNote> NotesOf(int hand)
    {
        if (!notes.TryGetValue(hand, out var list))
            notes[hand] = list = new List<CoachNote>();
        return list;
    }

    void Add(int hand, CoachNote note)
    {
        NotesOf(hand).Add(note);
        Changed?.Invoke();
    }
}
