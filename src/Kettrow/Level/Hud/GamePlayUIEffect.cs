using System.Collections;
using System.Numerics;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Timing;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;

namespace Kettrow.Level.Hud;

/// <summary>The HUD's screen overlays: blood splashes, the saliva blinding, the boss warning.</summary>
public class GamePlayUIEffect : Component
{
    /// <summary>How long the saliva film stays before it fades.</summary>
    public const float SalivaHoldSeconds = 4.8f;

    public const float SalivaFadeSeconds = 0.2f;

    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    public Image?[] listImageBloodItem = new Image?[3];
    public string[] listSpriteBloodItem = new string[2];
    public Image? imgEffectBlood;
    public Image? imgEffectSaliva;
    public GameObject? WarningBoss;
    public Routine? salivaShow;
    public bool isPlayingSaliva;
    public float timeTween = 0.6f;
    public float minRandomY;
    public float maxRandomY = 330f;
    public float minRandomX = -650f;
    public float maxRandonX = 650f;

    /// <summary>The pending end of the boss warning; none when no warning runs.</summary>
    private DelayedCall? _warning;

    /// <summary>Time into each splash's pop; below 0 when it does not run.</summary>
    private float[] _splashTime = [];
    private float _tintFrom;
    private float _tintTo;
    private float _tintTime;
    private bool _tintRunning;

