using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Ui.Widgets;

/// <summary>
/// A clickable control. A click on an interactable button plays its click sound, then runs its listeners
/// in the order added; a non-interactable one still takes the press (nothing behind it reacts) but does
/// nothing. Listeners are the object's own subscribers and are not copied to clones.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Action? _onClick;
    private Action<string?>? _soundPlayer;

    /// <summary>Plays a button's <see cref="ClickSound"/> (null when it has none); the sound layer sets it. Held by the running engine, so each run starts without one.</summary>
    public static Action<string?>? DefaultSoundPlayer
    {
        get => RunServices.Get<DefaultSound>()?.Play;
        set => RunServices.Set(value is null ? null : new DefaultSound(value));
    }

    public bool Interactable { get; set; } = true;

    /// <summary>The sound this button's clicks ask for, handed to its sound player.</summary>
    public string? ClickSound { get; set; }

    /// <summary>This button's own sound player; when null the <see cref="DefaultSoundPlayer"/> is used.</summary>
    public Action<string?>? SoundPlayer
    {
        get => _soundPlayer;
        set => _soundPlayer = value;
    }

    public ButtonClickEvent OnClick => new(this);

    internal int ListenerCount => _onClick?.GetInvocationList().Length ?? 0;

    /// <summary>Clicks the button as a pointer would: nothing unless it is interactable, active and enabled.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        (_soundPlayer ?? Engine.Services.Get<DefaultSound>()?.Play)?.Invoke(ClickSound);
        _onClick?.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Click();

    // Taking down and up keeps a press on the button from reaching press areas behind it.
    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
    }

    internal void AddListener(Action listener) => _onClick += listener ?? throw new ArgumentNullException(nameof(listener));

    internal void RemoveListener(Action listener) => _onClick -= listener;

    internal void RemoveAllListeners() => _onClick = null;

    internal void InvokeListeners() => _onClick?.Invoke();

    private sealed record DefaultSound(Action<string?> Play);
}
