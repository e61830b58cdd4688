/*
 * Turns the engine's lifecycle calls into text entries of the form "label.Hook", so a test can
 * assert which hooks ran and in what order. Probes given the same Journal list interleave their
 * entries there, which shows the order between objects.
 */
using System.Collections;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Support;

/// <summary>A component that writes each hook it receives into a shared journal.</summary>
public sealed class Probe : Component
{
    public List<string> Journal { get; set; } = new();

    /// <summary>
    /// Read at each entry, so a change affects later entries only.
    /// </summary>
    public string Label { get; set; } = "p";

    public int Updates { get; private set; }

    public Func<IEnumerator>? RoutineOnStart { get; set; }

    public GameObject? Other;

    public List<GameObject> Others = new();

    protected override void Awake() => Journal.Add(Label + ".Awake");

    protected override void OnEnable() => Journal.Add(Label + ".OnEnable");

    protected override void Start()
    {
        Journal.Add(Label + ".Start");
        // The factory runs after the ".Start" entry is written, so whatever the routine journals
        // comes after it.
        if (RoutineOnStart != null)
        {
            StartRoutine(RoutineOnStart());
        }
    }

    protected override void Update()
    {
        Updates++;
        Journal.Add(Label + ".Update");
    }

    protected override void OnDisable() => Journal.Add(Label + ".OnDisable");

    protected override void OnDestroy() => Journal.Add(Label + ".OnDestroy");

    public void Ping() => Journal.Add(Label + ".Ping");

    public void PingWith(int n) => Journal.Add(Label + ".Ping" + n);
}
