namespace Stickbow.Game.Replays;

/// <summary>
/// A thread of its own for a playback game. The game's singletons are per thread, so a second game can
/// only live beside the one showing it on another thread; the two never run at once: <see cref="Run"/>
/// hands the work over and waits for it, so the playback is as deterministic as the game itself.
/// </summary>
public sealed class ReplayThread : IDisposable
{
    private readonly Thread _thread;
    private readonly SemaphoreSlim _work = new(0);
    private readonly SemaphoreSlim _done = new(0);
    private Action? _action;
    private Exception? _failure;
    private bool _stopping;

    public ReplayThread()
    {
        _thread = new Thread(Loop) { IsBackground = true, Name = "replay" };
        _thread.Start();
    }

    /// <summary>Runs <paramref name="action"/> on the replay thread and waits for it; its exception is thrown here.</summary>
    public void Run(Action action)
    {
        ObjectDisposedException.ThrowIf(_stopping, this);
        _action = action;
        _work.Release();
        _done.Wait();
        if (_failure is { } e)
        {
            _failure = null;
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e);
        }
    }

    public T Run<T>(Func<T> func)
    {
        T result = default!;
        Run(new Action(() => { result = func(); }));
        return result;
    }

    public void Dispose()
    {
        if (_stopping) return;
        _stopping = true;
        _work.Release();
        _thread.Join();
        _work.Dispose();
        _done.Dispose();
    }

    private void Loop()
    {
        while (true)
        {
            _work.Wait();
            if (_stopping) return;
            try { _action?.Invoke(); }
            catch (Exception e) { _failure = e; }
            _action = null;
            _done.Release();
        }
    }
}
