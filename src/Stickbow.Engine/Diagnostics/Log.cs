namespace Stickbow.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

public interface ILogSink
{
    void Write(LogLevel level, string line);
}

/// <summary>
/// Plain diagnostic lines. Sinks are the standard error stream, a log file, or a test's memory.
/// Lines may come from more than one thread (the profile opens while the window does); each is
/// written whole, one at a time.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();

    public Log(params ILogSink[] sinks) => _sinks.AddRange(sinks);

    public void AddSink(ILogSink sink)
    {
        lock (_sinks) _sinks.Add(sink);
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        lock (_sinks)
        {
            foreach (var s in _sinks)
            {
                try { s.Write(level, message); }
                catch (IOException) { /* a full disk must not stop the game */ }
            }
        }
    }

    public static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "warning: " + message,
        LogLevel.Error => "error: " + message,
        _ => "info: " + message,
    };
}

public sealed class StderrLogSink : ILogSink
{
    public void Write(LogLevel level, string line) => Console.Error.WriteLine(Log.Format(level, line));
}

/// <summary>
/// Appends to a log file that never grows past a bound: once it holds <c>maxBytes</c> it becomes
/// NAME.1 (replacing the older one) and a new file begins, so a long life of sessions costs at most
/// twice the bound on disk.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly string _path;
    private readonly long _maxBytes;
    private StreamWriter _writer;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        _path = System.IO.Path.GetFullPath(path);
        _maxBytes = maxBytes;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(_path)!);
        if (File.Exists(_path) && new FileInfo(_path).Length >= maxBytes) RollOver();
        _writer = Open();
    }

    public string Path => _path;

    public void Write(LogLevel level, string line)
    {
        _writer.WriteLine(Log.Format(level, line));
        if (_writer.BaseStream.Length < _maxBytes) return;
        _writer.Dispose();
        RollOver();
        _writer = Open();
    }

    public void Dispose() => _writer.Dispose();

    private StreamWriter Open() => new(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

    private void RollOver() => File.Move(_path, _path + ".1", overwrite: true);
}

public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Line)> _lines = new();
    public IReadOnlyList<(LogLevel Level, string Line)> Lines { get { lock (_lines) return _lines.ToArray(); } }
    public void Write(LogLevel level, string line) { lock (_lines) _lines.Add((level, line)); }
    public bool Contains(LogLevel level, string fragment) => Lines.Any(l => l.Level == level && l.Line.Contains(fragment, StringComparison.Ordinal));
}
