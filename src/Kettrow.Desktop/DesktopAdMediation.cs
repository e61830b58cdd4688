using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Services;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Desktop;

/// <summary>
/// The desktop's stand-in for an ad network: a rewarded video is a full-screen count-down of
/// <see cref="VideoSeconds"/> on unscaled time that reports watched when it runs out and unwatched when closed
/// early; an interstitial is a full-screen card with a close button. The back key closes either as the close
/// button does. The banner does nothing.
/// </summary>
public sealed class DesktopAdMediation : IAdMediation
{
    public const float VideoSeconds = 3f;
    public const int SortingOrder = 1000;

    private DesktopAdOverlay? _open;

    /// <summary>Whether videos and interstitials are offered; always on the desktop unless switched off.</summary>
    public bool Ready { get; set; } = true;

    public bool IsRewardedReady => Ready && !IsOpen;

    public bool IsInterstitialReady => Ready && !IsOpen;

    private bool IsOpen => Component.Alive(_open);

    public void Initialise()
    {
    }

    public void ShowRewarded(Action<bool> onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        if (IsOpen)
        {
            onClosed(false);
            return;
        }

        _open = Open("REWARDED VIDEO", VideoSeconds, onClosed);
    }

    public void ShowInterstitial()
    {
        if (!IsOpen)
        {
            _open = Open("ADVERTISEMENT", 0f, null);
        }
    }

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    private static DesktopAdOverlay Open(string title, float seconds, Action<bool>? onClosed)
    {
        var canvas = ScreenKit.Canvas("DesktopAd", SortingOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var overlay = canvas.GameObject.AddComponent<DesktopAdOverlay>();
        ScreenKit.Image(ScreenKit.Stretch("Back", canvas.Transform), "popup_video_back");
        var heading = ScreenKit.Box("Title", canvas.Transform, new Vector2(0.5f, 0.78f), Vector2.Zero, new Vector2(1400, 110));
        ScreenKit.Text(heading, title, 76, Color.FromBytes(255, 214, 90), bold: true).RaycastTarget = false;
        var ring = ScreenKit.Box("Ring", canvas.Transform, new Vector2(0.5f, 0.48f), Vector2.Zero, new Vector2(300, 300));
        ScreenKit.Image(ring, "popup_video_ring").RaycastTarget = false;
        var count = ScreenKit.Text(ScreenKit.Stretch("Count", ring.Transform), string.Empty, 150, Color.White, bold: true);
        count.RaycastTarget = false;
        var line = ScreenKit.Box("Line", canvas.Transform, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(1400, 80));
        var caption = seconds > 0f ? "Watch to the end for your reward - closing early gives nothing" : "Close to continue";
        ScreenKit.Text(line, caption, 40, Color.FromBytes(210, 214, 230)).RaycastTarget = false;
        var close = ScreenKit.Box("Close", canvas.Transform, new Vector2(1f, 1f), new Vector2(-80, -80), new Vector2(110, 110), ScreenKit.Centre);
        ScreenKit.Image(close, "popup_video_close");
        var button = close.GameObject.AddComponent<Button>();
        overlay.Begin(seconds, count, onClosed);
        button.OnClick.AddListener(() => overlay.Close(watched: false));
        Engine.Current.GetOrAddSystem(FramePhase.Input, static _ => new DesktopAdBackKey()).Open = overlay;
        if (seconds <= 0f)
        {
            ring.GameObject.SetActive(false);
        }

        return overlay;
    }
}
