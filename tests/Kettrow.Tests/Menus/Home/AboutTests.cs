/*
 * Checks the About page: which publisher folder its two documents come from, how their text is
 * wrapped, and how each box is sized to it. The constructor opens the home screen; a test then
 * calls Use to install settings and an HTTP client, sets the identity text, and opens the page
 * through the settings board, which starts the fetches. Most tests answer from a fake client,
 * while the 404 test uses a real client against a loopback server and has to wait for it.
 */
using Kettrow.Core;
using Kettrow.Menus.Home;
using Kettrow.Platform.Services;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Menus.Home;

public sealed class AboutTests : HomeFixture
{
    private const string Table = "Alder Games=ag;Brook Media=bm";
    private readonly FakeHttpClient _fake = new();
    private LoopbackServer? _server;

    public AboutTests() => OpenHome();

    /// <summary>
    /// Inactive objects are included, because the tests also read the page before it opens and
    /// after it closes.
    /// </summary>
    private About Page => Engine.FindObjectOfType<About>(includeInactive: true)!;

    protected override void OnDisposed() => _server?.Dispose();

    /// <summary>
    /// Must be called before OpenAbout, since opening the page already reads the settings and sends
    /// the requests. Without an http argument the shared fake client is installed, and its recorded
    /// requests can be checked.
    /// </summary>
    private void Use(string docs, string? publisherName = null, IHttpClient? http = null)
    {
        GameSettings.Current = TestSettings.With(
            NetTest.Key,
            NetTest.Iv,
            (GameSettings.AboutDocsUrlName, docs),
            (GameSettings.PublisherIdentitiesName, Table),
            (GameSettings.PublisherNameName, publisherName ?? string.Empty));
        Engine.Services.Set(http ?? _fake);
    }

