/*
 * Runs a tutorial over two picture lists, which next and previous walk as one sequence. The place
 * in it is the pair currentTab and indexPaper, where the index counts within the current list
 * alone. The next and previous handlers move that pair first, then let onTweenImage fade to
 * CurrentPicture and onCheckButtons decide which arrows show, so both read the new place. A tab
 * press goes through OpenTab instead, which jumps to that list's first page without a fade. Start
 * binds the buttons and puts up the first page of the gameplay list.
 */
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Home;

/// <summary>
/// The tutorial pages: two tabs of pictures, next and previous across both, a half-second cross-fade between
/// pages with every button locked while it runs, and OK. As the scene "6.Tutorial" OK marks the tutorial done
/// and goes on to the map; as a panel of the home scene it only hides the pages.
/// </summary>
public sealed class UITutorialHandle : Component
{
    public MENU_TAB currentTab;
    /// <summary>
    /// Zero-based page within the list of currentTab; it starts again at 0 when the tab moves
    /// forward.
    /// </summary>
    public int indexPaper;
    public Text? txtTutorials;
    public EventTrigger? btnNext;
    public EventTrigger? btnPrev;
    public EventTrigger? btnOK;
    public Button? btnTabGamePlay;
    public Button? btnTabManipulate;
    public Image? imgTabGameplay;
    public Image? imgTabManipulate;
    /// <summary>
    /// The lower picture, active only during a fade, when it already holds the incoming page.
    /// </summary>
    public Image? imgContentLow;
    /// <summary>
    /// The upper picture, which shows the page at rest and is the one that fades.
    /// </summary>
    public Image? imgContentHight;
    public string? spriteTabOn;
    public string? spriteTabOff;
    public List<string> spriteGamePlay = new();
    public List<string> spriteManipulate = new();
    public float timeTween = 0.5f;
    public int TOTAL_STEP;

    public void onClickButtonNext()
    {
        Engine.Log.Info("onClickButtonNext");
        if (currentTab == MENU_TAB.GAMEPLAY)
        {
            // Past the last gameplay page the walk crosses into the other list: with three pages,
            // index 2 becomes 3, which is over 2, so the place turns into page 0 of MANIPULATE.
            indexPaper++;
            if (indexPaper > spriteGamePlay.Count - 1)
            {
                currentTab = MENU_TAB.MANIPULATE;
                indexPaper = 0;
                onSetMenuTab();
            }

            onTweenImage(CurrentPicture());
        }
        else if (indexPaper < spriteManipulate.Count - 1)
        {
            // On the last page of this list the index stays and no fade starts, so the buttons are
            // not locked for nothing.
            indexPaper++;
            onTweenImage(CurrentPicture());
        }

        onCheckButtons();
    }

    public void onClickButtonPrev()
    {
        Engine.Log.Info("onClickButtonPrev");
        if (currentTab == MENU_TAB.MANIPULATE)
        {
            // The mirror of next: from page 0 the index drops to -1, and with three gameplay pages
            // the place becomes page 2 of GAMEPLAY.
            indexPaper--;
            if (indexPaper < 0)
            {
                currentTab = MENU_TAB.GAMEPLAY;
                indexPaper = spriteGamePlay.Count - 1;
                onSetMenuTab();
            }

            onTweenImage(CurrentPicture());
        }
        else
        {
            indexPaper--;
            if (indexPaper < 0)
            {
                // Already on the very first page: the index is put back to 0 and the method leaves
                // before a fade to the same picture.
                indexPaper = 0;
                onCheckButtons();
                return;
            }

            onTweenImage(CurrentPicture());
        }

        onCheckButtons();
    }

    public void onClickButtonTabGameplay()
    {
        Engine.Log.Info("onClickButtonTabGameplay");
        OpenTab(MENU_TAB.GAMEPLAY);
    }

    public void onClickButtonManipulate()
    {
        Engine.Log.Info("onClickButtonManipulate");
        OpenTab(MENU_TAB.MANIPULATE);
    }

    public void onClickButtonOK()
    {
        // A present home handle means the pages are a panel there, so this returns before the save
        // and the scene load.
        if (UIHomeHandle.Instance != null)
        {
            GameObject.SetActive(false);
            return;
        }

        Engine.Log.Info("onClickButtonOK");
        GameSupportUI.OnSetIntPlayerPrefs(UIHomeHandle.TutorialKey, 1);
        HomeFlow.Load(Engine, ScenesName.Map);
        btnOK?.GameObject.SetActive(false);
    }

    /// <summary>The first page of the current tab, at full alpha, with nothing underneath.</summary>
    public void onSetSpriteContent()
    {
        indexPaper = 0;
        if (imgContentHight != null)
        {
            // An empty list gives null here instead of throwing.
            imgContentHight.Sprite = Pages(currentTab).FirstOrDefault();
            GameSupportUI.OnSetAlphaImage(imgContentHight, 1f);
        }

        imgContentLow?.GameObject.SetActive(false);
    }

