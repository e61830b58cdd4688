/*
 * Runs a sliding list panel through one shared tween helper. OnShow parks the background off to
 * the right, turns the panel on and slides it to the centre; OnHide slides it out, then resets its
 * position and empties the list. Work that must wait for a slide is passed as a callback, so the
 * map is locked once the panel has arrived and unlocked once it has gone. The close button, bound
 * in Start and leading to OnHide, is disabled while either slide runs.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Menus.Rewards;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Map;

/// <summary>
/// The map's older achievement panel: it slides in from the right and out to the left, locking the map while
/// it is on show. Nothing opens it and it lists no rows; the quest panel's tab is the live one.
/// </summary>
public sealed class UIAchievementHandle : Component
{
    public RectTransform? rectPanelAchievement;
    public RectTransform? rectAchievementBG;
    public GameObject? template;
    public EventTrigger? btnClose;
    public ScrollRect? scrollListAchievement;
    public Transform? tranformAchievementParent;
    public List<AchievementItem> ListAchievementItem = new();
    public Vector2 startPosBGRight = new(1700f, 0f);
    public Vector2 endPosBGCenter = Vector2.Zero;
    public Vector2 endPosBGLeft = new(-1700f, 0f);
    public float timeTween = 0.6f;

    public void OnShow()
    {
        // The background is moved before the panel is switched on, so it does not appear for a
        // moment where it last stood.
        if (rectAchievementBG is { } bg)
        {
            bg.AnchoredPosition = startPosBGRight;
        }

        rectPanelAchievement?.GameObject.SetActive(true);
        SetClose(false);
        if (scrollListAchievement != null)
        {
            scrollListAchievement.VerticalNormalizedPosition = 1f;
        }

        Slide(endPosBGCenter, () =>
        {
            SetClose(true);
            UIMapHandle.Instance?.mapHandle?.OnLockMap();
        });
    }

    public void OnHide()
    {
        SetClose(false);
        Slide(endPosBGLeft, () =>
        {
            if (rectAchievementBG is { } bg)
            {
                bg.AnchoredPosition = startPosBGRight;
            }

            rectPanelAchievement?.GameObject.SetActive(false);
            var ui = UIMapHandle.Instance;
            ui?.mapHandle?.OnUnlockMap();
            if (ui != null)
            {
                ui.mapPanel = MAP_PANEL_UI.MAP;
            }

            ListAchievementItem.Clear();
            if (tranformAchievementParent != null)
            {
                // Going from the last child down keeps the remaining indexes valid even if a child
                // leaves the parent as it is destroyed: three children are visited as 2, 1, 0.
                for (var i = tranformAchievementParent.ChildCount - 1; i >= 0; i--)
                {
                    GameObject.Destroy(tranformAchievementParent.GetChild(i).GameObject);
                }
            }
        });
    }

    public void onClickButtonClose()
    {
        Engine.Log.Info("onClickButtonClose");
        OnHide();
    }

    public void OnUpdateAchievement()
    {
    }

    public void onUpdateAchievementItem()
    {
    }

    /// <summary>Would add a row as the quest tab does; nothing calls it.</summary>
    public void onCreateObjectItem(ModelAchievement model)
    {
        if (template == null || tranformAchievementParent == null)
        {
            return;
        }

        Engine.Log.Info("Create================");
        var row = GameObject.Instantiate(template, tranformAchievementParent);
        row.SetActive(true);
        // A row without an AchievementItem still appears under the parent but is neither filled
        // nor listed.
        if (row.GetComponent<AchievementItem>() is { } item)
        {
            item.OnSetData(model);
            ListAchievementItem.Add(item);
        }
    }

    protected override void Start() => MenuScreen.Bind(btnClose, onClickButtonClose, UIMapHandle.ClickSound);

    private void SetClose(bool enabled)
    {
        if (btnClose != null)
        {
            btnClose.Enabled = enabled;
        }
    }

    private void Slide(Vector2 to, Action done)
    {
        // With no background to move, the callback runs at once, so locking, unlocking and
        // clearing still happen.
        if (rectAchievementBG is not { } bg)
        {
            done();
            return;
        }

        // Any earlier slide is dropped first, or two tweens would pull the same position in
        // different directions.
        bg.Transform.KillTweens();
        bg.TweenAnchorPos(to, timeTween).OnComplete(done);
    }
}
