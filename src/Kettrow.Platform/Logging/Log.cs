namespace Kettrow.Platform.Logging;

/// <summary>
/// The engine log. Keeps the most recent lines in memory (tests read them) and optionally echoes them
/// to a writer (the desktop host sends them to standard error).
/// </summary>
public sealed class Log
{
    private const int MaxKept = 2000;
    private readonly List<LogEntry> _entries = new();

    public TextWriter? Echo { get; set; }

    public LogLevel EchoLevel { get; set; } = LogLevel.Info;

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (_entries.Count >= MaxKept)
        {
            _entries.RemoveRange(0, MaxKept / 2);
        }

        _entries.Add(new LogEntry(level, message));
        if (Echo != null && level >= EchoLevel)
        {
            Echo.WriteLine($"[{level}] {message}");
        }
    }

    public bool Contains(string fragment, LogLevel? level = null) =>
        _entries.Any(e => (level == null || e.Level == level) && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();
}
