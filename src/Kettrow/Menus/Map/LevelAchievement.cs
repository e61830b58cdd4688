using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Menus.Map;

/// <summary>One level badge on the world map: a number plate or a skull, won with its stars or not yet open.</summary>
public sealed class LevelAchievement : Component
{
    public SpriteRenderer? numberRenderer;

    /// <summary>Stars 0 to 2 belong to the normal look, 3 to 5 to the boss look.</summary>
    public SpriteRenderer?[] starRenderer = new SpriteRenderer?[6];

    public GameObject? Boss;
    public GameObject? Default;
    public GameObject? BossOn;
    public GameObject? BossOff;
    public GameObject? DefaultOn;
    public GameObject? DefaultOff;

    public void OnSetData(Vector2 position, ModelMap map, int levelIndex, bool isBoss, bool isOpen)
    {
        GameObject.SetActive(true);
        foreach (var look in new[] { Boss, Default, BossOn, BossOff, DefaultOn, DefaultOff })
        {
            look?.SetActive(false);
        }

        Transform.Position = position;
        var stars = levelIndex >= 0 && levelIndex < map.levels.Count ? map.levels[levelIndex] : 0;
        if (isBoss)
        {
            Boss?.SetActive(true);
            if (!isOpen)
            {
                BossOff?.SetActive(true);
                return;
            }

            BossOn?.SetActive(true);
            LightStars(3, stars);
            return;
        }

        Default?.SetActive(true);
        if (!isOpen)
        {
            DefaultOff?.SetActive(true);
            return;
        }

        DefaultOn?.SetActive(true);
        if (numberRenderer != null)
        {
            numberRenderer.Sprite = ResourceMapHandle.Instance?.OnGetNumber(levelIndex);
        }

        LightStars(0, stars);
    }

    public void OnHide() => GameObject.SetActive(false);

    /// <summary>The first n of the three take the lit picture; n outside 1 to 3 lights none.</summary>
    private void LightStars(int first, int stars)
    {
        var resources = ResourceMapHandle.Instance;
        var lit = stars is >= 1 and <= 3 ? stars : 0;
        for (var k = 0; k < 3; k++)
        {
            var star = starRenderer[first + k];
            if (star != null)
            {
                star.Sprite = k < lit ? resources?.spriteStarLarger : resources?.spriteStarDisableLarger;
            }
        }
    }
}
