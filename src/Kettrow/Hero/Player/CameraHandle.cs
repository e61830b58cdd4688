using System.Numerics;
using Kettrow.Core;
using Kettrow.Level;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Hero.Player;

/// <summary>
/// The level camera: follows the hero sideways, never shows past the background, and gives the level its
/// bounds: the screen's top and bottom (measured once, so the walkable band never moves) and the left and right
/// edges of what it shows now (the on-screen test).
/// </summary>
public class CameraHandle : Component, ICameraBounds
{
    /// <summary>Follow speed per unit of distance to the hero.</summary>
    public const float FollowGain = 5f;

    /// <summary>Share of the way to the target covered each frame.</summary>
    public const float Smoothing = 0.25f;


    /// <summary>The near background, whose edges the camera keeps inside.</summary>
    public SpriteRenderer? rectBG;

    public Transform? playerTarget;
    public Camera? mainCamera;

    /// <summary>Half the screen's width in world units.</summary>
    public float widthScreen;

    public Vector2 targetPos;

    /// <summary>Kept from the scene; the follow does not apply it.</summary>
    public Vector2 offset;

    public float interpVelocity;

    public static CameraHandle? Instance => SceneSingleton.Get<CameraHandle>();

    public float maxY { get; private set; }

    public float minY { get; private set; }

    /// <summary>World x of the right edge of what the camera shows now.</summary>
    public float maxCameraX => mainCamera != null ? mainCamera.CanvasToWorld(new Vector2(Letterbox.CanvasWidth, 0f)).X : Transform.Position.X;

    /// <summary>World x of the left edge of what the camera shows now.</summary>
    public float minCameraX => mainCamera != null ? mainCamera.CanvasToWorld(Vector2.Zero).X : Transform.Position.X;

    /// <summary>World x of the background's right edge.</summary>
    public float maxBGPositionX => BackgroundEdge(1f);

    /// <summary>World x of the background's left edge.</summary>
    public float minBGPositionX => BackgroundEdge(-1f);

    public Vector2 centerPositon => mainCamera != null
        ? mainCamera.CanvasToWorld(new Vector2((int)(Letterbox.CanvasWidth / 2f), (int)(Letterbox.CanvasHeight / 2f)))
        : Transform.Position;

    /// <summary>The camera with the background and the hero of the level scene; after both are built.</summary>
    public static void Build(SceneBuild build)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            build.Engine.Log.Error("Level scene without a main camera: the camera cannot follow the hero.");
            return;
        }

        camera.GameObject.AddComponent(new CameraHandle
        {
            rectBG = GamePlayResources.Instance?.imgBG2 ?? GamePlayResources.Instance?.imgBG1,
            playerTarget = PlayerController.Instance?.Transform,
        });
    }

    public Vector2 OnGetPlayerScreenPos() => playerTarget?.Position ?? Vector2.Zero;

    public void OnRestartGame() => Transform.LocalPosition = Vector2.Zero;

    protected override void Awake()
    {
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
            GameManager.SpellCamera = this;
        }

        mainCamera ??= GetComponent<Camera>();

        // The canvas is y-down, so its top-right corner is (width, 0); the window's size would let a resize move the band.
        Vector2 topRight = mainCamera != null
            ? mainCamera.CanvasToWorld(new Vector2(Letterbox.CanvasWidth, 0f))
            : Transform.Position;
        maxY = topRight.Y;
        minY = -topRight.Y;
        widthScreen = MathF.Abs(topRight.X);
    }

    protected override void Start() => targetPos = Transform.Position;

    protected override void LateUpdate()
    {
        if (GameManager.Instance is not { gameState: GAME_STATE.PLAYING } || playerTarget == null)
        {
            return;
        }

        Vector2 position = Transform.Position;
        Vector2 d = playerTarget.Position - position;
        float dist = d.Length();
        interpVelocity = FollowGain * dist;
        Vector2 direction = dist > 0.00001f ? d / dist : Vector2.Zero;
        targetPos = new Vector2(position.X + (direction.X * interpVelocity * Engine.Time.DeltaTime), 0f);

        float right = maxBGPositionX - widthScreen;
        float left = minBGPositionX + widthScreen;
        if (!(right > targetPos.X && targetPos.X > left))
        {
            targetPos.X = targetPos.X > 0f ? right : left;
        }

        Transform.Position = position + ((targetPos - position) * Smoothing);
    }

    protected override void OnDestroy()
    {
        SceneSingleton.Release(this);

        if (ReferenceEquals(GameManager.SpellCamera, this))
        {
            GameManager.SpellCamera = null;
        }
    }

    private float BackgroundEdge(float side)
    {
        if (rectBG == null)
        {
            return side * GamePlayResources.BackgroundSize.X / 2f;
        }

        return rectBG.Transform.TransformPoint(new Vector2(side * rectBG.Size.X / 2f, 0f)).X;
    }
}
