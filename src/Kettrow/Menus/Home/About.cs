using System.Collections;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Services;
using Kettrow.Platform.Timing;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;

namespace Kettrow.Menus.Home;

/// <summary>
/// The about page: the publisher's identity text, and its user agreement and privacy policy fetched as plain
/// text from the documents address (ABOUT_DOCS_URL + "/apk/raw/" + folder code). It fetches once, when it first
/// starts. A failed fetch leaves the placeholder in place and only goes to the log, so an error page never
/// passes for a legal text.
/// </summary>
public sealed class About : Component
{
    public const string DocsPath = "/apk/raw/";
    public const string AgreementPlaceholder = "The user agreement appears here once the publisher's documents can be reached.";
    public const string PolicyPlaceholder = "The privacy policy appears here once the publisher's documents can be reached.";
    public const string NoPublisher = "Not set";
    public const string SupportText = "Questions or trouble? The publisher's player support is glad to help.";
    public const float Padding = 20f;
    public const float TIME_OUT = 10f;
    public const float DocumentWidth = 560f;
    public const float DocumentFont = 28f;

    /// <summary>The width of an average character of the game's font, in font sizes.</summary>
    private const float CharWidth = 0.5f;

    /// <summary>Past this many characters a fetched text is cut in the log.</summary>
    private const int LogLength = 200;

    public int companyName;
    public Text? yh;
    public Text? ys;
    public Text? company;
    public RectTransform? _ysRect;
    public RectTransform? _yhRect;

    /// <summary>Runs the fetches, so closing the page (or the board under it) mid-fetch does not lose them.</summary>
    public Component? host;

    /// <summary>
    /// The ABOUT button at the foot of the settings <paramref name="board"/>, and the page it opens over the board
    /// on <paramref name="canvas"/>, hidden until then.
    /// </summary>
    public static About Build(SceneBuild b, Transform board, Transform canvas)
    {
        var centre = ScreenKit.Centre;
        var top = new Vector2(0.5f, 1f);
        var shadow = new Color(0f, 0f, 0f, 0.7f);
        var gold = Color.FromBytes(255, 214, 90);
        var pale = Color.FromBytes(222, 226, 236);
        var open = b.CaptionButton("BtnAbout", board, new Vector2(0.5f, 0f), new Vector2(-380, 60), new Vector2(300, 124), "menu_btn_gray", "ABOUT", 44, fit: true);

        var page = b.Panel("PanelAbout", board.Parent ?? canvas, centre, Vector2.Zero, new Vector2(1400, 900), "about_board", pivot: centre);
        var about = page.GameObject.AddComponent<About>();
        about.host = canvas.Parent?.GameObject.GetComponent<UISettingHandle>();
        var ribbon = b.Picture("Ribbon", page.Transform, top, new Vector2(0, 44), new Vector2(760, 128), "popup_ribbon", pivot: top);
        b.Label("Title", ribbon.Transform, centre, new Vector2(0, 8), new Vector2(700, 96), "ABOUT", 62, Color.White, pivot: centre, shadow: shadow);
        var close = b.Button("BtnClose", page.Transform, new Vector2(1f, 1f), new Vector2(20, 20), new Vector2(104, 104), "home_btn_close");

        b.Picture("Icon", page.Transform, new Vector2(0f, 1f), new Vector2(70, -120), new Vector2(90, 90), "about_icon");
        b.Label("PublisherCaption", page.Transform, new Vector2(0f, 1f), new Vector2(180, -118), new Vector2(260, 46), "PUBLISHER", 32, gold, TextAnchor.MiddleLeft);
        about.company = b.Label("Company", page.Transform, new Vector2(0f, 1f), new Vector2(180, -162), new Vector2(1100, 46), NoPublisher, 34, Color.White, TextAnchor.MiddleLeft, shadow: shadow);
        var support = b.Label("Kefu", page.Transform, new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(1240, 50), SupportText, 30, pale, shadow: shadow);
        support.GameObject.AddComponent<kefu>();

        (about.yh, about._yhRect) = Document(b, page.Transform, "Agreement", "USER AGREEMENT", new Vector2(-330, -240), AgreementPlaceholder, gold, pale);
        (about.ys, about._ysRect) = Document(b, page.Transform, "Policy", "PRIVACY POLICY", new Vector2(330, -240), PolicyPlaceholder, gold, pale);

        GameSupportUI.OnInitButton(open, () => page.GameObject.SetActive(true), UIHomeHandle.ClickSound);
        GameSupportUI.OnInitButton(close, () => page.GameObject.SetActive(false), UIHomeHandle.ClickSound);
        page.GameObject.SetActive(false);
        return about;
    }

    /// <summary>The height the text takes: its lines (see <see cref="Wrap"/>) at the font's line height.</summary>
    public static float LaidOutHeight(Text text) => (text.Content.Count(c => c == '\n') + 1) * text.FontSize * 1.3f;

