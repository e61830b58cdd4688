using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Level;
using Kettrow.Menus.Home;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;

namespace Kettrow.Menus.Rewards;

/// <summary>
/// One prize cell: its count ("X" n for the counted kinds), its rarity frame and its icon, from the home table
/// when the scene has one, else from the level's. On the wheel a highlighted cell lights its frame and lifts.
/// </summary>
public sealed class ItemLuckyWheelController : Component
{
    /// <summary>Kinds 1 to 38 (gold, diamonds and items) show a count; guns and none do not.</summary>
    public const int LastCountedKind = 38;

    /// <summary>How far a highlighted cell's content rises, and how long it takes.</summary>
    public const float HighLightLift = 15f;
    public const float HighLightTime = 0.05f;

    public Text? txtNumber;
    public Image? imgBG;
    public Image? imgIcon;
    public ModelItemLuckyWheel? modelItemLuckyWheel;
    public GameObject? HighLight;
    public RectTransform? Content;

    /// <summary>The plate under the count, shown and hidden with it.</summary>
    public GameObject? NumberBack;

    // The lift is stepped here rather than tweened: a spin moves it twelve times a second.
    private float _liftTarget;
    private float _liftSpeed;

    public void SetupData(ModelItemLuckyWheel mil)
    {
        modelItemLuckyWheel = mil;
        var kind = (int)mil.type;
        var home = ResourceHomeHandle.Instance;
        var level = home == null ? GamePlayResources.Instance : null;
        if (txtNumber != null)
        {
            var counted = kind >= 1 && kind <= LastCountedKind;
            txtNumber.GameObject.SetActive(counted);
            NumberBack?.SetActive(counted);
            if (counted)
            {
                var number = home != null ? ResourceHomeHandle.OnGetNumberOfItemLuckyWheel(mil.type)
                    : level != null ? level.OnGetNumberOfItemLuckyWheel(mil.type) : mil.quantity;
                txtNumber.Content = "X" + number;
            }
        }

        if (imgBG != null && (home != null || level != null))
        {
            imgBG.Sprite = home != null ? home.OnGetItemBGLuckyWheel(mil.type) : level!.OnGetItemBGLuckyWheel(mil.type);
        }

        if (imgIcon != null && (home != null || level != null))
        {
            imgIcon.Sprite = home != null ? home.OnGetIconItemLuckyWheel(mil.type) : level!.OnGetIconItemLuckyWheel(mil.type);
        }
    }

    public void OnHighLight()
    {
        HighLight?.SetActive(true);
        LiftTo(HighLightLift);
    }

    public void OnUnHighLight()
    {
        HighLight?.SetActive(false);
        LiftTo(0f);
    }

    protected override void Update()
    {
        if (_liftSpeed == 0f || Content == null)
        {
            return;
        }

        var at = Content.AnchoredPosition;
        var step = _liftSpeed * Engine.Time.DeltaTime;
        var y = MathF.Abs(_liftTarget - at.Y) <= step ? _liftTarget : at.Y + (MathF.Sign(_liftTarget - at.Y) * step);
        Content.AnchoredPosition = new Vector2(at.X, y);
        if (y == _liftTarget)
        {
            _liftSpeed = 0f;
        }
    }

    private void LiftTo(float y)
    {
        if (Content == null)
        {
            return;
        }

        _liftTarget = y;
        var distance = MathF.Abs(y - Content.AnchoredPosition.Y);
        _liftSpeed = distance == 0f ? 0f : distance / HighLightTime;
    }
}
