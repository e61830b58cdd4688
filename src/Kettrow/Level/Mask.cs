using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Services;

namespace Kettrow.Level;

/// <summary>
/// The overlay of the whole run, above every scene: a blocking mask, the notice that no video is ready and a
/// short toast. The first one made is kept; a later copy (the loading scene entered again) removes itself.
/// </summary>
public sealed class Mask : Component
{
    public const string ShowMenuNumber = "ShowMenuNumber";
    public const string ShowMenuTimes = "ShowMenuTimes";

    /// <summary>How long the notice and the toast stay, in game seconds (they wait while paused).</summary>
    public const float ShowSeconds = 2f;

    /// <summary>Drawn above the canvases of every scene.</summary>
    public const int SortingOrder = 900;

    public GameObject? adsObj;
    public GameObject? tiShi;
    public Text? infoText;
    public GameObject? mask;

    /// <summary>The run's overlay; none before the loading scene has placed it.</summary>
    public static Mask? Instance
    {
        get
        {
            var kept = Platform.Engine.CurrentOrNull?.Kept.Get<Mask>();
            return Alive(kept) ? kept : null;
        }
    }

    private bool IsKept => ReferenceEquals(Instance, this);

    /// <summary>The overlay's canvas with the mask, the notice and the toast, all hidden.</summary>
    public static void Build(SceneBuild build)
    {
        var canvas = build.Canvas("Mask", SortingOrder);
        var overlay = canvas.GameObject.AddComponent<Mask>();

        var dim = build.Panel("BlockMask", canvas.Transform, "square", new Color(0f, 0f, 0f, 0.55f));
        overlay.mask = dim.GameObject;

        var notice = build.Picture("AdsNotice", canvas.Transform, ScreenKit.Centre, Vector2.Zero, new Vector2(900, 260), "popup_notice");
        build.Label("Title", notice.Transform, new Vector2(0.5f, 1f), new Vector2(0, -62), new Vector2(820, 70), "NO VIDEO", 52, new Color(1f, 0.84f, 0.35f));
        build.Label("Line", notice.Transform, new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(820, 80), "No video is ready. Please try again later!", 38, bold: false);
        overlay.adsObj = notice.GameObject;

        var toast = build.Picture("TiShi", canvas.Transform, new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(1000, 110), "popup_toast");
        var text = ScreenKit.Text(build.Stretch("InfoText", toast.Transform), string.Empty, 42, Color.White, bold: true);
        text.RaycastTarget = false;
        overlay.infoText = text;
        overlay.tiShi = toast.GameObject;

        overlay.mask.SetActive(false);
        overlay.adsObj.SetActive(false);
        overlay.tiShi.SetActive(false);
    }

    public void ShowMask() => mask?.SetActive(true);

    public void HideMask() => mask?.SetActive(false);

    /// <summary>The notice that no video is ready, for 2 s.</summary>
    public void ShowAds()
    {
        adsObj?.SetActive(true);
        Invoke(nameof(HideAds), ShowSeconds, HideAds);
    }

    /// <summary>A toast with <paramref name="message"/> for 2 s; an earlier toast's pending hide still ends it sooner.</summary>
    public void ShowTiShi(string message)
    {
        if (infoText != null)
        {
            infoText.Content = message;
        }

        tiShi?.SetActive(true);
        Invoke(nameof(HideTiShi), ShowSeconds, HideTiShi);
    }

    public void HideAds() => adsObj?.SetActive(false);

    public void HideTiShi() => tiShi?.SetActive(false);

    protected override void Awake()
    {
        if (Instance != null)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        Engine.Kept.Set(this);
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (!IsKept)
        {
            return;
        }

        HostCallSDK.SendProgress("ShowMenu", string.Empty, string.Empty);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Engine.Kept.Get<Mask>(), this))
        {
            Engine.Kept.Clear<Mask>();
        }
    }
}