    /// <summary>Any of the splash images is up.</summary>
    public bool isPlayingBlood
    {
        get
        {
            foreach (var item in listImageBloodItem)
            {
                if (item != null && item.GameObject.ActiveSelf)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The boss warning runs.</summary>
    public bool IsWarning => _warning is { IsActive: true };

    /// <summary>A hit: the red tint and one splash; nothing more while a splash plays.</summary>
    public void OnShowBloodUI()
    {
        if (isPlayingBlood)
        {
            return;
        }

        GameObject.SetActive(true);
        if (imgEffectBlood != null)
        {
            imgEffectBlood.GameObject.SetActive(true);
            Tween.KillAll(imgEffectBlood);
            imgEffectBlood.Color = Red;
            StartTint(1f);
        }

        for (var i = 0; i < listImageBloodItem.Length; i++)
        {
            var item = listImageBloodItem[i];
            if (item != null && !item.GameObject.ActiveSelf)
            {
                item.Color = Red;
                if (item.GetComponent<RectTransform>() is { } rect)
                {
                    rect.Scale = Vector2.Zero;
                }

                item.GameObject.SetActive(true);
                onScaleItem(i);
                break;
            }
        }
    }

    /// <summary>The tint fades once no splash plays; the overlay goes when nothing else is up.</summary>
    public void OnHideBloodUI()
    {
        if (imgEffectBlood == null)
        {
            return;
        }

        Tween.KillAll(imgEffectBlood);
        StartTint(0f);
    }

    /// <summary>A saliva hit blinds the screen; hits while the film is up change nothing.</summary>
    public void OnShowSalivaUI()
    {
        if (isPlayingSaliva)
        {
            return;
        }

        GameObject.SetActive(true);
        salivaShow = StartRoutine(onShowEffectSaliva());
    }

    /// <summary>Takes the film away at once (restart, win, game over); a fade already begun still ends itself.</summary>
    public void OnHideSalivaUI()
    {
        if (!isPlayingSaliva)
        {
            return;
        }

        StopRoutine(salivaShow);
        salivaShow = null;
        isPlayingSaliva = false;
        imgEffectSaliva?.GameObject.SetActive(false);
        if (!isPlayingBlood)
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The sign and the red tint, then the boss after <paramref name="timer"/> seconds of real time: a pause does
    /// not hold it back.
    /// </summary>
    public void OnWarningBossComing(float timer)
    {
        if (!float.IsFinite(timer) || timer < 0f)
        {
            Engine.Log.Warning($"OnWarningBossComing: a warning of {timer} s runs for none");
            timer = 0f;
        }

        GameObject.SetActive(true);
        if (imgEffectBlood != null)
        {
            Tween.KillAll(imgEffectBlood);
            StopTint();
            imgEffectBlood.GameObject.SetActive(true);
            imgEffectBlood.Color = Red;
        }

        WarningBoss?.SetActive(true);
        _warning?.Kill();
        _warning = Engine.Delayed.After(timer, onWarningEnded, realTime: true, target: this);
    }

    /// <summary>A new run of the level: a warning still running ends without its boss.</summary>
    public void OnRestartGame()
    {
        if (!IsWarning)
        {
            return;
        }

        Engine.Delayed.KillAll(this);
        _warning = null;
        onHideWarning();
    }

    protected override void OnDestroy()
    {
        if (_warning != null)
        {
            Engine.Delayed.KillAll(this);
        }

        _warning = null;
    }

    private void onWarningEnded()
    {
        _warning = null;
        if (!Alive(this))
        {
            return;
        }

        onHideWarning();
        ListMonsterHandle.Instance?.OnInitBoss();
    }

    private void onHideWarning()
    {
        WarningBoss?.SetActive(false);
        if (imgEffectBlood != null && !isPlayingBlood)
        {
            imgEffectBlood.GameObject.SetActive(false);
        }

        if (!isPlayingBlood && !isPlayingSaliva)
        {
            GameObject.SetActive(false);
        }
    }

    private void onScaleItem(int index)
    {
        var rect = listImageBloodItem[index]?.GetComponent<RectTransform>();
        if (rect == null)
        {
            return;
        }

        var random = Engine.Random;
        rect.AnchoredPosition = new Vector2(random.Range(minRandomX, maxRandonX), random.Range(minRandomY, maxRandomY));
        string sprite = listSpriteBloodItem[random.Range(0, listSpriteBloodItem.Length)];
        if (!string.IsNullOrEmpty(sprite))
        {
            listImageBloodItem[index]!.Sprite = sprite;
        }

        if (_splashTime.Length != listImageBloodItem.Length)
        {
            _splashTime = new float[listImageBloodItem.Length];
            Array.Fill(_splashTime, -1f);
        }

        _splashTime[index] = 0f;
    }

    // The splashes and the tint run as frame steps rather than tweens: every hit on the hero starts them, and a
    // tween with its callbacks per hit would make garbage many times a second in a crowd.
    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        for (var i = 0; i < _splashTime.Length; i++)
        {
            if (_splashTime[i] >= 0f)
            {
                StepSplash(i, dt);
            }
        }

        if (_tintRunning)
        {
            StepTint(dt);
        }
    }

    private void StepSplash(int index, float dt)
    {
        var item = index < listImageBloodItem.Length ? listImageBloodItem[index] : null;
        var rect = item?.GetComponent<RectTransform>();
        if (item == null || rect == null || !item.GameObject.ActiveSelf)
        {
            _splashTime[index] = -1f;
            return;
        }

        _splashTime[index] += dt;
        float t = timeTween > 0f ? MathF.Min(1f, _splashTime[index] / timeTween) : 1f;
        rect.Scale = Vector2.One * Easing.Evaluate(Ease.OutElastic, t);
        if (t < 1f)
        {
            return;
        }

        _splashTime[index] = -1f;
        item.GameObject.SetActive(false);
        if (!isPlayingBlood)
        {
            OnHideBloodUI();
        }
    }

    private void StartTint(float alpha)
    {
        _tintFrom = imgEffectBlood!.Color.A;
        _tintTo = alpha;
        _tintTime = 0f;
        _tintRunning = true;
    }

    private void StopTint() => _tintRunning = false;

    private void StepTint(float dt)
    {
        if (imgEffectBlood == null)
        {
            StopTint();
            return;
        }

        _tintTime += dt;
        float t = timeTween > 0f ? MathF.Min(1f, _tintTime / timeTween) : 1f;
        imgEffectBlood.Color = imgEffectBlood.Color.WithAlpha(_tintFrom + ((_tintTo - _tintFrom) * Easing.Evaluate(Tween.DefaultEase, t)));
        if (t < 1f)
        {
            return;
        }

        StopTint();
        if (_tintTo > 0f || isPlayingBlood)
        {
            return;
        }

        imgEffectBlood.GameObject.SetActive(false);
        if (!isPlayingSaliva)
        {
            GameObject.SetActive(false);
        }
    }

    private IEnumerator onShowEffectSaliva()
    {
        isPlayingSaliva = true;
        if (imgEffectSaliva != null)
        {
            Tween.KillAll(imgEffectSaliva);
            imgEffectSaliva.Color = Red;
            imgEffectSaliva.GameObject.SetActive(true);
        }

        yield return Wait.Seconds(SalivaHoldSeconds);
        if (imgEffectSaliva == null)
        {
            onSalivaFaded();
            yield break;
        }

        imgEffectSaliva.TweenFade(0f, SalivaFadeSeconds).OnComplete(onSalivaFaded);
    }

    private void onSalivaFaded()
    {
        isPlayingSaliva = false;
        if (PlayerController.Instance is { } hero)
        {
            hero.isSaliva = false;
        }

        imgEffectSaliva?.GameObject.SetActive(false);
        if (!isPlayingBlood)
        {
            GameObject.SetActive(false);
        }
    }
}
