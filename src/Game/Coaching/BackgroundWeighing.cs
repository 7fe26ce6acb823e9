using Quorix.Rules;

namespace Quorix.Game.Coaching;

/// <summary>
/// Weighs one question at a time on a worker thread, as the expert seats decide: the frame asks and
/// goes on, and reads the answer once it is there; a question asked while another is weighed waits
/// its turn, and only the answer to the latest question is kept. <see cref="Drop"/> forgets the
/// question, so an answer still on its way is thrown away. The finished worker wakes the engine.
/// </summary>
public sealed class BackgroundWeighing : IThreadPoolWorkItem
{
    readonly ChoiceWeigher weigher = new();
    readonly object weighing = new();
    readonly object gate = new();
    readonly Action wake;
    ChoiceQuestion question;
    long asked, answered;
    Weighing? answer;

    public BackgroundWeighing(Action wake) => this.wake = wake;

    /// <summary>Whether the latest question is answered (or none was asked).</summary>
    public bool Ready
    {
        get
        {
            lock (gate)
                return answered == asked;
        }
    }

    /// <summary>The answer to the latest question, or none while it is weighed or after a drop.</summary>
    public Weighing? Answer
    {
        get
        {
            lock (gate)
                return answered == asked ? answer : null;
        }
    }

    public void Ask(in ChoiceQuestion q)
    {
        lock (gate)
        {
            question = q;
            asked++;
            answer = null;
        }
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    public void Drop()
    {
        lock (gate)
        {
            answered = ++asked;
            answer = null;
        }
    }

    /// <summary>Answers the latest question; one at a time, as the weigher's buffers are its own.</summary>
    public void Execute()
    {
        lock (weighing)
        {
            ChoiceQuestion q;
            long id;
            lock (gate)
            {
                if (answered == asked)
                    return;
                q = question;
                id = asked;
            }
            var w = weigher.Weigh(q);
            lock (gate)
            {
                if (id != asked)
                    return;
                answer = w;
                answered = id;
            }
        }
        wake();
    }
}
