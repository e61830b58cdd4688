/*
 * Opens adverts over an object that counts back presses and checks that one press closes the
 * advert without reaching that object. The constructor installs the scripted input and the event
 * system before the counter is created. Each test then shows an advert, steps the engine and
 * presses back through Taps.
 */
using Kettrow.Desktop;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Tests.Desktop;

public sealed class DesktopAdMediationTests : EngineTest
{
    private readonly ScriptedInput _input = new();
    private readonly DesktopAdMediation _ads = new();
    private readonly BackKeyCounter _beneath;

    public DesktopAdMediationTests()
    {
        InputSystem.Install(Engine, _input);
        UiEventSystem.Install(Engine);
        _beneath = new GameObject("map").AddComponent<BackKeyCounter>();
    }

    private Taps Taps => new(Engine, _input);

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheBackKeyClosesTheAdvertUnwatchedAndTheScreenUnderItDoesNotGoBackToo(bool rewarded, bool escape)
    {
        // Null means that the callback has not run, which keeps "never called" apart from "called
        // with false".
        bool? watched = null;
        if (rewarded)
        {
            _ads.ShowRewarded(w => watched = w);
        }
        else
        {
            _ads.ShowInterstitial();
        }

        RunFrames(2);
        Back(escape);

        Assert.Empty(Engine.FindObjectsOfType<DesktopAdOverlay>());
        Assert.True(_ads.IsInterstitialReady);
        Assert.Equal(0, _beneath.Presses);
        // A rewarded advert must report false when it is closed early; an interstitial has no
        // callback, so the value stays null.
        Assert.Equal(rewarded ? false : null, watched);

        // The second press does arrive, which proves that the counter works and that the advert
        // took the first one.
        Back(escape);
        Assert.Equal(1, _beneath.Presses);
    }

    private void Back(bool escape)
    {
        if (escape)
        {
            Taps.Key(Key.Escape);
        }
        else
        {
            Taps.Back();
        }
    }
}
