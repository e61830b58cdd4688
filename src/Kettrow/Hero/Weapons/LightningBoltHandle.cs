using System.Collections;
using System.Numerics;
using Kettrow.Hero.Player;
using Kettrow.Platform.Effects;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Randomness;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Timing;

namespace Kettrow.Hero.Weapons;

/// <summary>
/// One jagged lightning line between two points, built by midpoint displacement: every generation splits each
/// piece at its middle and pushes the middle across the line, by half as much as the generation before. The
/// shape is rebuilt every <see cref="Duration"/> seconds while the bolt plays and the bolt switches itself off
/// 0.2 s after <see cref="OnPlay"/>. All cameras are orthographic, so the push stays in the screen plane.
/// </summary>
public class LightningBoltHandle : Component
{
    public const string LineLayer = "Player";
    public const float LifeSeconds = 0.2f;
    public const int MaxGenerations = 8;

    public static readonly Color LineColour = new(0.86f, 0.93f, 1f, 0.95f);
    public static readonly Color LineEndColour = new(0.7f, 0.84f, 1f, 0.85f);

    public Vector2 StartPosition;
    public Vector2 EndPosition;
    public bool isStopping = true;

    /// <summary>Drawn by <see cref="lineRenderer"/>, on the "Player" sorting layer.</summary>
    public LineRenderer? renderLine;

    /// <summary>Seeded from the engine's random source when the bolt is made, so a seeded run replays its bolts.</summary>
    public IRandomSource? RandomGenerator;

    public int Generations = 6;
    public float Duration = 0.05f;
    public float timer;
    public float ChaosFactor = 0.15f;
    public LineRenderer? lineRenderer;
    public readonly List<(Vector2 Start, Vector2 End)> segments = new();
    public int startIndex;

    private Vector2[] _points = new Vector2[65];
    private float _lifeLeft;

    /// <summary>A line with no points yet, pale blue-white and thin, on the "Player" layer.</summary>
    public static LineRenderer AddLine(GameObject obj) => obj.AddComponent(new LineRenderer
    {
        SortingLayer = LineLayer,
        SortingOrder = 0,
        StartWidth = 0.09f,
        EndWidth = 0.06f,
        StartColor = LineColour,
        EndColor = LineEndColour,
        Space = SimulationSpace.World,
    });

    /// <summary>Switches the bolt on between two world points, drawn at <paramref name="orderInLayer"/>; it shows nothing until played.</summary>
    public void OnSetData(Vector2 startPos, Vector2 endPos, int orderInLayer)
    {
        GameObject.SetActive(true);
        StartPosition = startPos;
        EndPosition = endPos;
        if (renderLine != null)
        {
            renderLine.SortingOrder = orderInLayer;
        }
    }

    public void OnPlay()
    {
        isStopping = false;

        // A countdown, not a routine: a thunder chain plays a bolt per link, and each routine would be garbage.
        _lifeLeft = LifeSeconds;
    }

    /// <summary>A rebuild now: the shape from <see cref="StartPosition"/> to <see cref="EndPosition"/>, into the line.</summary>
    public void Trigger()
    {
        timer = Duration + MathF.Min(timer, 0f);
        startIndex = 0;
        Generate(StartPosition, EndPosition, Generations, 0f);
        FillLine();
    }

    protected override void Awake()
    {
        lineRenderer ??= GetComponent<LineRenderer>() ?? AddLine(GameObject);
        renderLine ??= lineRenderer;
        RandomGenerator ??= new SeededRandom(Engine.Random.Range(int.MinValue, int.MaxValue));
        lineRenderer.PositionCount = 0;
    }

    protected override void Update()
    {
        if (timer <= 0f)
        {
            if (isStopping)
            {
                timer = Duration;
                if (lineRenderer != null)
                {
                    lineRenderer.PositionCount = 0;
                }
            }
            else
            {
                Trigger();
            }
        }

        timer -= Engine.Time.DeltaTime;
        CountDownLife(Engine.Time.DeltaTime);
    }

    protected override void OnDisable()
    {
        isStopping = true;
        _lifeLeft = 0f;
    }

    private void CountDownLife(float dt)
    {
        if (_lifeLeft <= 0f)
        {
            return;
        }

        _lifeLeft -= dt;
        if (_lifeLeft <= 0f)
        {
            GameObject.SetActive(false);
        }
    }

    private void Generate(Vector2 start, Vector2 end, int generation, float offset)
    {
        if (generation < 0 || generation > MaxGenerations)
        {
            return;
        }

        segments.Add((start, end));
        if (generation == 0)
        {
            return;
        }

        if (offset <= 0f)
        {
            offset = (end - start).Length() * ChaosFactor;
        }

        for (int g = 0; g < generation; g++)
        {
            int first = startIndex;
            startIndex = segments.Count;
            for (int i = first; i < startIndex; i++)
            {
                var (a, b) = segments[i];
                Vector2 middle = ((a + b) * 0.5f) + RandomVector(a, b, offset);
                segments.Add((a, middle));
                segments.Add((middle, b));
            }

            offset *= 0.5f;
        }
    }

    /// <summary>A push across the line from a to b, in the screen plane, of up to <paramref name="offset"/> either way.</summary>
    private Vector2 RandomVector(Vector2 a, Vector2 b, float offset)
    {
        Vector2 d = b - a;
        float length = d.Length();
        d = length <= 0.00001f ? Vector2.Zero : d / length;
        float u = (float)(RandomGenerator?.NextDouble() ?? 0.5);
        float r = (u * offset * 2f) - offset;
        return new Vector2(-d.Y * r, d.X * r);
    }

    private void FillLine()
    {
        // Generations outside 0..8 build nothing: an empty line rather than a read past the list.
        if (startIndex >= segments.Count)
        {
            if (lineRenderer != null)
            {
                lineRenderer.PositionCount = 0;
            }

            segments.Clear();
            return;
        }

        int n = segments.Count - startIndex + 1;
        if (_points.Length < n)
        {
            _points = new Vector2[n];
        }

        _points[0] = segments[startIndex].Start;
        for (int i = 1; i < n; i++)
        {
            _points[i] = segments[startIndex + i - 1].End;
        }

        lineRenderer?.SetPositions(_points.AsSpan(0, n));
        segments.Clear();
    }
}
