// Real time for the waits that stand for the world outside the game, such as an advert's network
// answering: "call me back once this long has passed". The engine never reads the machine's clock; the
// desktop host's timer does, and calls back on a worker thread, while a test's ManualTimer calls back
// when the test advances it. A callback may come on any thread: its receiver hands it to the main loop.
namespace Redod.Engine.Services;

public interface IRealTimeTimer
{
    /// <summary>Calls <paramref name="callback"/> once, when <paramref name="delay"/> of real time has passed (a delay of zero or less: as soon as the timer can).</summary>
    void After(TimeSpan delay, Action callback);
}
