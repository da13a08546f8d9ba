/*
 * Journals like Probe, but its execution order of -1000 brings its callbacks forward.
 */
using Crease.Platform.Scenes;

namespace Crease.Tests.Platform.Scenes;

[ExecutionOrder(-1000)]
public sealed class EarlyProbe : Probe;
