using System.Collections;
using System.Numerics;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Scenes;
using Kettrow.Platform.Timing;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;

namespace Kettrow.Core;

/// <summary>
/// Every scene change after the splash: the next scene loads in the background, held at 90 %, while a
/// loading screen (bar, picture, tip) or a fade to black covers the switch. Kept for the whole run.
/// A switch runs idle → loading → held at 90 % → cover animation → switch allowed → idle a frame later;
/// a new request before it is idle again is ignored.
/// </summary>
public sealed class SceneLoadingHandle : KeptInstance<SceneLoadingHandle>, ISceneLoader
{
    public const string LoadingBackground = "loading_bg";

    public GameObject Camera = null!;
    public GameObject UILoadingRoot = null!;
    public RectTransform rectProgressBar = null!;
    public Image imgLoadingAvatar = null!;
    public string[] spriteLoading = { "loading_defense", "loading_time", "loading_kill" };
    public Text txtLoading = null!;
    public GameObject UIFadingRoot = null!;
    public Image panelFading = null!;
    public float timeTween = 2f;
    public List<string> listContent = new()
    {
        "Increased power level to make knife and bow damage better",
        "Upgrade to unlock new weapons",
        "Zombies are very powerful, you need to target the zombies",
        "You need to equip items to pass the level easily",
        "In defense missions, kill the zombies before they destroy the vaccine barrel",
        "Promotions allow you to save a lot of gold coins",
    };

    public SceneLoadOperation? loadingScene;


    /// <summary>True from a switch's start until the loader is idle again.</summary>
    public bool IsSwitching { get; private set; }

    /// <summary>Places the loader with its loading and fade screens.</summary>
    public static void Build(SceneBuild s) => Create(s);

    /// <summary>Places the loader and returns it (a later copy has already destroyed itself).</summary>
    public static SceneLoadingHandle Create(SceneBuild s)
    {
        var root = s.Add("SceneLoadingHandle");
        var canvas = s.Canvas("Camera", 900, root.Transform);
        var loading = s.Panel("UILoadingRoot", canvas.Transform, LoadingBackground);
        var picture = s.Box("imgLoadingAvatar", loading.Transform, new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(1040, 560), ScreenKit.Centre);
        var frame = s.Panel("ProgressFrame", loading.Transform, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(1200, 44), "bar_back", pivot: ScreenKit.Centre);
        frame.GameObject.AddComponent<RectMask>();
        var bar = s.Panel("rectProgressBar", frame.Transform, "bar");
        var tip = s.Box("txtLoading", loading.Transform, new Vector2(0.5f, 0.11f), Vector2.Zero, new Vector2(1700, 70), ScreenKit.Centre);
        var fading = s.Stretch("UIFadingRoot", canvas.Transform);
        var panel = ScreenKit.Image(fading, null, Color.Black.WithAlpha(0));

        return root.AddComponent(new SceneLoadingHandle
        {
            Camera = canvas.GameObject,
            UILoadingRoot = loading.GameObject,
            rectProgressBar = bar,
            imgLoadingAvatar = ScreenKit.Image(picture, null),
            txtLoading = ScreenKit.Text(tip, string.Empty, 40, new Color(0.95f, 0.9f, 0.75f)),
            UIFadingRoot = fading.GameObject,
            panelFading = panel,
        });
    }

    public void OnLoadingSceneAsync(string sceneName, Action? onComplete)
    {
        if (!CanStart(sceneName))
        {
            return;
        }

        ResetCover();
        var manager = GameManager.Instance;
        int picture;
        if (manager?.modelLevel is { } level)
        {
            var bridge = HostCallSDK.Instance;
            if (bridge != null)
            {
                bridge.fiftyState = false;
            }

            picture = level.type switch
            {
                LEVEL_TYPE.KILL_MONSTER => 2,
                LEVEL_TYPE.DEFENSE => 0,
                LEVEL_TYPE.COUNT_TIME => 1,
                _ => Engine.Random.Range(0, spriteLoading.Length),
            };
        }
        else
        {
            picture = Engine.Random.Range(0, spriteLoading.Length);
        }

        imgLoadingAvatar.Sprite = spriteLoading[picture];
        txtLoading.Content = "Tip: " + listContent[Engine.Random.Range(0, listContent.Count)];
        Camera.SetActive(true);
        UILoadingRoot.SetActive(true);
        UIFadingRoot.SetActive(false);
        Engine.Log.Info("onComplete======" + (onComplete?.Method.Name ?? string.Empty));
        if (onComplete != null)
        {
            StartRoutine(LoadingRoutine(sceneName, onComplete));
        }
        else
        {
            var bridge = HostCallSDK.Instance;
            if (bridge != null)
            {
                bridge.Loading(() => StartRoutine(LoadingRoutine(sceneName, null)));
            }
            else
            {
                StartRoutine(LoadingRoutine(sceneName, null));
            }
        }
    }

