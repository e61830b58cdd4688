/*
 * Checks that Feature hides by moving aside rather than by being deactivated, and that its static
 * Instance follows the object in the scene across a destroy.
 */
using System.Numerics;
using Kettrow.Menus;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Menus;

public sealed class FeatureTests : EngineTest
{
    [Fact]
    public void HideStandsTheFeatureAsideAndShowBringsItBackToTheOrigin()
    {
        var feature = new GameObject("feature", new GameObject("holder").Transform).AddComponent<Feature>();
        // Starts away from the origin, to show that Show goes to zero and does not restore the
        // place held before Hide.
        feature.Transform.LocalPosition = new Vector2(3f, 4f);

        feature.Hide();
        Assert.Equal(new Vector2(1500f, 0f), feature.Transform.LocalPosition);
        feature.Show();
        Assert.Equal(Vector2.Zero, feature.Transform.LocalPosition);
    }

    [Fact]
    public void TheInstanceIsTheSceneFeatureFoundOnceAndForgottenWhenDestroyed()
    {
        Assert.Null(Feature.Instance);
        var first = new GameObject("first").AddComponent<Feature>();
        Assert.Same(first, Feature.Instance);

        GameObject.Destroy(first.GameObject);
        var second = new GameObject("second").AddComponent<Feature>();
        // Lets the destruction take effect, so that the lookup can drop the first feature and find
        // the second.
        RunFrames(1);
        Assert.Same(second, Feature.Instance);
    }
}
