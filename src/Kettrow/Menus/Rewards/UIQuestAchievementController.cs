/*
 * Fills the achievements tab from the records that SocialManager holds. The tab's refresh and show
 * calls both end in onUpdateAchievementItem, which creates the rows while ListItem is empty and
 * afterwards refills them by position. onClearData empties the list, so the next refresh builds
 * the rows anew.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Services;

namespace Kettrow.Menus.Rewards;

/// <summary>The achievements tab of the quest panel: one row per achievement record, made at the first refresh and reused.</summary>
public sealed class UIQuestAchievementController : Component
{
    public GameObject? template;
    public RectTransform? Content;
    public List<AchievementItem> ListItem = new();

    /// <summary>
    /// Limits the warning to one per controller, since refreshes can repeat.
    /// </summary>
    private bool _toldMissing;

    /// <summary>Lists the game-services records: rows made once, then refilled in list order.</summary>
    public void onUpdateAchievementItem()
    {
        var social = SocialManager.Instance;
        if (social == null)
        {
            if (!_toldMissing)
            {
                _toldMissing = true;
                Engine.Log.Warning("No game-services seat in this run; the achievement tab stays empty.");
            }

            return;
        }

        // Updates the records before the list is read, so the rows show current values.
        social.OnUpdateAchievement();
        var records = social.ListModelAchievement;
        // An empty list means no rows yet; if there were no records either, the next refresh tries
        // again.
        if (ListItem.Count == 0)
        {
            if (template == null || Content == null)
            {
                Engine.Log.Error("The achievement tab has no row template or list; nothing is listed.");
                return;
            }

            foreach (var record in records)
            {
                var row = GameObject.Instantiate(template, Content.Transform);
                row.Name = record.name;
                row.SetActive(true);
                if (row.GetComponent<RectTransform>() is { } rect)
                {
                    rect.AnchoredPosition = Vector2.Zero;
                    rect.Scale = Vector2.One;
                }

                row.Transform.LocalRotation = 0f;
                // The template must carry an AchievementItem, or the next line fails on null.
                var item = row.GetComponent<AchievementItem>()!;
                item.OnSetData(record);
                ListItem.Add(item);
            }

            return;
        }

        // The shorter list sets the end: 5 rows and 3 records refill 3 rows.
        for (var i = 0; i < ListItem.Count && i < records.Count; i++)
        {
            ListItem[i].OnSetData(records[i]);
        }
    }

    public void OnUpdateAchievement() => onUpdateAchievementItem();

    public void OnShow() => onUpdateAchievementItem();

    public void OnHide()
    {
    }

    public void onClearData()
    {
        ListItem.Clear();
        if (Content == null)
        {
            return;
        }

        // Walks from the last child to the first, so a removal cannot shift the indexes still to
        // come.
        for (var i = Content.Transform.ChildCount - 1; i >= 0; i--)
        {
            GameObject.Destroy(Content.Transform.GetChild(i).GameObject);
        }
    }
}
