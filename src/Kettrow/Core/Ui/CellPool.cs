using Kettrow.Platform.Objects;

namespace Kettrow.Core;

/// <summary>The pooled cells of a screen's list: a hidden cell is taken again before a new one is made.</summary>
public static class CellPool
{
    /// <summary>
    /// The first free cell of <paramref name="cells"/>, or a new one copied from <paramref name="template"/> (loaded
    /// from <paramref name="path"/> the first time), moved last under <paramref name="content"/>; null, logged,
    /// when there is no template.
    /// </summary>
    public static T? Take<T>(Component owner, List<T> cells, ref GameObject? template, string path, Transform? content)
        where T : Component
    {
        T? taken = null;
        foreach (var cell in cells)
        {
            if (!cell.GameObject.ActiveSelf)
            {
                taken = cell;
                cell.GameObject.SetActive(true);
                break;
            }
        }

        if (taken == null)
        {
            template ??= owner.Engine.Resources.LoadTemplate(path);
            if (template == null)
            {
                owner.Engine.Log.Error(owner.GetType().Name + ": no cell template at " + path + ".");
                return null;
            }

            taken = owner.Engine.Instantiate(template, content ?? owner.Transform).GetComponent<T>();
            if (taken == null)
            {
                return null;
            }

            cells.Add(taken);
        }

        if (content != null && taken.Transform.Parent != content)
        {
            taken.Transform.SetParent(content);
        }

        // Cells show in the order they are taken: the taken cell goes last under its list.
        taken.Transform.SetAsLastSibling();
        return taken;
    }
}
