using Quorix.Game.Scenes;
using Quorix.Game.Table;
using Quorix.Platform.Headless;

namespace Quorix.Sim;

/// <summary>
/// Every check, run after each frame of a headless session: the log and the time scale always, and
/// the table and hand checks whenever a game scene is active (begun anew with each game scene loaded).
/// A failure names the session and the frame, so that it can be replayed.
/// </summary>
public sealed class FrameChecks
{
    readonly HeadlessHost host;
    readonly LogWatch log;
    readonly TimeWatch time;
    readonly Func<string> where;
    GameSceneRefs? game;
    TableWatch? table;
    HandWatch? hands;
    int handsBefore;

    public FrameChecks(HeadlessHost host, Func<string> session)
    {
        this.host = host;
        where = () => $"{session()}, frame {host.Engine.Time.FrameCount}";
        log = new LogWatch(host.Log) { Where = where };
        time = new TimeWatch(host.Engine) { Where = where };
    }

    /// <summary>Hands played to the end, over every game scene so far.</summary>
    public int HandsPlayed => handsBefore + (hands?.HandsPlayed ?? 0);

    public void Check()
    {
        log.Check();
        time.Check();
        if (host.Engine.ActiveScene?.Refs is not GameSceneRefs now)
        {
            game = null;
            return;
        }
        if (now != game)
        {
            // A scene loaded at the end of the last frame is built but has not run yet: no cards so far.
            if (host.Engine.FindAll<Card>().Count == 0)
                return;
            game = now;
            handsBefore = HandsPlayed;
            table = new TableWatch(now, host.Engine) { Where = where };
            hands = new HandWatch(now) { Where = where };
        }
        table!.Check();
        hands!.Check();
    }
}
