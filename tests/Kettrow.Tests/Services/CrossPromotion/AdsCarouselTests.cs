using System.Numerics;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;
using Kettrow.Platform.Ui;
using Kettrow.Services.Ads;
using Kettrow.Services.CrossPromotion;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Services.CrossPromotion;

public sealed class AdsCarouselTests : NetTest
{
    private readonly FakePictureDecoder _decoder = new();

    public AdsCarouselTests()
    {
        UseFake();
        Engine.Services.Set<IPictureDecoder>(_decoder);
    }

    private static GameObject Ui(string name, Transform? parent = null)
    {
        var obj = parent == null ? new GameObject(name) : new GameObject(name, parent);
        obj.AddComponent<RectTransform>();
        return obj;
    }

    private Show1IconAdsController Carousel(int items, float seconds = 5f)
    {
        var carousel = Ui("Icons").AddComponent<Show1IconAdsController>();
        carousel.Content = carousel.Transform;
        for (var i = 0; i < items; i++)
        {
            var item = Ui("Item" + i, carousel.Transform);
            item.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(carousel.SlideWidth, carousel.ParkHeight);
            item.AddComponent<IconAdsItemController>().advertiserInfo = new AdvertiserInfo { Seconds = seconds, Title = "Game " + i };
            carousel.stackIcon.Enqueue(item);
        }

        return carousel;
    }

    private static float X(GameObject? item) => item!.GetComponent<RectTransform>()!.AnchoredPosition.X;

    [Fact]
    public void Three_items_take_turns_every_five_unscaled_seconds_and_the_first_comes_back_after_the_third()
    {
        var carousel = Carousel(3);
        Engine.Time.TimeScale = 0f;
        carousel.MovingIconAds();
        var seen = new List<string>();
        for (var turn = 0; turn < 4; turn++)
        {
            RunFrames(20);
            seen.Add(carousel.currentObject!.Name);
            Assert.Equal(0f, X(carousel.currentObject), 3);
            if (carousel.oldObject != null)
            {
                Assert.Equal(-96f, X(carousel.oldObject), 3);
            }

            RunFrames((int)(5f / FrameTime) - 20);
        }

        Assert.Equal(["Item0", "Item1", "Item2", "Item0"], seen);
        Assert.Equal(5f, carousel.time);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "Item0")]
    public void With_fewer_than_two_items_the_carousel_keeps_what_it_shows(int items, string? shown)
    {
        var carousel = Carousel(items);
        carousel.SetUpIconAds();
        RunFrames(600);

        Assert.Equal(shown, carousel.currentObject?.Name);
        Assert.Null(carousel.oldObject);
    }

    [Theory]
    [InlineData("https://games.test/app", true)]
    [InlineData("http://games.test/app", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("-https://games.test", false)]
    [InlineData(null, false)]
    public void A_tap_opens_only_web_links(string? link, bool opened)
    {
        var item = Ui("Item").AddComponent<BannerAdsItemController>();
        item.advertiserInfo = new AdvertiserInfo { Link = link };
        item.OnItemClick();

        Assert.Equal(opened ? [link!] : [], Device.OpenedUrls);
    }

    [Theory]
    [InlineData(10, 10)]
    [InlineData(2000, 1000)]
    public void A_picture_of_any_size_fills_the_item_frame(int width, int height)
    {
        var item = Ui("Item").AddComponent<FullHorizontalAdsItemController>();
        item.image = item.GameObject.AddComponent<Image>();
        var frame = item.GetComponent<RectTransform>()!;
        frame.SizeDelta = item.PictureSize;
        frame.Scale = Vector2.Zero;
        Fake.Body = FakePictureDecoder.Png(width, height);
        item.SetUpItem(new AdvertiserInfo { Image = "https://games.test/p.png" });
        RunFrames(2);

        var picture = Assert.Single(_decoder.Decoded);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.Equal(picture.Sprite, item.image.Sprite);
        Assert.Equal(new Vector2(600, 400), frame.SizeDelta);
        Assert.Equal(Vector2.One, frame.Scale);
    }

    [Theory]
    [InlineData(FakeHttpClient.Mode.Error, "https://games.test/p.png", 1)]
    [InlineData(FakeHttpClient.Mode.Ok, "file:///tmp/p.png", 0)]
    public void A_failed_or_refused_picture_leaves_the_item_as_it_was(FakeHttpClient.Mode answer, string url, int fetched)
    {
        var item = Ui("Item").AddComponent<IconAdsItemController>();
        item.featureType = true;
        item.icon = item.GameObject.AddComponent<Image>();
        item.icon.Sprite = "placeholder";
        Fake.Answer = answer;
        item.SetUpItem(new AdvertiserInfo { Image = url });
        RunFrames(2);

        Assert.Equal(fetched, Fake.Requests.Count);
        Assert.Equal("placeholder", item.icon.Sprite);
        Assert.Empty(_decoder.Decoded);
        Assert.True(Engine.Log.Contains("advert picture"));
    }

    [Fact]
    public void The_icon_host_makes_its_carousel_from_the_template_and_shows_its_first_item()
    {
        var template = GameObject.CreateTemplate("IconCarousel");
        template.AddComponent<RectTransform>();
        template.AddComponent<Show1IconAdsController>();
        var host = Ui("Host").AddComponent<ShowIconAdsController>();
        host.Show1IconAds = template;
        RunFrames(1);

        var carousel = Show1IconAdsController.Instance;
        Assert.NotNull(carousel);
        Assert.Same(host.Transform, carousel.Transform.Parent);
        Assert.Null(carousel.currentObject);
    }
}