    public void OnFadingSceneAsync(string sceneName, Action? onComplete)
    {
        if (!CanStart(sceneName))
        {
            return;
        }

        ResetCover();
        Camera.SetActive(true);
        UIFadingRoot.SetActive(true);
        UILoadingRoot.SetActive(false);
        StartRoutine(FadingRoutine(sceneName, onComplete));
    }

    /// <summary>
    /// Lets a load held at 90 % take over and hides the cover at the end of this frame, after it was drawn
    /// over the old scene for the last time. Without such a load it does nothing; a second call in the
    /// same frame repeats the same steps.
    /// </summary>
    public void OnSwitchScene()
    {
        if (loadingScene == null || loadingScene.Progress < 0.9f)
        {
            return;
        }

        loadingScene.AllowSceneActivation = true;
        StartRoutine(HideAfterSwitch());
    }

    protected override void Awake()
    {
        if (!KeepAsInstance())
        {
            return;
        }

        GameManager.SceneLoader = this;
        Camera.SetActive(false);
    }

    protected override void Start() => ResetCover();

    protected override void OnDestroy()
    {
        if (IsKeptInstance && GameManager.SceneLoader == this)
        {
            GameManager.SceneLoader = null;
        }

        base.OnDestroy();
    }

    private bool CanStart(string sceneName)
    {
        if (IsSwitching)
        {
            // A second load while one runs would start two loads and two cover animations.
            Engine.Log.Warning($"Scene switch to '{sceneName}' ignored: a switch to '{loadingScene?.SceneName}' is still running.");
            return false;
        }

        if (!Engine.Scenes.IsRegistered(sceneName))
        {
            Engine.Log.Error($"Scene switch to '{sceneName}' ignored: there is no such scene.");
            return false;
        }

        IsSwitching = true;
        return true;
    }

    private void ResetCover()
    {
        Tween.KillAll(rectProgressBar);
        Tween.KillAll(panelFading);
        rectProgressBar.AnchoredPosition = new Vector2(-BarWidth(), 0);
        panelFading.Color = panelFading.Color.WithAlpha(0);
    }

    private float BarWidth() => rectProgressBar.ParentRect?.Size.X ?? rectProgressBar.Size.X;

    private IEnumerator LoadingRoutine(string sceneName, Action? onComplete)
    {
        loadingScene = Engine.Scenes.LoadSceneAsync(sceneName);
        while (loadingScene.Progress < 0.9f)
        {
            yield return null;
        }

        rectProgressBar.TweenAnchorPosX(0, timeTween).OnComplete(() =>
        {
            OnSwitchScene();
            onComplete?.Invoke();
        });
    }

    private IEnumerator FadingRoutine(string sceneName, Action? onComplete)
    {
        loadingScene = Engine.Scenes.LoadSceneAsync(sceneName);
        while (loadingScene.Progress < 0.9f)
        {
            yield return null;
        }

        panelFading.TweenFade(1f, timeTween * 0.5f).OnComplete(() =>
        {
            onComplete?.Invoke();
            OnSwitchScene();
        });
    }

    private IEnumerator HideAfterSwitch()
    {
        yield return Wait.EndOfFrame;
        if (!IsSwitching)
        {
            yield break;
        }

        Camera.SetActive(false);
        UILoadingRoot.SetActive(false);
        UIFadingRoot.SetActive(false);
        loadingScene = null;
        IsSwitching = false;
    }
}
