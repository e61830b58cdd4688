using System.Numerics;

namespace Kettrow.Platform.Objects;

/// <summary>
/// Copies of one template kept for reuse (bullets, zombies, effects): <see cref="Take"/> wakes the first inactive
/// copy, or makes a new one when all are in use; <see cref="Free"/> deactivates a copy so a later take reuses it.
/// A copy that deactivates itself counts as free too. Reuse costs no allocation, unlike a fresh clone.
/// <code>
/// var bullets = new GameObjectPool(bulletTemplate, bulletsRoot);
/// var bullet = bullets.Take(muzzle);   // ... later: bullets.Free(bullet);
/// </code>
/// </summary>
public sealed class GameObjectPool
{
    private readonly List<GameObject> _copies = new();

    public GameObjectPool(GameObject template, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        Template = template;
        Parent = parent;
    }

    public GameObject Template { get; }

    /// <summary>Where new copies are put; null puts them at the root of the active scene.</summary>
    public Transform? Parent { get; }

    /// <summary>Copies made so far and still alive, in use or not.</summary>
    public int Count => _copies.Count;

    /// <summary>Copies in use (active themselves), dropping any that were destroyed meanwhile.</summary>
    public int ActiveCount
    {
        get
        {
            var active = 0;
            for (var i = _copies.Count - 1; i >= 0; i--)
            {
                var copy = _copies[i];
                if (!copy.IsAlive)
                {
                    _copies.RemoveAt(i);
                }
                else if (copy.ActiveSelf)
                {
                    active++;
                }
            }

            return active;
        }
    }

    /// <summary>The first inactive copy, placed at <paramref name="position"/> (world) and activated; a new copy when none is free.</summary>
    public GameObject Take(Vector2 position)
    {
        for (var i = 0; i < _copies.Count; i++)
        {
            var copy = _copies[i];
            if (!copy.IsAlive)
            {
                // Destroyed from outside (its scene unloaded, say): forget it.
                _copies.RemoveAt(i);
                i--;
                continue;
            }

            if (!copy.ActiveSelf)
            {
                copy.Transform.Position = position;
                copy.SetActive(true);
                return copy;
            }
        }

        var clone = GameObject.Instantiate(Template, Parent, position);
        clone.SetActive(true);
        _copies.Add(clone);
        return clone;
    }

    /// <summary>The first inactive copy as it is (still inactive, not moved), or null when every copy is in use.</summary>
    public GameObject? FirstFree()
    {
        for (var i = 0; i < _copies.Count; i++)
        {
            var copy = _copies[i];
            if (!copy.IsAlive)
            {
                _copies.RemoveAt(i);
                i--;
                continue;
            }

            if (!copy.ActiveSelf)
            {
                return copy;
            }
        }

        return null;
    }

    /// <summary>Deactivates a copy of this pool so a later <see cref="Take"/> reuses it.</summary>
    public void Free(GameObject copy)
    {
        if (!Owns(copy))
        {
            throw new ArgumentException($"'{copy.Name}' is not a copy from the pool of '{Template.Name}'.", nameof(copy));
        }

        copy.SetActive(false);
    }

    /// <summary>Deactivates every copy.</summary>
    public void FreeAll()
    {
        for (var i = 0; i < _copies.Count; i++)
        {
            if (_copies[i].IsAlive)
            {
                _copies[i].SetActive(false);
            }
        }
    }

    public bool Owns(GameObject copy)
    {
        for (var i = 0; i < _copies.Count; i++)
        {
            if (ReferenceEquals(_copies[i], copy))
            {
                return true;
            }
        }

        return false;
    }
}