    public void onSetMenuTab()
    {
        if (imgTabGameplay != null)
        {
            imgTabGameplay.Sprite = currentTab == MENU_TAB.GAMEPLAY ? spriteTabOn : spriteTabOff;
        }

        if (imgTabManipulate != null)
        {
            imgTabManipulate.Sprite = currentTab == MENU_TAB.MANIPULATE ? spriteTabOn : spriteTabOff;
        }
    }

    public void onCheckButtons()
    {
        Engine.Log.Info("menu_TAB=================" + currentTab);
        if (currentTab == MENU_TAB.GAMEPLAY)
        {
            // Previous hides on the first gameplay page alone; next stays up throughout this tab
            // because the other list follows.
            btnPrev?.GameObject.SetActive(indexPaper > 0);
            btnNext?.GameObject.SetActive(true);
        }
        else
        {
            btnPrev?.GameObject.SetActive(true);
            // With four pages, next hides at index 3, the end of the whole walk.
            btnNext?.GameObject.SetActive(indexPaper != spriteManipulate.Count - 1);
        }

        if (txtTutorials != null)
        {
            txtTutorials.Content = string.Empty;
        }
    }

    /// <summary>Shows the new picture underneath and fades the top one away, the buttons locked until it is done.</summary>
    public void onTweenImage(string? picture)
    {
        // The lower picture is set before the fade begins, so the new page is what comes through
        // as the upper one clears.
        if (imgContentLow != null)
        {
            imgContentLow.Sprite = picture;
            imgContentLow.GameObject.SetActive(true);
        }

        SetButtons(false);
        // Without an upper picture there is no fade whose end could unlock the buttons, so they
        // are unlocked at once.
        if (imgContentHight is not { } top)
        {
            SetButtons(true);
            return;
        }

        top.TweenFade(0f, timeTween).OnComplete(() =>
        {
            // The upper picture takes the new page while still transparent; raising its alpha
            // first would flash the old page. The lower one can hide once it is covered again.
            top.Sprite = picture;
            GameSupportUI.OnSetAlphaImage(top, 1f);
            imgContentLow?.GameObject.SetActive(false);
            SetButtons(true);
        });
    }

    protected override void Start()
    {
        TOTAL_STEP = spriteGamePlay.Count + spriteManipulate.Count;
        Bind(btnNext, onClickButtonNext);
        Bind(btnOK, onClickButtonOK);
        Bind(btnPrev, onClickButtonPrev);
        btnTabGamePlay?.OnClick.AddListener(onClickButtonTabGameplay);
        btnTabManipulate?.OnClick.AddListener(onClickButtonManipulate);
        // The tab is set before the three calls below, since they read it to choose the page, the
        // tab look and the arrows.
        currentTab = MENU_TAB.GAMEPLAY;
        onSetSpriteContent();
        onSetMenuTab();
        onCheckButtons();
        btnOK?.GameObject.SetActive(true);
    }

    private static void Bind(EventTrigger? trigger, Action action) => MenuScreen.Bind(trigger, action, UIHomeHandle.ClickSound);

    private void OpenTab(MENU_TAB tab)
    {
        // The tab buttons are wired by plain listeners, not through Bind with its click sound, so
        // the sound is played here.
        SoundManager.Instance?.OnPlaySFX(UIHomeHandle.ClickSound, 1f);
        currentTab = tab;
        onSetSpriteContent();
        onSetMenuTab();
        onCheckButtons();
    }

    private List<string> Pages(MENU_TAB tab) => tab == MENU_TAB.GAMEPLAY ? spriteGamePlay : spriteManipulate;

    /// <summary>
    /// Gives null when the index is outside the list, as happens on stepping back into an empty
    /// gameplay list, where it is -1.
    /// </summary>
    private string? CurrentPicture()
    {
        var pages = Pages(currentTab);
        return indexPaper >= 0 && indexPaper < pages.Count ? pages[indexPaper] : null;
    }

    /// <summary>
    /// OK is locked along with the arrows and tabs, so the tutorial cannot be left in the middle of
    /// a fade. Event triggers are switched by Enabled, plain buttons by Interactable, and unset
    /// ones are passed over.
    /// </summary>
    private void SetButtons(bool enabled)
    {
        foreach (var trigger in new[] { btnNext, btnOK, btnPrev })
        {
            if (trigger != null)
            {
                trigger.Enabled = enabled;
            }
        }

        foreach (var tab in new[] { btnTabGamePlay, btnTabManipulate })
        {
            if (tab != null)
            {
                tab.Interactable = enabled;
            }
        }
    }
}
