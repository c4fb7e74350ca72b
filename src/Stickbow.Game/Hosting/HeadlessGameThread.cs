using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Stickbow.Game.Hosting;

/// <summary>
/// A headless game on a thread of its own. The game's singletons belong to the thread that runs it,
/// so two games in one process (the two sides of an online match in a test or the benchmark) each get
/// one; every call on the game is made on its thread through <see cref="Run"/>, or started with
/// <see cref="Post"/> so that both games can play a frame at the same time.
/// </summary>
public sealed class HeadlessGameThread : IDisposable
{
    private readonly BlockingCollection<Work> _work = new();
    private readonly Thread _thread;
    private HeadlessGame? _game;

    public HeadlessGameThread(HeadlessOptions options, string name)
    {
        _thread = new Thread(Loop) { IsBackground = true, Name = name };
        _thread.Start();
        Run(() => _game = HeadlessGame.Start(options));
    }

    /// <summary>The game; only to be touched on its own thread (inside <see cref="Run"/> or <see cref="Post"/>).</summary>
    public HeadlessGame Game => _game ?? throw new InvalidOperationException("the game has not started");

    /// <summary>Starts <paramref name="action"/> on the game's thread; wait on the returned work to see it done (and its failure, if any).</summary>
    public Work Post(Action action)
    {
        var work = new Work(action);
        _work.Add(work);
        return work;
    }

    public void Run(Action action) => Post(action).Wait();

    public T Run<T>(Func<HeadlessGame, T> read)
    {
        T result = default!;
        Run(() => result = read(Game));
        return result;
    }

    public void Dispose()
    {
        if (_work.IsAddingCompleted) return;
        Run(() => _game?.Dispose());
        _work.CompleteAdding();
        _thread.Join();
        _work.Dispose();
    }

    private void Loop()
    {
        foreach (var work in _work.GetConsumingEnumerable()) work.Execute();
    }

    /// <summary>One call waiting for, or done on, the game's thread.</summary>
    public sealed class Work
    {
        private readonly Action _action;
        private readonly ManualResetEventSlim _done = new();
        private ExceptionDispatchInfo? _failure;

        internal Work(Action action) => _action = action;

        internal void Execute()
        {
            try { _action(); }
            catch (Exception e) { _failure = ExceptionDispatchInfo.Capture(e); }
            finally { _done.Set(); }
        }

        public void Wait()
        {
            _done.Wait();
            _done.Dispose();
            _failure?.Throw();
        }
    }
}
