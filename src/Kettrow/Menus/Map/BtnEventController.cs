using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Shop;

namespace Kettrow.Menus.Map;

/// <summary>
/// The map's sale button: while the weapon offer shows, a count-down to its end (a day after it began), and
/// a press opens the diamond store. At zero the button hides for the rest of the scene.
/// </summary>
public sealed class BtnEventController : Component
{
    public EventTrigger? btnEvent;
    public GameObject? eventConten;

    /// <summary>
    /// The count-down, in its three parts: each is rewritten from a table of two-digit texts, so a running
    /// count-down makes no new strings.
    /// </summary>
    public Text? txtHours;
    public Text? txtMinutes;
    public Text? txtSeconds;

    /// <summary>The offer's end, as a 64-bit date of the same form as the offer's start.</summary>
    public long totalTimer;

    private readonly string[] _two = Enumerable.Range(0, 60).Select(n => (n <= 9 ? "0" : string.Empty) + n).ToArray();
    private TimeSpan _shown = TimeSpan.MinValue;
    private bool _ended;

    /// <summary>The count-down as shown, "hh:mm:ss".</summary>
    public string stTemp => (txtHours?.Content ?? "00") + ":" + (txtMinutes?.Content ?? "00") + ":" + (txtSeconds?.Content ?? "00");

    /// <summary>The button under the map screen's canvas, below the diamonds; the count-down runs outside what hides.</summary>
    public static void Build(SceneBuild b)
    {
        var ui = b.Get<UIMapHandle>();
        // Between the top bar and the first row of markers, clear of the diamonds and the next-map arrow.
        var holder = b.Box("BtnEvent", ui.objUIMapRoot!.Transform, new Vector2(1f, 1f), new Vector2(-340, -132), new Vector2(200, 190));
        var button = holder.GameObject.AddComponent<BtnEventController>();
        var content = b.Button("EventContent", holder.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(160, 136), "shop_sale_button", grows: true);
        button.eventConten = content.GameObject;
        button.btnEvent = content;
        var plate = b.Picture("TimerPlate", content.Transform, new Vector2(0.5f, 0f), new Vector2(0, -48), new Vector2(200, 54), "shop_sale_timer").Transform;
        button.txtHours = Part(b, plate, "Hours", -36);
        button.txtMinutes = Part(b, plate, "Minutes", 12);
        button.txtSeconds = Part(b, plate, "Seconds", 60);
        b.Label("Colon1", plate, ScreenKit.Centre, new Vector2(-12, 4), new Vector2(14, 46), ":", 34, Color.White);
        b.Label("Colon2", plate, ScreenKit.Centre, new Vector2(36, 4), new Vector2(14, 46), ":", 34, Color.White);
    }

    public void OnShowButtonEvent()
    {
        if (GameManager.Instance?.modelEvent.isShowEvent == true)
        {
            eventConten?.SetActive(true);
        }
        else
        {
            OnHideButtonEvent();
        }
    }

    public void OnHideButtonEvent() => eventConten?.SetActive(false);

    public void OnClickBtn()
    {
        Engine.Log.Info("onClickButtonEvent");
        if (UIMapHandle.Instance is not { } map)
        {
            return;
        }

        switch (map.mapPanel)
        {
            case MAP_PANEL_UI.MAP:
                UIStoreHandle.Instance?.OnShow();
                map.mapPanel = MAP_PANEL_UI.STORE;
                map.mapHandle?.OnLockMap();
                map.mapHandle?.OnLockSelectLevel();
                break;
            case MAP_PANEL_UI.UPGRADE_PLAYER or MAP_PANEL_UI.UPGRADE_WEAPON:
                UIStoreHandle.Instance?.OnShow();
                break;
        }
    }

    /// <summary>The count-down text of <paramref name="remaining"/>: hours within the day, minutes, seconds, two digits each.</summary>
    public static string Format(TimeSpan remaining) =>
        Two(remaining.Hours) + ":" + Two(remaining.Minutes) + ":" + Two(remaining.Seconds);

    protected override void Start()
    {
        var start = GameManager.Instance is { } manager ? DateTime.FromBinary(manager.modelEvent.dateTime) : DataManager.Now();
        totalTimer = start.AddDays(1).ToBinary();
        MenuScreen.Bind(btnEvent, OnClickBtn, SoundName.ClickButton);
        OnShowButtonEvent();
        Tick();
    }

    protected override void Update() => Tick();

    private static string Two(int value) => (value <= 9 ? "0" : string.Empty) + value;

    private static Text Part(SceneBuild b, Transform plate, string name, float x) =>
        b.Label(name, plate, ScreenKit.Centre, new Vector2(x, 2), new Vector2(42, 46), "00", 34, Color.White);

    private void Tick()
    {
        if (_ended)
        {
            return;
        }

        var remaining = DateTime.FromBinary(totalTimer) - DataManager.Now();
        if (remaining <= TimeSpan.Zero)
        {
            _ended = true;
            OnHideButtonEvent();
            return;
        }

        // Whole seconds shown; the texts change once a second.
        var whole = TimeSpan.FromSeconds(Math.Floor(remaining.TotalSeconds));
        if (whole == _shown)
        {
            return;
        }

        _shown = whole;
        Write(txtHours, whole.Hours);
        Write(txtMinutes, whole.Minutes);
        Write(txtSeconds, whole.Seconds);
    }

    private void Write(Text? text, int value)
    {
        if (text != null)
        {
            text.Content = _two[value];
        }
    }
}
