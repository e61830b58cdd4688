/*
 * Checks skeleton data for zombies and the hero against what the player must be able to see. The
 * crack and colour tests only read the built data. The helmet test dresses a real object, plays a
 * clip on the engine that EngineTest supplies, and measures the posed head bone frame by frame. No
 * state passes between the tests.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Player;
using Kettrow.Platform;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Tests.Enemies.Waves;

namespace Kettrow.Tests.Enemies.Kinds;

public sealed class ZombieSkeletonsTests : EngineTest
{
    [Theory]
    [InlineData(MONSTER_TYPE.HAND, true)]
    [InlineData(MONSTER_TYPE.DOG, true)]
    [InlineData(MONSTER_TYPE.BRAVE, true)]
    [InlineData(MONSTER_TYPE.BAT, false)]
    [InlineData(MONSTER_TYPE.DOGFISH, false)]
    public void OnlyKindsClimbingOutOfACrackAreHiddenBelowItsLipWhileTheyRise(MONSTER_TYPE type, bool fromCrack)
    {
        // Kinds that do not climb out of a crack must still have the ground clip; they only leave
        // its HiddenBelow null.
        SkeletonData body = ZombieSkeletons.BodyOf(type)!;
        Assert.Equal(fromCrack ? ZombieSkeletons.GroundLine : null, body.FindClip(MonsterHandle.GroundClip)!.HiddenBelow);
        Assert.All(body.Clips.Where(c => c.Name != MonsterHandle.GroundClip), c => Assert.Null(c.HiddenBelow));
    }

    [Theory]
    [InlineData(MONSTER_HAT.BROWN, "idle")]
    [InlineData(MONSTER_HAT.BLUE, "idle")]
    [InlineData(MONSTER_HAT.BLUE, "walk")]
    [InlineData(MONSTER_HAT.BROWN, "atk")]
    public void AHelmetStaysUnderTheHpBarThroughTheClip(MONSTER_HAT hat, string clip)
    {
        var root = new GameObject("zombie");
        ZombieTemplate.Dress(root, MONSTER_TYPE.HAND);
        var view = root.Transform.Find(ZombieTemplate.BodyChild)!.GameObject.GetComponent<SkeletonAnimation>()!;
        var bar = root.Transform.Find(ZombieTemplate.HpChild)!;
        // The size is halved because the sprite is taken as centred on its position, with Y
        // growing upwards.
        float barBottom = bar.LocalPosition.Y - (bar.GameObject.GetComponent<SpriteRenderer>()!.Size.Y / 2f);
        SlotShape helmet = ZombieSkeletons.Hat(hat).DefaultSkin.Shapes.Single();
        view.SetAnimation(0, clip, true);

        float highest = float.MinValue;
        // The helmet moves with the head, so the peak is gathered over 60 stepped frames, not read
        // from one pose.
        for (int frame = 0; frame < 60; frame++)
        {
            Engine.StepFrames(1);
            view.UpdatePose();
            Matrix3x2 head = view.Skeleton.FindBone(ZombieSkeletons.HeadBone)!.World;
            // Each corner is scaled to half the size: a helmet of 2 by 1 turns (-1, 1) into (-1,
            // 0.5) from its offset. A tilted head can raise any of the four highest.
            foreach (var corner in new[] { new Vector2(-1f, -1f), new Vector2(-1f, 1f), new Vector2(1f, -1f), new Vector2(1f, 1f) })
            {
                highest = MathF.Max(highest, Vector2.Transform(helmet.Offset + (corner * helmet.Size / 2f), head).Y);
            }
        }

        Assert.True(highest < barBottom, $"the helmet reaches {highest:0.00}, the bar starts at {barBottom:0.00}");
    }

    [Fact]
    public void TheHeroWearsNoColourOfAZombieShirtAndAPaleRimRoundHim()
    {
        Color[] shirts = ZombieSkeletons.Hand().Skins.SelectMany(s => s.Shapes).Where(s => s.Slot == "torso").Select(s => s.Color).ToArray();
        // With no shirt colours the loops below would compare nothing and pass.
        Assert.NotEmpty(shirts);
        foreach (SkeletonData hero in new[] { HeroSkeletons.Body(), HeroSkeletons.Legs() })
        {
            Assert.NotNull(hero.Outline);
            foreach (SlotShape shape in hero.DefaultSkin.Shapes.Where(s => s.Slot is "torso" or "arm_front" or "thigh_front"))
            {
                foreach (Color shirt in shirts)
                {
                    // The distance is the sum of the channel differences: 0.1, 0.1 and 0.05 make
                    // 0.25, which is too close.
                    float distance = MathF.Abs(shape.Color.R - shirt.R) + MathF.Abs(shape.Color.G - shirt.G) + MathF.Abs(shape.Color.B - shirt.B);
                    Assert.True(distance > 0.3f, $"the hero's {shape.Slot} is close to a zombie shirt ({distance:0.00})");
                }
            }
        }
    }
}
