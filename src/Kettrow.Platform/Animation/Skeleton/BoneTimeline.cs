/*
 * Sets one bone's rotation and position for a clip time, as setup values plus an offset sampled
 * from the keys. Apply runs the two samplers, which scan for the pair of keys around the time and
 * hold the end keys outside their range.
 */
using System.Numerics;

namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>The keys of one bone in one clip, in time order; values between keys are interpolated linearly.</summary>
public sealed class BoneTimeline
{
    private readonly RotationKey[] _rotations;
    private readonly TranslateKey[] _translations;

    internal BoneTimeline(BoneData bone, RotationKey[] rotations, TranslateKey[] translations)
    {
        Bone = bone;
        // Both arrays are kept without a copy and must already be sorted by time;
        // ClipBuilder.Build sorts them.
        _rotations = rotations;
        _translations = translations;
    }

    public BoneData Bone { get; }

    public IReadOnlyList<RotationKey> Rotations => _rotations;

    public IReadOnlyList<TranslateKey> Translations => _translations;

    internal void Apply(Bone bone, float time)
    {
        var rotations = _rotations;
        // With no keys the rotation stays untouched, so a lower track's value survives.
        if (rotations.Length > 0)
        {
            // Starting from setup, not the current rotation, keeps repeated calls from
            // accumulating.
            bone.Rotation = bone.Data.Rotation + SampleRotation(rotations, time);
        }

        var translations = _translations;
        if (translations.Length > 0)
        {
            var offset = SampleTranslation(translations, time);
            bone.X = bone.Data.X + offset.X;
            bone.Y = bone.Data.Y + offset.Y;
        }
    }

    private static float SampleRotation(RotationKey[] keys, float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Degrees;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            // The strict test guarantees a.Time <= time < b.Time, so the division below never sees
            // a zero span, even with duplicate times.
            if (time < keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                var t = (time - a.Time) / (b.Time - a.Time);
                // Degrees are not wrapped: halfway from 350 to 10 gives 180, not 0.
                return a.Degrees + ((b.Degrees - a.Degrees) * t);
            }
        }

        return keys[^1].Degrees;
    }

    private static Vector2 SampleTranslation(TranslateKey[] keys, float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Offset;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                return Vector2.Lerp(a.Offset, b.Offset, (time - a.Time) / (b.Time - a.Time));
            }
        }

        return keys[^1].Offset;
    }
}