    /// <summary>Opens the settings board and taps its ABOUT button.</summary>
    private void OpenAbout()
    {
        Home.onClickButtonSetting();
        // Gives the board time to open before its button is tapped; the frames after the tap let
        // the page come up.
        RunFrames(20);
        var button = Home.uiSettingHandle!.rectSettingBG!.Transform.Find("BtnAbout")!.GameObject.GetComponent<EventTrigger>();
        Taps.Click(button);
        RunFrames(3);
        Assert.True(Page.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("", "None", "None")]
    [InlineData("Brook Media, a friend of Alder Games", "Aster", "ag")]
    public void The_identity_text_picks_the_folder_both_documents_come_from(string identity, string valueName, string folder)
    {
        // In the second case both publishers are named, and Alder Games wins because it stands
        // first in the table, although Brook Media comes first in the text.
        Use("https://docs.test");
        HostCallSDK.Instance!.companyName = identity;
        _fake.Body = "Terms."u8.ToArray();
        OpenAbout();

        Assert.True(Logged("companyName========" + valueName));
        Assert.Equal(
            [$"https://docs.test/apk/raw/{folder}/yhxy.txt", $"https://docs.test/apk/raw/{folder}/yszc.txt"],
            _fake.Requests.Select(r => r.Url));
        Assert.Equal(identity, Page.company!.Content);
        Assert.Equal(("Terms.", "Terms."), (Page.yh!.Content, Page.ys!.Content));
    }

    [Theory]
    [InlineData(null, 0, About.NoPublisher)]
    [InlineData("Brook Media", 2, "Brook Media")]
    public void With_no_identity_text_the_page_stays_as_built_and_a_publisher_setting_supplies_one(string? setting, int fetched, string shown)
    {
        Use("https://docs.test", setting);
        // The identity text is not set here. Without a publisher setting nothing is fetched and
        // the built text stays; with one, the setting takes its place and both documents are
        // requested.
        OpenAbout();

        Assert.Equal(fetched, _fake.Requests.Count);
        Assert.Equal(shown, Page.company!.Content);
    }

    [Fact]
    public void A_404_keeps_the_placeholder_and_each_box_ends_at_its_text_height_plus_20()
    {
        // Twelve lines make the policy taller than the placeholder, so the final comparison can
        // show that the box grew.
        var policy = string.Join("\n", Enumerable.Repeat("We keep no more than the game needs to run.", 12));
        _server = new LoopbackServer(answer: path => path.EndsWith("yhxy.txt", StringComparison.Ordinal) ? (404, "<html>Not Found</html>") : (200, policy));
        using var http = new SystemHttpClient();
        Use(_server.Address, http: http);
        HostCallSDK.Instance!.companyName = "Brook Media";
        var placeholderBox = Page._ysRect!.SizeDelta.Y;
        OpenAbout();
        // Two answered requests do not mean the page has handled them, so the log must also show
        // one text received and the other refused.
        WaitForDocuments(() => _server.Count == 2 && Engine.Log.Contains("w==" + policy[..20]) && Engine.Log.Contains("\"yhxy\" was not fetched"));
        RunFrames(2);

        Assert.Equal(About.Wrap(About.AgreementPlaceholder, About.DocumentWidth, About.DocumentFont), Page.yh!.Content);
        Assert.Equal(About.Wrap(policy, About.DocumentWidth, About.DocumentFont), Page.ys!.Content);
        Assert.DoesNotContain("Not Found", Page.yh.Content);
        Assert.Equal(TextHeight(Page.ys) + About.Padding, Page._ysRect!.SizeDelta.Y);
        Assert.Equal(TextHeight(Page.yh) + About.Padding, Page._yhRect!.SizeDelta.Y);
        Assert.True(Page._ysRect.SizeDelta.Y > placeholderBox, $"{Page._ysRect.SizeDelta.Y} vs {placeholderBox}");
    }

    [Fact]
    public void Closing_the_board_mid_fetch_closes_the_page_and_the_texts_still_arrive()
    {
        Use("https://docs.test");
        HostCallSDK.Instance!.companyName = "Alder Games";
        // Leaves both requests open, so the board can be closed while they are pending; the loop
        // below then ends them by hand.
        _fake.Answer = FakeHttpClient.Mode.Never;
        OpenAbout();
        Home.uiSettingHandle!.onHide();
        RunFrames(30);
        Assert.False(Page.GameObject.ActiveSelf);

        foreach (var request in _fake.Requests)
        {
            request.Transfer!.End(null, "Signed."u8.ToArray());
        }

        RunFrames(2);
        Assert.Equal(("Signed.", "Signed."), (Page.yh!.Content, Page.ys!.Content));
        Assert.Equal(TextHeight(Page.yh) + About.Padding, Page._yhRect!.SizeDelta.Y);
    }

    /// <summary>
    /// At this width 11 letters fit on a line. "alpha beta" takes 10, so "gamma" moves down; a
    /// 16-letter word is cut after the 11th; a carriage return is dropped while the blank line
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("alpha beta gamma", "alpha beta\ngamma")]
    [InlineData("abcdefghijklmnop", "abcdefghijk\nlmnop")]
    [InlineData("a b\r\n\nc", "a b\n\nc")]
    public void Documents_are_broken_into_lines_that_fit_their_box(string text, string lines) =>
        Assert.Equal(lines, About.Wrap(text, 56f, 10f));

    /// <summary>
    /// Gives the height the text's own rectangle was set to, from which the box height follows by
    /// adding the padding.
    /// </summary>
    private static float TextHeight(Kettrow.Platform.Ui.Text text) => text.GetComponent<Kettrow.Platform.Ui.RectTransform>()!.SizeDelta.Y;

    /// <summary>
    /// Steps the engine until the condition holds. The transfers run in real time, so the limit is
    /// 20 seconds on a stopwatch, and the short sleep gives them time while game time barely moves.
    /// </summary>
    private void WaitForDocuments(Func<bool> done)
    {
        var guard = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(guard.Elapsed < TimeSpan.FromSeconds(20), "the documents never arrived");
            Engine.Step(0.001f);
            Thread.Sleep(2);
        }
    }
}