    /// <summary>
    /// The text broken into lines that fit <paramref name="width"/> at <paramref name="fontSize"/>: the words of each
    /// paragraph fill a line in turn, and a word longer than a line is cut. Texts draw on the lines they are given.
    /// </summary>
    public static string Wrap(string text, float width, float fontSize)
    {
        var perLine = Math.Max(1, (int)(width / (fontSize * CharWidth)));
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            var line = new System.Text.StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var rest = word;
                while (rest.Length > perLine)
                {
                    if (line.Length > 0)
                    {
                        lines.Add(line.ToString());
                        line.Clear();
                    }

                    lines.Add(rest[..perLine]);
                    rest = rest[perLine..];
                }

                if (line.Length > 0 && line.Length + 1 + rest.Length > perLine)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }

                if (line.Length > 0)
                {
                    line.Append(' ');
                }

                line.Append(rest);
            }

            lines.Add(line.ToString());
        }

        return string.Join('\n', lines);
    }

    public void Load(string path, string companyName)
    {
        var folder = path + companyName;
        Runner().StartRoutine(GetPhotos(folder, "yhxy"));
        Runner().StartRoutine(GetPhotos(folder, "yszc"));
    }

    public IEnumerator GetPhotos(string path, string fileName)
    {
        var address = path + "/" + fileName + ".txt";
        Engine.Log.Info("info==" + address);
        if (Engine.Services.Get<IHttpClient>() is not { } http)
        {
            yield break;
        }

        var transfer = http.Get(address);
        var elapsed = 0f;
        while (!transfer.IsDone)
        {
            yield return null;
            HttpWait.TimedOut(transfer, ref elapsed, Engine.Time.UnscaledDeltaTime, TIME_OUT);
        }

        if (!string.IsNullOrEmpty(transfer.Error))
        {
            Engine.Log.Warning($"The publisher document \"{fileName}\" was not fetched ({transfer.Error}); its placeholder stays.");
        }
        else
        {
            var text = transfer.Text;
            Engine.Log.Info("w==" + (text.Length > LogLength ? text[..LogLength] + "..." : text));
            var target = fileName == "yhxy" ? yh : ys;
            if (target != null)
            {
                target.Content = Wrap(text, DocumentWidth, target.FontSize);
            }
        }

        Runner().StartRoutine(ChangeSize());
    }

    /// <summary>After the frame's layout, each box takes its text's height plus the padding.</summary>
    public IEnumerator ChangeSize()
    {
        yield return Wait.EndOfFrame;
        Fit(ys, _ysRect);
        Fit(yh, _yhRect);
    }

    protected override void Start()
    {
        var bridge = HostCallSDK.Instance;
        var setting = GameSettings.Current.Get(GameSettings.PublisherNameName);
        if (bridge != null && bridge.companyName == null && !string.IsNullOrEmpty(setting))
        {
            bridge.companyName = setting;
        }

        if (bridge?.companyName is not { } text)
        {
            return;
        }

        if (company != null)
        {
            company.Content = text;
        }

        companyName = GYManager.GetName(text);
        Engine.Log.Info("companyName========" + (CompanyName)companyName);
        if (GameSettings.Current.ServiceBase(GameSettings.AboutDocsUrlName, Engine.Log) is { } docs)
        {
            Load(docs + DocsPath, GYManager.Folder(companyName));
        }
    }

    /// <summary>The page closes with the board it sits on.</summary>
    protected override void OnDisable()
    {
        if (GameObject.ActiveSelf)
        {
            GameObject.SetActive(false);
        }
    }

    private Component Runner() => host is { IsActiveAndEnabled: true } ? host : this;

    private static (Text Text, RectTransform Box) Document(SceneBuild b, Transform page, string name, string caption, Vector2 at, string placeholder, Color gold, Color pale)
    {
        var top = new Vector2(0.5f, 1f);
        b.Label(name + "Caption", page, top, at, new Vector2(600, 50), caption, 36, gold, pivot: top);
        var view = b.Picture(name + "View", page, top, at + new Vector2(0, -56), new Vector2(600, 470), "about_doc", pivot: top);
        view.GameObject.AddComponent<RectMask>();
        var box = ScreenKit.Box(name + "Box", view.Transform, top, Vector2.Zero, new Vector2(600, 100), top);
        var textRect = ScreenKit.Box("Text", box.Transform, top, new Vector2(0, -10), new Vector2(DocumentWidth, 60), top);
        var text = ScreenKit.Text(textRect, Wrap(placeholder, DocumentWidth, DocumentFont), DocumentFont, pale, TextAnchor.UpperLeft);
        text.RaycastTarget = false;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = view.GetComponent<RectTransform>();
        scroll.Content = box;
        var rect = textRect;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, LaidOutHeight(text));
        box.SizeDelta = new Vector2(box.SizeDelta.X, rect.SizeDelta.Y + Padding);
        return (text, box);
    }

    private static void Fit(Text? text, RectTransform? box)
    {
        if (text?.GetComponent<RectTransform>() is not { } rect || box == null)
        {
            return;
        }

        rect.SizeDelta = new Vector2(rect.SizeDelta.X, LaidOutHeight(text));
        box.SizeDelta = new Vector2(box.SizeDelta.X, rect.SizeDelta.Y + Padding);
    }
}
