using System.Numerics;
using Kettrow.Core.Models;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Hero.Weapons;

/// <summary>
/// The base of the flame's and the thunder's particle effects: where they are put, how they play, and the depth
/// rule's sorting order taken from their height in the walkable band.
/// </summary>
public class BulletEffect : Component
{
    public const int MAX_RENDER = 1000;

    /// <summary>Particle direction for each side: the effects point the way the hero fires.</summary>
    public const float DirectionRight = 0f;
    public const float DirectionLeft = 180f;

    public float maxVertical;
    public float minVertical;
    public float heightPositonY;

    /// <summary>The depth rule's order at height <paramref name="y"/>: 1000 at the band's bottom, 100 at its top.</summary>
    public int OrderAt(float y) =>
        heightPositonY > 0f ? MAX_RENDER - (int)(900f * MathF.Abs(y - minVertical) / heightPositonY) : MAX_RENDER;

    public virtual void OnSetData(ModelBullet? model)
    {
    }

    public virtual void OnAttack(bool isLeft, Vector2 startPos) => Transform.Position = startPos;

    public virtual void onRelayerParticle()
    {
    }

    public virtual void onPlay()
    {
    }

    public virtual void OnCancelAttack()
    {
    }

    /// <summary>
    /// Takes the band once. This runs on creation rather than in the first frame: the first attack plays and
    /// re-layers the effect in the same call that switches it on.
    /// </summary>
    protected override void Awake() => TakeBand();

    protected void TakeBand()
    {
        float top = CameraHandle.Instance?.maxY ?? (Camera.Main is { } camera ? camera.Transform.Position.Y + camera.OrthographicSize : 0f);
        (minVertical, maxVertical) = MovePlayer.Band(top);
        heightPositonY = MathF.Abs(minVertical - maxVertical);
    }
}
