using System.Collections;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;

namespace Kettrow.Services.CrossPromotion;

/// <summary>
/// A carousel of adverts kept for the run: items wait parked to the right, slide in one at a time, stay for
/// their advert's seconds and slide out to the left, back to the end of the queue. Slides and waits run on
/// unscaled time, so a pause does not stop them. An empty queue shows nothing and starts no rotation.
/// </summary>
public abstract class AdsCarousel<T> : KeptInstance<T>
    where T : AdsCarousel<T>
{
    public const float SlideTime = 0.3f;

    /// <summary>The parent of the items.</summary>
    public Transform? Content;

    public Queue<GameObject> stackIcon = new();
    public GameObject? currentObject;
    public GameObject? oldObject;
    public GameObject? nextObject;
    public GameObject? temp;

    /// <summary>How long the item on view stays, in seconds.</summary>
    public float time;

    private Routine? _step;

    /// <summary>How far an item slides: it waits at this x and leaves to minus it.</summary>
    public abstract float SlideWidth { get; }

    /// <summary>The height an item waits at.</summary>
    public abstract float ParkHeight { get; }

    /// <summary>One rotation step: the item that slid out goes back to the queue, the next slides in.</summary>
    public void MovingIconAds()
    {
        if (oldObject != null)
        {
            Place(oldObject, new Vector2(SlideWidth, ParkHeight));
            stackIcon.Enqueue(oldObject);
            oldObject = null;
        }

        if (!stackIcon.TryDequeue(out var next))
        {
            return;
        }

        if (currentObject != null)
        {
            oldObject = currentObject;
            SlideX(oldObject, -SlideWidth);
        }

        currentObject = next;
        SlideX(currentObject, 0f);
        time = currentObject.GetComponent<AdsItemController>()?.advertiserInfo?.Seconds ?? 0f;
        _step = StartRoutine(After(time));
    }

    /// <summary>Shows the first queued item, with no rotation after it.</summary>
    protected void SetUpFirst()
    {
        if (stackIcon.TryDequeue(out var first))
        {
            currentObject = first;
            SlideX(first, 0f);
        }
    }

    protected override void Awake() => KeepAsInstance();

    protected override void OnDestroy()
    {
        StopRoutine(_step);
        base.OnDestroy();
    }

    /// <summary>Scales the carousel's object to <paramref name="to"/> over half a second.</summary>
    protected void ScaleTo(float to)
    {
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.TweenScale(new Vector2(to), 0.5f);
        }
        else
        {
            Transform.TweenScale(to, 0.5f);
        }
    }

    private static void Place(GameObject item, Vector2 at)
    {
        if (item.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = at;
        }
        else
        {
            item.Transform.LocalPosition = at;
        }
    }

    private static void SlideX(GameObject item, float x)
    {
        var tween = item.GetComponent<RectTransform>() is { } rect
            ? rect.TweenAnchorPosX(x, SlideTime)
            : item.Transform.TweenLocalMoveX(x, SlideTime);
        tween.SetUpdate(true);
    }

    private IEnumerator After(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        MovingIconAds();
    }
}
