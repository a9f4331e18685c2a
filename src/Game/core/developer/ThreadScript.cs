using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// A worker-thread trial. The worker runs in the background, wakes every 3 s, draws a point and takes the
/// lock only to write it, so the frame's own write never waits on a sleeping worker; it ends with its component.
/// </summary>
public sealed class ThreadScript : Component
{
    public const int PeriodMilliseconds = 3000;

    private static readonly object o = new();
    private static Vector3 p;
    public static float lastTime;

    [Transient] private Thread? t;
    [Transient] private CancellationTokenSource? _stop;

    /// <summary>The point as last written (by the frame or the worker).</summary>
    public static Vector3 Point
    {
        get { lock (o) return p; }
    }

    /// <summary>The worker is running.</summary>
    public bool IsRunning => t is { IsAlive: true };

    /// <summary>How long the worker waits between draws (tests shorten it).</summary>
    public int Period = PeriodMilliseconds;

    protected override void OnStart()
    {
        _stop = new CancellationTokenSource();
        var token = _stop.Token;
        var period = Period;
        t = new Thread(() => Work(token, period)) { IsBackground = true, Name = "ThreadScript" };
        t.Start();
    }

    protected override void OnStep()
    {
        lock (o) p = new Vector3(800f, 800f, 800f);
    }

    protected override void OnDestroyed() => StopThread();

    protected override void OnQuit() => StopThread();

    /// <summary>Ends the worker and waits for it.</summary>
    public void StopThread()
    {
        _stop?.Cancel();
        t?.Join();
        t = null;
        _stop?.Dispose();
        _stop = null;
    }

    private static void Work(CancellationToken token, int period)
    {
        while (!token.WaitHandle.WaitOne(period))
        {
            var random = new Random();
            // Drawn outside the lock: the frame's write never waits for the worker's pause.
            var drawn = new Vector3(random.NextSingle() * 10f, random.NextSingle() * 10f, random.NextSingle() * 10f);
            lock (o) p = drawn;
            Log.Debug(drawn.ToString());
        }
    }
}
