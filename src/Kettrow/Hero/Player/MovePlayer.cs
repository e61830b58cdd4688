using System.Collections;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Level;
using Kettrow.Level.Hud;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;

namespace Kettrow.Hero.Player;

/// <summary>
/// Moves the hero inside the walkable band while his legs run and applies the depth rule to him: lower in the
/// band is nearer, so larger and drawn over what stands higher.
/// </summary>
public class MovePlayer : Component
{
    public const int MAX_RENDER = 1000;

    /// <summary>The band's top lies this far below the screen's top, its bottom this far above the screen's bottom.</summary>
    public const float TopMargin = 2.8f;

    public const float BottomMargin = 2.5f;

    /// <summary>The hero stays this far inside the field's side edges.</summary>
    public const float SideMargin = 1.3f;

    /// <summary>A clamp leaves the hero this far inside the band, so that he no longer counts as on its edge.</summary>
    public const float EdgeInset = 0.01f;

    public const float SwordLunge = 0.15f;

    /// <summary>A stick pushed at least this far up or down at the band's edge holds the hero there.</summary>
    public const float EdgeStickThreshold = 0.8f;

    public float maxHorizontal;
    public float maxVertical;
    public float minVertical;
    public float heightPositonY;

    /// <summary>While set the hero does not move: the hook, the web and a boss's run-away hold him.</summary>
    public bool lockMove;

    private PlayerController? _controller;
    private bool _bounded;
    private bool _edgeLogged;

    /// <summary>The hero stands on or past the band's top or bottom edge.</summary>
    public bool isMinOrMax
    {
        get
        {
            float y = Transform.Position.Y;
            return y <= minVertical || y >= maxVertical;
        }
    }

    private PlayerController? Controller => _controller != null && Alive(_controller) ? _controller : _controller = GetComponent<PlayerController>();

    /// <summary>The walkable band of a camera whose top edge is at <paramref name="maxY"/>: (bottom, top).</summary>
    public static (float Min, float Max) Band(float maxY) => (-maxY + BottomMargin, maxY - TopMargin);

    /// <summary>The depth rule applied to the hero: his scale, and the sorting order of everything he shows.</summary>
    public void onReScale()
    {
        var (scale, order) = WalkBand.Depth(Transform.LocalPosition.Y, minVertical, heightPositonY);
        Transform.LocalScale = new Vector2(scale, scale);
        Controller?.OnSetLayer(order, order);
    }

    /// <summary>The sword's lunge at every strike: toward the attack side by the stick's reach, then the clamp.</summary>
    public void OnMoveSword()
    {
        var controller = Controller;
        var hud = GamePlayUIHandle.Instance;
        if (controller != null && hud != null)
        {
            float x = hud.xMove;
            float y = hud.yMove;
            var position = Transform.LocalPosition;
            if (controller.playerBodyState == PLAYER_BODY_STATE.ATTACK_LEFT)
            {
                Transform.LocalPosition = position + new Vector2(-SwordLunge * MathF.Abs(x), SwordLunge * y);
            }
            else if (controller.playerBodyState == PLAYER_BODY_STATE.ATTACK_RIGHT)
            {
                Transform.LocalPosition = position + new Vector2(SwordLunge * MathF.Abs(x), SwordLunge * y);
            }
        }

        Clamp();
    }

    public void OnLockMove() => lockMove = true;

    public void OnUnLockMove() => lockMove = false;

    /// <summary>The bounds of the camera the level was built with.</summary>
    public void SetBounds(float maxY, float maxBGPositionX)
    {
        maxHorizontal = maxBGPositionX - SideMargin;
        (minVertical, maxVertical) = Band(maxY);
        heightPositonY = MathF.Abs(minVertical - maxVertical);
        _bounded = true;
    }

    protected override void Start() => StartRoutine(TakeBoundsAfterFirstFrame());

    protected override void Update()
    {
        if (!_bounded || lockMove || GameManager.Instance is not { gameState: GAME_STATE.PLAYING or GAME_STATE.WIN })
        {
            return;
        }

        var controller = Controller;
        var hud = GamePlayUIHandle.Instance;
        if (controller == null || hud == null)
        {
            return;
        }

        bool atEdge = isMinOrMax;
        if (!atEdge)
        {
            _edgeLogged = false;
        }

        if (controller.playerLegState is not (PLAYER_LEG_STATE.RUN_LEFT or PLAYER_LEG_STATE.RUN_RIGHT))
        {
            if (!atEdge)
            {
                return;
            }

            // Once per arrival at the edge, not every frame he stands there.
            if (!_edgeLogged)
            {
                _edgeLogged = true;
                Engine.Log.Info("Hero on the edge of the walkable band.");
            }
        }

        float x = hud.xMove;
        float y = hud.yMove;
        float worldY = Transform.Position.Y;
        if ((worldY <= minVertical && y <= -EdgeStickThreshold) || (worldY >= maxVertical && y >= EdgeStickThreshold))
        {
            if (controller.isBodyLeft)
            {
                if (controller.playerLegState != PLAYER_LEG_STATE.IDE_LEFT)
                {
                    controller.OnSetAnimationLeg(PLAYER_LEG_STATE.IDE_LEFT);
                }
            }
            else if (controller.playerLegState != PLAYER_LEG_STATE.IDE_RIGHT)
            {
                controller.OnSetAnimationLeg(PLAYER_LEG_STATE.IDE_RIGHT);
            }

            return;
        }

        var model = controller.modelPlayer;
        float speed = model.speed.get() + model.deltaSpeedSaliva.get() + controller.deltaSpeedArm + model.deltaSpeedItem.get();
        Transform.LocalPosition += speed * new Vector2(x, y) * Engine.Time.DeltaTime;
        Clamp();
        onReScale();
    }

    private IEnumerator TakeBoundsAfterFirstFrame()
    {
        yield return Wait.EndOfFrame;
        var camera = CameraHandle.Instance;
        if (camera != null)
        {
            SetBounds(camera.maxY, camera.maxBGPositionX);
        }
        else
        {
            // Without the level camera, the band of the camera size the level is built for.
            Engine.Log.Warning("No level camera: the hero's band is taken from the level's camera size.");
            SetBounds(GamePlayScene.CameraSize, GamePlayResources.BackgroundSize.X / 2f);
        }

        onReScale();
        lockMove = false;
    }

    private void Clamp()
    {
        var p = Transform.LocalPosition;
        if (p.X > maxHorizontal)
        {
            p.X = maxHorizontal;
        }
        else if (p.X < -maxHorizontal)
        {
            p.X = -maxHorizontal;
        }

        if (p.Y > maxVertical)
        {
            p.Y = maxVertical - EdgeInset;
        }
        else if (p.Y < minVertical)
        {
            p.Y = minVertical + EdgeInset;
        }

        Transform.LocalPosition = p;
    }
}
