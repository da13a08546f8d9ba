/*
 * Turns callbacks into text, label first and call name second, so that a test can compare the
 * order of calls across several components as one list. That works only if the test hands its
 * probes the same Journal, as each otherwise fills a list of its own.
 */
using Crease.Platform.Scenes;

namespace Crease.Tests.Platform.Scenes;

/// <summary>A component that writes each lifecycle call it receives to a shared journal.</summary>
public class Probe : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "probe";

    protected internal override void Awake() => Journal.Add(Label + ".Awake");

    protected internal override void OnEnable() => Journal.Add(Label + ".OnEnable");

    protected internal override void Start() => Journal.Add(Label + ".Start");

    protected internal override void Update() => Journal.Add(Label + ".Update");

    protected internal override void FixedUpdate() => Journal.Add(Label + ".FixedUpdate");

    protected internal override void OnDisable() => Journal.Add(Label + ".OnDisable");

    protected internal override void OnDestroy() => Journal.Add(Label + ".OnDestroy");

    /// <summary>
    /// Logged as "Quit", where the other entries carry the method's full name.
    /// </summary>
    protected internal override void OnApplicationQuit() => Journal.Add(Label + ".Quit");
}
