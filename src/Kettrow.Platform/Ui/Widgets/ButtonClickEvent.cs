namespace Kettrow.Platform.Ui.Widgets;

/// <summary>The click listeners of one <see cref="Button"/>.</summary>
public readonly struct ButtonClickEvent
{
    private readonly Button _button;

    internal ButtonClickEvent(Button button) => _button = button;

    public int Count => _button.ListenerCount;

    public void AddListener(Action listener) => _button.AddListener(listener);

    public void RemoveListener(Action listener) => _button.RemoveListener(listener);

    public void RemoveAllListeners() => _button.RemoveAllListeners();

    /// <summary>Runs the listeners only: no sound, whatever the button's state.</summary>
    public void Invoke() => _button.InvokeListeners();
}
