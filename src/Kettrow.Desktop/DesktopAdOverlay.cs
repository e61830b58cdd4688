/*
 * Runs one advert from Begin to Close, either timed or waiting to be closed. Begin stores the
 * caller's callback and the count label, Update lowers the remaining time, and both running out
 * and closing early end in Close, which reports the outcome.
 */
using System.Globalization;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;

namespace Kettrow.Desktop;

/// <summary>The stand-in advert on screen: counts down on unscaled time and reports its end once.</summary>
public sealed class DesktopAdOverlay : Component
{
    private float _remaining;
    private bool _timed;
    private Text? _count;
    private Action<bool>? _onClosed;

    public float Remaining => _remaining;

    internal void Begin(float seconds, Text count, Action<bool>? onClosed)
    {
        _remaining = seconds;
        _timed = seconds > 0f;
        _count = count;
        _onClosed = onClosed;
        ShowCount();
    }

    /// <summary>Ends the advert; only the first call reports.</summary>
    public void Close(bool watched)
    {
        var report = _onClosed;
        // Cleared before the callback runs, so a second call, even one made from inside the
        // callback, reports nothing.
        _onClosed = null;
        _timed = false;
        GameObject.Destroy(GameObject);
        report?.Invoke(watched);
    }

    protected override void Update()
    {
        if (!_timed)
        {
            return;
        }

        _remaining -= Engine.Time.UnscaledDeltaTime;
        if (_remaining <= 0f)
        {
            Close(watched: true);
            return;
        }

        ShowCount();
    }

    private void ShowCount()
    {
        if (_count != null)
        {
            // Rounds up, so 2.4 seconds left reads 3 and a timed count never shows 0.
            _count.Content = MathF.Ceiling(_remaining).ToString(CultureInfo.InvariantCulture);
        }
    }
}
